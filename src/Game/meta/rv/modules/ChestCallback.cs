using Brisklane.Internal;
using Strideform.Engine.Scenes;

namespace Brisklane.Meta;

/// <summary>On the chest's animated object: the animation's events, its end and its haptic beats.</summary>
public sealed class ChestCallback : Component
{
    public Action? completeCallback;

    public void AnimationComplete() => completeCallback?.Invoke();

    public void EntryHaptic() => HapticHelper.HeavyImpact();

    public void OpenHaptic() => HapticHelper.Failure();

    public void IdleHaptic() => HapticHelper.LightImpact();

    public void SkinGetHaptic() => HapticHelper.HeavyImpact();
}
