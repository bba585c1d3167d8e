using Strideform.Engine.Maths;

namespace Strideform.Engine.Tweens;

/// <summary>
/// How a tween's time, from 0 to 1, maps to its progress. Linear, then each family as in, out and in-out;
/// <see cref="Easing"/> relies on that order.
/// </summary>
public enum Ease
{
    /// <summary>Progress is time.</summary>
    Linear,

    /// <summary>Starts slowly: progress is 1 - cos(t π / 2).</summary>
    InSine,

    /// <summary>Ends slowly: <see cref="InSine"/> played backwards and upside down.</summary>
    OutSine,

    /// <summary><see cref="InSine"/> over the first half, then its out ease.</summary>
    InOutSine,

    /// <summary>Starts slowly: progress is t².</summary>
    InQuad,

    /// <summary>Ends slowly: <see cref="InQuad"/> played backwards and upside down.</summary>
    OutQuad,

    /// <summary><see cref="InQuad"/> over the first half, then its out ease.</summary>
    InOutQuad,

    /// <summary>Starts slowly: progress is t³.</summary>
    InCubic,

    /// <summary>Ends slowly: <see cref="InCubic"/> played backwards and upside down.</summary>
    OutCubic,

    /// <summary><see cref="InCubic"/> over the first half, then its out ease.</summary>
    InOutCubic,

    /// <summary>Starts slowly: progress is t⁴.</summary>
    InQuart,

    /// <summary>Ends slowly: <see cref="InQuart"/> played backwards and upside down.</summary>
    OutQuart,

    /// <summary><see cref="InQuart"/> over the first half, then its out ease.</summary>
    InOutQuart,

    /// <summary>Starts slowly: progress is t⁵.</summary>
    InQuint,

    /// <summary>Ends slowly: <see cref="InQuint"/> played backwards and upside down.</summary>
    OutQuint,

    /// <summary><see cref="InQuint"/> over the first half, then its out ease.</summary>
    InOutQuint,

    /// <summary>Starts slowly: progress is 2^(10 (t - 1)), which starts just above 0.</summary>
    InExpo,

    /// <summary>Ends slowly: <see cref="InExpo"/> played backwards and upside down.</summary>
    OutExpo,

    /// <summary><see cref="InExpo"/> over the first half, then its out ease.</summary>
    InOutExpo,

    /// <summary>Starts slowly: progress is 1 - √(1 - t²), a quarter circle.</summary>
    InCirc,

    /// <summary>Ends slowly: <see cref="InCirc"/> played backwards and upside down.</summary>
    OutCirc,

    /// <summary><see cref="InCirc"/> over the first half, then its out ease.</summary>
    InOutCirc,

    /// <summary>Starts slowly: progress is a swing that grows over 3⅓ turns, below 0 at times.</summary>
    InElastic,

    /// <summary>Ends slowly: <see cref="InElastic"/> played backwards and upside down.</summary>
    OutElastic,

    /// <summary><see cref="InElastic"/> over the first half, then its out ease.</summary>
    InOutElastic,

    /// <summary>Starts slowly: progress is t² ((s + 1) t - s) for the overshoot s: it dips below 0 first.</summary>
    InBack,

    /// <summary>Ends slowly: <see cref="InBack"/> played backwards and upside down.</summary>
    OutBack,

    /// <summary><see cref="InBack"/> over the first half, then its out ease.</summary>
    InOutBack,

    /// <summary>Starts slowly: progress is four bounces that grow to 1, each four times as high as the last.</summary>
    InBounce,

    /// <summary>Ends slowly: <see cref="InBounce"/> played backwards and upside down.</summary>
    OutBounce,

    /// <summary><see cref="InBounce"/> over the first half, then its out ease.</summary>
    InOutBounce,
}

/// <summary>The curves behind <see cref="Ease"/>.</summary>
public static class Easing
{
    /// <summary>How far the back eases pull back before they go, about a tenth of the way.</summary>
    public const float DefaultOvershoot = 1.70158f;

    /// <summary>Exactly 0 at 0 and 1 at 1. Only the back eases use <paramref name="overshoot"/>.</summary>
    public static float At(this Ease ease, float t, float overshoot = DefaultOvershoot)
    {
        t = Scalar.Clamp01(t);
        if (ease == Ease.Linear || t is 0 or 1)
            return t;

        var variant = (int)(ease - 1) % 3;
        var family = ease - variant;
        return variant switch
        {
            0 => In(family, t, overshoot),
            1 => 1 - In(family, 1 - t, overshoot),
            _ => t < 0.5f ? In(family, 2 * t, overshoot * 1.525f) / 2 : 1 - In(family, 2 - 2 * t, overshoot * 1.525f) / 2,
        };
    }

    private static float In(Ease family, float t, float overshoot) => family switch
    {
        Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
        Ease.InQuad => t * t,
        Ease.InCubic => t * t * t,
        Ease.InQuart => t * t * t * t,
        Ease.InQuint => t * t * t * t * t,
        Ease.InExpo => MathF.Pow(2, 10 * (t - 1)),
        Ease.InCirc => 1 - MathF.Sqrt(1 - t * t),
        Ease.InElastic => MathF.Pow(2, 10 * (t - 1)) * MathF.Cos((t - 1) * MathF.Tau / 0.3f),
        Ease.InBack => t * t * ((overshoot + 1) * t - overshoot),
        _ => 1 - Bounce(1 - t),
    };

    // Four arcs of one parabola, each a quarter as high as the one before.
    private static float Bounce(float t)
    {
        var x = t * 2.75f;
        var (apex, height) = x < 1 ? (0, 1) : x < 2 ? (1.5f, 1 / 4f) : x < 2.5f ? (2.25f, 1 / 16f) : (2.625f, 1 / 64f);
        return (x - apex) * (x - apex) + 1 - height;
    }
}
