/*
 * Plays the game's flow from start-up through menu, level, win or loss and reload, and checks what
 * is stored, logged, heard and shown. Boot launches the Bare scene, and Reload raises a button's
 * event; both then hand over to UntilUncovered, which runs the stage until a new GameManager
 * exists and the fade is gone. Listeners made through Keep outlive scene loads and write to
 * _heard, so the order of events can be compared with the manager's state. Much of the state is
 * static, and Relaunch is used to see what survives a restart.
 */
using System.Numerics;
using Brisklane;
using Brisklane.Framework;
using Brisklane.Internal.Localization;
using Brisklane.Internal.Sound;
using Brisklane.MyNewGame;
using Brisklane.Services;
using Brisklane.Ui;
using Strideform.Content;
using Strideform.Content.Catalogue;
using Strideform.Content.Levels;
using Strideform.Content.Scenes;
using Strideform.Content.Wiring;
using Strideform.Engine.Audio;
using Strideform.Engine.Canvas;
using Strideform.Engine.Graphics;
using Strideform.Engine.Hosting;
using Strideform.Engine.Input;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;
using Strideform.Engine.Services;
using Strideform.Engine.Timing;
using TamboroPackages.Tech;
using TamboroPackages.Tech.Times;

namespace Strideform.Tests.Game.Framework;

/// <summary>The real boot and menu scenes, and a level scene with nothing in it but the flow.</summary>
public sealed class LevelFlowTests : IDisposable
{
    /// <summary>
    /// The flow does not win by progression, so a level ends when a test says so. Regular levels
    /// start with A and then B.
    /// </summary>
    private static readonly NamedScene Bare = NamedScene.Level("bare", () => new LevelFlow(winsByProgression: false).Roots,
        () => new LevelSet("Bare") { Regular = [Plan("A"), Plan("B")], Bonus = [Plan("Bonus", isBonus: true)] });

    private readonly Stage _stage = new();
    private readonly List<string> _heard = [];

    /// <summary>
    /// Looked up on every use, because a reload replaces the manager; a test that needs the old one
    /// must store it first.
    /// </summary>
    private static GameManager Manager => GameManager.Required;

    public void Dispose() => _stage.Dispose();

    [Theory]
    [InlineData("on", 1.05f)]
    [InlineData("off", 0.55f)]
    public void Start_up_waits_out_its_time_then_passes_through_the_menu_and_uncovers_the_first_level(string network, float wait)
    {
        List<(int Index, float Time)> loads = [];
        // Added before Boot so that the first load is recorded too, with real time, which does not
        // depend on the time scale.
        SceneLoader.Loaded.Add(scene => loads.Add((scene.BuildIndex, Time.RealNow)));
        StandIns.Set(StandIns.Network, network);
        Boot();

        // The indices are start-up, menu and game. The second load marks the end of the start-up
        // wait, about half a second longer with the network on.
        Assert.Equal([0, 2, 3], loads.Select(load => load.Index));
        Assert.InRange(loads[1].Time, wait, wait + 0.15f);
        Assert.Equal("A", Manager.LevelInstance!.Name);
        Assert.Equal(1 / 60f, Time.PhysicsStep, 1e-6f);
        Assert.Null(SceneObject.Find<UILoadingPage>(includeInactive: true));
        Assert.True(Flags.BONUS_LEVEL.value && Flags.USE_SHOP.value);
        Assert.Equal(
            ("english", true, false),
            (BkLocalizationManager.CurrentLanguage, BkLocalizationManager.isEnglishLangage, BkLocalizationManager.isFrench));
    }

    [Fact]
    public void A_level_is_won_once_and_the_next_is_stored_with_the_saves_before_it_shows()
    {
        Boot();
        Eavesdrop();
        // A result counts only after the game has started; the test of a lost level shows an early
        // one being ignored.
        Manager.gameHasStarted = true;
        Manager.OnSuccess();
        Manager.OnSuccess();
        Manager.OnGameOver();
        BinaryPrefs.SetInt("Winnings", 30);
        // The second success and the late game over add nothing. The start event is raised before
        // the manager's flag changes, and the completion event while the stored level is still 1.
        Assert.Equal(["started True, was False", "started False, was True", "level 1 True, is 1"], _heard);

        Reload(Events.ClickedNext);
        Assert.Equal("B", Manager.LevelInstance!.Name);
        // A crash skips an orderly shutdown, so the values read below must have been stored during
        // the reload.
        _stage.Relaunch(crash: true);
        Boot();

        Assert.Equal((2, 30, 1), (CurrentLevel.Get(), BinaryPrefs.GetInt("Winnings"), WinLoseRatioManager.GetRatio()));
        Assert.Equal(2, TimeManager.SessionCount);
    }

    [Fact]
    public void A_lost_level_is_retried_or_skipped()
    {
        Boot(level: 4);
        Eavesdrop();
        Manager.OnGameOver("too early");
        Assert.Empty(_heard);

        Manager.gameHasStarted = true;
        Manager.OnGameOver("fell");
        Manager.OnSuccess();
        // The reason for the loss is heard before the game is marked as stopped, and the success
        // that follows is ignored.
        Assert.Equal(["started True, was False", "fell", "started False, was True", "level 4 False, is 4"], _heard);
        Reload(Events.ClickedRetry);
        // A retry keeps level 4; a skip moves on to 5, which is a bonus level.
        Assert.Equal((4, false), (CurrentLevel.Get(), Values.IsLevelBonus.value));

        Manager.ForceGameSOver();
        Reload(Events.ClickedSkip);
        Assert.Equal((5, true), (CurrentLevel.Get(), Values.IsLevelBonus.value));
        Assert.Equal(2, Values.InterstitialCount.value);
    }

    [Fact]
    public void A_save_that_fails_at_the_reload_is_logged_and_the_next_level_still_shows()
    {
        Boot();
        var first = Manager;
        // A plain object cannot be serialized, which makes the save fail.
        BinaryPrefs.AddKey("Unsavable", new object());
        Reload(Events.ClickedRetry);

        // A different manager proves that the reload went through despite the failed save.
        Assert.NotSame(first, Manager);
        _stage.ExpectError("SerializationException");
        // BinaryPrefs is static, so the bad key is taken out rather than left to spoil later
        // saves.
        BinaryPrefs.DeleteKey("Unsavable");
    }

    [Fact]
    public void Reloads_asked_for_in_a_flurry_while_time_stands_still_load_the_scene_once()
    {
        Boot();
        var loads = 0;
        SceneLoader.Loaded.Add(() => loads++);
        // With time stopped, the reload can finish only if it does not wait on scaled time. The
        // scale must be back at 1 afterwards.
        Time.Scale = 0;
        Manager.ReloadLevel();
        _stage.Frames(5);
        Reload(Events.ClickedRetry);
        // Leaves time for a second load to show up, should the two requests have been queued.
        _stage.Seconds(1);

        Assert.Equal((1, 1f), (loads, Time.Scale));
    }

    [Fact]
    public void A_frame_of_the_framework_allocates_nothing()
    {
        Boot();
        Manager.gameHasStarted = true;
        // The video becoming available and the extra second let start-up work finish, so the sixty
        // measured frames are steady ones.
        _stage.Until(() => BkRelay.IsRewardedVideoAvailable);
        _stage.Seconds(1);

        var before = GC.GetAllocatedBytesForCurrentThread();
        _stage.Frames(60);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void The_scene_is_dressed_in_the_levels_palette()
    {
        Boot(level: 4);

        var sunset = Palettes.Sunset.stringColorDictionary;
        Assert.Equal(sunset["ground2"], Surfaces.Ground2.Color);
        Assert.Equal(sunset["sky1"], Surfaces.Sky.GetColor("_Color2"));
        Assert.Equal(sunset["sky1"], Settings.ProgressBar.colorCircle);
        // The fog is not a palette entry of its own but a mix of the two sky colours with a weight
        // of 0.25.
        Assert.Equal(Color.Mix(sunset["sky2"], sunset["sky1"], 0.25f), Atmosphere.Current.FogColor);

        // A scene that sets a gradient behind its canvas has it painted with the same sky, and shown.
        var gradient = new Shape();
        var background = new CanvasBackground { gradientEffect = gradient, canvas = new UiCanvas() };
        new SceneObject("Background", new RectTransform(), gradient, background.canvas, background).Spawn();
        // Switched off first, so that finding it active shows that SetColors turned it on.
        gradient.Owner.SetActive(false);
        Manager._canvasBackground = background;
        Manager.SetColors();
        Assert.True(gradient.Owner.IsActive);
        Assert.Equal((sunset["sky1"], sunset["sky2"]), (background.GetColor(0), background.GetColor(1)));
    }

    [Theory]
    [InlineData("template", "has no template")]
    [InlineData("palettes", "has no palette")]
    [InlineData("colour", "named water")]
    public void What_is_missing_is_logged_and_the_level_still_starts(string missing, string error)
    {
        // Start is called without waiting, unlike in Boot, so the settings can be damaged before
        // the level is built from them.
        Launch.Start(Bare);
        if (missing == "template")
            Settings.Levels._levelLists[0]._levelsPath[0] = "Nowhere";
        if (missing == "palettes")
            Settings.Colors.levelColors.Clear();
        if (missing == "colour")
            Settings.Colors.levelColors[0].stringColorDictionary.Remove("water");
        // Red marks a surface that nobody has painted. It stays red when there are no palettes; in
        // the other two cases the first palette's colour replaces it.
        Surfaces.Pants.Color = Color.Red;
        Keep(Events.GameManagerStarted.Calls(() => _heard.Add("set up")));

        UntilUncovered(previous: null);

        _stage.ExpectError(error);
        // The setup event must arrive exactly once, whatever was missing.
        Assert.Equal(["set up"], _heard);
        Assert.Equal(missing == "palettes" ? Color.Red : Palettes.First("pants"), Surfaces.Pants.Color);
    }

    [Fact]
    public void A_game_scene_without_the_hub_goes_back_and_boots()
    {
        Launch.Start(Bare);
        Settings.Levels.INIT_LEVEL_MANAGER(0);
        // Goes straight to the game scene, before the start-up scene has had a frame to run.
        SceneLoader.Load(SceneIndex.Game);
        List<int> loads = [];
        SceneLoader.Loaded.Add(scene => loads.Add(scene.BuildIndex));

        _stage.Until(() => loads.Count == 4);

        // The game scene sends the player back to start-up, and the usual path through the menu
        // follows.
        Assert.Equal([3, 0, 2, 3], loads);
    }

    [Fact]
    public void The_testers_long_press_boots_again_even_while_the_next_load_is_held()
    {
        Boot();
        var previous = Manager;
        // The win leaves the next load waiting, which is the state in which the long press has to
        // work. It also explains why B appears at the end.
        Manager.ForceGameSuccess();

        // The image fills in as a touch target in the highest sorting order, so that the press in
        // the middle of the screen lands on the trigger.
        new SceneObject("Spot", new RectTransform(), new UiCanvas { SortingOrder = short.MaxValue },
            new Image { CatchesTouches = true }, new AspectRatioUtilityTrigger()).Spawn();
        _stage.Frames();
        Touch.Press(Screen.Size / 2);
        // Released after 4.9 seconds, the press is too short, and the extra second shows that
        // nothing was set off late.
        _stage.Seconds(4.9f);
        Touch.Release(Screen.Size / 2);
        _stage.Seconds(1);
        Assert.Same(previous, Manager);

        // This press is never released; holding it is what brings the new manager.
        Touch.Press(Screen.Size / 2);
        UntilUncovered(previous);

        Assert.Equal("B", Manager.LevelInstance!.Name);
        // Booting again must not leave a second fade behind, not even an inactive one.
        Assert.Single(SceneObject.FindAll<FadeManager>(includeInactive: true));
    }

    [Fact]
    public void A_scene_of_its_own_is_uncovered_and_its_way_to_the_menu_leads_into_the_game()
    {
        Launch.Start(NamedScene.Alone("alone", () => []));
        _stage.Until(() => SceneLoader.Active.Name == "alone");
        _stage.Seconds(0.5f);
        // Nothing may catch a touch in the middle of the screen, so the cover is really out of the
        // way and not merely transparent.
        Assert.False(UiPointer.IsOver(Screen.Size / 2));

        BkSceneManager.LoadScene(SceneIndex.Menu);
        _stage.Until(() => SceneLoader.Active.Name == Launch.DefaultScene);
    }

    [Fact]
    public void Switches_override_values_and_flags_and_a_bad_one_is_logged()
    {
        // Switches are launch options, so they need a relaunch before Boot. The with expression
        // leaves the other options as they were.
        _stage.Relaunch(configure: options => options with
        {
            Switches = new Dictionary<string, string>
            {
                ["USE_SOUND"] = "off",
                ["BonusLevelFrequency"] = "1",
                ["CurtainDelayIn"] = "x",
            },
        });
        Boot();

        // The value x cannot be read as a delay. It is logged, and the other two switches still
        // take effect.
        _stage.ExpectError("CurtainDelayIn");
        Assert.Null(SoundManager.instance);
        Assert.False(Flags.USE_SOUND.value);
        // A frequency of 1 makes even the first level a bonus one.
        Assert.Equal("Bonus", Manager.LevelInstance!.Name);
    }

    [Fact]
    public void Sound_starts_off_stays_as_it_was_switched_and_stops_at_the_end_of_a_level()
    {
        BootWithBeep();
        // Sound is off at first, so even a known name plays nothing. The click switches it on, and
        // the relaunch checks that the choice was stored.
        Assert.Null(SoundManager.PlayFX("Beep"));
        SoundManager.OnClicked();
        _stage.Relaunch();
        BootWithBeep();

        Assert.Null(SoundManager.PlayFX("Unknown"));
        // The clip holds one second of samples, so at pitch 2 it ends after half a second, within
        // the 0.7 allowed.
        var high = SoundManager.PlayFX("Beep", pitch: 2)!;
        _stage.Until(() => !high.Owner.IsActive, seconds: 0.7f);
        var plain = SoundManager.PlayFX("Beep")!;
        // The finished source is used again, and its pitch must be back at 1 rather than the 2 of
        // its last use.
        Assert.Same(high, plain);
        Assert.True(plain.audioSource is { IsPlaying: true, Pitch: 1 });
        Manager.ForceGameSuccess();
        Assert.False(plain.audioSource.IsPlaying);

        // The beep has to be registered before Boot, and again after the relaunch.
        void BootWithBeep()
        {
            var source = new AudioSource { Clip = new(new float[AudioClip.DefaultSampleRate]) };
            Settings.Sounds.dicSound["Beep"] = new SceneObject("Beep", source, new BkAudioSource { audioSource = source })
                .Require<BkAudioSource>();
            Boot();
        }
    }

    [Fact]
    public void The_sound_buttons_show_the_switch_and_one_of_them_flips_it()
    {
        Boot();
        var (on, off, offOnly) = (new Image(), new Image(), new Image());
        var toggle = new ButtonFX { imageYES = on, imageNO = off };
        var mark = new UIButtonSound { imageNO = offOnly };
        _stage.Spawn(toggle, new SceneObject("On", on), new SceneObject("Off", off));
        _stage.Spawn(mark, new SceneObject("Off only", offOnly));
        _stage.Frames();
        Assert.Equal((false, true, true), (on.Owner.IsActive, off.Owner.IsActive, offOnly.Owner.IsActive));

        toggle.OnClicked();
        // If this button flipped the switch too, the two clicks would cancel out and sound would
        // still be off.
        mark.OnClicked();

        Assert.True(SoundManager.isActivate);
        Assert.Equal((true, false, false), (on.Owner.IsActive, off.Owner.IsActive, offOnly.Owner.IsActive));
    }

    [Fact]
    public void The_handler_hands_the_manager_its_own_events_even_where_it_has_none()
    {
        Boot();
        var handler = Manager._gameManagerEventHandler;
        Assert.Same(handler.levelCompletedEvent, Manager.levelCompletedEvent);
        // The manager has an event here and the handler has none, so a null result shows that the
        // handler's value is copied over without a check.
        Manager.addPoint = new BkGameEventInt();
        handler.addPoint = null;

        handler.DOAwake(Manager);

        Assert.Null(Manager.addPoint);
        Assert.Same(handler, handler.iGM?._gameManagerEventHandler);
    }

    [Fact]
    public void The_rig_answers_an_upgrade_and_ends_at_its_own_scale()
    {
        Boot();
        Keep(Events.UpgradeAnimationDone.Calls(() => _heard.Add("done")));
        MainCameraParent.instance!.OnUpgradeCompetence("Speed");

        _stage.Seconds(1);
        // One second in, the rig is near half size; by 2.2 seconds it is back at full scale and
        // has announced the end once.
        Near.Equal(new Vector3(0.5f), MainCameraParent.instance.Transform.LocalScale, 0.01f);
        _stage.Seconds(1.2f);

        Near.Equal(Vector3.One, MainCameraParent.instance.Transform.LocalScale);
        Assert.Equal(["done"], _heard);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_rig_keeps_a_depth_texture_only_when_the_settings_ask_for_one(bool isAsked)
    {
        new BkRelaySettings { enableDepthBuffer_Android = isAsked }.INIT();
        // The camera starts with the opposite of the expected value, so the rig has to write it in
        // both cases.
        var camera = new Camera { KeepsDepth = !isAsked };
        _stage.Spawn(camera, new MainCameraParent { mainCamera = camera });
        Assert.Equal(isAsked, camera.KeepsDepth);
    }

    /// <summary>
    /// The object is built inside the delegate, so each call makes a fresh level. Its root serves
    /// as both orientation and end, which is enough for a level nobody plays through.
    /// </summary>
    private static LevelPlan Plan(string name, bool isBonus = false) =>
        new(name, () => new SceneObject(name,
            new Transform().As(out var root), new Level { orientation = root, LevelEnd = root, isBonusLevel = isBonus }));

    /// <summary>
    /// Listeners placed in a scene would go with it at the next load, so they sit on an object that
    /// is kept.
    /// </summary>
    private static void Keep(params ReadOnlySpan<Entity?> listeners) => new SceneObject("Listeners", listeners).KeepAcrossLoads();

    /// <summary>
    /// Each line pairs the event's argument with the state at that moment, which reveals whether
    /// the event comes before or after the change.
    /// </summary>
    private void Eavesdrop() => Keep(
        Events.GameHasStarted.Calls(started => _heard.Add($"started {started}, was {Manager.gameHasStarted}")),
        Events.GameOver.Calls(_heard.Add),
        Events.LevelCompleted.Calls((level, isWon, _) => _heard.Add($"level {level} {isWon}, is {CurrentLevel.Get()}")));

    private void Boot(int? level = null)
    {
        Launch.Start(Bare, level);
        UntilUncovered(previous: null);
    }

    private void Reload(BkGameEvent click)
    {
        // Must be read before the click, while the old manager is still the current one.
        var previous = Manager;
        click.Raise();
        UntilUncovered(previous);
    }

    /// <summary>
    /// During a reload the old manager can still be present, so its mere existence is not enough.
    /// With a null previous, as after a boot, any manager will do.
    /// </summary>
    private void UntilUncovered(GameManager? previous) =>
        _stage.Until(() => GameManager.instance is { } now && now != previous && !FadeManager.Required.Owner.IsActive);
}
