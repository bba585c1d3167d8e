using Strideform.Engine.Hosting;

namespace Strideform.Engine.Services;

public enum HapticKind { Selection, Success, Warning, Failure, LightImpact, MediumImpact, HeavyImpact }

public interface IHaptics
{
    bool CanVibrate { get; }

    void Play(HapticKind kind);
}

/// <summary>A desktop cannot vibrate; each pulse is a line in the log.</summary>
public sealed class LoggedHaptics : IHaptics
{
    // Pulses come while walking, when a frame must not allocate.
    private static readonly string[] Lines = [.. Enum.GetNames<HapticKind>().Select(kind => $"Haptics: {kind}")];

    public bool CanVibrate => false;

    public void Play(HapticKind kind) => Log.Info(Lines[(int)kind]);
}
