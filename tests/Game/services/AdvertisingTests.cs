using Brisklane.Framework;
using Brisklane.Services;
using Strideform.Content.Catalogue;
using Strideform.Content.Screens;
using Strideform.Content.Screens.Kit;
using Strideform.Content.Wiring;
using Strideform.Engine.Assets;
using Strideform.Engine.Canvas;
using Strideform.Engine.Scenes;
using Strideform.Engine.Services;

namespace Strideform.Tests.Game.Services;

public sealed class AdvertisingTests
{
    /// <summary>
    /// The text by which the tests tell that a full-screen placeholder is up.
    /// </summary>
    private const string CardText = "This is a placeholder.";

    /// <summary>
    /// The test framework makes a new instance for each test, so the list starts empty.
    /// </summary>
    private readonly List<bool> _answers = [];

    /// <summary>
    /// The card runs for three seconds: nothing is answered at 2.9, and true has come by 3.1. The
    /// second request made while the first plays gets no answer of its own, or the list would hold
    /// two.
    /// </summary>
    [Fact]
    public void A_video_pays_once_when_watched_out_and_not_when_closed_and_the_next_is_then_ready()
    {
        using var stage = new Stage().Boot();
        List<bool> announced = [];
        stage.Add(Events.VideoAvailable.Calls(announced.Add));
        stage.Until(() => announced.Count > 0);

        BkRelay.ShowRewardedVideo(_answers.Add);
        BkRelay.ShowRewardedVideo(_answers.Add);
        stage.Seconds(2.9f);
        Assert.True(Booted.Shows(CardText) && _answers.Count == 0);
        // While the card is up, the game beneath it must not take touches.
        Assert.Equal("Close", Assert.Single(UiPointer.Reachable()).Control.Name);
        stage.Seconds(0.2f);
        Assert.Equal([true], _answers);

        BkRelay.ShowRewardedVideo(_answers.Add);
        stage.Tap("Close");
        // Four seconds outlast a whole video, so a late payment after the early close would be
        // caught.
        stage.Seconds(4);
        Assert.Equal([true, false], _answers);
        Assert.False(Booted.Shows(CardText));

        StandIns.Set(StandIns.Ads, "none");
        stage.Frames();
        // Availability is announced on change: two showings added nothing between the first true
        // and the false of the emptied supply.
        Assert.Equal([true, false], announced);
    }

    /// <summary>
    /// In the failing row a video seems ready and lets the caller down only when shown, yet the
    /// caller still gets its answer, a false.
    /// </summary>
    [Theory]
    [InlineData("none", false)]
    [InlineData("broken", false)]
    [InlineData("failing", true)]
    public void Without_a_video_the_answer_is_false(string supply, bool seemsReady)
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
    public void Banners_and_interstitials_show_only_under_the_switch_and_never_hold_up_a_reload(string supply, bool areShown)
    {
        using var stage = new Stage(options => options.With((StandIns.Ads, supply))).Boot();
        stage.Seconds(7);
        var first = GameManager.Required;
        first.ReloadLevel();
        // The new level must arrive within a second, well before a three-second card could end, so
        // the reload cannot have waited for it.
        stage.Until(() => GameManager.instance != first, seconds: 1);

        // The interstitial is counted in both rows, whether or not a card appears.
        Assert.Equal(1, Values.InterstitialCount.value);
        Assert.Equal((areShown, areShown), (Booted.Shows(CardText), Booted.Shows("PLACEHOLDER BANNER")));
        stage.Seconds(3.1f);
        Assert.False(Booted.Shows(CardText));
    }

    /// <summary>
    /// Each case resets the conditions, but the stage's clock runs on, so the order matters: the
    /// first case is judged 20 seconds after the start and refused despite five plays, the second
    /// at 40 and allowed with three. Later, two plays in 20 seconds are too few, while 31 seconds
    /// are enough with no play at all.
    /// </summary>
    [Fact]
    public void Interstitials_are_paced_by_time_and_by_plays()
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

    [Theory]
    [InlineData(false, "android-game", "Banner_Android", "Interstitial_Android", "Rewarded_Android")]
    [InlineData(true, "ios-game", "Banner_iOS", "Interstitial_iOS", "Rewarded_iOS")]
    public void The_adapter_loads_once_shows_one_banner_and_answers_only_the_video_it_holds(
        bool isIos, string gameId, string banner, string interstitial, string rewarded)
    {
        // The settings and the scripted service must be in place before the adapter is added,
        // because it initialises the service at once with the game id of the platform.
        using var stage = new Stage(options => options with { IsEditor = false });
        new BkRelaySettings { adsAndroidGameId = "android-game", adsIosGameId = "ios-game" }.INIT();
        Platform.IsIos = isIos;
        var service = new ScriptedAds();
        Platform.Ads = service;
        var adapter = stage.Add(new BkAdsNetwork());
        Assert.Equal(gameId, service.GameId);

        service.Listener!.OnInitializationComplete();
        // Loading starts five seconds after initialisation is complete: nothing at 4.9, all three
        // placements at 5.1.
        stage.Seconds(4.9f);
        Assert.Empty(service.Loads);
        stage.Seconds(0.2f);
        Assert.Equal([banner, interstitial, rewarded], service.Loads);

        // A banner that loads twice is shown once, a second after the first load.
        service.BannerLoaded!();
        service.BannerLoaded();
        stage.Seconds(0.9f);
        Assert.Empty(service.Shown);
        stage.Seconds(0.2f);
        Assert.Equal([banner], service.Shown);

        adapter.ShowInterstitial();
        // The second request takes the place of the first. The first handler inverts its answer,
        // so a call to it with false would put a true in the list.
        adapter.ShowRV(answer => _answers.Add(!answer));
        adapter.ShowRV(_answers.Add);
        // The end of an interstitial must not settle the video that is waiting.
        service.Listener.OnAdShowComplete(interstitial, AdEnding.Completed);
        Assert.Empty(_answers);
        service.Listener.OnAdShowComplete(rewarded, AdEnding.Skipped);
        // The skipped video has used up the callback, so a failure reported afterwards adds
        // nothing.
        service.Listener.OnAdShowFailure(rewarded, AdError.Playback, "again");
        Assert.Equal([false], _answers);
        Assert.Equal([banner, interstitial, rewarded, rewarded], service.Shown);
    }

    /// <summary>
    /// The shell moves its object to the kept scene and switches its canvas off. A request for a
    /// rewarded ad gets no answer, not even false.
    /// </summary>
    [Fact]
    public void The_mediation_shell_hides_its_canvas_outlives_the_scene_and_never_has_an_ad()
    {
        using var stage = new Stage();
        var canvas = new SceneObject("Debug canvas");
        var shell = stage.Add(new BKRELAY_ADS.BkRelayAdsManager { canvasAds = canvas });
        var answers = new List<bool>();
        shell.ShowRewardedAd(answers.Add);
        stage.Frames();

        Assert.Same(shell, BKRELAY_ADS.BkRelayAdsManager.instance);
        Assert.Equal(("BKRELAY ADS MANAGER", "Kept", false), (shell.Owner.Name, shell.Owner.Scene?.Name, canvas.IsActive));
        Assert.False(shell.IsInterstitialReady() || shell.IsRewardedAdReady() || answers.Count > 0);
    }

    /// <summary>
    /// Both hubs share the two counters, so the zeros at the end can only come from the second hub,
    /// which resets them before it is destroyed.
    /// </summary>
    [Fact]
    public void A_second_hub_leaves_the_first_in_place_and_restarts_the_launch_counts()
    {
        using var stage = new Stage();
        AssetStore.Add(new BkRelaySettings());
        GlobalInt played = new(), interstitials = new();
        var first = stage.Add(new BkRelay { LEVEL_PLAYED_SINCE_WAKE_UP = played, FS_INTERSTITIAL_COUNT = interstitials });
        stage.Frames();
        played.value = 4;
        BkRelay.ShowInterstitial(null);
        Assert.Equal(1, interstitials.value);

        var second = stage.Add(new BkRelay { LEVEL_PLAYED_SINCE_WAKE_UP = played, FS_INTERSTITIAL_COUNT = interstitials });
        stage.Frames();
        Assert.Same(first, BkRelay.instance);
        Assert.True(second.IsDestroyed);
        Assert.Equal((0, 0), (played.value, interstitials.value));
    }

    /// <summary>
    /// Three requests give three answers in order: false with no video to offer, false after Close,
    /// true after Revive.
    /// </summary>
    [Fact]
    public void The_revive_popup_answers_once_with_how_it_was_left()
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
        // The video's result is passed in by hand, and the revive request still ends with a single
        // true.
        popup.RewardedVideoCallback(true);
        Assert.Equal([false, false, true], _answers);
    }

    /// <summary>An advertising service whose answers the test gives by hand.</summary>
    private sealed class ScriptedAds : IAdvertising
    {
        public string? GameId;
        public IAdListener? Listener;
        public Action? BannerLoaded;
        public List<string> Loads = [];
        public List<string> Shown = [];

        public void Initialize(string gameId, bool isTest, bool loadsPerPlacement, IAdListener listener) =>
            (GameId, Listener) = (gameId, listener);

        /// <summary>
        /// Records the request and never reports back through the listener.
        /// </summary>
        public void Load(AdKind kind, string placement, IAdListener listener) => Loads.Add(placement);

        /// <summary>
        /// A placement counts as ready from the moment its load is asked for.
        /// </summary>
        public bool IsReady(string placement) => Loads.Contains(placement);

        public void Show(string placement, IAdListener listener) => Shown.Add(placement);

        public void LoadBanner(string placement, Action onLoaded, Action<string> onError)
        {
            Loads.Add(placement);
            // Kept so that the test can choose when, and how often, the banner reports itself
            // loaded.
            BannerLoaded = onLoaded;
        }

        public void ShowBanner(string placement, Action? onClicked, Action? onHidden, Action? onShown) => Shown.Add(placement);
    }
}
