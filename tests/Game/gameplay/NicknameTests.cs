/*
 * Checks the shipped nickname tables and the order in which the pickers hand names out. The table
 * test reads the lists directly, while the others open a Stage for fresh state. Where
 * GetRandomName is used, Settings.Nicknames is read first for its effect, since that read prepares
 * the list the names are drawn from.
 */
using Brisklane.Framework;
using Brisklane.Internal;
using Strideform.Content.Catalogue;
using Strideform.Engine.Storage;

namespace Strideform.Tests.Game.Gameplay;

public sealed class NicknameTests
{
    [Fact]
    public void The_shipped_tables_have_their_sizes_and_forms()
    {
        (IReadOnlyList<string> Table, int Count, int Distinct, int Shortest, int Longest)[] tables =
        [
            (Nickname.customs1Japanese, 50, 50, 1, 6),
            (Nickname.customs1Chinese, 101, 32, 1, 2),
            (Nickname.customsKOREAN, 127, 127, 1, 4),
            (Nickname.customs1, 138, 136, 3, 17),
            (Nickname.names, 2999, 2714, 2, 11),
        ];
        // A table may repeat itself, which is why count and distinct count are checked apart:
        // names holds 2999 entries but 2714 different ones.
        foreach (var (table, count, distinct, shortest, longest) in tables)
        {
            Assert.Equal((count, distinct), (table.Count, table.Distinct().Count()));
            Assert.All(table, name => Assert.InRange(name.Length, shortest, longest));
        }
        // These bounds are the Unicode block of precomposed Hangul syllables, so a loose jamo or a
        // Latin letter fails.
        Assert.All(Nickname.customsKOREAN.SelectMany(name => name), syllable => Assert.InRange(syllable, '\uAC00', '\uD7A3'));
        Assert.All(Nickname.names.Concat(Nickname.customs1), name => Assert.Matches("^[A-Za-z]+$", name));
        Assert.All(Nickname.names, name => Assert.True(char.IsUpper(name[0])));
    }

    [Fact]
    public void A_fresh_install_hands_out_the_studios_names_twice_then_the_given_names_and_comes_round_again()
    {
        using var stage = new Stage();
        _ = Settings.Nicknames;
        // 3275 is one full round: 138 studio names twice, which makes 276, and then the 2999 given
        // names.
        var first = Enumerable.Range(0, 3275).Select(_ => Nickname.GetRandomName()).ToArray();

        // Sorting both sides compares the contents of each stretch, repeats included, whatever
        // order they were dealt in. The inequality below shows that the two studio passes are
        // ordered differently.
        Assert.Equal(Nickname.customs1.Order(), first[..138].Order());
        Assert.Equal(Nickname.customs1.Order(), first[138..276].Order());
        Assert.NotEqual(first[..138], first[138..276]);
        Assert.Equal(Nickname.names.Order(), first[276..].Order());
        Assert.Equal(first, Enumerable.Range(0, 3275).Select(_ => Nickname.GetRandomName()));
    }

    [Fact]
    public void A_later_launch_fills_the_list_that_was_only_in_memory()
    {
        using var stage = new Stage();
        _ = Settings.Nicknames;
        stage.Relaunch();
        _ = Settings.Nicknames;

        // The fallback is true, so a flag that was never saved would fail here as well.
        Assert.False(Preferences.GetBool("NicknameManager_FirsTime", true));
        Assert.Contains(Nickname.GetRandomName(), Nickname.customs1);
    }

    [Fact]
    public void The_language_pickers_share_one_counter()
    {
        using var stage = new Stage();

        // The indexes 0, 1 and 2 run on across three different tables, so the order of these calls
        // matters. Counters of their own would give 0 each time.
        Assert.Equal(Nickname.customs1Japanese[0], Nickname.GetRandomJapaneseName());
        Assert.Equal(Nickname.customsKOREAN[1], Nickname.GetRandomKoreanName());
        Assert.Equal(Nickname.customs1Chinese[2], Nickname.GetRandomChineseName());
    }
}
