using System.Numerics;
using Strideform.Engine.Maths;

namespace Strideform.Engine.Graphics;

/// <summary>
/// Models one mesh out of simple solids. A solid is added around the origin, and the calls after it place and colour it,
/// in any order:
/// <code>
/// new MeshBuilder()
///     .Box(1, 0.7f, 1.4f, bevel: 0.08f).At(0, 0.35f, 0).Colored(wood)
///     .Sphere(0.1f).At(0.3f, 0.5f, 0.7f).Colored(gold).Mirrored()
///     .Build("Chest");
/// </code>
/// Round solids stand along y, and take as many segments as their radius deserves unless told otherwise.
/// Each solid is also made coarsely, and the built mesh keeps those as its <see cref="Mesh.Caster"/>.
/// </summary>
public sealed class MeshBuilder
{
    /// <summary>The largest bevel whose box casts a shadow as if it had none.</summary>
    private const float SmallBevel = 0.15f;

    private readonly List<Piece> _pieces = [];

    private Piece Last => _pieces.Count > 0 ? _pieces[^1] : throw new InvalidOperationException("Add a solid first.");

    /// <summary>Any mesh as one solid, with its colours; its sub-meshes keep their slots.</summary>
    public MeshBuilder Add(Mesh mesh)
    {
        _pieces.Add(new(mesh, mesh.Caster ?? mesh));
        return this;
    }

    /// <summary>A group of solids, to be placed as one.</summary>
    public MeshBuilder Add(MeshBuilder group) => Add(group.Build());

    public MeshBuilder Box(Vector3 size, float bevel = 0)
    {
        bevel = Math.Clamp(bevel, 0, Math.Min(size.X, Math.Min(size.Y, size.Z)) / 2);
        return Add(coarse => !coarse ? Solids.Box(size, bevel)
            // A small bevel goes: the box is pulled in to where the bevel crosses the diagonals of its edges, which moves the
            // shadow's edge by under a texel of the sun's map and leaves only the corners standing out, by a fifth of the
            // bevel, which the shadow's bias covers. A larger one bends once.
            : bevel <= SmallBevel ? Solids.Box(size - new Vector3(2 * bevel * (1 - MathF.Sqrt(0.5f))), 0)
            : Solids.Box(size, bevel, bends: 1));
    }

    public MeshBuilder Box(float x, float y, float z, float bevel = 0) => Box(new(x, y, z), bevel);

    /// <summary>A rectangle in the xy plane that faces −z, towards an unturned camera, with texture coordinates.</summary>
    public MeshBuilder Quad(float width, float height) => Add(Solids.Quad(new(width, height)));

    public MeshBuilder Sphere(float radius, int segments = 0) => Dome(radius, 180, segments);

    public MeshBuilder Ellipsoid(float x, float y, float z, int segments = 0)
    {
        var radius = Math.Max(x, Math.Max(y, z));
        return Add(new MeshBuilder().Sphere(radius, segments).Scaled(x / radius, y / radius, z / radius));
    }

    /// <summary>The top of a sphere, down to some degrees from its pole; open below.</summary>
    public MeshBuilder Dome(float radius, float degrees = 90, int segments = 0) =>
        Revolve(coarse => Profile.Arc(Vector2.Zero, radius, 90 - degrees, 90, SegmentsFor(radius, segments, coarse)), radius, segments);

    /// <summary>The height includes the round ends.</summary>
    public MeshBuilder Capsule(float radius, float height)
    {
        var end = Vector3.Up * Math.Max(height / 2 - radius, 0);
        return Capsule(-end, end, radius);
    }

    /// <summary>A limb between the centres of its two round ends, tapering if the far one has a radius of its own.</summary>
    public MeshBuilder Capsule(Vector3 from, Vector3 to, float radius, float? endRadius = null, int segments = 0)
    {
        var (length, far) = (Vector3.Distance(from, to), endRadius ?? radius);
        var seam = length == 0 ? 0 : MathF.Asin(Scalar.Clamp((radius - far) / length, -1, 1)) * Scalar.RadiansToDegrees;
        var limb = new MeshBuilder().Revolve(coarse =>
        {
            var steps = SegmentsFor(Math.Max(radius, far), segments, coarse);
            return [.. Profile.Arc(default, radius, -90, seam, steps), .. Profile.Arc(new(0, length), far, seam, 90, steps)];
        }, Math.Max(radius, far), segments);
        return Add(limb.Rotated(Quaternion.FromTo(Vector3.Up, to - from)).At(from));
    }

    public MeshBuilder Cylinder(float radius, float height, float bevel = 0, int segments = 0)
    {
        bevel = Math.Min(bevel, Math.Min(radius, height / 2));
        var corner = new Vector2(radius - bevel, height / 2 - bevel);
        return Revolve(coarse =>
        {
            // A quarter turn takes a quarter of a whole one's segments, so a small bevel is as round as a large one at far
            // fewer; a coarse bevel is one chamfer, within the round one.
            var steps = coarse ? 4 : Math.Clamp(SegmentsFor(bevel, 0) / 4, 3, 8);
            return
            [
                new(new(0, -height / 2), -Vector2.UnitY),
                .. bevel > 0 ? Profile.Arc(corner with { Y = -corner.Y }, bevel, -90, 0, steps) : Profile.Corner(new(radius, -corner.Y), -90, 0),
                .. bevel > 0 ? Profile.Arc(corner, bevel, 0, 90, steps) : Profile.Corner(corner, 0, 90),
                new(new(0, height / 2), Vector2.UnitY),
            ];
        }, radius, segments);
    }

    /// <summary>Centred on half its height; cut off flat when the top has a radius.</summary>
    public MeshBuilder Cone(float radius, float height, float topRadius = 0, int segments = 0) => Revolve(
        _ => Profile.Through([new(0, -height / 2), new(radius, -height / 2), new(topRadius, height / 2), new(0, height / 2)], 0),
        Math.Max(radius, topRadius), segments);

    /// <summary>A ring lying in the xz plane. A part of one is centred on +z and has open ends.</summary>
    public MeshBuilder Torus(float radius, float tubeRadius, float degrees = 360, int segments = 0) =>
        Revolve(coarse => Profile.Arc(new(radius, 0), tubeRadius, -180, 180, SegmentsFor(tubeRadius, 0, coarse)), radius, segments, degrees);

    /// <summary>
    /// Turns a profile, given from the bottom up, about y. A smooth one is a curve through its points; otherwise sharp
    /// corners stay sharp. Start and end at radius 0 to close the solid. A part of a turn is centred on +z.
    /// </summary>
    public MeshBuilder Lathe((float Radius, float Y)[] profile, bool smooth = false, float degrees = 360, int segments = 0)
    {
        Vector3[] points = [.. profile.Select(point => new Vector3(point.Radius, point.Y, 0))];
        var line = (smooth ? Splines.Through(points, 3) : points).Select(point => new Vector2(Math.Max(point.X, 0), point.Y));
        var outline = Profile.Through([.. line], smooth ? 180 : Profile.Crease);
        return Revolve(_ => outline, points.Max(point => point.X), segments, degrees);
    }

    public MeshBuilder At(Vector3 position) => Change(Last with { Position = position });

    public MeshBuilder At(float x, float y, float z) => At(new(x, y, z));

    public MeshBuilder Rotated(Quaternion rotation) => Change(Last with { Rotation = rotation });

    /// <summary>Euler angles, in degrees.</summary>
    public MeshBuilder Rotated(float x, float y, float z) => Rotated(Quaternion.Euler(x, y, z));

    /// <summary>Along the solid's own axes, before it is turned.</summary>
    public MeshBuilder Scaled(float x, float y, float z) => Change(Last with { Scale = new(x, y, z) });

    public MeshBuilder Scaled(float scale) => Scaled(scale, scale, scale);

    /// <summary>The material's colour multiplies this one, so models of many colours share a white material.</summary>
    public MeshBuilder Colored(Color color) => Colored(_ => color);

    /// <summary>Colours each vertex by where it lies in the solid, before the solid is placed.</summary>
    public MeshBuilder Colored(Func<Vector3, Color> colorAt) => Change(Last with { ColorAt = colorAt });

    /// <summary>Has the solid drawn with another of the renderer's materials than the first.</summary>
    public MeshBuilder InSlot(int slot) => Change(Last with { Slot = slot });

    /// <summary>Adds the solid's mirror image as well: across x = 0, or across the plane with that normal.</summary>
    public MeshBuilder Mirrored(Vector3? normal = null) => Change(Last with { Mirror = (normal ?? Vector3.Right).Normalized });

    /// <summary>Calls <paramref name="add"/> with each number below <paramref name="count"/>, for rows and rings.</summary>
    public MeshBuilder Repeat(int count, Action<MeshBuilder, int> add)
    {
        for (var i = 0; i < count; i++)
            add(this, i);
        return this;
    }

    public Mesh Build(string name = "")
    {
        var mesh = Merge(name, piece => piece.Mesh);
        if (_pieces.Any(piece => piece.Coarse != piece.Mesh))
            mesh.Caster = Merge(name + " caster", piece => piece.Coarse);
        return mesh;
    }

    private Mesh Merge(string name, Func<Piece, Mesh> meshOf)
    {
        var merger = new MeshMerger();
        foreach (var piece in _pieces)
        {
            var placement = Matrix4x4.Place(piece.Position, piece.Rotation, piece.Scale);
            merger.Add(meshOf(piece), placement, piece.ColorAt, piece.Slot);
            if (piece.Mirror is { } normal)
                merger.Add(meshOf(piece), placement * Matrix4x4.CreateReflection(new(normal, 0)), piece.ColorAt, piece.Slot);
        }
        return merger.ToMesh(name);
    }

    /// <summary>A solid made twice: as it is drawn, and coarsely for the sun's map of shadows.</summary>
    private MeshBuilder Add(Func<bool, Mesh> make)
    {
        var (fine, coarse) = (make(false), make(true));
        _pieces.Add(new(fine, coarse.Triangles.Length < fine.Triangles.Length ? coarse : fine));
        return this;
    }

    // Keeps the gap between a polygon and its circle about the same at every size, as the gap grows with the radius and falls
    // with the square of the segments: about a hundredth of a unit, half a pixel where the walk's camera comes nearest, and
    // smoothed over with the edges. Finer shows nothing more and costs software drawing twice: it sets up every triangle on
    // one thread, and fills in every block of pixels that a triangle touches: half the gap, from about twice the triangles,
    // took a walking picture 1.5 ms longer. A coarse solid leaves a gap of a fiftieth, under half a texel of the sun's map, but keeps
    // any fewer segments that were asked for, as they give the solid its shape.
    private static int SegmentsFor(float radius, int asked, bool coarse = false)
    {
        var enough = coarse
            ? Math.Clamp(Scalar.RoundToInt(MathF.Sqrt(radius) * 4) * 4, 6, 36)
            : Math.Clamp(Scalar.RoundToInt(MathF.Sqrt(radius / 2) * 8) * 4, 8, 36);
        return asked <= 0 ? enough : coarse ? Math.Min(asked, enough) : asked;
    }

    private MeshBuilder Revolve(Func<bool, Profile> profile, float radius, int segments, float degrees = 360) =>
        Add(coarse => Solids.Revolve(profile(coarse), SegmentsFor(radius, segments, coarse), degrees));

    private MeshBuilder Change(Piece changed)
    {
        _pieces[^1] = changed;
        return this;
    }

    /// <param name="Coarse">The same solid in as few triangles as its shadow needs.</param>
    private sealed record Piece(Mesh Mesh, Mesh Coarse)
    {
        public Vector3 Position { get; init; }

        public Quaternion Rotation { get; init; } = Quaternion.Identity;

        public Vector3 Scale { get; init; } = Vector3.One;

        public Func<Vector3, Color>? ColorAt { get; init; }

        public int Slot { get; init; }

        public Vector3? Mirror { get; init; }
    }
}
