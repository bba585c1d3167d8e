/*
 * Checks which level comes at each number and which palette goes with it. One test builds a
 * LevelManager from strings, one character per level, and compares the names it returns with a
 * string that spells out the whole run. The other steps a ColorManager through the levels and
 * reads the colour back from one material.
 */
using Brisklane.Framework;
using Strideform.Engine.Assets;
using Strideform.Engine.Graphics;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;

namespace Strideform.Tests.Game.Framework;

public sealed class LevelSequenceTests : IDisposable
{
    private readonly Stage _stage = new();

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// With frequency 5, bonuses take levels 5, 10 and 15 and use up no regular level: a is level 4
    /// and b is level 6. At frequency 1 even level 1 is a bonus, ahead of the tutorial. Without
    /// regular levels the last tutorial repeats.
    /// </summary>
    [Theory]
    [InlineData("xyz", "abcde", "12", 5, true, "xyza1bcde2abcd1")]
    [InlineData("xy", "abc", "", 2, true, "xyabca")]
    [InlineData("xy", "ab", "12", 3, false, "ab1ab2a")]
    [InlineData("x", "a", "12", 1, true, "1212")]
    [InlineData("x", "ab", "1", 0, true, "xabab")]
    [InlineData("xy", "", "", 5, true, "xyyy")]
    public void Tutorials_play_once_regular_levels_cycle_and_bonus_levels_come_between(
        string tutorials, string regular, string bonus, int frequency, bool hasTutorials, string expected)
    {
        var sequence = Sequence(tutorials, regular, bonus, frequency, hasTutorials);
        foreach (var name in tutorials + regular + bonus)
            AssetStore.AddTemplate($"{name}", () => new SceneObject($"{name}", new LevelInterface()));

        // The query is lazy, so GetLevel runs inside Concat, in rising order from level 1.
        var played = Enumerable.Range(1, expected.Length).Select(level => sequence.GetLevel(level)!.Name);
        Assert.Equal(expected, string.Concat(played));
    }

    /// <summary>
    /// Frequency 3 gives palette (level - 1) / 3 modulo 3, so level 4 takes 1 and level 10 is back
    /// at 0. -1 changes at each level, while 0 and -2 stay on the first palette.
    /// </summary>
    [Theory]
    [InlineData(3, "0001112220")]
    [InlineData(-1, "01201")]
    [InlineData(0, "00000")]
    [InlineData(-2, "00000")]
    public void The_palette_changes_with_the_stored_frequency(int frequency, string expected)
    {
        var material = new Material();
        // The key that no palette knows and the null material must not keep the real material from
        // being coloured.
        var colors = new ColorManager
        {
            changeColorFrequency = new(frequency),
            levelColors = [Palette(0), Palette(1), Palette(2)],
            dicoKeyMat = { ["missing"] = [new(material)], ["a"] = [new(null), new(material)] },
        };

        for (var level = 1; level <= expected.Length; level++)
        {
            colors.SetColors(level);
            Assert.Equal(expected[level - 1] - '0', material.Color.R);
            Assert.Equal(material.Color, colors.GetColor(level, "a"));
        }
    }

    /// <summary>
    /// Red carries the palette's index, so it compares directly with a digit of the expected
    /// string.
    /// </summary>
    private static LevelColors Palette(int red) => new(new Dictionary<string, Color> { ["a"] = new(red, 0, 0) });

    private static LevelManager Sequence(string tutorials, string regular, string bonus, int frequency, bool hasTutorials)
    {
        var sequence = new LevelManager
        {
            _levelLists =
                [new() { _tutoLevelsPath = Paths(tutorials), _levelsPath = Paths(regular), _bonusLevelsPath = Paths(bonus) }],
            TUTO_LEVEL = new() { value = hasTutorials },
            BONUS_LEVEL = new() { value = true },
            levelBonusFrequency = new() { value = frequency },
        };
        sequence.INIT_LEVEL_MANAGER(0);
        return sequence;

        static List<string> Paths(string names) => [.. names.Select(name => $"{name}")];
    }
}
