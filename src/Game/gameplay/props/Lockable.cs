using System.Numerics;
using Brisklane.Framework;
using Brisklane.Geometry;
using Strideform.Engine.Maths;
using Strideform.Engine.Physics;

namespace Brisklane.Gameplay;

/// <summary>Bounds that a lock covers: the collider's, or an authored box where there is none.</summary>
public sealed class Lockable : BkBehaviour
{
    public Vector3 center;
    public Vector3 size;
    public Collider? col;

    public bool NoCollider => col == null;

    public Bounds GetBounds() => col?.Bounds ?? Bounds.Around(center, size);

    /// <summary>Under the editor, what the lock covers.</summary>
    protected override void OnLateFrame() => EditorShapes.WireBox(GetBounds(), Color.Black);
}
