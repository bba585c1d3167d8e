/*
 * Fixes the stored form of arrays in the preferences, so that values already saved stay readable.
 * One test compares the exact bytes and text and reads them back; the other feeds in damaged
 * values and expects an empty array with a logged error.
 */
using Brisklane.Framework;
using Strideform.Engine.Storage;

namespace Strideform.Tests.Game.Framework;

public sealed class PreferenceFormsTests
{
    [Fact]
    public void Arrays_keep_their_stored_forms()
    {
        using var stage = new Stage();
        Preferences.SetIntArray("ints", [1, 256]);
        Preferences.SetVector2Array("points", [new(1, -2)]);
        Preferences.SetStringArray("texts", ["a|b", ""]);

        // One leading byte marks the element type, then each int takes four bytes, lowest first,
        // so 256 is 0, 1, 0, 0. The points below follow the same plan with another mark and two
        // floats each.
        Assert.Equal([1, 1, 0, 0, 0, 0, 1, 0, 0], Convert.FromBase64String(Preferences.GetString("ints")));
        Assert.Equal([4, 0, 0, 0x80, 0x3F, 0, 0, 0, 0xC0], Convert.FromBase64String(Preferences.GetString("points")));
        // The header before the first bar lets the texts follow without separators, so a bar
        // inside a text survives.
        Assert.Equal("AwMA|a|b", Preferences.GetString("texts"));
        Assert.Equal([1, 256], Preferences.GetIntArray("ints", 7, 3));
        // An absent key gives the default 7 repeated 3 times; a stored array ignores both
        // arguments.
        Assert.Equal([7, 7, 7], Preferences.GetIntArray("absent", 7, 3));
        Assert.Equal([new(1, -2)], Preferences.GetVector2Array("points"));
        Assert.Equal(["a|b", ""], Preferences.GetStringArray("texts"));

        // One character over the limit of 255 refuses the whole array and leaves the earlier value
        // in place.
        Assert.False(Preferences.SetStringArray("texts", [new('x', 256)]));
        stage.ExpectError("Strings cannot be longer than 255 characters when setting texts");
        Assert.Equal("AwMA|a|b", Preferences.GetString("texts"));
    }

    /// <summary>
    /// A wrong element type has its own message, and other damage counts as corrupt. The row
    /// AwMA|ab reuses the header stored above for a|b and an empty text, but one character is
    /// missing after it.
    /// </summary>
    [Theory]
    [InlineData("not base64!", false, "Corrupt preference file for key")]
    [InlineData("", false, "Corrupt preference file for key")]
    [InlineData("AQE=", false, "Corrupt preference file for key")]
    [InlineData("BA==", false, "key is not a Int32 array")]
    [InlineData("!!!!|ab", true, "Corrupt preference file for key")]
    [InlineData("AwMA|ab", true, "Corrupt preference file for key")]
    [InlineData("AQ==|", true, "key is not a string array")]
    public void A_damaged_array_reads_as_empty(string stored, bool asStrings, string error)
    {
        using var stage = new Stage();
        Preferences.SetString("key", stored);

        Assert.Equal(0, asStrings ? Preferences.GetStringArray("key").Length : Preferences.GetIntArray("key").Length);
        stage.ExpectError(error);
    }
}
