using Strideform.Engine.Scenes;

namespace Strideform.Content.Wiring;

/// <summary>Shows the nested rings of the triangulation test once.</summary>
public sealed class ShowsRings : Component
{
    public required TriangulationNewTest test;

    protected override void OnFirstFrame() => test.TestShape();
}
