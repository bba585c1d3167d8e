using Strideform.Engine.Hosting;
using Strideform.Engine.Scenes;
using Strideform.Engine.Storage;

namespace Brisklane.Framework;

/// <summary>Small helpers that the whole game shares.</summary>
public static partial class SUtil
{
    public static bool isPlaying => App.IsPlaying;

    /// <summary>The ranking that the ranking widget showed last.</summary>
    public static int currentRanking { get => App.Get<Statics>().Ranking; set => App.Get<Statics>().Ranking = value; }

    public static bool enableAspectRatioUtility
    {
        get => App.Get<Statics>().HasAspectRatioUtility;
        set => App.Get<Statics>().HasAspectRatioUtility = value;
    }

    /// <summary>Each write is saved to disk at once.</summary>
    public static int cumulatedScore { get => Preferences.GetInt("cumulatedScore"); set => Store("cumulatedScore", value); }

    /// <inheritdoc cref="cumulatedScore"/>
    public static int cumulatedScore_previous
    {
        get => Preferences.GetInt("cumulatedScore_previous");
        set => Store("cumulatedScore_previous", value);
    }

    /// <summary>The element at <paramref name="n"/>, going round and round a list that is not empty.</summary>
    public static T Get<T>(this IReadOnlyList<T> list, int n) => list[n % list.Count];

    /// <summary>Unclamped.</summary>
    public static float Remap(this float v, float from1, float to1, float from2, float to2) =>
        (v - from1) / (to1 - from1) * (to2 - from2) + from2;

    public static void DestroyIfInPlayMode(Entity? entity)
    {
        if (isPlaying)
            entity?.Destroy();
    }

    private static void Store(string key, int value)
    {
        Preferences.SetInt(key, value);
        Preferences.Save();
    }

    private sealed class Statics
    {
        public int Ranking = 1;
        public bool HasAspectRatioUtility;
    }
}
