using Strideform.Engine.Assets;

namespace Strideform.Engine.Maths;

/// <summary>A point of a <see cref="Curve"/>, with the slopes at which the curve arrives and leaves.</summary>
public readonly record struct CurveKey(float Time, float Value, float InSlope = 0, float OutSlope = 0);

/// <summary>A value over time, cubic between its keys and level beyond them. It never changes.</summary>
public sealed class Curve(params CurveKey[] keys) : Asset
{
    private readonly CurveKey[] _keys = [.. keys.OrderBy(key => key.Time)];

    public IReadOnlyList<CurveKey> Keys => _keys;

    public static Curve Constant(float value) => new(new CurveKey(0, value));

    public static Curve Linear(float time0, float value0, float time1, float value1)
    {
        var slope = time0 == time1 ? 0 : (value1 - value0) / (time1 - time0);
        return new(new(time0, value0, slope, slope), new(time1, value1, slope, slope));
    }

    public static Curve EaseInOut(float time0, float value0, float time1, float value1) => new(new(time0, value0), new(time1, value1));

    /// <summary>A smooth curve through points given in order of time.</summary>
    public static Curve Through(params (float Time, float Value)[] points) => new([.. points.Select((point, i) =>
    {
        var (before, after) = (points[Math.Max(i - 1, 0)], points[Math.Min(i + 1, points.Length - 1)]);
        var slope = after.Time == before.Time ? 0 : (after.Value - before.Value) / (after.Time - before.Time);
        return new CurveKey(point.Time, point.Value, slope, slope);
    })]);

    /// <summary>0 for a curve without keys.</summary>
    public float Evaluate(float time)
    {
        if (_keys.Length == 0)
            return 0;
        var next = 0;
        while (next < _keys.Length && _keys[next].Time <= time)
            next++;
        if (next == 0 || next == _keys.Length)
            return _keys[next == 0 ? 0 : ^1].Value;

        var (a, b) = (_keys[next - 1], _keys[next]);
        var span = b.Time - a.Time;
        var t = (time - a.Time) / span;
        var u = 1 - t;
        return u * u * ((1 + 2 * t) * a.Value + t * span * a.OutSlope) + t * t * ((1 + 2 * u) * b.Value - u * span * b.InSlope);
    }
}
