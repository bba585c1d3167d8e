using Strideform.Content.Catalogue;
using Strideform.Content.Screens;
using Strideform.Content.Screens.Kit;
using Strideform.Content.Wiring;

namespace Strideform.Tests.Game.Services;

public sealed class AdvertisingTests
{
    private const string CardText = "This is a placeholder.";

    private readonly List<bool> _answers = [];

    [Fact]
    public void AVideoPaysOnceWhenWatchedOutAndNotWhenClosedAndTheNextIsThenReady()
    {
        using var stage = new Stage().Boot();
        List<bool> announced = [];
        stage.Add(Events.VideoAvailable.Calls(announced.Add));
        stage.Until(() => announced.Count > 0);

        BkRelay.ShowRewardedVideo(_answers.Add);
        BkRelay.ShowRewardedVideo(_answers.Add);
        stage.Seconds(2.9f);
        Assert.True(Booted.Shows(CardText) && _answers.Count == 0);
        Assert.Equal("Close", Assert.Single(UiPointer.Reachable()).Control.Name);
        stage.Seconds(0.2f);
        Assert.Equal([true], _answers);

        BkRelay.ShowRewardedVideo(_answers.Add);
        stage.Tap("Close");
        stage.Seconds(4);
        Assert.Equal([true, false], _answers);
        Assert.False(Booted.Shows(CardText));

        StandIns.Set(StandIns.Ads, "none");
        stage.Frames();
        Assert.Equal([true, false], announced);
    }

    [Theory]
    [InlineData("none", false)]
    [InlineData("broken", false)]
    [InlineData("failing", true)]
    public void WithoutAVideoTheAnswerIsFalse(string supply, bool seemsReady)
    {
        using var stage = new Stage(options => options.With((StandIns.Ads, supply))).Boot();
        stage.Seconds(6);
        Assert.Equal(seemsReady, BkRelay.IsRewardedVideoAvailable);
        BkRelay.ShowRewardedVideo(_answers.Add);
        stage.Frames();
        Assert.Equal([false], _answers);
    }

    [Theory]
    [InlineData("", false)]
    [InlineData("placeholders", true)]
    public void BannersAndInterstitialsShowOnlyUnderTheSwitchAndNeverHoldUpAReload(string supply, bool areShown)
    {
        using var stage = new Stage(options => options.With((StandIns.Ads, supply))).Boot();
        stage.Seconds(7);
        var first = GameManager.Required;
        first.ReloadLevel();
        stage.Until(() => GameManager.instance != first, seconds: 1);

        Assert.Equal(1, Values.InterstitialCount.value);
        Assert.Equal((areShown, areShown), (Booted.Shows(CardText), Booted.Shows("PLACEHOLDER BANNER")));
        stage.Seconds(3.1f);
        Assert.False(Booted.Shows(CardText));
    }

    [Fact]
    public void InterstitialsArePacedByTimeAndByPlays()
    {
        using var stage = new Stage();
        AssetStore.Add(new BkRelaySettings());
        var hub = stage.Add(new BkRelay { LEVEL_PLAYED_SINCE_WAKE_UP = new(), FS_INTERSTITIAL_COUNT = new() });
        Assert.False(After(seconds: 20, plays: 5));
        Assert.True(After(seconds: 20, plays: 3));
        Assert.False(After(seconds: 20, plays: 2));
        Assert.True(After(seconds: 31, plays: 0));

        bool After(float seconds, int plays)
        {
            hub.ResetCanDisplayAdsCondition();
            stage.Seconds(seconds);
            for (var i = 0; i < plays; i++)
                hub.OnMainSceneWillBeReloaded();
            return hub.CanDisplayAds();
        }
    }

    [Fact]
    public void TheRevivePopupAnswersOnceWithHowItWasLeft()
    {
        using var stage = new Stage().Boot();
        Ui.Canvas("Revive", Sorting.Popup, ServiceScreens.RevivePopup(out var popup)).Spawn();
        popup.DOAwake();
        StandIns.Set(StandIns.Ads, "none");
        popup.ShowPopupContinue(_answers.Add);
        Assert.False(Booted.Shows("CONTINUE?"));

        StandIns.Set(StandIns.Ads, "");
        stage.Until(() => BkRelay.IsRewardedVideoAvailable);
        foreach (var control in new[] { "Close", "Revive" })
        {
            popup.ShowPopupContinue(_answers.Add);
            stage.Seconds(0.5f);
            stage.Tap(control);
            stage.Until(() => !popup.Owner.IsActive);
        }
        popup.RewardedVideoCallback(true);
        Assert.Equal([false, false, true], _answers);
    }
}
