using System.Numerics;
using Strideform.Engine.Input;
using Strideform.Engine.Maths;
using Strideform.Engine.Physics;
using Strideform.Engine.Scenes;
using Strideform.Engine.Timing;

namespace Corvel.Core.KdPhysics;

/// <summary>
/// Finds the arc that leaves a launch point along its pitch and lands at a given range on a ground plane, samples it in
/// world space and can cut it at the first obstacle. <see cref="start"/> and <see cref="end"/> are children that mark the
/// launch and the landing in the arc's own frame.
/// </summary>
public sealed class Parabola : Component
{
    private const float Radians = 0.017453292f;

    public required Transform start;
    public required Transform end;
    public LayerMask stopProjectileMask;

    /// <summary>The world height of the landing plane.</summary>
    public float defaultGroundHeight;
    public float g = 9.81f;

    [NotCopied] private float _angle, _a, _height, _heightMax, _velocity, _vx, _vy, _flightTime;
    [NotCopied] private Vector3 _summit;
    [NotCopied] private List<Vector3> _worldPositions = [];

    public LayerMask StopProjectileMask => stopProjectileMask;

    public readonly record struct ParabolaData(
        List<Vector3> WorldSpacePoints,
        float WorldHeightBetweenStartAndEnd,
        float WorldMaxHeight,
        float Velocity,
        float Vx,
        float Vy,
        float FlightTime,
        Vector3 WorldParabolaSummit);

    /// <param name="range">Positive.</param>
    /// <param name="resolution">At least 2.</param>
    public ParabolaData GetParabolaWithRange(Transform launch, float range, int resolution, bool testCollision, bool refineIfCollision)
    {
        _angle = -launch.EulerAngles.X;
        Transform.Position = launch.Position;
        Transform.EulerAngles = new(0, launch.EulerAngles.Y, 0);
        start.LocalPosition = Vector3.Zero;
        start.LocalRotation = Quaternion.Identity;
        end.LocalRotation = Quaternion.Identity;
        end.LocalPosition = start.LocalPosition + Vector3.Forward * range;
        end.Position = end.Position with { Y = defaultGroundHeight };

        _height = launch.Position.Y - defaultGroundHeight;
        var (ze, ye) = (end.LocalPosition.Z, end.LocalPosition.Y);
        var b = MathF.Tan(_angle * Radians);
        _a = (ye - b * ze) / (ze * ze);
        _vx = MathF.Sqrt(g / (-2 * _a));

        var zs = b / (-2 * _a);
        _summit = Transform.TransformPoint(new(0, Height(zs, b), zs));
        _heightMax = _summit.Y;
        // From the launch itself: the summit's rise above it, whatever the ground's height.
        _vy = MathF.Sqrt(2 * g * (_heightMax - launch.Position.Y));
        _velocity = MathF.Sqrt(_vx * _vx + _vy * _vy);
        _flightTime = (_vy + MathF.Sqrt(_vy * _vy + 2 * g * _height)) / g;

        _worldPositions = Samples(resolution, b, 1);
        var points = testCollision ? CutAtObstacle(resolution, b, refineIfCollision) : _worldPositions;
        return new(points, _height, _heightMax, _velocity, _vx, _vy, _flightTime, _summit);
    }

    /// <summary>Takes the arc's frame out of its parent, to the origin.</summary>
    public void ResetTransform()
    {
        Transform.SetParent(null);
        Transform.Position = Vector3.Zero;
        Transform.Rotation = Quaternion.Identity;
        Transform.LocalScale = Vector3.One;
    }

    protected override void OnCreate() => ResetTransform();

    private float Height(float z, float b) => _a * z * z + b * z;

    /// <param name="share">The part of the arc to sample, from the launch.</param>
    private List<Vector3> Samples(int resolution, float b, float share)
    {
        var (from, to) = (start.LocalPosition, end.LocalPosition);
        var samples = new List<Vector3>(resolution);
        for (var i = 0; i < resolution; i++)
        {
            var t = Scalar.Clamp01(i / (float)(resolution - 1) * share);
            var (x, z) = (from.X + t * (to.X - from.X), from.Z + t * (to.Z - from.Z));
            samples.Add(Transform.TransformPoint(new(x, Height(z, b), z)));
        }
        return samples;
    }

    private List<Vector3> CutAtObstacle(int resolution, float b, bool refine)
    {
        var points = new List<Vector3>();
        for (var i = 0; i < _worldPositions.Count - 1; i++)
        {
            var (from, to) = (_worldPositions[i], _worldPositions[i + 1]);
            points.Add(from);
            var distance = Vector3.Distance(from, to);
            if (distance > 0 && Simulation.Raycast(from, (to - from) / distance, out var hit, distance, stopProjectileMask))
            {
                points.Add(hit.Point);
                if (refine)
                    points = Samples(resolution, b, i / (float)(resolution - 1));
                return points;
            }
        }
        points.Add(_worldPositions[^1]);
        return points;
    }
}

/// <summary>Aims an arc with the arrow keys: pitch sets the range between its two limits.</summary>
public sealed class ParabolaTest : Component
{
    public required Parabola parabola;
    public required Transform arrowSpawn;
    public required ParabolaViewer parabolaViewer;
    public float rangeMin = 2;
    public float rangeMax = 10;
    public float rotSpeed = 50;
    public float radius = 0.05f;
    public Vector2 hLimit;
    public Vector2 vLimit;
    public bool testCollision;
    public bool refine;
    public int resolution = 30;

    [NotCopied] public Vector3 EulerAngles;
    [NotCopied] public Vector3 initialEuler;
    [NotCopied] private Parabola.ParabolaData? _parabolaData;

    public Parabola.ParabolaData? Data => _parabolaData;

    protected override void OnCreate()
    {
        EulerAngles = initialEuler = Transform.EulerAngles;
        parabolaViewer.Initialize(resolution, null);
    }

    protected override void OnFrame()
    {
        var (h, v) = (Keyboard.Horizontal, Keyboard.Vertical);
        var (pitchLow, pitchHigh) = (initialEuler.X + vLimit.X, initialEuler.X + vLimit.Y);
        EulerAngles.X = Math.Clamp(EulerAngles.X - v * rotSpeed * Time.Delta, pitchLow, pitchHigh);
        EulerAngles.Y = Math.Clamp(EulerAngles.Y + h * rotSpeed * Time.Delta, initialEuler.Y + hLimit.X, initialEuler.Y + hLimit.Y);
        Transform.EulerAngles = EulerAngles;

        var range = Scalar.Mix(rangeMin, rangeMax, 1 - Scalar.Unmix(pitchLow, pitchHigh, EulerAngles.X));
        var data = parabola.GetParabolaWithRange(arrowSpawn, range, resolution, testCollision, refine);
        _parabolaData = data;
        parabolaViewer.UpdatePositions(data.WorldSpacePoints);
    }
}

public static class KdPhysics
{
    /// <summary>The colliders that overlap the capsule, taken upright along the world vertical whatever its axis.</summary>
    public static Collider[] OverlapCapsule(CapsuleCollider capsule, int layerMask, float radiusFactor)
    {
        var transform = capsule.Transform;
        var centre = transform.TransformPoint(capsule.Centre);
        var half = capsule.Height * transform.WorldScale.Y * 0.5f;
        var r = capsule.Radius * transform.WorldScale.X;
        return Simulation.OverlapCapsule(centre with { Y = centre.Y + half - r }, centre with { Y = centre.Y - half + r }, r * radiusFactor,
            new LayerMask(layerMask)).ToArray();
    }
}
