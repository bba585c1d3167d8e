using Brisklane.Framework;
using Strideform.Engine.Graphics;
using Strideform.Engine.Timing;

namespace Brisklane.Gameplay;

/// <summary>
/// Runs its particles on the real clock as well, so that a burst shown over a paused game still moves while the time
/// scale is 0.
/// </summary>
public sealed class SimulateDeltaTime : BkBehaviour
{
    public ParticleSystem? ps;
    public float lastTime;

    protected override void OnCreate() => ps = Get<ParticleSystem>();

    protected override void OnEnable() => lastTime = Time.RealNow;

    protected override void OnFrame()
    {
        var now = Time.RealNow;
        ps?.Simulate(now - lastTime);
        lastTime = now;
    }
}
