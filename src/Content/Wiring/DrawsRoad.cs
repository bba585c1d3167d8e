using Brisklane.Gameplay;
using Strideform.Engine.Scenes;

namespace Strideform.Content.Wiring;

/// <summary>Draws a road's whole length with its line once it has measured itself.</summary>
public sealed class DrawsRoad : Component
{
    public required RoadPath road;

    /// <summary>Units between the line's points.</summary>
    public float spacing = 0.4f;

    protected override void OnFirstFrame()
    {
        road.INIT();
        road.UpdateLineRenderer(0, road.roadLength, spacing);
    }
}
