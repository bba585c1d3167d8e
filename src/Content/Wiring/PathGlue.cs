using Brisklane.Geometry;

namespace Strideform.Content.Wiring;

/// <summary>Moves an object along its path at a steady speed, round and round.</summary>
public sealed class RidesPath : Component
{
    public required ObjectAlongCurve rider;

    /// <summary>Units a second.</summary>
    public float speed = 2;

    protected override void OnFrame()
    {
        if (rider.bezierCurve is not { totalCurveLength: > 0 } path)
            return;
        rider.distance = Scalar.Repeat(rider.distance + speed * Time.Delta, path.totalCurveLength);
        rider.UpdateObjectPosition(1);
    }
}

/// <summary>Lays the tiles of a spline on the first frame.</summary>
public sealed class LaysTiles : Component
{
    public required MeshAlongSplineV2 tiles;

    protected override void OnFirstFrame() => tiles.FastInit(updateColliders: true);
}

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

/// <summary>Shows the nested rings of the triangulation test once.</summary>
public sealed class ShowsRings : Component
{
    public required TriangulationNewTest test;

    protected override void OnFirstFrame() => test.TestShape();
}

/// <summary>Gives a spline its nodes when it is created.</summary>
public sealed class SplineNodes(params SplineNode[] nodes) : Component
{
    private readonly SplineNode[] _nodes = nodes;

    protected override void OnCreate() => Require<Spline>().SetNodes(_nodes.Select(node => new SplineNode(node.Position, node.Direction)));
}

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

/// <summary>Shatters its target on a tap, and brings it back whole on the next, so that the effect can be seen again.</summary>
public sealed class ShattersOnTap : Component
{
    public required SceneObject target;

    public void Shatter()
    {
        if (target.IsActive)
            MeshTriangulator.Triangulate(target.Transform);
        else
            target.SetActive(true);
    }
}
