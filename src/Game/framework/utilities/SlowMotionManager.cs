using Strideform.Engine.Scenes;

namespace Brisklane.Framework;

/// <summary>The place for a game's slow motion. This game has none, so every request is ignored.</summary>
public sealed class SlowMotionManager : Component
{
    public static SlowMotionManager? Instance => Singleton<SlowMotionManager>.Instance;

    public void DOSlowMotion() { }

    public void DOPause() { }

    public void DOGameOver() { }

    public void DOSuccess() { }

    protected override void OnCreate() => Singleton<SlowMotionManager>.Instance = this;
}
