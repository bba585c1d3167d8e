using System.Numerics;
using Brisklane.Framework;
using Brisklane.Geometry;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;

namespace Brisklane.Gameplay;

/// <summary>A control point of a road, with the samples of the segment that starts at it.</summary>
public sealed class RoadPathPoint : BkBehaviour
{
    public List<Vector3>? segmentsPositions;
    public List<float>? segmentsLength;
    public float splinePortionLength;

    /// <summary>Under the editor, where the control point is.</summary>
    protected override void OnLateFrame() => EditorShapes.WireSphere(Transform.Position, 0.25f, Color.Yellow);
}
