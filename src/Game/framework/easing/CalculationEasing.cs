using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;
using Strideform.Engine.Tweens;
using Curves = Strideform.Engine.Tweens.Ease;

namespace TamboroPackages.Tech;

/// <summary>Easing curves as plain functions, for animations that are evaluated by hand.</summary>
public static class CalculationEasing
{
    /// <summary>
    /// Runs from <paramref name="start"/> to <paramref name="end"/> as <paramref name="value"/> goes from 0 to 1.
    /// </summary>
    public delegate float Function(float start, float end, float value);

    /// <summary>Authored data names these by number, so their order is fixed.</summary>
    public enum Ease
    {
        EaseInQuad, EaseOutQuad, EaseInOutQuad,
        EaseInCubic, EaseOutCubic, EaseInOutCubic,
        EaseInQuart, EaseOutQuart, EaseInOutQuart,
        EaseInQuint, EaseOutQuint, EaseInOutQuint,
        EaseInSine, EaseOutSine, EaseInOutSine,
        EaseInExpo, EaseOutExpo, EaseInOutExpo,
        EaseInCirc, EaseOutCirc, EaseInOutCirc,
        Linear, Spring,
        EaseInBounce, EaseOutBounce, EaseInOutBounce,
        EaseInBack, EaseOutBack, EaseInOutBack,
        EaseInElastic, EaseOutElastic, EaseInOutElastic,
    }

    // Both tables are made once, so that asking for a function every frame allocates nothing.
    private static readonly Function[] Functions = Tabulate(shape => (start, end, value) => start + (end - start) * shape(value));
    private static readonly Function[] Derivatives =
        Tabulate(shape => (start, end, value) => (end - start) * Slope(shape, value));

    /// <summary>None for a value outside the enumeration.</summary>
    public static Function? GetEasingFunction(Ease ease) => Functions.ElementAtOrDefault((int)ease);

    /// <inheritdoc cref="GetEasingFunction"/>
    public static Function? GetEasingFunctionDerivative(Ease ease) => Derivatives.ElementAtOrDefault((int)ease);

    private static Function[] Tabulate(Func<Func<float, float>, Function> make) =>
        [.. Enum.GetValues<Ease>().Select(ShapeOf).Select(make)];

    private static Func<float, float> ShapeOf(Ease ease)
    {
        if (ease == Ease.Spring)
            return Spring;
        var curve = Enum.Parse<Curves>(ease.ToString().Replace("Ease", ""));
        return value => curve.At(value);
    }

    private static float Spring(float value)
    {
        var v = Scalar.Clamp01(value);
        return (MathF.Sin(v * MathF.PI * (0.2f + 2.5f * v * v * v)) * MathF.Pow(1 - v, 2.2f) + v) * (1 + 1.2f * (1 - v));
    }

    // Measured just inside the ends, where the exponential curves step onto exactly 0 and 1.
    private static float Slope(Func<float, float> shape, float value)
    {
        const float Reach = 5e-4f;
        const float Margin = 1e-6f;
        value = Scalar.Clamp01(value);
        var (before, after) = (Math.Max(value - Reach, Margin), Math.Min(value + Reach, 1 - Margin));
        return (shape(after) - shape(before)) / (after - before);
    }
}
