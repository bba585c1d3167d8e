namespace Strideform.Content.Screens.Kit;

// Idle motions follow the unscaled clock, not a tween, so that they outlive the reload that kills every tween.

/// <summary>Turns its object for ever.</summary>
public sealed class Spin : Component
{
    public float DegreesPerSecond { get; init; } = -12;

    protected override void OnFrame() => Transform.LocalRotation = Quaternion.Euler(0, 0, Time.RealNow * DegreesPerSecond % 360);
}

/// <summary>Swells and shrinks its object for ever.</summary>
public sealed class Pulse : Component
{
    public float Amount { get; init; } = 0.06f;

    public float Seconds { get; init; } = 1.2f;

    /// <summary>A fraction of the period, to keep neighbours out of step.</summary>
    public float Phase { get; init; }

    protected override void OnFrame() => Transform.LocalScale = new(1 + Amount * MathF.Sin((Time.RealNow / Seconds + Phase) * MathF.Tau));
}

/// <summary>Pops its object up whenever it is activated.</summary>
public sealed class PopIn : Component
{
    private const float Seconds = 0.3f;

    private float _enabledAt;

    protected override void OnEnable()
    {
        _enabledAt = Time.RealNow;
        OnFrame();
    }

    protected override void OnFrame()
    {
        if (Time.RealNow - _enabledAt is var age && age < Seconds + 2 * Time.UnscaledDelta)
            Transform.LocalScale = new(float.Lerp(0.7f, 1, Ease.OutBack.At(age / Seconds)));
    }
}

/// <summary>Jolts its object on request, however often that comes.</summary>
public sealed class Bump : Component
{
    private const float Seconds = 0.15f;

    private float _left;

    public void Play() => _left = Seconds;

    protected override void OnFrame()
    {
        if (_left > 0)
            Transform.LocalScale = new(1 + 0.2f * Math.Max(_left -= Time.UnscaledDelta, 0) / Seconds);
    }
}
