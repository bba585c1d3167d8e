using Strideform.Engine.Hosting;
using Strideform.Engine.Services;
using Strideform.Engine.Timing;

namespace Brisklane.Internal;

/// <summary>
/// All vibration goes through here. The light kinds are rate-limited, so that a row of coins is not one long
/// buzz.
/// </summary>
public static class HapticHelper
{
    private const float hapticCap = 0.02f;

    /// <summary>The player's switch.</summary>
    public static bool vibrationEnabled { get => App.Get<State>().IsEnabled; set => App.Get<State>().IsEnabled = value; }

    public static bool canHaptic => HasPassed(hapticCap);

    public static bool canHapticLONG => HasPassed(2 * hapticCap);

    public static void Selection() => Limited(HapticKind.Selection);

    public static void LightImpact() => Limited(HapticKind.LightImpact);

    public static void MediumImpact() => Limited(HapticKind.MediumImpact);

    public static void HeavyImpact() => Haptic(HapticKind.HeavyImpact);

    public static void Success() => Haptic(HapticKind.Success);

    public static void Warning() => Haptic(HapticKind.Warning);

    public static void Failure() => Haptic(HapticKind.Failure);

    /// <summary>Never rate-limited.</summary>
    public static void Haptic(HapticKind kind)
    {
        if (vibrationEnabled)
            Platform.Haptics.Play(kind);
    }

    // With a little slack, so that two frames of a hundredth make two hundredths.
    private static bool HasPassed(float seconds) => Time.RealNow - App.Get<State>().LastLimited >= seconds - 1e-4f;

    private static void Limited(HapticKind kind)
    {
        if (!vibrationEnabled || !canHaptic)
            return;
        App.Get<State>().LastLimited = Time.RealNow;
        Haptic(kind);
    }

    private sealed class State
    {
        public bool IsEnabled = true;
        public float LastLimited;
    }
}
