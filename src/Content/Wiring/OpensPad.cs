using Brisklane.Geometry;
using Strideform.Engine.Scenes;

namespace Strideform.Content.Wiring;

/// <summary>Opens the pad once the scene stands, so that its hint can show, unless a drawing came back.</summary>
public sealed class OpensPad : Component
{
    public required IBkPolygonDrawingExtrusion pad;

    protected override void OnFirstFrame()
    {
        pad.StartDrawing();
        if (pad is BkPolygonDrawingExtrusion { tuto: { } hint } && pad.polygonExtrusion.newMeshFilter.Exists())
            hint.ForceHideTuto();
    }

    protected override void OnFrame() => pad.DoUpdate(false);
}
