/*
 * Supplies the collision shapes that the solver works with. ConvexSolid is pure geometry in its
 * own space and answers support, bounds and inertia; ConvexShape places one on a body, while
 * FaceShape is one triangle of a mesh. Both shapes carry their fixture through IFixtureShape,
 * which is how filters, queries and touch tracking get from a tree proxy back to a collider.
 * Overlap queries also use a ConvexSolid directly, without a body.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using Strideform.Engine.Graphics;
using Strideform.Engine.Maths;

namespace Strideform.Engine.Physics.Solver;

/// <summary>
/// Every convex collider: a box with rounded edges, which may shrink to a capsule or a sphere, or else the hull of
/// a mesh's scaled vertices, of which the box is then the bounds.
/// </summary>
internal readonly record struct ConvexSolid(Vector3 Centre, Vector3 HalfSize, float Radius) : ISupportMappable
{
    public const float Thinnest = 1e-3f;

    /// <summary>
    /// Points is null for a rounded box, so only a hull without vertices counts as empty.
    /// </summary>
    public bool IsEmpty => Points is [];

    public Vector3 Extents => HalfSize + new Vector3(Radius);

    private Vector3[]? Points { get; init; }

    private Vector3 Scale { get; init; }

    /// <summary>
    /// Leads from the centre of the bounds to the mean of the scaled vertices. The mean lies within
    /// the hull, where the centre of the bounds may not, as with a tetrahedron that fills one
    /// corner of its box.
    /// </summary>
    private Vector3 Inside { get; init; }

    /// <summary>
    /// A round shape cannot stretch unevenly, so the largest axis decides: a radius of 0.5 at scale
    /// (1, -3, 2) becomes 1.5.
    /// </summary>
    public static float Scaled(float radius, Vector3 scale) =>
        Math.Max(Thinnest, radius * Math.Max(Math.Abs(scale.X), Math.Max(Math.Abs(scale.Y), Math.Abs(scale.Z))));

    public static ConvexSolid HullOf(Mesh? mesh, Vector3 scale)
    {
        // A missing mesh gives no points and so an empty solid; dividing by at least 1 below then
        // keeps Inside from becoming NaN.
        var (points, bounds) = (mesh?.Vertices ?? [], mesh?.Bounds ?? default);
        var sum = Vector3.Zero;
        foreach (var point in points)
            sum += point;
        // The slight rounding gives a flat mesh some thickness.
        return new(bounds.Centre * scale, Vector3.Abs(bounds.Extents * scale), Thinnest)
        {
            Points = points,
            Scale = scale,
            Inside = sum * scale / Math.Max(1, points.Length) - bounds.Centre * scale,
        };
    }

    public Bounds BoundsAt(Vector3 position, Quaternion rotation)
    {
        // Only the core is turned. The rounding reaches equally far in every direction, so it is
        // added afterwards, which keeps the bounds tighter than turning the full box would.
        var core = Bounds.Around(Centre, HalfSize * 2).Transformed(Matrix4x4.Place(position, rotation, Vector3.One));
        return new(core.Min - new Vector3(Radius), core.Max + new Vector3(Radius));
    }

    /// <summary>The inertia of a unit of mass about the centre, exact for a box and a sphere and near enough for the rest.</summary>
    public Vector3 UnitInertia()
    {
        // The spread is the mean square distance along each axis, and the inertia about an axis is
        // the sum of the other two. A cube of half size 1 has 1/3 on each and so 2/3; a sphere has
        // r²/5 on each and so 2r²/5.
        var spread = HalfSize * HalfSize / 3 + HalfSize * (Radius * 0.45f) + new Vector3(Radius * Radius / 5);
        return new(spread.Y + spread.Z, spread.X + spread.Z, spread.X + spread.Y);
    }

    public Vector3 Farthest(Vector3 direction)
    {
        // The dot product of a scaled vertex with the direction equals that of the raw vertex with
        // the scaled direction, so the mesh's vertices can be used without a scaled copy.
        var corner = Points == null ? Centre + Vector3.CopySign(HalfSize, direction) : FarthestPoint(Points, direction * Scale);
        // The direction need not be of unit length, hence the division; a zero direction gives the
        // bare corner and not NaN.
        return Radius > 0 && direction.Length() is > 0 and var length ? corner + direction * (Radius / length) : corner;
    }

    public void SupportMap(in JVector direction, out JVector result) => result = Farthest(direction.Ours()).Theirs();

    public void GetCenter(out JVector point) => point = (Centre + Inside).Theirs();

    private Vector3 FarthestPoint(Vector3[] points, Vector3 direction)
    {
        // Of equally far points the first wins, and without points the result is zero.
        var (best, reach) = (Vector3.Zero, float.MinValue);
        foreach (var point in points)
        {
            if (Vector3.Dot(point, direction) is var distance && distance > reach)
                (best, reach) = (point, distance);
        }
        return best * Scale;
    }
}

internal interface IFixtureShape
{
    Fixture Fixture { get; }
}

/// <summary>A convex solid at some place on a body.</summary>
internal sealed class ConvexShape(Fixture fixture) : RigidBodyShape, IFixtureShape
{
    public ConvexSolid Solid;
    public Vector3 Offset;
    /// <summary>
    /// Starts out as all zeroes, which is no rotation, so it must be set before the shape is used.
    /// </summary>
    public Quaternion Turn;

    public Fixture Fixture => fixture;

    /// <summary>
    /// The direction is turned into the solid's space and the answer back into the body's; an
    /// identity turn skips both, as the narrow phase asks this many times for one pair.
    /// </summary>
    public override void SupportMap(in JVector direction, out JVector result) => result = Turn.IsIdentity
        ? (Offset + Solid.Farthest(direction.Ours())).Theirs()
        : (Offset + Turn * Solid.Farthest(Quaternion.Conjugate(Turn) * direction.Ours())).Theirs();

    public override void GetCenter(out JVector point)
    {
        Solid.GetCenter(out point);
        point = (Offset + Turn * point.Ours()).Theirs();
    }

    public override void CalculateBoundingBox(in JQuaternion orientation, in JVector position, out JBoundingBox box) =>
        box = Solid.BoundsAt(position.Ours() + orientation.Ours() * Offset, orientation.Ours() * Turn).Theirs();
}

internal sealed class FaceShape(Fixture fixture, TriangleMesh mesh, int index) : TriangleShape(mesh, index), IFixtureShape
{
    public Fixture Fixture => fixture;
}
