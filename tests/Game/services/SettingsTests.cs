/*
 * Checks values that the relay settings work out from their fields: the promotion address, the
 * frame rate profile and the store account identifier. Only the frame rate test needs a Stage,
 * because it writes to the static Time settings.
 */
using Brisklane.Services;
using Strideform.Engine.Timing;

namespace Strideform.Tests.Game.Services;

public sealed class SettingsTests
{
    /// <summary>
    /// The model's {0} takes the server and {1} the app id, so the second row ends in /42. The
    /// bundle identifier does not appear in the result and only decides whether there is one.
    /// </summary>
    [Theory]
    [InlineData("{0}/{1}", "https://promo.test/api/application", "com.example.game", "", "https://promo.test/api/application/")]
    [InlineData("{0}/{1}", "https://promo.test/api/application", "com.example.game", "42", "https://promo.test/api/application/42")]
    [InlineData("{0}/{1}", "https://promo.test/api/application", "", "42", null)]
    [InlineData("{0}/{1}", "", "com.example.game", "42", null)]
    [InlineData("", "https://promo.test/api/application", "com.example.game", "42", null)]
    public void Promotions_are_asked_for_only_once_the_deployment_names_the_server_and_the_game(
        string model, string server, string bundle, string appId, string? expected)
    {
        var settings = new BkRelaySettings { urlModel = model, BaseUrl = server, bundleIdentifierDefault = bundle, iOS_appId = appId };
        Assert.Equal(expected, settings.requestUrl);
    }

    [Fact]
    public void Frame_rate_profiles_apply_only_when_overridden_except_the_forced_one()
    {
        using var stage = new Stage();
        var settings = new BkRelaySettings
        {
            overrideFpsSettings = false,
            _30fps = new() { targetFrameRate = 30, fixedDeltaTime = 1 / 30f, maximumDeltaTime = 0.5f },
        };
        // 50 is neither the profile's 30 nor the forced 60, so an unwanted change would show.
        Time.TargetFrameRate = 50;

        settings.SetFpsSettigns(isOldDevce: true);
        Assert.Equal(50, Time.TargetFrameRate);

        settings.overrideFpsSettings = true;
        settings.SetFpsSettigns(isOldDevce: true);
        Assert.Equal((30, 1 / 30f, 0.5f), (Time.TargetFrameRate, Time.PhysicsStep, Time.MaximumStep));

        // Override is off again, yet the forced profile applies: 60 frames, a step of 1/60 s and a
        // maximum of 1/3 s.
        settings.overrideFpsSettings = false;
        settings.Force60FPS();
        Assert.Equal((60, 0.016666666f, 0.33333334f), (Time.TargetFrameRate, Time.PhysicsStep, Time.MaximumStep));
    }

    /// <summary>
    /// The value 9 has no named account and no place in the list of four, and still gives the last
    /// entry, D.
    /// </summary>
    [Theory]
    [InlineData(AppStoreAccount.First, "A")]
    [InlineData(AppStoreAccount.Third, "C")]
    [InlineData((AppStoreAccount)9, "D")]
    public void An_account_beyond_the_first_three_gives_the_fourth_identifier(AppStoreAccount account, string identifier) =>
        Assert.Equal(identifier, new BkRelaySettings { developerAccountIds = ["A", "B", "C", "D"], APPSTORE_ACCOUNT = account }.appStoreAccountId);
}
