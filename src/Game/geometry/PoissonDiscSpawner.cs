using System.Numerics;
using Strideform.Engine.Geometry;
using Strideform.Engine.Timing;

namespace Brisklane.Geometry;

/// <summary>Scatters points inside a path with no two closer than a radius.</summary>
public sealed class PoissonDiscSpawner : PointSpawnerBase
{
    protected override IEnumerable<Vector3> Candidates(Vector2 min, Vector2 max, float radius) =>
        PoissonDisc.Sample(max.X - min.X, max.Y - min.Y, Math.Max(radius, minimumRadius), Chance.Shared)
            .Select(sample => new Vector3(min + sample, 0));
}
