using Brisklane.Geometry;
using Strideform.Engine.Graphics;
using Strideform.Engine.Scenes;

namespace Strideform.Content.Wiring;

/// <summary>Draws a path as a line, once its object is first shown.</summary>
public sealed class ShowsOutline : Component
{
    public required BezierCurve curve;

    protected override void OnFirstFrame()
    {
        curve.lineRenderer = curve.Get<LineRenderer>();
        curve.UpdateLineRenderer(0, float.MaxValue);
    }
}
