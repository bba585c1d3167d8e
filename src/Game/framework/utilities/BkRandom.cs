using System.Numerics;
using Strideform.Engine.Hosting;
using Strideform.Engine.Maths;
using Strideform.Engine.Timing;

namespace Brisklane.Framework;

/// <summary>
/// Random ranges and shuffles. Shuffles have a generator of their own, so that reseeding it disturbs nothing
/// else.
/// </summary>
public static class BkRandom
{
    public static Quaternion randomQuaternion => RandomQuaternion();

    private static Generators State => App.Get<Generators>();

    /// <summary>From 0 up to 1.</summary>
    public static float RandomValue() => State.Values.NextSingle();

    public static float RandomRange(float min, float max) => min + (max - min) * RandomValue();

    /// <summary>Never <paramref name="max"/> itself, unless the range is empty.</summary>
    public static int RandomRange(int min, int max) => State.Values.Next(min, max);

    /// <summary>Makes the shuffles repeat; ranges and values go on as they were.</summary>
    public static void ChangeSeed(int seed) => State.Shuffles = new(seed);

    public static void Shuffle<T>(this IList<T> list)
    {
        var generator = State.Shuffles;
        for (var i = list.Count; i >= 2; i--)
        {
            var k = generator.Next(i);
            (list[k], list[i - 1]) = (list[i - 1], list[k]);
        }
    }

    /// <summary>The next value of the bag of that name.</summary>
    public static int GetRandom100(string name)
    {
        if (!State.Bags.TryGetValue(name, out var bag))
            State.Bags[name] = bag = new();
        return bag.GetInt();
    }

    public static Vector3 GetRandomVector3(float v) => GetRandomVector3(v, v, v);

    /// <summary>Each component between 0 and the one given.</summary>
    public static Vector3 GetRandomVector3(float x, float y, float z) =>
        new(x * Chance.Value, y * Chance.Value, z * Chance.Value);

    public static Vector3 RandomEulerAngles() => new(RandomAngle(), RandomAngle(), RandomAngle());

    public static Quaternion RandomQuaternion() => Quaternion.Euler(RandomEulerAngles());

    private static float RandomAngle() => GetRandom100("randomQuaternion") * 3.6f;

    private sealed class Generators
    {
        public readonly Random Values = Chance.Fork();
        public readonly Dictionary<string, Random100> Bags = [];
        public Random Shuffles = Chance.Fork();
    }
}

/// <summary>The integers 0 to 100 in one shuffled order, over and over: chance without streaks.</summary>
public sealed class Random100
{
    public const int length = 101;

    private readonly List<int> _values = [];
    private int _place;

    public Random100()
    {
        // One shuffle would be as fair, but a seed stands for the order that these give.
        for (var i = 0; i < length; i++)
        {
            _values.Add(i);
            _values.Shuffle();
        }
        _values.Shuffle();
    }

    public int GetInt() => _values[_place = (_place + 1) % length];

    public float GetFloat() => GetInt();
}

public static class ExtensionMethodsList
{
    /// <summary>None for an empty list.</summary>
    public static T? GetRandomValue<T>(this IReadOnlyList<T> list) =>
        list.Count == 0 ? default : list[Chance.Range(0, list.Count)];
}
