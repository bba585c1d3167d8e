/*
 * Keeps a whole font in memory as bytes and decodes numbers from it on demand, by offset. The
 * constructor records where each table starts and picks a character map; later calls only read. A
 * caller turns a character into a glyph index with IndexOf, then passes that index to AdvanceOf or
 * EdgesOf. EdgesOf goes through AddGlyph, which sends simple glyphs to AddSimple and AddContour,
 * and composite ones to AddComposite, which calls AddGlyph again for each part with a combined
 * matrix.
 */
using System.Buffers.Binary;
using System.Numerics;
using System.Text;

namespace Strideform.Engine.Canvas;

/// <summary>Reads advances and outlines from one of our TrueType files. Lengths come out in ems.</summary>
internal sealed class FontFile
{
    /// <summary>
    /// More steps make curves smoother, but each adds an edge per control point for users of the
    /// outline to walk.
    /// </summary>
    private const int StepsPerCurve = 5;

    private readonly byte[] _data;
    private readonly Dictionary<string, int> _tables = [];
    private readonly float _unitsPerEm;
    private readonly int _characterMap;

    public FontFile(string path)
    {
        _data = File.ReadAllBytes(path);
        for (var i = 0; i < U16(4); i++)
            _tables[Encoding.ASCII.GetString(_data, 12 + i * 16, 4)] = I32(20 + i * 16);
        _unitsPerEm = U16(_tables["head"] + 18);

        var maps = _tables["cmap"];
        // Only a format 4 map suits the arithmetic in IndexOf; a font without one throws here.
        _characterMap = Enumerable.Range(0, U16(maps + 2)).Select(i => maps + I32(maps + 8 + i * 8)).First(map => U16(map) == 4);
    }

    /// <summary>0 when the font lacks the character.</summary>
    public int IndexOf(char character)
    {
        // The segment count times two, so it is also the byte length of each of the parallel
        // arrays of ends, starts, deltas and offsets.
        var span = U16(_characterMap + 6);
        for (var at = _characterMap + 14; at < _characterMap + 14 + span; at += 2)
        {
            // Segments are sorted by their last character, so the first that ends at or after this
            // one is the only candidate.
            if (character > U16(at))
                continue;
            var (start, delta, offsetAt) = (U16(at + span + 2), U16(at + 2 * span + 2), at + 3 * span + 2);
            if (character < start)
                return 0;
            // A nonzero offset counts from its own position in the file, hence offsetAt appears
            // twice.
            var index = U16(offsetAt) == 0 ? character : U16(offsetAt + U16(offsetAt) + 2 * (character - start));
            // The sum wraps at 16 bits, which lets a delta act as negative: 65 + 65507 = 65572
            // becomes 36.
            return index == 0 ? 0 : (index + delta) & 0xFFFF;
        }
        return 0;
    }

    /// <summary>
    /// Glyphs past the last full record share its advance, as in fonts of equal widths.
    /// </summary>
    public float AdvanceOf(int index) => U16(_tables["hmtx"] + 4 * Math.Min(index, U16(_tables["hhea"] + 34) - 1)) / _unitsPerEm;

    /// <summary>The outline as straight edges; the inside is where they wind round a point.</summary>
    public List<(Vector2 From, Vector2 To)> EdgesOf(int index)
    {
        var edges = new List<(Vector2, Vector2)>();
        AddGlyph(index, Matrix3x2.CreateScale(1 / _unitsPerEm), edges);
        return edges;
    }

    // Two control points in a row imply a point on the curve halfway between them.
    private static void AddContour(ReadOnlySpan<(Vector2 Point, bool IsOnCurve)> contour, List<(Vector2, Vector2)> edges)
    {
        for (var i = 0; i < contour.Length; i++)
        {
            var (before, here, after) = (contour[(i + contour.Length - 1) % contour.Length], contour[i], contour[(i + 1) % contour.Length]);
            if (here.IsOnCurve)
            {
                // An edge next to a control point is left to that point's own turn, which draws
                // the whole curve.
                if (after.IsOnCurve)
                    edges.Add((here.Point, after.Point));
                continue;
            }

            var start = before.IsOnCurve ? before.Point : (before.Point + here.Point) / 2;
            var end = after.IsOnCurve ? after.Point : (here.Point + after.Point) / 2;
            var last = start;
            for (var step = 1; step <= StepsPerCurve; step++)
            {
                var t = (float)step / StepsPerCurve;
                // The last step takes the end itself, so neighbouring pieces meet without a
                // rounding gap.
                var next = step == StepsPerCurve ? end : Vector2.Lerp(Vector2.Lerp(start, here.Point, t), Vector2.Lerp(here.Point, end, t), t);
                edges.Add((last, next));
                last = next;
            }
        }
    }

    private int U16(int at) => BinaryPrimitives.ReadUInt16BigEndian(_data.AsSpan(at));

    private int I16(int at) => (short)U16(at);

    private int I32(int at) => BinaryPrimitives.ReadInt32BigEndian(_data.AsSpan(at));

    /// <summary>
    /// The short table format stores half of each offset, hence the doubling.
    /// </summary>
    private int Locate(int index) =>
        _tables["glyf"] + (U16(_tables["head"] + 50) == 0 ? 2 * U16(_tables["loca"] + 2 * index) : I32(_tables["loca"] + 4 * index));

    private void AddGlyph(int index, Matrix3x2 placement, List<(Vector2, Vector2)> edges)
    {
        var at = Locate(index);
        // Equal neighbouring offsets mean a glyph without data, such as a space.
        if (at == Locate(index + 1))
            return;
        if (I16(at) < 0)
            AddComposite(at + 10, placement, edges);
        else if (I16(at) > 0)
            AddSimple(at + 10, I16(at), placement, edges);
    }

    private void AddSimple(int ends, int contours, Matrix3x2 placement, List<(Vector2, Vector2)> edges)
    {
        const int OnCurve = 1, IsByte = 2, Repeats = 8, SameOrPositive = 16;

        // The last contour's end is the index of the last point, so one more is the number of
        // points.
        var flags = new byte[U16(ends + 2 * contours - 2) + 1];
        var at = ends + 2 * contours + 2 + U16(ends + 2 * contours);
        for (var i = 0; i < flags.Length;)
        {
            var flag = _data[at++];
            var count = 1 + ((flag & Repeats) != 0 ? _data[at++] : 0);
            flags.AsSpan(i, count).Fill(flag);
            i += count;
        }

        // All x values precede the y values, and both calls advance the same position, so their
        // order matters.
        var (xs, ys) = (ReadAxis(0), ReadAxis(1));
        var points = flags.Select((flag, i) => (Vector2.Transform(new(xs[i], ys[i]), placement), (flag & OnCurve) != 0)).ToArray();
        for (int contour = 0, first = 0; contour < contours; contour++)
        {
            var end = U16(ends + 2 * contour) + 1;
            AddContour(points.AsSpan(first..end), edges);
            first = end;
        }

        int[] ReadAxis(int axis)
        {
            var (values, value) = (new int[flags.Length], 0);
            for (var i = 0; i < flags.Length; i++)
            {
                // The y flags are the x flags shifted by one bit. Without the byte flag, this bit
                // means an unchanged coordinate that takes no data.
                var isSameOrPositive = (flags[i] & SameOrPositive << axis) != 0;
                if ((flags[i] & IsByte << axis) != 0)
                    value += _data[at++] * (isSameOrPositive ? 1 : -1);
                else if (!isSameOrPositive)
                    value += I16((at += 2) - 2);
                values[i] = value;
            }
            return values;
        }
    }

    private void AddComposite(int at, Matrix3x2 placement, List<(Vector2, Vector2)> edges)
    {
        const int WordOffsets = 1, OneScale = 8, MoreParts = 32, TwoScales = 64, FullMatrix = 128;

        for (var flags = MoreParts; (flags & MoreParts) != 0;)
        {
            (flags, var index) = (U16(at), U16(at + 2));
            var hasWords = (flags & WordOffsets) != 0;
            var part = hasWords
                ? Matrix3x2.CreateTranslation(I16(at + 4), I16(at + 6))
                : Matrix3x2.CreateTranslation((sbyte)_data[at + 4], (sbyte)_data[at + 5]);
            at += hasWords ? 8 : 6;

            if ((flags & OneScale) != 0)
                part.M11 = part.M22 = Factor();
            else if ((flags & TwoScales) != 0)
                (part.M11, part.M22) = (Factor(), Factor());
            else if ((flags & FullMatrix) != 0)
                (part.M11, part.M12, part.M21, part.M22) = (Factor(), Factor(), Factor(), Factor());
            // The part's own matrix applies first, then the placement of the glyph that holds it.
            AddGlyph(index, part * placement, edges);
        }

        // Reads a signed fixed-point number and steps past it; 8192 gives 0.5.
        float Factor() => I16((at += 2) - 2) / 16384f;
    }
}
