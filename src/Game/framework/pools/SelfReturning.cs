using Strideform.Engine.Timing;

namespace Brisklane.Framework;

/// <summary>A pooled effect that goes back to its pool once it is over. It looks every few frames.</summary>
/// <param name="firstCheck">Frames before the first look, which give the effect time to begin.</param>
public abstract class SelfReturning(int firstCheck) : PooledBehaviour
{
    private const int FramesBetweenChecks = 4;

    // Counted in a hook and not in a routine, so that a take allocates nothing.
    private int _nextCheck;

    protected abstract bool IsOver { get; }

    protected override void OnEnable() => _nextCheck = Time.FrameCount + firstCheck;

    protected override void OnFrame()
    {
        if (Time.FrameCount < _nextCheck)
            return;
        _nextCheck = Time.FrameCount + FramesBetweenChecks;
        if (IsOver)
            ReturnToPool();
    }
}

public sealed class AutodestructWhenNoChildren : BkParticleSystem;
