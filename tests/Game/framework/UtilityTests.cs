/*
 * Covers the small shared tools of the game, from random bags, singletons, fades and one-shot
 * calls to text rules, polygon repair, image reading and stored values. The tests are independent
 * of each other and share only a fresh Stage, which supplies time, scene, log and storage. Popup
 * and Lone are minimal subclasses that make the two generic singleton bases usable here. Tests of
 * timed effects let the stage run and look at values midway and at the end, while those of stored
 * values relaunch it and read back what remained.
 */
using System.Numerics;
using Brisklane.Framework;
using Brisklane.Internal;
using Brisklane.Internal.Localization;
using Corvel.Core.Utilities;
using Strideform.Engine.Canvas;
using Strideform.Engine.Graphics;
using Strideform.Engine.Storage;
using TamboroPackages.Tech;
using Plane = Brisklane.Framework.Geometry;

namespace Strideform.Tests.Game.Framework;

public sealed class UtilityTests : IDisposable
{
    private readonly Stage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void A_bag_gives_each_of_its_values_once_a_round_in_the_same_order()
    {
        // 202 draws are two full rounds of the 101 values from 0 to 100.
        var draws = Enumerable.Range(0, 202).Select(_ => BkRandom.GetRandom100("bag")).ToArray();

        Assert.Equal(Enumerable.Range(0, 101), draws[..101].Order());
        // Guards against a bag that merely counts upwards, which would pass the other two checks.
        Assert.NotEqual(Enumerable.Range(0, 101), draws[..101]);
        Assert.Equal(draws[..101], draws[101..]);
    }

    [Fact]
    public void A_view_fades_in_and_takes_touches_only_at_the_end()
    {
        var group = new CanvasGroup();
        _stage.Spawn(group, new Popup { m_Group = group });
        Assert.Equal(0, group.Alpha);

        Popup.Required.Show();
        _stage.Seconds(0.15f);
        // Half the alpha after 0.15 seconds means the fade takes 0.3, so the 0.2 seconds added
        // below carry it past its end.
        Assert.Equal(0.5f, group.Alpha, 0.01f);
        Assert.False(group.CatchesTouches);
        _stage.Seconds(0.2f);
        Assert.True(group is { Alpha: 1, IsInteractable: true, CatchesTouches: true });
    }

    [Fact]
    public void A_second_kit_singleton_takes_its_object_with_it_and_a_destroyed_one_is_replaced()
    {
        var (first, second) = (_stage.Add(new Lone()), _stage.Add(new Lone()));
        // The duplicate is removed together with the object that holds it, and a frame is run
        // before that is checked.
        _stage.Frames();
        Assert.True(second.Owner.IsDestroyed);
        Assert.Same(first, Lone.Instance);

        first.Owner.DestroyNow();
        // This accessor does not search the scene, so the new component must have registered
        // itself in place of the destroyed one.
        Assert.Same(_stage.Add(new Lone()), Lone.InstanceWithoutSceneSearch);
    }

    [Fact]
    public void A_scene_singleton_is_looked_up_while_none_is_cached_and_warns_of_a_second()
    {
        Assert.Null(Popup.Instance);
        var (first, second) = (new Popup { m_Group = new() }, new Popup { m_Group = new() });
        _stage.Spawn(first.m_Group, first);
        _stage.Spawn(second.m_Group, second);

        Assert.Same(first, Popup.Instance);
        // The second read comes from the cache. A new search would find both popups again and log
        // a second warning, which the count at the end would reveal.
        Assert.Same(first, Popup.Instance);
        first.Owner.DestroyNow();
        // Destroying the cached popup forces a new search, which now finds a single one and
        // therefore gives no warning.
        Assert.Same(second, Popup.Instance);
        Assert.Equal(1, _stage.Logged.Count(line => line.StartsWith("There is more than one manager of this type")));
    }

    [Fact]
    public void A_one_shot_runs_once_with_its_arguments_even_when_it_calls_itself_until_it_is_reset()
    {
        List<string> calls = [];
        // Declared before it is assigned because the callback refers to the variable itself.
        ExecuteOnce2Args<string, int>? once = null;
        once = new((text, number) =>
        {
            calls.Add($"{text}{number}");
            // The call must already count as used while its callback runs, or this line would
            // recurse without end. It is also tried after the reset, and "again0" is missing there
            // too.
            once!.Execute("again", 0);
        });

        once.Execute("a", 1);
        once.Execute("b", 2);
        once.Reset();
        once.Execute("c", 3);

        Assert.Equal(["a1", "c3"], calls);
    }

    /// <summary>
    /// Both modifying rules lower the remaining letters as well, so SCORE does not keep its
    /// capitals.
    /// </summary>
    [Theory]
    [InlineData(TermModification.DontModify, "best SCORE")]
    [InlineData(TermModification.ToUpperFirst, "Best score")]
    [InlineData(TermModification.ToTitle, "Best Score")]
    public void A_label_takes_its_letter_case(TermModification rule, string expected)
    {
        var label = new Text { Content = "best SCORE" };
        _stage.Add(new BkLocalize { text = label, termModification = rule });
        _stage.Frames();

        Assert.Equal(expected, label.Content);
    }

    /// <summary>
    /// A leading digit gets an underscore in front, and spaces are dropped with the next letter
    /// raised, so "2 big-coins" gives _2Big_coins. Other signs such as the hyphen turn into
    /// underscores, and an empty name still yields a valid identifier.
    /// </summary>
    [Theory]
    [InlineData("SOUND_COIN", "SOUND_COIN")]
    [InlineData("2 big-coins", "_2Big_coins")]
    [InlineData("one  note!", "oneNote_")]
    [InlineData("", "_")]
    public void A_sound_name_becomes_the_name_of_its_constant(string name, string expected) =>
        Assert.Equal(expected, Brisklane.Internal.Sound.SoundManagerDicoSoundSO.ConvertToValidIdentifier(name));

    [Fact]
    public void A_bow_tie_is_made_simple_by_keeping_its_larger_half()
    {
        // The two long edges cross at (2, 0). To the right lies a triangle 4 high and 4 wide with
        // area 8, to the left one 2 high and 2 wide with area 2.
        Vector2[] bowTie = [new(0, -1), new(6, 2), new(6, -2), new(0, 1)];

        var simple = Plane.MakeSimple(bowTie);

        Assert.Equal(8, Plane.Area(simple), 1e-4f);
        Assert.True(Plane.IsConvex(simple) && !Plane.IsConvex(bowTie));
        // The point (5, 0) lies in the kept triangle and (1, 0) in the dropped one.
        Assert.True(Plane.IsInPolygon(new(5, 0), simple) && !Plane.IsInPolygon(new(1, 0), simple));
    }

    [Fact]
    public void A_preview_is_read_back_and_cropped_within_the_screen()
    {
        var preview = new UILevelDataSO
        {
            byteString = "iVBORw0KGgoAAAANSUhEUgAAAAUAAAAFCAIAAAACDbGyAAAANElEQVR42mNgOMGucYI94AR7xQn2BSfYGRmm"
                         + "sWswMMARE8M5BmTEzMDAIvKcAY5YQMJIAADf6A+nIMoHAQAAAABJRU5ErkJggg==",
        };
        preview.LoadImage();
        var picture = (PixelTexture)preview.texture!;

        // Red is 40 x and green is 50 y, from the bottom; each of the five rows has another filter.
        Assert.Equal(
            Enumerable.Range(0, 25).SelectMany(i => new[] { 40 * (i % 5), 50 * (i / 5), 7, 255 }),
            picture.Pixels.Select(b => (int)b));
        // The picture is 5 pixels wide, so a crop of size 2 asked for at x 9 is moved back to x 3.
        // Its first pixel is therefore red 40 * 3 = 120, with green 0 from the bottom row.
        Assert.Equal([120, 0, 7, 255], UILevelDataSO.Crop(picture, 9, 0, size: 2).Pixels[..4]);
    }

    /// <summary>
    /// Both limits include their own level: with 3 and 6, levels 1 and 3 allow one enemy, 4 and 6
    /// allow two, and 7 gets 1000. Limits of -1 lie below every level asked for, so neither
    /// applies.
    /// </summary>
    [Theory]
    [InlineData(-1, -1, new[] { 1000, 1000, 1000, 1000, 1000 })]
    [InlineData(3, 6, new[] { 1, 1, 2, 2, 1000 })]
    public void The_balancing_table_allows_one_enemy_then_two_then_any_number(int one, int two, int[] answers)
    {
        // The table reads the level from the global CurrentLevel, which has to be initialised
        // before the first question and set anew before each one.
        new CurrentLevel { m_currentLevel = new() { Name = "Level" } }.INIT();
        var table = new BalancingSetupSO { maxOneEnnemyBeforeLevel = one, maxTwoEnnemiesBeforeLevel = two };
        Assert.Equal(answers, new[] { 1, 3, 4, 6, 7 }.Select(level =>
        {
            CurrentLevel.Required.currentLevel = level;
            return table.GetMaxNumberOfEnnemiesInThisPathPartForThislevel();
        }));
    }

    private sealed class Popup : View<Popup>;

    private sealed class Lone : MonoSingleton<Lone>;

    [Fact]
    public void The_small_helpers_keep_their_formulas_and_limits()
    {
        // The index wraps around the list: 7 modulo 3 is 1.
        Assert.Equal('b', SUtil.Get(['a', 'b', 'c'], 7));
        Assert.Equal(150, SUtil.Remap(5, 0, 10, 100, 200));
        // A source range of no width divides by zero, and the infinity is passed on instead of
        // raising an error.
        Assert.True(float.IsInfinity(SUtil.Remap(6, 5, 5, 0, 1)));
        Assert.Equal(9, Arithmetic.Remap(0.9f, 0, 1, 0, 10, step: 1.5f));

        var layer = new SingleLayer();
        layer.Set(0);
        // 32 is outside the 32 layers numbered from 0, so the earlier value stays; 31 is the
        // highest one accepted.
        layer.Set(32);
        Assert.Equal(0, layer.LayerIndex);
        layer.Set(31);
        Assert.Equal(31, layer.LayerIndex);

        Assert.Equal("{1.5, 2}", DebugUtils.ToString(new object[] { 1.5, 2 }));
        Assert.Equal("{a:1}", DebugUtils.ToString(new Dictionary<string, int> { ["a"] = 1 }));
        // The cast picks the overload for arrays, which a bare null would leave open.
        Assert.Equal("null", DebugUtils.ToString((Array?)null));
        // Adding to the largest span stays at the maximum, where plain addition would throw an
        // overflow error.
        Assert.Equal(TimeSpan.MaxValue, TimeSpan.MaxValue.SaturatingAdd(TimeSpan.FromDays(1)));

        BkLocalizationManager.CheckIfEnglishOrChineseOrJapanese();
        Assert.Equal(("english", "en", true, false), (BkLocalizationManager.CurrentLanguage,
            BkLocalizationManager.CurrentLanguageCode, BkLocalizationManager.isEnglishLangage, BkLocalizationManager.isChinese));
        Assert.Equal(["", "SKIP"], new[] { "", "SKIP" }.Select(BkLocalizationManager.Translate));
    }

    [Fact]
    public void Stored_helpers_reach_the_disk_at_once_and_the_open_time_keeps_its_binary_form()
    {
        SUtil.cumulatedScore = 12;
        SUtil.cumulatedScore_previous = 7;
        // The kind is given because the binary form encodes it along with the ticks.
        var open = new DateTime(2027, 1, 31, 10, 0, 0, DateTimeKind.Local);
        open.SaveOpenTime();
        Assert.Equal(open.ToBinary().ToString(System.Globalization.CultureInfo.InvariantCulture), Preferences.GetString("LAST_OPEN_TIME"));
        // A crash skips the orderly shutdown, so the values read below can only have been written
        // when they were set.
        _stage.Relaunch(crash: true);

        Assert.Equal((12, 7), (SUtil.cumulatedScore, SUtil.cumulatedScore_previous));
        Preferences.SetString("LAST_OPEN_TIME", "not a date");
        Assert.Null(DateTimeExtension.GetOpenTime());
    }

    [Fact]
    public void A_group_faded_in_to_half_ends_fully_shown_and_nothing_acts_outside_play()
    {
        var group = new CanvasGroup();
        var owner = _stage.Spawn(group);
        var called = 0;
        group.EnableCGWithAnim(0.2f, () => called++, alpha: 0.5f);
        _stage.Seconds(0.1f);
        // Halfway to the requested 0.5 is about 0.25. The upper bound of 0.4 tells this from a
        // fade that heads straight for 1.
        Assert.InRange(group.Alpha, 0.1f, 0.4f);
        _stage.Seconds(0.2f);
        // The requested alpha shapes only the fade; once it ends the group is set to full alpha
        // and takes touches.
        Assert.True(group is { Alpha: 1, IsInteractable: true, CatchesTouches: true });
        Assert.Equal(1, called);

        group.DisableCGWithAnim(0.1f);
        _stage.Seconds(0.2f);
        Assert.Equal((0f, false), (group.Alpha, owner.IsActive));
    }
}
