namespace Brisklane.Geometry;

/// <summary>
/// Fills the inside of a closed path with points for placing objects, optionally dropped onto colliders below and kept
/// clear of others. The points are kept in a parent transform's local space.
/// </summary>
public abstract class PointSpawnerBase : Component
{
    public BezierCurve? bezierPath;

    /// <summary>The grid spacing; the Poisson spawner takes its radius from the call instead.</summary>
    public float radiusBetweenPoints = 1;

    public List<Vector3>? pointList;
    public float minimumRadius = 0.05f;
    public bool useRaycastToSpawn;

    /// <summary>The ray's direction; its start is the point moved back by it.</summary>
    public Vector3 raycastDirection = new(0, -10, 0);

    public LayerMask layersToSpawn;
    public LayerMask layersToAvoid;
    public float radiusToTest = 0.25f;
    public Color gizmoColor = new(1, 1, 0, 0.5f);
    public Transform? parentTransform;

    /// <summary>The kept points, or none without a path or for an outline with no width or height.</summary>
    public List<Vector3>? GetPositionsInsidePolygon(BezierCurve? bezier, float radius, Transform? parentTransform)
    {
        if (bezier == null)
            return null;
        bezier.Init();
        this.parentTransform = parentTransform ?? Transform;
        var world = bezier.GetBezierPointList(BEZIER_POINT_TYPE.GLOBAL_POSITION) ?? [];
        var outline = world.Select(point => bezier.Transform.InverseTransformPoint(point).XY).ToList();
        if (outline.Count == 0)
            return null;
        var (min, max) = (outline.Aggregate(Vector2.Min), outline.Aggregate(Vector2.Max));
        if (max.X - min.X == 0 || max.Y - min.Y == 0)
            return null;

        var kept = new List<Vector3>();
        foreach (var candidate in Candidates(min, max, radius))
        {
            if (!ContainsPoint(outline, candidate.XY))
                continue;
            var point = bezier.Transform.TransformPoint(candidate);
            if (useRaycastToSpawn)
            {
                var direction = raycastDirection.Normalized;
                if (!Simulation.Raycast(point - raycastDirection, direction, out var hit, 100, layersToSpawn))
                    continue;
                point = hit.Point;
            }
            if (layersToAvoid.Bits != 0 && Simulation.OverlapSphere(point, radiusToTest, layersToAvoid).Length > 0)
                continue;
            kept.Add(this.parentTransform.InverseTransformPoint(point));
        }
        return pointList = kept;
    }

    /// <summary>In the path's local space, at z 0 or in layers above it.</summary>
    protected abstract IEnumerable<Vector3> Candidates(Vector2 min, Vector2 max, float radius);

    public static Vector2[] ConvertArray(IEnumerable<Vector3> points) => [.. points.Select(point => point.XY)];

    /// <summary>The even-odd crossing test.</summary>
    public static bool ContainsPoint(IReadOnlyList<Vector2> polyPoints, Vector2 p)
    {
        var inside = false;
        for (int i = 0, j = polyPoints.Count - 1; i < polyPoints.Count; j = i++)
        {
            var (vi, vj) = (polyPoints[i], polyPoints[j]);
            if (((p.Y >= vi.Y && p.Y < vj.Y) || (p.Y < vi.Y && p.Y >= vj.Y)) && p.X < vi.X + (p.Y - vi.Y) * (vj.X - vi.X) / (vj.Y - vi.Y))
                inside = !inside;
        }
        return inside;
    }
}

/// <summary>Scatters points inside a path with no two closer than a radius.</summary>
public sealed class PoissonDiscSpawner : PointSpawnerBase
{
    protected override IEnumerable<Vector3> Candidates(Vector2 min, Vector2 max, float radius) =>
        PoissonDisc.Sample(max.X - min.X, max.Y - min.Y, Math.Max(radius, minimumRadius), Chance.Shared)
            .Select(sample => new Vector3(min + sample, 0));
}

/// <summary>Lays points inside a path on a square or hexagonal grid, in layers along z, and can place templates at them.</summary>
public sealed class BezierPointSpawner : PointSpawnerBase
{
    public Vector2 shiftPos;
    public bool hexagonalPositions;

    /// <summary>Extra layers, each one spacing further along +z.</summary>
    public int depth;

    public bool updateInRealTime;
    public List<SceneObject>? spawnTemplateList;
    public float templateScale = 1;
    public Transform? spawnParent;
    public SceneObject? spawnedObject;
    public List<SceneObject> spawnedObjects = [];

    protected override IEnumerable<Vector3> Candidates(Vector2 min, Vector2 max, float radius)
    {
        var r = radiusBetweenPoints;
        // A spacing of nothing would fill the grid for ever.
        if (!(r > 0))
            return [];
        var grid = new List<Vector3>();
        var rowStep = hexagonalPositions ? r * 0.8660254f : r;
        var row = 0;
        for (var y = min.Y + r / 2 + shiftPos.Y; y <= max.Y; y += rowStep, row++)
        {
            var offset = row == 0 || !hexagonalPositions ? r / 2 : row % 2 == 1 ? r : r / 2;
            for (var x = min.X + shiftPos.X + offset; x <= max.X; x += r)
                grid.Add(new(x, y, 0));
        }
        var all = new List<Vector3>(grid);
        for (var layer = 1; layer <= depth; layer++)
            all.AddRange(grid.Select(point => point + new Vector3(0, 0, r * layer)));
        return all;
    }

    public void SpawnTemplates()
    {
        RemoveSpawnedTemplates();
        var parent = spawnParent ?? Transform;
        if (spawnTemplateList is not { Count: > 0 } || pointList == null)
            return;
        // The points are kept in the parent transform's space, so that is the space that places them.
        var space = parentTransform ?? Transform;
        spawnedObjects = [];
        var index = 0;
        foreach (var point in pointList)
        {
            spawnedObject = Template.Instantiate(spawnTemplateList[index], parent);
            spawnedObject.Transform.Position = space.TransformPoint(point);
            spawnedObject.Transform.LocalScale = new(templateScale);
            spawnedObjects.Add(spawnedObject);
            index = (index + 1) % spawnTemplateList.Count;
        }
    }

    public void RemoveSpawnedTemplates()
    {
        foreach (var placed in spawnedObjects)
            placed.OrNone()?.Destroy();
        spawnedObjects = [];
    }

    /// <summary>Places the templates and forgets them, so that a later removal leaves them in place.</summary>
    public void SpawnTemplatesWithoutSaving()
    {
        SpawnTemplates();
        spawnedObjects = [];
    }
}
