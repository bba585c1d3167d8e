/*
 * Exercises the rewarded prize modules, timed events, daily gifts, unlock popups and start offer
 * by running them on a simulated stage whose frames and clock the tests move by hand. xUnit builds
 * a fresh instance for each test case, so the stage and the coin currency start anew and are
 * disposed afterwards. The helpers at the bottom spawn the managers first and the object under
 * test after them, then run frames so that it can start. A test then calls the public methods,
 * lets stage time pass for animations, and checks balances, raised events or saved values.
 * Relaunching the stage stands for quitting and restarting the game.
 */
using Brisklane.Devkit;
using Brisklane.Framework;
using Brisklane.Meta;
using Brisklane.Services;
using Strideform.Engine.Canvas;
using Strideform.Engine.Graphics;
using Strideform.Engine.Physics;
using Strideform.Engine.Scenes;
using Strideform.Engine.Storage;
using Strideform.Engine.Timing;
using TamboroPackages.Tech;
using TamboroPackages.Tech.Times;

namespace Strideform.Tests.Game.Meta;

public sealed class LiveOpsTests : IDisposable
{
    /// <summary>
    /// Owns the simulated game. Time passes in it only when a test asks for seconds, frames or a
    /// relaunch.
    /// </summary>
    private readonly Stage _stage = new();
    /// <summary>
    /// The one currency that coin prizes pay into. Its name is also the key under which two tests
    /// read the saved balance back, so the two must change together.
    /// </summary>
    private readonly Currency _coins = new() { itemName = "Coins" };

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// The expected shares fit a whole-number roll from 1 up to, but not including, the sum of the
    /// weights. For 10 and 10 there are 19 rolls, and 1 to 10 hit the first candidate, hence 10/19.
    /// For 10, 30 and 60, rolls 41 to 99 hit the last, hence 59/99. For 1 and 1 only the roll 1
    /// exists, so the first candidate takes every draw.
    /// </summary>
    [Theory]
    [InlineData(new float[] { 1, 1 }, 0, 1.0)]
    [InlineData(new float[] { 10, 10 }, 0, 10 / 19.0)]
    [InlineData(new float[] { 37 }, 0, 1.0)]
    [InlineData(new float[] { 10, 30, 60 }, 2, 59 / 99.0)]
    public void The_weighted_draw_runs_from_one_to_the_sum_and_walks_the_list(float[] weights, int watched, double share)
    {
        // Each candidate gets its own reward object, which lets a draw be matched to its place in
        // the list even when amounts are equal.
        var data = new RewardPickerData { rewardCandidates = [.. weights.Select(weight => new Candidate { reward = Coins(1), weight = weight })] };
        var picker = new RewardPicker(data);
        const int draws = 4000;
        var hits = Enumerable.Range(0, draws).Count(_ => picker.PickOne(false) == data.rewardCandidates[watched].reward);
        // With 4000 draws the standard deviation of a share is at most about 0.008, so a margin of
        // 0.03 rarely fails by chance yet still tells 10/19 (0.526) from 9/19 (0.474).
        Assert.InRange(hits / (double)draws, share - 0.03, share + 0.03);
    }

    /// <summary>
    /// Separates two ways of leaving candidates out: rewards already picked, remembered by the
    /// picker, and rewards passed to SetupCandidates for one setup.
    /// </summary>
    [Fact]
    public void The_best_prize_can_be_held_back_and_a_drawn_candidate_is_skipped_once_per_draw()
    {
        var best = Coins(500);
        var twice = new Candidate { reward = Coins(5) };
        var empty = new Candidate { reward = new Reward() };
        // The same candidate is listed twice on purpose, to show whether one pick removes one
        // entry or both. The best reward also appears as an ordinary candidate.
        var data = new RewardPickerData { bestRewardCandidate = new() { reward = best }, rewardCandidates = [twice, twice, empty, new() { reward = best }] };
        var picker = new RewardPicker(data) { ForbidBestPrice = true };
        picker.SetupCandidates(null);
        // The candidate with no contents is dropped. Forbidding the best prize holds back only
        // bestRewardCandidate, so the ordinary entry carrying the same reward stays.
        Assert.Equal([twice, twice, data.rewardCandidates[3]], picker.Candidates);

        picker.AddToAlreadyPicked(twice.reward);
        picker.SetupCandidates([best]);
        // One remembered pick cancels one of the two equal entries, and the reward passed as an
        // argument removes the last entry, which leaves a single candidate.
        Assert.Equal([twice], picker.Candidates);
        Assert.True(picker.IsAlreadyPicked(twice.reward));
        picker.ResetPickedCandidates();
        picker.SetupCandidates([best, twice.reward!]);
        // After the reset nothing is remembered, but the passed rewards cover every usable
        // candidate, duplicates included. An exhausted picker answers null instead of throwing.
        Assert.Null(picker.PickOne(true));
    }

    /// <summary>
    /// Guards against double presses: a second Play before the first draw is finished must not use
    /// up another pick.
    /// </summary>
    [Fact]
    public void A_press_during_a_draw_draws_nothing_more_and_an_override_counts_the_pick_first()
    {
        var forced = Coins(77);
        var module = Module(new RewardPickerData { rewardCandidates = [new() { reward = Coins(5) }] });
        // The override is set after Module has run, so its reward keeps a null item. That does no
        // harm here, because the reward is only compared and never collected.
        module.overrides = new() { list = [new(-1, 1, forced, true)] };
        Boot(module);
        RVWrapper.Required.Show(module);

        module.Play();
        module.Play();
        // Single would throw if the second press had added a reward. The forced reward, not the 5
        // coins in the data, is the one drawn, and it still counts as a pick.
        Assert.Equal((1, forced), (module.PickCount, module.PickedRewards.Single()));
        module.Complete();
        module.Play();
        // Completing the draw does not open the way for another one: the third press leaves the
        // count at 1.
        Assert.Equal(1, module.PickCount);
    }

    /// <summary>
    /// Covers both ends of a coin flight: the animation running to its end, and its owner being
    /// destroyed halfway.
    /// </summary>
    [Fact]
    public void Coins_on_their_way_are_paid_once_whether_they_arrive_or_the_game_closes()
    {
        var module = Module(new RewardPickerData { rewardCandidates = [new() { reward = Coins(40) }] });
        Boot(module);
        RVWrapper.Required.Show(module);
        module.Play();
        module.CollectReward(1);
        // Two and a half seconds is enough for the coins to land. The balance is checked only
        // after that, because it does not change at the moment of collecting.
        _stage.Seconds(2.5f);
        Assert.Equal(40, _coins.currentAmount);

        module.CollectReward(3);
        // The second collection is still in flight here: one animation is counted and the balance
        // has not moved.
        Assert.Equal((1, 40.0), (module.animationCount, _coins.currentAmount));
        module.Owner.Destroy();
        _stage.Frames(200);
        // The total is 120 and not 160. Collecting the same 40-coin prize at multiplier 3 after it
        // was paid at 1 adds the missing 80. The 200 frames would expose a late second payment.
        Assert.Equal(120, _coins.currentAmount);
    }

    /// <summary>
    /// Play is called without CollectReward, so the quit itself has to pay the prize. The amount is
    /// read from the saved record, which is what the next launch would see.
    /// </summary>
    [Fact]
    public void A_prize_drawn_but_not_granted_is_granted_at_quit()
    {
        var module = Module(new RewardPickerData { rewardCandidates = [new() { reward = Coins(25) }] });
        Boot(module);
        RVWrapper.Required.Show(module);
        module.Play();
        _stage.Relaunch();
        Assert.Equal(25, BinaryPrefs.GetClass<TamboroPackages.Tech.Items.SavedCurrency>("Coins")!.value);
    }

    /// <summary>
    /// A null reward must still run through to the finished callback, or code waiting for it would
    /// hang.
    /// </summary>
    [Fact]
    public void An_empty_draw_grants_nothing_and_finishes()
    {
        var data = new RewardPickerData { rewardCandidates = [new() { reward = Coins(9) }] };
        var module = Module(data);
        Boot(module);
        var finished = 0;
        module.OnRewardCollected.Add(() => finished++);
        // Rewards are assigned directly, which skips the draw. Module has already put the coin
        // currency into this same reward object.
        module.rewards = [data.rewardCandidates[0].reward];
        module.CollectReward(1);
        _stage.Seconds(2.5f);

        module.rewards = [null];
        module.CollectReward(1);
        _stage.Seconds(2.5f);
        // The first collection pays 9 coins and finishes, the second pays nothing and finishes
        // too, hence 9 coins and two callbacks.
        Assert.Equal((9, 2), (_coins.currentAmount, finished));
    }

    /// <summary>
    /// Starts with one skin owned and worn, so that the check can show the new one replacing it and
    /// not joining it.
    /// </summary>
    [Fact]
    public void A_won_skin_is_worn_alone_and_a_skipped_video_is_reported_as_skipped()
    {
        var old = new Skin { itemName = "Old", isCollected = true, isUsed = true };
        var won = new Skin { itemName = "Won" };
        var reward = new Reward { contents = [new(won, 1)] };
        var module = Module(new RewardPickerData { rewardCandidates = [new() { reward = reward }] });
        Boot(module, old, won);
        var endings = new List<bool>();
        var packs = new List<string>();
        module.onRVCompleted += (_, completed) => endings.Add(completed);
        module.packCollected += (_, source) => packs.Add(source);
        Assert.Equal(RewardedVideoType.Other, module.RVType);
        module.rewards = [reward];
        module.CollectReward(1);
        // No stage time passes between collecting and this check: the skin is owned and worn at
        // once, unlike coins, which have to fly first.
        Assert.Equal((true, true, false), (won.isCollected, won.isUsed, old.isUsed));
        Assert.Equal(RewardedVideoType.GetReward, module.RVType);
        // The pack is reported under the module's type name, which Boot also gives to its scene
        // object.
        Assert.Equal([nameof(TestModule)], packs);

        RVWrapper.Required.Show(module);
        module.RVCompleted(false);
        module.RVCompleted(true);
        // Both endings reach the listeners in order, so a skipped video is told apart by its flag
        // and not by silence.
        Assert.Equal([false, true], endings);
    }

    /// <summary>
    /// The saved event started the given number of seconds before launch. At 250 it is still
    /// running, at 700 it is over but no new one is due, so NONE is raised. At level 5 nothing is
    /// raised, whatever the age. The flag is false because a saved event is not being shown for the
    /// first time.
    /// </summary>
    [Theory]
    [InlineData(250, 6, TemporaryEventType.GOLD_BONUS, false)]
    [InlineData(700, 6, TemporaryEventType.NONE, false)]
    [InlineData(1000, 5, null, false)]
    public void A_refresh_reports_the_running_event_the_gap_or_nothing_below_the_level(
        int secondsAgo, int level, TemporaryEventType? raised, bool firstShow)
    {
        // Written before Events creates the manager, so that the manager starts from this record.
        // In the raw string, doubled braces mark the inserted value and single ones belong to the
        // JSON.
        BinaryPrefs.SetString(TemporaryEventsManager.TemporaryEventsSave,
            $$"""{"LastEventEventTypeIndex":0,"LastEventLaunchDate":{{Stage.Launch.AddSeconds(-secondsAgo).ToBinary()}}}""");
        var (manager, heard) = Events(level);
        manager.DoRefreshEvents();
        manager.OnSceneReloaded();
        manager.DoRefreshEvents();
        // Two refreshes give two equal reports. The scene reload between them changes neither the
        // event nor the flag.
        Assert.Equal(raised is { } type ? [(type, firstShow), (type, firstShow)] : [], heard);
    }

    /// <summary>
    /// Follows an event from an unreadable save through its start, a restart and its end.
    /// </summary>
    [Fact]
    public void Level_six_always_starts_an_event_after_the_first_refresh_and_it_lasts_over_a_restart()
    {
        // Text that is not valid JSON must count as no saved event and must not throw.
        BinaryPrefs.SetString(TemporaryEventsManager.TemporaryEventsSave, "{damaged");
        var (manager, heard) = Events(6);
        manager.DoRefreshEvents();
        manager.DoRefreshEvents();
        Assert.Empty(heard);
        // Refreshing alone starts nothing, however often it is repeated. Only a refresh after a
        // scene reload does.
        manager.OnSceneReloaded();
        manager.DoRefreshEvents();
        var (type, firstShow) = Assert.Single(heard);
        // Which event comes up is left open. The test only demands that it is a real one and is
        // marked as new.
        Assert.True(firstShow && type != TemporaryEventType.NONE);

        // Restarts one second short of 300 seconds after launch. The event is still active and no
        // longer new, and two more seconds carry it past its end.
        _stage.Relaunch(configure: options => options with { Now = Stage.Launch.AddSeconds(299) });
        (manager, heard) = Events(6);
        manager.DoRefreshEvents();
        Assert.Equal([(type, false)], heard);
        Assert.True(manager.IsEventActif(type));
        _stage.Seconds(2);
        Assert.False(manager.IsEventActif(type));
    }

    /// <summary>
    /// The last column counts finished signals. A known event shows no banner but still signals
    /// once, while a skin event with no skin to lend shows nothing and signals nothing.
    /// </summary>
    [Theory]
    [InlineData(TemporaryEventType.GOLD_BONUS, true, "GOLD X2!", 1)]
    [InlineData(TemporaryEventType.GOLD_BONUS, false, null, 1)]
    [InlineData(TemporaryEventType.FREE_SKIN, true, null, 0)]
    public void The_banner_announces_only_a_new_event_and_no_skin_event_without_a_skin_to_lend(
        TemporaryEventType type, bool firstShow, string? text, int done)
    {
        var (dock, fly) = (new SceneObject("Banner"), new SceneObject("Flying", new TemporaryEventItemSelector()));
        var finished = new BkGameEventTemporaryEventTypeBool();
        var heard = new List<TemporaryEventType>();
        var listener = new BkGameEventListenerTemporaryEventTypeBool { gameEvent = finished };
        listener.Action.Add((type, _) => heard.Add(type));
        var view = new TemporaryEventsView { VisualParentDock = dock, FXItemSelector = fly.Require<TemporaryEventItemSelector>(), EventText = new Text(), OnAnimationDone = finished };
        _stage.Spawn(listener, view, view.EventText, dock, fly);

        view.OnTemporaryEventRefreshed(type, firstShow);
        _stage.Seconds(1);
        // When no banner is expected, the text is replaced by an empty string on both sides, so
        // only the hidden dock is compared.
        Assert.Equal((text != null, text ?? ""), (dock.IsActive, text == null ? "" : view.EventText.Content));
        _stage.Seconds(1.5f);
        // Two and a half seconds in, the finished signal must have been raised. The banner gets
        // until the fifth second to disappear.
        Assert.Equal(done, heard.Count);
        _stage.Seconds(2.5f);
        Assert.False(dock.IsActive);
    }

    /// <summary>
    /// The wait ends at a calendar boundary and not after 24 hours. A claim at 23:59 waits one
    /// minute and a claim at 00:01 nearly a whole day, yet both open at the same midnight.
    /// </summary>
    [Theory]
    [InlineData("23:59")]
    [InlineData("00:01")]
    public void A_gift_comes_at_the_midnight_after_the_last_claim(string claimedAt)
    {
        var manager = Daily(Gold(10));
        manager.LastCollectDate = Stage.Launch.Date + TimeSpan.Parse(claimedAt);
        // The clock is set directly, without running frames, to hit the last second of the day and
        // then midnight exactly.
        WallClock.Now = Stage.Launch.Date.AddDays(1).AddSeconds(-1);
        Assert.False(manager.IsRewardAvailable());
        WallClock.Now = Stage.Launch.Date.AddDays(1);
        Assert.True(manager.IsRewardAvailable());
    }

    /// <summary>
    /// The date is stored as an OLE Automation number: whole days, with the time of day as the
    /// fraction, so .5 is noon. 1e300 parses as a number but lies far outside the range of dates,
    /// so it has to be caught apart from plain text.
    /// </summary>
    [Theory]
    [InlineData("46418,5", 0.5)]
    [InlineData("46418.5", 0.5)]
    [InlineData("not a date", null)]
    [InlineData("1e300", null)]
    public void The_claim_date_is_read_with_either_separator_and_is_absent_when_unreadable(string stored, double? fraction)
    {
        var manager = Daily(Gold(10));
        Preferences.SetString(DailyRewardManager.LAST_DAILY_REWARD_DATE, stored);
        var now = WallClock.Now;
        // An unreadable value reads as the current time. No frames run between taking now and this
        // check, so the two can be equal.
        Assert.Equal(fraction is { } f ? DateTime.FromOADate(46418 + f) : now, manager.LastCollectDate);
        manager.LastCollectDate = DateTime.FromOADate(46418.25);
        // Writing always uses a point, whatever separator was read. A quarter is exact in binary,
        // so the text has no rounding digits.
        Assert.Equal("46418.25", Preferences.GetString(DailyRewardManager.LAST_DAILY_REWARD_DATE));
    }

    /// <summary>
    /// Daily registers no skins, so the first gift cannot be given. The index must advance all the
    /// same, or the player would be stuck on that day.
    /// </summary>
    [Fact]
    public void A_skin_gift_with_no_skin_left_moves_on_and_an_index_outside_the_calendar_does_nothing()
    {
        var manager = Daily(new() { Type = RewardType.Skin }, Gold(30));
        manager.Claim();
        Assert.Equal(1, manager.CurrentDailyIndex);

        // With two gifts the valid indexes are 0 and 1, so 7 and -1 test both sides. Neither may
        // throw, pay or report a gift as available.
        manager.CurrentDailyIndex = 7;
        manager.Claim();
        manager.CurrentDailyIndex = -1;
        manager.Claim();
        Assert.False(manager.IsRewardAvailable());
        _stage.Seconds(3);
        Assert.Equal(0, _coins.currentAmount);
    }

    [Fact]
    public void A_gold_gift_is_paid_once_even_if_the_game_quits_before_its_coins_arrive()
    {
        // Set before Daily spawns the managers, so that the currency starts at 100.
        _coins.defaultAmount = 100;
        var manager = Daily(Gold(120));
        manager.Claim();
        _stage.Frames(10);
        // Ten frames in, the coins are still flying and the balance is unchanged. The quit must
        // then save 100 + 120 = 220, while a double payment would give 340.
        Assert.Equal(100, _coins.currentAmount);
        _stage.Relaunch();
        Assert.Equal(220, BinaryPrefs.GetClass<TamboroPackages.Tech.Items.SavedCurrency>("Coins")!.value);
    }

    /// <summary>
    /// Goes through two days of the calendar with one view, so it also checks that showing it again
    /// does not pile up gifts.
    /// </summary>
    [Fact]
    public void The_calendar_puts_the_last_day_apart_shakes_today_and_takes_a_claim_again_the_next_day()
    {
        var manager = Daily(Gold(10), Gold(20), Gold(30));
        manager.CurrentDailyIndex = 1;
        manager.LastCollectDate = Stage.Launch.AddDays(-1);
        var (grid, best, root) = (new SceneObject("Grid"), new SceneObject("Best"), new SceneObject("Root"));
        var box = new Image();
        // The view copies this template for each day. The image sits on a child object, and the
        // rare sprite is expected only on the last day's copy.
        var template = new SceneObject("Gift", new DailyRewardUIGift { SpriteImage = box, ClosedRareGift = Sprite.Named("crown") }).With(new SceneObject("Box", box));
        var view = _stage.Add(new DailyRewardView { GiftTemplate = template.Require<DailyRewardUIGift>(), GridParent = grid.Transform, BestGiftParent = best.Transform, ViewRoot = root });
        _stage.Spawn(grid, best, root);

        view.Show();
        Assert.Equal([false, true, false], view.Gifts.Select(gift => gift.IsShaking));
        Assert.Equal((2, 1), (grid.Transform.Children.Count(), best.Transform.Children.Count()));
        Assert.Equal("crown", best.Transform.Children.Single().Owner.Require<DailyRewardUIGift>().SpriteImage!.Sprite!.Name);
        view.OnClaimClicked();
        // The second click falls on a day that is already claimed. Without that check the index
        // would reach 3 and the balance 50 one day early.
        view.OnClaimClicked();
        _stage.Seconds(2.5f);
        Assert.Equal((2, 20.0, false), (manager.CurrentDailyIndex, _coins.currentAmount, root.IsActive));

        WallClock.Now = Stage.Launch.AddDays(1);
        view.Show();
        view.OnClaimClicked();
        _stage.Seconds(2.5f);
        // Claiming the last day brings 20 + 30 = 50 coins and puts the index one past the end.
        // Still three gifts in all, so the second Show did not add to the first.
        Assert.Equal((3, 50.0, 3), (manager.CurrentDailyIndex, _coins.currentAmount, grid.Transform.Children.Count() + best.Transform.Children.Count()));
    }

    /// <summary>
    /// Each Show presents at most one item, the first in the list that is neither null nor already
    /// shown.
    /// </summary>
    [Fact]
    public void The_new_item_title_names_the_object_and_each_item_is_shown_once()
    {
        var popup = new PanelNewItemUnlocked { text = new Text(), objectToShowParent = new SceneObject("Stand").Spawn().Transform };
        var controller = _stage.Add(new PanelNewItemUnlockedControllerSO { _listItemsAlreadyUnlocked = new(), panelNewItemUnlocked = popup });
        _stage.Spawn(popup, popup.text);
        var shown = new List<string>();
        controller.Shown += (_, title) => shown.Add(title);
        var hat = new SceneObject("Hat", new RigidBody(), new BoxCollider());
        var first = new UnlockPreviewItem { sceneObjectToShowInUI = hat };
        var second = new UnlockPreviewItem { sceneObjectToShowInUI = new SceneObject("Cap") };
        // The title comes from the object that holds the preview item, with the underscore turned
        // into a space. The displayed object is called Hat, which proves its name is not used.
        new SceneObject("Golden_Hat", first).Spawn();
        new SceneObject("Cap", second).Spawn();

        controller.Show([null, first, second]);
        var copy = popup.Shown!;
        _stage.Frames();
        Assert.Equal(("GOLDEN HAT UNLOCKED!", popup.objectToShowParent, LayersInt.UI), (popup.text.Content, copy.Transform.Parent, copy.Layer));
        // The popup shows a copy stripped of physics: no rigid body and a disabled collider. The
        // collider on the source object must stay enabled.
        Assert.Equal((null, false, true), (copy.GetInChildren<RigidBody>(), copy.Require<BoxCollider>().IsEnabled, hat.Require<BoxCollider>().IsEnabled));
        popup.Close();
        _stage.Frames();
        Assert.False(copy.Exists());
        controller.Show([first, second]);
        controller.Show([first, second]);
        Assert.Equal(["GOLDEN HAT UNLOCKED!", "CAP UNLOCKED!"], shown);
        // Items are remembered by object name and component type. Renaming an object therefore
        // makes it count as new again.
        Assert.Equal(["Golden_Hat (UnlockPreviewItem)", "Cap (UnlockPreviewItem)"], controller._listItemsAlreadyUnlocked!.Value);
    }

    /// <summary>
    /// The count of 8 allows the offer and 7 blocks it, both at level 2. Level 1 blocks it even
    /// with a count that would allow it.
    /// </summary>
    [Theory]
    [InlineData(8, 2, true)]
    [InlineData(7, 2, false)]
    [InlineData(8, 1, false)]
    public void The_start_offer_shows_from_level_two_skips_every_fourth_interstitial_and_is_taken_once_a_level(
        int interstitials, int level, bool shown)
    {
        ABTestHandlerInterface.isInit = true;
        Singleton<ABTestHandler>.Instance = new ABTestHandler { _ABTestHandlerSO = new(), _BkABTests = new(), OnABTestInitialized = new(), RV_START = true };
        var current = new CurrentLevel { m_currentLevel = new() };
        current.currentLevel = level;
        var (root, taken) = (new SceneObject("Offer"), new BkGameEvent());
        var heard = 0;
        _stage.Add(new BkGameEventListener { soGameEvent = taken }).response.Add(() => heard++);
        var offer = new StartRVButton
        {
            StartRVTaken = new() { value = true },
            FS_INTERSTITIAL_SHOWN_COUNT = new() { value = interstitials },
            GameHasStarted = new(),
            CurrentLevel = current,
            Root = root,
            OnStartRVTaken = taken,
        };
        _stage.Spawn(offer).With(root);
        offer.Owner.SetActive(true);

        offer.OnGameManagerStarted();
        Assert.Equal(shown, root.IsActive);
        offer.OnRvShown(false);
        // A video that was not completed leaves the offer as it was and raises no event.
        Assert.Equal((shown, 0), (root.IsActive, heard));
        offer.OnRvShown(true);
        offer.Refresh();
        // A refresh after the reward must not bring the offer back. Only the next start of a level
        // does.
        Assert.Equal((false, 1, true), (root.IsActive, heard, offer.StartRVTaken.value));
        offer.OnGameManagerStarted();
        Assert.Equal(shown, root.IsActive);
    }

    /// <summary>
    /// Registers two modules under one name. Lookup by name must open the first and leave the other
    /// inactive.
    /// </summary>
    [Fact]
    public void The_host_reports_a_lookup_that_finds_nothing_and_shows_the_first_of_two_namesakes()
    {
        var (first, second) = (Module(new() { rewardCandidates = [new() { reward = Coins(1) }] }), Module(new() { rewardCandidates = [new() { reward = Coins(2) }] }));
        Boot(first);
        var host = RVWrapper.Required;
        new SceneObject(nameof(TestModule), second).Spawn();
        host.rvModules.Add(second);
        var reports = new List<(bool, string)>();
        // Kept in a variable so that the same delegate can be removed again. The event is static
        // and would otherwise carry this listener into other tests, which is also why it is
        // removed before the checks.
        StartRVModule heard = (success, message) => reports.Add((success, message));
        RVWrapper.OnStartRVModule += heard;

        host.Show(2);
        host.Show("Nobody");
        host.Show(nameof(TestModule));
        RVWrapper.OnStartRVModule -= heard;
        Assert.Equal([(false, "No RVModules find with the index 2"), (false, "No RVModules find with the name Nobody"), (true, nameof(TestModule))], reports);
        Assert.Equal((first, true, false), (host.rvModuleAuthorized, first.Owner.IsActive, second.Owner.IsActive));
    }

    /// <summary>
    /// Pins exact results because .NET seeds its own string hash anew in each process, which makes
    /// it useless for stored keys. A change in the algorithm would cut existing saves off from
    /// their counters.
    /// </summary>
    [Theory]
    [InlineData("TamboroPackages.Tech.WheelOfFortune.WheelOfFortune", -1436477719)]
    [InlineData("Brisklane.Meta.ChestRoom", 2009278460)]
    [InlineData("", 371857150)]
    public void A_modules_stored_counters_keep_their_keys_whatever_the_runtimes_own_string_hash(string typeName, int hash) =>
        Assert.Equal(hash, RVModule.StableHash(typeName));

    /// <summary>
    /// Leaves the item null as a mark for coins. Module replaces it with the test's currency,
    /// because a static method cannot reach that field.
    /// </summary>
    private static Reward Coins(int amount) => new() { contents = [new(null, amount)] };

    private static DailyReward Gold(int amount) => new() { Type = RewardType.Gold, Quantity = amount };

    private TestModule Module(RewardPickerData data)
    {
        // Changes the reward objects in place, so references a test already holds stay valid. Only
        // rewards with exactly one entry and no item match; null rewards, empty ones and skins
        // pass through untouched. The best reward candidate is not visited.
        foreach (var reward in data.rewardCandidates.Select(candidate => candidate.reward))
        {
            if (reward is { contents: [{ item: null, amount: var amount }] })
                reward.contents = [new(_coins, amount)];
        }

        return new TestModule { data = data };
    }

    /// <summary>
    /// Spawns the managers, then the host, then the module. The holder is built before the host so
    /// that the module has an owner when it is listed, but it enters the scene last.
    /// </summary>
    private void Boot(RVModule module, params Item[] more)
    {
        _stage.Spawn(new TimeManager(), new ItemManager { items = [_coins, .. more] }, new CurrencyManager { currencies = [_coins] },
            new SkinManager());
        var holder = new SceneObject(module.GetType().Name, module);
        _stage.Spawn(new RVWrapper { rvModules = [module] });
        holder.Spawn();
        _stage.Frames();
    }

    /// <summary>
    /// Registers no skins, and the calendar consists of exactly the gifts passed in.
    /// </summary>
    private DailyRewardManager Daily(params DailyReward[] gifts)
    {
        _stage.Spawn(new TimeManager(), new ItemManager { items = [_coins] }, new CurrencyManager { currencies = [_coins] }, new SkinManager());
        var manager = _stage.Add(new DailyRewardManager { RewardsData = new() { Rewards = [.. gifts] } });
        _stage.Frames();
        return manager;
    }

    /// <summary>
    /// Adds the listener before the manager, so that reports raised during start-up are heard too.
    /// The returned list is live and keeps growing as the test goes on.
    /// </summary>
    private (TemporaryEventsManager, List<(TemporaryEventType, bool)>) Events(int level)
    {
        new ABTestHandlerSO().DOInstanceInit();
        var refresh = new BkGameEventTemporaryEventTypeBool();
        var heard = new List<(TemporaryEventType, bool)>();
        var listener = new BkGameEventListenerTemporaryEventTypeBool { gameEvent = refresh };
        listener.Action.Add((type, firstShow) => heard.Add((type, firstShow)));
        _stage.Add(listener);
        var current = new CurrentLevel { m_currentLevel = new() };
        current.currentLevel = level;
        var manager = _stage.Add(new TemporaryEventsManager { OnTemporaryEventRefresh = refresh, CurrentLevel = current });
        _stage.Frames();
        return (manager, heard);
    }

    private sealed class TestModule : RVModule
    {
        /// <summary>
        /// Pays out as soon as the video is completed, using the module's own multiplier.
        /// </summary>
        protected override void OnRVCompleted() => CollectReward(rewardMultiplier);
    }
}
