namespace Brisklane.Framework;

/// <summary>The score of the running level; it is never saved.</summary>
public sealed class Score : SOSingleton<Score>
{
    private int m_score;

    public static int score { get => Required.m_score; set => Required.m_score = value; }

    public static int value { get => score; set => score = value; }

    public static int Get() => score;
}
