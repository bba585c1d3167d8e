/*
 * Checks what a launch restores from storage, which cohort and feature flags it ends up with, and
 * how network state and the cohort switcher change them. A test builds a Stage, may put
 * preferences or options in place, calls Boot, then reads static state such as Flags, Preferences
 * and TimeManager. Relaunch begins a new run over the same stored data and needs its own Boot
 * before the launch is counted. Remote answers come from a LoopbackServer through Platform.Http,
 * set before Boot. Stage.Logged keeps lines of earlier runs, so one assertion can span several
 * launches.
 */
using Brisklane.Framework;
using Brisklane.Services;
using Strideform.Content.Catalogue;
using Strideform.Content.Wiring;
using Strideform.Engine.Assets;
using Strideform.Engine.Scenes;
using Strideform.Engine.Services;
using Strideform.Engine.Storage;
using TamboroPackages.Tech;
using TamboroPackages.Tech.Times;

namespace Strideform.Tests.Game.Services;

public sealed class LaunchTests
{
    /// <summary>
    /// COHORT_A is settled and COHORT_B is still running. The number under "other" is not a status,
    /// and the answer must still be accepted with it there.
    /// </summary>
    private const string Validated = """{"COHORT_A": "VALIDATED", "COHORT_B": "ACTIVE", "other": 3}""";

    [Fact]
    public void Three_launches_are_counted_and_a_junk_file_costs_only_its_own_key()
    {
        using var stage = new Stage().Boot();
        Items.Coins.Add(40);
        for (var launch = 2; launch <= 3; launch++)
        {
            stage.Relaunch();
            stage.Boot();
        }
        // No Boot follows this relaunch, so the stored count is read as the third launch left it,
        // before a fourth can raise it.
        stage.Relaunch();
        Assert.Equal(3, BinaryPrefs.GetObject("TimeManager_SessionCount"));

        // Only the session count's file is overwritten, so the other keys show whether the damage
        // stays with that one.
        stage.Relaunch(between: folder =>
            File.WriteAllText(Path.Combine(folder, "TimeManager_SessionCount.tamborosave"), "junk"));
        stage.Boot();
        Assert.Contains(stage.Logged, line => line.StartsWith("Failed to deserialize. Reason : "));
        // The unreadable count starts over and this launch makes it 1, the daily count goes on
        // from 3 to 4, and the 40 coins are still there.
        Assert.Equal((1, 4, 40), (TimeManager.SessionCount, TimeManager.DailySessionCount, Items.Coins.currentAmount));
    }

    [Fact]
    public void The_cohort_is_drawn_once_and_each_day_of_the_first_month_is_reported_once()
    {
        using var stage = new Stage().Boot();
        var cohort = ABTestHandlerInterface.GetPlayerTestGroup();
        Assert.Contains(cohort, Platform.Analytics.Cohorts);

        foreach (var days in new[] { 3.1, 3.9, 31.1 })
        {
            // The seed changes along with the date (3, 3, then 31), so a cohort drawn afresh could
            // differ from the first one.
            stage.Relaunch(configure: options => options with { Now = Stage.Launch.AddDays(days), Seed = (int)days });
            stage.Boot();
            Assert.Equal(cohort, ABTestHandlerInterface.GetPlayerTestGroup());
            Assert.False(Flags.COHORT_A.value || Flags.COHORT_B.value);
        }
        // Days 3.1 and 3.9 both fall on day 3 and give one line between them, and 31.1 lies past
        // the first month and gives none. D0 comes from the first boot.
        Assert.Equal(["Analytics: D0", "Analytics: D3"], stage.Logged.Where(line => line.StartsWith("Analytics: D")));
    }

    [Fact]
    public void An_unreadable_install_date_and_an_unknown_cohort_do_not_hold_up_the_launch()
    {
        using var stage = new Stage();
        // Both values are stored before Boot, because the launch is what reads them.
        Preferences.SetString("FirstInstallDateTime", "the other day");
        Preferences.SetString("ABCohort", "RETIRED");
        stage.Boot();
        Assert.Contains(stage.Logged, line => line.StartsWith("FirstInstallDateTime is not a date"));
        // The unknown cohort is removed, not kept or replaced, and with no usable install date no
        // retention day is recorded.
        Assert.False(Preferences.Has("ABCohort") || Preferences.Has("LastRetentionDayTracked"));
    }

    /// <summary>
    /// The four rows are JSON cut off midway, valid JSON that is an array instead of an object, a
    /// good body under an error status, and a connection that cannot be made. The third shows that
    /// the status counts even when the body could be read.
    /// </summary>
    [Theory]
    [InlineData(200, "{\"COHORT_A\": ")]
    [InlineData(200, "[\"VALIDATED\"]")]
    [InlineData(500, Validated)]
    [InlineData(0, "no server")]
    public void Remote_configuration_falls_back_on_the_last_good_answer_or_else_on_defaults(int status, string body)
    {
        using var good = new LoopbackServer(_ => LoopbackServer.Text(Validated));
        using var bad = new LoopbackServer(_ => LoopbackServer.Text(body, status));
        // Nothing listens on port 1.
        var badAddress = status == 0 ? "http://127.0.0.1:1" : bad.Address;
        using var stage = new Stage();

        // The order matters. With nothing cached yet a bad answer leaves the defaults, the good
        // answer is then applied and cached, and the next bad one falls back on that cache.
        Launch(badAddress, "using default values.", isOn: false);
        Launch(good.Address, "update values accordingly.", isOn: true);
        // VALIDATED took COHORT_A off the running list, while ACTIVE left COHORT_B on it.
        Assert.Equal([Flags.COHORT_B], BkABTests.Required.RunningABTests);
        Launch(badAddress, "using cached values from a previous session.", isOn: true);
        // The query part of the address must not reach the log, whichever way the request ended.
        Assert.DoesNotContain(stage.Logged, line => line.Contains("secret"));

        void Launch(string address, string origin, bool isOn)
        {
            stage.Relaunch(configure: options => options.With((WebConfiguration.AddressVariable, address + "/?key=secret")));
            Platform.Http = new InstantHttp();
            stage.Boot();
            // Last is needed because the log still holds the matching lines of the earlier
            // launches.
            Assert.EndsWith(origin, stage.Logged.Last(line => line.StartsWith("ABTESTHANDLER - REMOTE CONFIG - ")));
            Assert.Equal((isOn, false), (Flags.COHORT_A.value, Flags.COHORT_B.value));
        }
    }

    [Fact]
    public void A_slow_server_does_not_hold_up_boot_and_its_answer_still_counts()
    {
        // The gate starts closed, so the handler blocks until Release. Being declared first, it is
        // disposed last and outlives the server that waits on it.
        using var gate = new SemaphoreSlim(0);
        using var server = new LoopbackServer(_ =>
        {
            gate.Wait();
            return LoopbackServer.Text(Validated);
        });
        using var stage = new Stage(options => options.With((WebConfiguration.AddressVariable, server.Address)));
        // LetsGameRun has to be set here: the gate opens only after Boot has returned, so a Boot
        // that waited for the reply would not get one.
        var http = new InstantHttp { LetsGameRun = true };
        Platform.Http = http;
        stage.Boot();
        Assert.False(Flags.COHORT_A.value);

        gate.Release();
        // The reply has to be in before the frames run, since the flag is expected to change
        // during them.
        http.AwaitReply();
        stage.Frames();
        Assert.True(Flags.COHORT_A.value);
    }

    /// <summary>
    /// VALIDATED turns a flag on, CANCELLED and INACTIVE turn it off, and these three end the test.
    /// ACTIVE turns it off but keeps the test running. PAUSED is a status the check does not know,
    /// so the flag keeps its value and the test stays.
    /// </summary>
    [Theory]
    [InlineData("VALIDATED", true, false)]
    [InlineData("CANCELLED", false, false)]
    [InlineData("INACTIVE", false, false)]
    [InlineData("ACTIVE", false, true)]
    [InlineData("", false, true)]
    [InlineData("PAUSED", true, true)]
    public void A_remote_status_decides_a_tests_flag_and_whether_it_still_runs(string status, bool isOn, bool stillRuns)
    {
        using var stage = new Stage();
        // Both flags start as true, so a false afterwards can only come from the status.
        var running = new GlobalBool { Name = "NEW_SKINS", value = true, textInfo = status };
        var notUsed = new GlobalBool { Name = "OLD_SHOP", value = true, textInfo = status };
        var tests = new BkABTests { RunningABTests = [running], notUsed = [notUsed] };

        tests.CheckRemoteABtest();

        // A flag in notUsed follows its status just as a running one does; only the running list
        // is checked for removal.
        Assert.Equal((isOn, isOn, stillRuns), (running.value, notUsed.value, tests.RunningABTests.Contains(running)));
    }

    [Fact]
    public void The_counter_test_keeps_its_flags_off_across_loads()
    {
        using var stage = new Stage();
        stage.Boot();
        // The list and the switch are set after Boot, so it takes the scene load below to turn
        // USE_QUEST off. USE_SHOP is not listed and stays on.
        Settings.ABTests.ToDisableIfContreABTest = [Flags.USE_QUEST];
        Flags.CONTRE_ABTEST.value = true;
        SceneLoader.Load(SceneIndex.Game);
        stage.Frames();
        Assert.Equal((false, true), (ABTestHandlerSO.USE_QUEST, ABTestHandlerSO.USE_SHOP));
    }

    [Fact]
    public void A_minimised_window_leaves_the_screen_values_alone()
    {
        // A height of zero would make width divided by height infinite, so the hub has to keep the
        // earlier 0.5.
        using var stage = new Stage(options => options with { ScreenSize = (540, 0) });
        var ratio = new GlobalFloat { value = 0.5f };
        var hub = stage.Add(new BkRelay { LEVEL_PLAYED_SINCE_WAKE_UP = new(), FS_INTERSTITIAL_COUNT = new() });
        hub.screenRatioWidthHeight = ratio;
        stage.Frames();
        Assert.Equal(0.5f, ratio.value);
    }

    [Fact]
    public void The_reachability_flag_and_event_follow_the_network()
    {
        using var stage = new Stage(options => options.With((StandIns.Network, "off"))).Boot();
        List<bool> heard = [];
        stage.Add(Events.InternetStatusChanged.Calls(heard.Add));
        foreach (var isOn in new[] { false, true, false })
        {
            StandIns.Set(StandIns.Network, isOn ? "on" : "off");
            stage.Frames(2);
            Assert.Equal(isOn, Values.InternetStatus.value);
        }
        // The first false matches the state at boot and raises nothing. Only the two real changes
        // are heard, although the value is checked after every step.
        Assert.Equal([true, false], heard);
    }

    [Fact]
    public void The_hub_waits_for_remote_configuration_only_once_the_network_is_first_verified()
    {
        using var stage = new Stage(options => options.With((StandIns.Network, "off")));
        AssetStore.Add(new BkRelaySettings());
        var hub = stage.Add(new BkRelay { LEVEL_PLAYED_SINCE_WAKE_UP = new(), FS_INTERSTITIAL_COUNT = new() });
        List<bool> heard = [];
        hub.OnNetVerified.Add(heard.Add);
        stage.Frames();
        Assert.Equal([false, true], heard);
        // Five handlers now wait for remote configuration. A second verified notice must not add
        // them again, which would make ten.
        Assert.Equal(5, hub.OnRemoteConfigUpdated.Count);
        hub.OnNetVerified.Invoke(true);
        Assert.Equal(5, hub.OnRemoteConfigUpdated.Count);

        // Four handlers let go at the first notice; the promotion's waits for its switch.
        hub.OnRemoteConfigUpdated.Invoke();
        Assert.Equal(1, hub.OnRemoteConfigUpdated.Count);
        // A repeated notice does not use up the remaining handler: the count goes 5, 1, 1, and
        // reaches 0 only once the switch is on.
        hub.OnRemoteConfigUpdated.Invoke();
        Assert.Equal(1, hub.OnRemoteConfigUpdated.Count);
        Assert.Null(SceneObject.Find<PromoRestClient>());
        BkRelay.CAN_DISPLAY_CROSS_PROMO = true;
        hub.OnRemoteConfigUpdated.Invoke();
        Assert.Equal(0, hub.OnRemoteConfigUpdated.Count);
        Assert.NotNull(SceneObject.Find<PromoRestClient>());
    }

    /// <summary>
    /// Without a pick the stored cohort stays. Two picks give COHORT_B and a third comes round to
    /// COHORT_A. With no running tests there is nothing to pick from, so a press changes nothing.
    /// </summary>
    [Theory]
    [InlineData(0, true, "stored")]
    [InlineData(2, true, "COHORT_B")]
    [InlineData(3, true, "COHORT_A")]
    [InlineData(1, false, "stored")]
    public void The_twentieth_tap_unlocks_the_switcher_which_stores_the_pick_and_ends_the_level(
        int picks, bool testsAreRunning, string cohort)
    {
        using var stage = new Stage().Boot();
        // This replaces the cohort drawn at boot, so an unchanged value can be told from a picked
        // one.
        Preferences.SetString("ABCohort", "stored");
        if (!testsAreRunning)
            BkABTests.Required.RunningABTests = [];
        List<bool> outcomes = [];
        stage.Add(Events.LevelCompleted.Calls((_, won, _) => outcomes.Add(won)));

        for (var tap = 1; tap <= 20; tap++)
        {
            // Checked before each tap, so after nineteen taps the switcher must still be hidden.
            Assert.False(Booted.Shows("VALIDATE"));
            stage.Tap("Cohort");
        }
        Assert.True(Booted.Shows("VALIDATE") && Booted.Shows("stored"));
        for (var i = 0; i < picks; i++)
            stage.Tap("Next cohort");
        // Once the switcher is unlocked, the same control confirms the pick and ends the level as
        // a loss.
        stage.Tap("Cohort");
        stage.Seconds(2);

        Assert.Equal([false], outcomes);
        // The run ends as a crash, so the pick must have been stored when it was confirmed and not
        // on an orderly exit.
        stage.Relaunch(crash: true);
        Assert.Equal(cohort, Preferences.GetString("ABCohort"));
    }

    [Fact]
    public void A_start_of_play_hides_the_unlocked_switcher_and_its_count_starts_again()
    {
        using var stage = new Stage().Boot();
        TapCohort(stage, 20);
        Assert.True(Booted.Shows("VALIDATE"));

        Events.GameHasStarted.Raise(true);
        stage.Frames();
        Assert.False(Booted.Shows("VALIDATE"));
        // Nineteen taps stay one short of the twenty needed. Had the count carried over from
        // before the start of play, the switcher could show sooner.
        TapCohort(stage, 19);
        Assert.False(Booted.Shows("VALIDATE"));
        TapCohort(stage, 1);
        Assert.True(Booted.Shows("VALIDATE"));
    }

    private static void TapCohort(Stage stage, int times)
    {
        for (var tap = 0; tap < times; tap++)
            stage.Tap("Cohort");
    }
}
