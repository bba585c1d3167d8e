using System.Numerics;
using Strideform.Engine.Maths;
using Strideform.Engine.Physics;
using Strideform.Engine.Scenes;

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
