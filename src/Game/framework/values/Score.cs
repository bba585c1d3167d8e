using TamboroPackages.Tech;

namespace Brisklane.Framework;

/// <summary>The score of the running level; it is never saved.</summary>
public sealed class Score : SOSingleton<Score>
{
    private int m_score;

    public static int score { get => Required.m_score; set => Required.m_score = value; }

    public static int value { get => score; set => score = value; }

    public static int Get() => score;

    /// <summary>Editor action.</summary>
    public void Reset() => BinaryPrefs.SetInt("BinaryPrefs_Score", 0);
}

/// <summary>The best score of any level, kept in the save store.</summary>
public sealed class BestScore : SOSingleton<BestScore>
{
    private const string SaveKey = "BinaryPrefs_BestScore";

    public static int bestScore { get => BinaryPrefs.GetInt(SaveKey); set => BinaryPrefs.SetInt(SaveKey, value); }

    public static int value { get => bestScore; set => bestScore = value; }

    public static int Get() => bestScore;

    /// <summary>Editor action.</summary>
    public void Reset() => bestScore = 0;
}
