/*
 * Decodes a PNG held in memory into a four-channel texture. Read checks the header, ImageData
 * joins the compressed chunks, and each unpacked row is then rebuilt from its neighbours through
 * Guess. Rows must be decoded in file order, as each may depend on the one before.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Strideform.Engine.Graphics;

/// <summary>Reads back the PNG files that a capture writes: RGB or RGBA, eight bits a channel, not interlaced.</summary>
public static class PngReader
{
    private const int FirstChunk = 8;

    /// <exception cref="InvalidDataException">It is not such a file.</exception>
    public static PixelTexture Read(ReadOnlySpan<byte> file)
    {
        // 33 bytes hold the signature and the whole header chunk, so the fixed offsets below are
        // in range.
        if (file.Length < 33 || !file[1..].StartsWith("PNG"u8) || file[24..29] is not [8, 2 or 6, 0, 0, 0])
            throw new InvalidDataException("This is not a plain eight-bit colour PNG.");

        var picture = new PixelTexture(Number(file[16..]), Number(file[20..]));
        var channels = file[25] == 6 ? 4 : 3;
        // The row above the first counts as zeros, which a new array already holds.
        var (row, above) = (new byte[picture.Width * channels], new byte[picture.Width * channels]);
        using var rows = new ZLibStream(ImageData(file), CompressionMode.Decompress);
        // Leaves alpha opaque where the file has only three channels.
        Array.Fill(picture.Pixels, byte.MaxValue);
        // The file starts with the top row, which goes last in the texture.
        for (var y = picture.Height - 1; y >= 0; y--)
        {
            var filter = rows.ReadByte();
            rows.ReadExactly(row);
            for (var i = 0; i < row.Length; i++)
            {
                var (left, corner) = i < channels ? default : (row[i - channels], above[i - channels]);
                // The sum wraps at 256, as the format requires: 250 + 10 gives 4.
                row[i] += Guess(filter, left, above[i], corner);
                picture.Pixels[(y * picture.Width + i / channels) * 4 + i % channels] = row[i];
            }
            (row, above) = (above, row);
        }
        return picture;
    }

    private static int Number(ReadOnlySpan<byte> bytes) => BinaryPrimitives.ReadInt32BigEndian(bytes);

    // A chunk is its length, its type, its data and a checksum.
    private static MemoryStream ImageData(ReadOnlySpan<byte> file)
    {
        // The image may be split over several IDAT chunks that form one compressed stream, so they
        // are joined before unpacking.
        var data = new MemoryStream();
        for (var rest = file[FirstChunk..]; rest.Length >= 12; rest = rest[(Number(rest) + 12)..])
        {
            if (Number(rest) < 0 || Number(rest) > rest.Length - 12)
                throw new InvalidDataException("This PNG is cut short.");
            if (rest[4..].StartsWith("IDAT"u8))
                data.Write(rest.Slice(8, Number(rest)));
        }
        data.Position = 0;
        return data;
    }

    /// <summary>
    /// Filter 4 takes the neighbour closest to left + up - corner, with ties going to left, then
    /// up. For 10, 20 and 12 that is 18, so up wins.
    /// </summary>
    private static byte Guess(int filter, byte left, byte up, byte corner) => filter switch
    {
        0 => 0,
        1 => left,
        2 => up,
        3 => (byte)((left + up) / 2),
        4 => (Math.Abs(up - corner), Math.Abs(left - corner), Math.Abs(left + up - 2 * corner)) switch
        {
            var (a, b, c) when a <= b && a <= c => left,
            var (_, b, c) when b <= c => up,
            _ => corner,
        },
        _ => throw new InvalidDataException($"A PNG has no filter {filter}."),
    };
}
