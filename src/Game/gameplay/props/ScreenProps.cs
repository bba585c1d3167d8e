namespace Brisklane.Gameplay;

/// <summary>Puts its object where the pointer is, in the pointer's own pixels, with the system's pointer hidden meanwhile.</summary>
public sealed class FollowMouse : BkBehaviour
{
    protected override void OnEnable() => Cursor.IsVisible = false;

    protected override void OnDisable() => Cursor.IsVisible = true;

    protected override void OnFrame() => Transform.Position = new(Touch.Position, 0);
}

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
