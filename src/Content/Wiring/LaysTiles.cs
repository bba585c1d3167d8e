using Brisklane.Geometry;
using Strideform.Engine.Scenes;

namespace Strideform.Content.Wiring;

/// <summary>Lays the tiles of a spline on the first frame.</summary>
public sealed class LaysTiles : Component
{
    public required MeshAlongSplineV2 tiles;

    protected override void OnFirstFrame() => tiles.FastInit(updateColliders: true);
}
