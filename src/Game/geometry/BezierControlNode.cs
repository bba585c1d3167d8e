/*
 * Places a handle in its parent's space; posRotScale is assigned on creation and by neither
 * UpdatePosition.
 */
using System.Numerics;
using Brisklane.Framework;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;

namespace Brisklane.Geometry;

/// <summary>One handle of a <see cref="BezierNode"/>.</summary>
public sealed class BezierControlNode : Component
{
    public BezierNode? bezierNode;
    public Color color = Color.Green;
    public BkLocalPositions posRotScale;

    protected override void OnCreate() => posRotScale = new(Transform);

    /// <summary>
    /// Scales the coordinates, not the transform: (1, 2, 0) at scale 0.5 lands at (0.5, 1, 0).
    /// </summary>
    public void UpdatePosition(float x, float y, float z, float scale) => Transform.LocalPosition = new Vector3(x, y, z) * scale;

    public void UpdatePosition(Vector3 pos) => Transform.LocalPosition = pos;
}
