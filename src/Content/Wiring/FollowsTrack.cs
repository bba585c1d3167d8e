using System.Numerics;
using Brisklane.Geometry;
using Brisklane.MyNewGame;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;

namespace Strideform.Content.Wiring;

/// <summary>
/// Hands a runner a sample of the track a little ahead of it at every physics step, since a runner follows a curve only
/// when it is given one, and keeps how far along the whole track it is.
/// </summary>
public sealed class FollowsTrack : Component
{
    public required PlayerBase Runner { get; init; }

    /// <summary>In the order that they are run, each starting where the one before ends; the level's, once it is laid.</summary>
    public IReadOnlyList<Portion> Portions { get; set; } = [];

    public float Distance { get; private set; }

    public float Length => Portions.Sum(portion => portion.curveLength);

    public float Share => Length > 0 ? Scalar.Clamp01(Distance / Length) : 0;

    protected override void OnFirstFrame() => Hand();

    protected override void OnPhysicsStep()
    {
        // A few small steps, so that a runner that strays sideways on a bend still reads as far along as it is.
        for (var i = 0; i < 3 && SampleAt(Distance) is { } here; i++)
        {
            var ahead = Vector3.Dot(Runner.Transform.Position - here.globalPosition, here.globalForward);
            if (ahead <= 0)
                break;
            Distance = Math.Min(Distance + ahead, Length);
        }
        Hand();
    }

    private void Hand() => Runner.bezierPos = SampleAt(Distance + Runner.currentPosAheadDist);

    private BezierPos? SampleAt(float distance)
    {
        if (Portions.Count == 0)
            return null;
        foreach (var portion in Portions)
        {
            if (distance <= portion.curveLength || portion == Portions[^1])
            {
                var sample = portion.GetCurvePositionAt(Math.Min(distance, portion.curveLength));
                sample?.ComputeGlobalPosition(portion.bezierPath.Transform.LocalToWorld);
                return sample;
            }
            distance -= portion.curveLength;
        }
        return null;
    }
}
