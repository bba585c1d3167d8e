using Strideform.Engine.Assets;

namespace Strideform.Engine.Maths;

/// <summary>A colour over 0..1, with separate keys, in order of time, for colour and for opacity. It never changes.</summary>
public sealed class Gradient((float Time, Color Color)[] colorKeys, (float Time, float Alpha)[] alphaKeys) : Asset
{
    /// <summary>Colours, opacity included, spread evenly.</summary>
    public Gradient(params Color[] colors) : this(
        [.. colors.Select((color, i) => (i / Math.Max(1f, colors.Length - 1), color))],
        [.. colors.Select((color, i) => (i / Math.Max(1f, colors.Length - 1), color.A))])
    {
    }

    public IReadOnlyList<(float Time, Color Color)> ColorKeys => colorKeys;

    public IReadOnlyList<(float Time, float Alpha)> AlphaKeys => alphaKeys;

    public Color Evaluate(float time) =>
        Sample(colorKeys, time, Color.White, Color.Mix).WithAlpha(Sample(alphaKeys, time, 1, Scalar.Mix));

    private static T Sample<T>((float Time, T Value)[] keys, float time, T whenEmpty, Func<T, T, float, T> mix)
    {
        if (keys.Length == 0)
            return whenEmpty;
        var next = 0;
        while (next < keys.Length - 1 && keys[next].Time < time)
            next++;
        var (before, after) = (keys[Math.Max(next - 1, 0)], keys[next]);
        return mix(before.Value, after.Value, Scalar.Unmix(before.Time, after.Time, time));
    }
}
