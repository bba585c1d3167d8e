using Strideform.Engine.Maths;

namespace Strideform.Engine.Tweens;

/// <summary>Linear, then each family as in, out and in-out; <see cref="Easing"/> relies on that order.</summary>
public enum Ease
{
    Linear,
    InSine, OutSine, InOutSine,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InQuart, OutQuart, InOutQuart,
    InQuint, OutQuint, InOutQuint,
    InExpo, OutExpo, InOutExpo,
    InCirc, OutCirc, InOutCirc,
    InElastic, OutElastic, InOutElastic,
    InBack, OutBack, InOutBack,
    InBounce, OutBounce, InOutBounce,
}

public static class Easing
{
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
