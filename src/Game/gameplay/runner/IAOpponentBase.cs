using System.Numerics;
using Brisklane.MyNewGame;
using Strideform.Engine.Maths;
using Strideform.Engine.Physics;
using Strideform.Engine.Scenes;

namespace Brisklane.Internal;

/// <summary>A runner without a finger: when something lies ahead it steers for the nearest lane that is clear.</summary>
public class IAOpponentBase : PlayerBase
{
    /// <summary>The strength of a dodge, in the units of a swipe.</summary>
    private const float DodgeSwipe = 15;

    private const float CastRadius = 1;

    public float castDistance = 10;
    public required Transform castOrigin;

    /// <summary>The last lane casts, one a lane from left to right: whether each hit, and what.</summary>
    public List<(bool Hit, CastHit At)> _hits = [];

    private static LayerMask Ground => LayerMask.Of(0);

    public override void Init()
    {
        canRun = false;
        AnimIdle();
        _rot = Transform.EulerAngles;
        base.Init();
    }

    /// <summary>The answer to the per-frame event.</summary>
    public void OnUpdate(bool gameHasStarted)
    {
        if (!gameHasStarted || !swipeControl)
            return;
        if (!Simulation.SphereCast(Transform.Position, CastRadius, Transform.Forward, out _, 2 * castDistance, Ground))
            return;
        var d = GetLateralDirection();
        OnMove(new(DodgeSwipe * d.X, DodgeSwipe * d.Y));
    }

    /// <summary>
    /// World right without a path sample. Otherwise the lane offset, times world right, of the clear lane nearest the
    /// runner; zero when every lane is blocked. A lane is clear when its cast meets nothing.
    /// </summary>
    public Vector3 GetLateralDirection()
    {
        if (bezierPos is not { } sample)
            return Vector3.Right;
        _hits.Clear();
        float? best = null;
        var bestDistance = float.PositiveInfinity;
        for (var lane = lateralLimits.left; lane <= lateralLimits.right; lane++)
        {
            var origin = castOrigin.Position + lane * Transform.Right;
            var hit = Simulation.SphereCast(origin, CastRadius, sample.globalForward, out var at, castDistance, Ground);
            _hits.Add((hit, at));
            var distance = Vector3.Distance(origin, Transform.Position);
            if (!hit && distance < bestDistance)
                (best, bestDistance) = (lane, distance);
        }
        return best is { } chosen ? chosen * Vector3.Right : Vector3.Zero;
    }
}
