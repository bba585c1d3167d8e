using System.Numerics;
using Strideform.Engine.Scenes;

namespace Brisklane.Geometry;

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
