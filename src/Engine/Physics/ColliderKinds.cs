using System.Numerics;
using Strideform.Engine.Graphics;
using Strideform.Engine.Physics.Solver;
using Strideform.Engine.Tweens;

namespace Strideform.Engine.Physics;

/// <summary>A box along the object's own axes, scaled with the transform.</summary>
public sealed class BoxCollider : Collider
{
    /// <summary>In the object's own axes, before its scale.</summary>
    public Vector3 Centre { get; set => field = Changed(value); }

    /// <summary>
    /// From face to face along each of the object's own axes, before its scale; a flat box still has a least thickness.
    /// </summary>
    public Vector3 Size { get; set => field = Changed(value); } = Vector3.One;

    internal override ConvexSolid Solid(Vector3 scale) =>
        new(Centre * scale, Vector3.Max(Vector3.Abs(Size * scale) / 2, new(ConvexSolid.Thinnest)), 0);
}

/// <summary>Stays round under any scale, of which the largest axis counts.</summary>
public sealed class SphereCollider : Collider
{
    /// <summary>In the object's own axes, before its scale.</summary>
    public Vector3 Centre { get; set => field = Changed(value); }

    /// <summary>Before scale.</summary>
    public float Radius { get; set => field = Changed(value); } = 0.5f;

    internal override ConvexSolid Solid(Vector3 scale) => new(Centre * scale, Vector3.Zero, ConvexSolid.Scaled(Radius, scale));
}

/// <summary>
/// A cylinder with round ends along one of the object's own axes. Its radius takes the larger of the other two scales.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    /// <summary>In the object's own axes, before its scale.</summary>
    public Vector3 Centre { get; set => field = Changed(value); }

    /// <summary>Before scale. A capsule shorter than twice its radius is a sphere.</summary>
    public float Radius { get; set => field = Changed(value); } = 0.5f;

    /// <summary>From tip to tip.</summary>
    public float Height { get; set => field = Changed(value); } = 2;

    /// <summary>The object's own axis that the capsule lies along.</summary>
    public Axis Axis { get; set => field = Changed(value); } = Axis.Y;

    internal override ConvexSolid Solid(Vector3 scale)
    {
        var radius = ConvexSolid.Scaled(Radius, scale.WithElement((int)Axis, 0));
        var halfLength = Math.Max(0, Math.Abs(Height * scale[(int)Axis]) / 2 - radius);
        return new(Centre * scale, Vector3.Zero.WithElement((int)Axis, halfLength), radius);
    }
}

/// <summary>A mesh's triangles, solid from the front only, or its convex hull. A dynamic body always takes the hull.</summary>
public sealed class MeshCollider : Collider
{
    /// <summary>After changing the mesh, assign it again. Without vertices the collider is absent.</summary>
    public Mesh? Mesh { get; set => field = Changed(value); }

    /// <summary>Whether the hull stands in for the triangles even on scenery.</summary>
    public bool IsConvex { get; set => field = Changed(value); }

    internal override ConvexSolid Solid(Vector3 scale) => ConvexSolid.HullOf(Mesh, scale);
}
