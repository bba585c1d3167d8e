using System.Numerics;
using Strideform.Engine.Graphics;
using Strideform.Engine.Scenes;

namespace Brisklane.Geometry;

// Flattening, removing the editing handles, and the line preview.
public sealed partial class BezierCurve
{
    public LineRenderer? lineRenderer;
    public List<Vector3> lineRendererPoints = [];

    /// <summary>Puts every record on the path's plane, and has every handle object follow its rule again.</summary>
    public void ForcePositionsIn2D()
    {
        foreach (var record in bezierNodesInfo)
        {
            record.localPosition = record.localPosition with { Z = 0 };
            record.startControlPointLocalPos = record.startControlPointLocalPos with { Z = 0 };
            record.endControlPointLocalPos = record.endControlPointLocalPos with { Z = 0 };
        }
        foreach (var node in bezierNodes)
            node.OrNone()?.UpdateControlPoints(null);
    }

    public void DestroyBezierNodes()
    {
        foreach (var node in bezierNodes)
            node.OrNone()?.Owner.Destroy();
        bezierNodes = [];
    }

    /// <summary>Shows the stretch of the path from one distance to another.</summary>
    public void UpdateLineRenderer(float start, float end)
    {
        Init();
        if (lineRenderer != null)
        {
            lineRenderer.IsEnabled = true;
            lineRenderer.IsLoop = loop;
        }
        lineRendererPoints = [.. bezierPosList.Where(sample => sample.totalDistance >= start && sample.totalDistance <= end).Select(sample => sample.position)];
        if (lineRenderer == null)
            return;
        if (lineRendererPoints.Count < 2)
        {
            lineRenderer.IsEnabled = false;
            return;
        }
        lineRenderer.Owner.SetActive(true);
        lineRenderer.UseWorldSpace = false;
        lineRenderer.SetPoints(lineRendererPoints);
    }
}
