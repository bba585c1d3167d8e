using System.Numerics;
using Brisklane.Geometry;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;
using Strideform.Engine.Timing;

namespace Strideform.Content.Wiring;

/// <summary>
/// Scatters trees inside an outline by Poisson discs and then fills the gaps between them with coins on a hexagonal grid,
/// both dropped onto the ground below; again on every call.
/// </summary>
public sealed class Scatters : Component
{
    public required PoissonDiscSpawner trees;
    public required SceneObject tree;
    public required BezierPointSpawner coins;
    public float treeSpacing = 1.6f;

    private readonly List<SceneObject> _planted = [];

    protected override void OnFirstFrame() => Scatter();

    public void Scatter()
    {
        foreach (var planted in _planted)
            planted.OrNone()?.Destroy();
        _planted.Clear();
        coins.RemoveSpawnedTemplates();
        var space = trees.parentTransform ?? trees.Transform;
        foreach (var point in trees.GetPositionsInsidePolygon(trees.bezierPath, treeSpacing, space) ?? [])
        {
            var planted = Template.Instantiate(tree, space);
            planted.Transform.LocalPosition = point;
            planted.Transform.Rotation = Quaternion.Euler(0, Chance.Range(0f, 360f), 0);
            _planted.Add(planted);
        }
        StartRoutine(ThenCoins());
    }

    // The trees' colliders take part in the coins' test from the next physics step on.
    private IEnumerator<Wait> ThenCoins()
    {
        yield return Wait.Frames(2);
        coins.GetPositionsInsidePolygon(coins.bezierPath, 0, coins.parentTransform);
        coins.SpawnTemplates();
    }
}
