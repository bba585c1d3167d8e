using System.Numerics;
using Strideform.Engine.Hosting;

namespace Strideform.Engine.Timing;

/// <summary>The run's seeded randomness. The game never makes an unseeded <see cref="Random"/>.</summary>
public static class Chance
{
    public static Random Shared => App.Get<State>().Generator;

    /// <summary>From 0 up to 1.</summary>
    public static float Value => Shared.NextSingle();

    public static Vector2 InsideUnitCircle
    {
        get
        {
            var (sin, cos) = MathF.SinCos(Value * MathF.Tau);
            return new Vector2(cos, sin) * MathF.Sqrt(Value);
        }
    }

    public static Vector3 OnUnitSphere
    {
        get
        {
            var y = Range(-1f, 1f);
            var (sin, cos) = MathF.SinCos(Value * MathF.Tau);
            var radius = MathF.Sqrt(1 - y * y);
            return new(cos * radius, y, sin * radius);
        }
    }

    public static Vector3 InsideUnitSphere => OnUnitSphere * MathF.Cbrt(Value);

    public static float Range(float from, float to) => from + (to - from) * Value;

    /// <summary>Never <paramref name="to"/> itself, unless the range is empty.</summary>
    public static int Range(int from, int to) => to >= from ? Shared.Next(from, to) : Shared.Next(to, from) + 1;

    /// <summary>A generator of its own, for work whose number of draws should not disturb the rest of the run.</summary>
    public static Random Fork() => new(Shared.Next());

    private sealed class State
    {
        public Random Generator = new(App.Options.Seed);
    }
}
