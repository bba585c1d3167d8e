/*
 * Checks the tag that floats a flag and nickname over its target, the flag list behind it and the
 * pop-up animation of a flag. Each test builds its component by hand on a bare Stage, calls its
 * methods directly and reads the public fields back. xUnit makes a new instance of the class for
 * each case and disposes it afterwards, so no Stage is shared between cases.
 */
using System.Numerics;
using Brisklane.Ui;
using Strideform.Content.Catalogue;
using Strideform.Engine.Assets;
using Strideform.Engine.Canvas;
using Strideform.Engine.Scenes;
using Strideform.Engine.Tweens;

namespace Strideform.Tests.Game.Hud;

public sealed class NameTagTests : IDisposable
{
    private readonly Stage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void Ninety_tags_in_each_hundred_and_one_take_a_popular_country_and_show_its_flag_before_the_name()
    {
        // The value is thrown away: the read is wanted only for its effect on Settings before INIT
        // runs.
        _ = Settings.Nicknames;
        var flags = new FlagsSO { countries = ["zz"], stringList = ["flags/zz"] };
        var tag = Tag(flags);
        var target = _stage.Spawn().Transform;

        var countries = Enumerable.Range(0, 101).Select(_ => tag.INIT(target).country).ToList();

        // Of the 101 tags 90 take a popular country, which leaves 101 - 90 = 11 for the list's
        // single entry.
        Assert.Equal(11, countries.Count(country => country == "zz"));
        // No popular country has a flag here, so each of them shows a random one: the only one there is.
        Assert.Matches("^<sprite name=\"flags/zz\">[A-Za-z]+$", tag.nicknameText.Content);
        Assert.Contains("us", countries);
    }

    [Fact]
    public void A_tag_floats_over_its_target_and_hides_when_the_target_is_gone()
    {
        _ = Settings.Nicknames;
        var tag = Tag(Settings.CountryFlags);
        var target = _stage.Spawn().At(2, 1, 5).Transform;
        tag.INIT(target);

        tag.ONUpdate(true);
        // The tag keeps the target's x and z and sits 3.5 above it: 1 + 3.5 = 4.5.
        Assert.Equal(new Vector3(2, 4.5f, 5), tag.position);

        target.Owner.Destroy();
        _stage.Frames();
        tag.ONUpdate(true);
        Assert.False(tag.isSpawned || tag.Owner.IsActive);
    }

    /// <summary>
    /// A code is the two letters after "flag-". The code xx is skipped, and a prefix followed by
    /// nothing or by a single letter yields no entry.
    /// </summary>
    [Theory]
    [InlineData("flag-xx ignored, flag-de and flag-fr", "de fr")]
    [InlineData("", "")]
    [InlineData("flag-", "")]
    [InlineData("a flag-d", "")]
    public void The_flag_list_is_read_from_its_description(string description, string codes)
    {
        var flags = new FlagsSO { textFile = description };
        flags.ParseFlagList();
        Assert.Equal(codes.Split(' ', StringSplitOptions.RemoveEmptyEntries), flags.countries);
    }

    [Fact]
    public void Every_authored_flag_has_a_sprite()
    {
        var shipped = Settings.CountryFlags;
        Assert.Equal("flags/gb", shipped.GetFlagFromCountry("uk"));
        Assert.All(shipped.stringList, name => Assert.True(File.Exists(AssetStore.FilePath($"sprites/{name}.png")), name));
    }

    [Fact]
    public void A_flag_pops_up_once()
    {
        var shown = _stage.Spawn();
        var flag = _stage.Add(new Flag { rotationHidded = -90, rotationShowned = 10, transformToAnimate = shown.Transform });
        Assert.Equal(Vector3.Zero, shown.Transform.LocalScale);

        flag.SHOW();
        _stage.Seconds(0.6f);
        // Marks the scale by hand, so that a second pop-up would overwrite the 2 and be caught
        // below.
        shown.Transform.LocalScale = new(2);
        flag.SHOW();
        _stage.Seconds(0.6f);

        Assert.Equal(new Vector3(2), shown.Transform.LocalScale);
        Assert.Equal(10, shown.Transform.LocalEulerAngles.Z, 0.01f);
    }

    private FlagAndNicknameInGame Tag(FlagsSO flags) =>
        _stage.Add(new FlagAndNicknameInGame { _flags = flags, nicknameText = new Text() });
}
