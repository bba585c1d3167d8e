namespace Strideform.Workbench.Scripts;

/// <summary>Where each level comes in the sequence of level numbers.</summary>
public static class LevelNumbers
{
    /// <summary>As the level sequence is authored: a bonus level at every fifth number.</summary>
    private const int BonusEvery = 5;

    /// <summary>
    /// The level numbers at which every level is first played: the tutorials, then the regular ones, with a bonus level at
    /// every fifth number until each bonus level has come once.
    /// </summary>
    public static int[] FirstPlays()
    {
        var set = Content.Levels.WalkingLevels.Set();
        var (tutorials, regular, bonus) = (set.Tutorials.Count, set.Regular.Count, set.Bonus.Count);
        List<int> numbers = [.. Enumerable.Range(1, tutorials)];
        var (regularSeen, bonusSeen) = (0, 0);
        for (var number = tutorials + 1; regularSeen < regular || bonusSeen < bonus; number++)
        {
            var isBonus = number % BonusEvery == 0;
            if (isBonus ? bonusSeen++ < bonus : regularSeen++ < regular)
                numbers.Add(number);
        }
        return [.. numbers];
    }
}
