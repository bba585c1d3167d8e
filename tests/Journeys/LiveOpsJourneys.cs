/*
 * Plays the timed extras of the game through one Journey, which presses controls, waits on
 * conditions and reads the balance and the texts on the screen. Time, level and random seed are
 * set by relaunching: each relaunch can move the clock and is followed by a wait for loading,
 * while coins, keys and timers carry over from the launch before. The tests also reach straight
 * into the game's own managers and scene objects, and look these up again after a launch, since a
 * reference belongs to the run it was found in. Helpers at the end cover what several tests share:
 * winning a level and measuring the coin rate, bringing on a gold event and working out its
 * countdown.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Brisklane.Framework;
using Brisklane.Meta;
using Strideform.Content.Catalogue;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;
using Strideform.Engine.Timing;
using Strideform.Tests.Content;
using Strideform.Workbench.Scripts;

namespace Strideform.Tests.Journeys;

/// <summary>
/// The quests, the wheel, the chest room and the daily gifts from a fresh data folder, tapped only where a finger could.
/// Levels are ended by decree until a stored gait can win them.
/// </summary>
public sealed class LiveOpsJourneys : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each one begins with its own
    /// journey at level 3, whatever ran before it.
    /// </summary>
    private readonly Journey _game = new("--level 3");

    public LiveOpsJourneys() => _game.UntilLoaded();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_wheels_cursor_stops_on_the_prize_that_is_paid()
    {
        var before = _game.State.Coins;
        _game.Press("Wheel");
        _game.Press("Play");
        // A spin under way must not be started a second time.
        Assert.False(_game.CanTap("Play"));
        var visual = SceneObject.FindAll<WheelOfFortuneVisual>().Single();
        // Both conditions are needed: the focused slice means nothing until the wheel rests, and
        // Close must be open to a finger for the tap below.
        _game.Until(() => !visual.IsSpinning && _game.CanTap("Close"), 10);
        // Fails on no focused slice as well as on two, so the cursor has to mark exactly one
        // prize.
        var focused = Assert.Single(visual.Slices, slice => slice.OnFocus);
        _game.Tap("Close");
        _game.Wait(1);
        // The expected sum comes from the slice under the cursor, so a payout drawn apart from the
        // picture shows up as a difference in the balance.
        Assert.Equal(before + focused.Candidate!.reward!.contents[0].amount, _game.State.Coins);
        Assert.False(_game.CanTap("Wheel"));
    }

    [Fact]
    public void Three_keys_picked_up_on_the_course_light_the_key_popup_and_open_the_chest_room()
    {
        (int Level, string Gait)[] walks = [(7, "stride"), (11, "stride"), (13, "slow")];
        // Keys are kept across the relaunches, so walk i must end with i + 1 of them: 1, 2, then
        // 3.
        for (var i = 0; i < walks.Length; i++)
        {
            _game.Relaunch(options: $"--level {walks[i].Level}");
            _game.UntilLoaded();
            _game.Gait(StoredGaits.Named(walks[i].Gait).Points);
            _game.Press("Start", 5);
            var popup = KeyPopUp.Required;
            // Watched during the walk, ahead of Finish. The white icons include keys from earlier
            // walks, so the second walk waits for two, not one.
            _game.Until(() => popup.m_KeyContainer!.IsActiveInHierarchy && popup.m_KeyIcons.Count(icon => icon.Color == Color.White) == i + 1, 60);
            _game.Finish(60);
            Assert.Equal(("won", i + 1), (_game.Outcome, ChestRoomKeysManager.CurrentKeys));
            _game.Press("Claim");
        }

        // The room may still be hidden when it is looked up, hence the inactive objects; the next
        // line waits for it to show.
        var room = SceneObject.FindAll<ChestRoom>(includeInactive: true).Single();
        _game.Until(() => room.Owner.IsActiveInHierarchy, 5);
        // Entering the room costs nothing; a key is spent on a chest, which is why the count falls
        // to 2 only after Chest5.
        Assert.Equal(3, ChestRoomKeysManager.CurrentKeys);
        _game.Wait(3);
        var before = _game.State.Coins;
        _game.Press("Chest5");
        _game.Until(() => room.canUse, 5);
        Assert.Equal(2, ChestRoomKeysManager.CurrentKeys);
        // Controls count chests from 1 and the list counts from 0, so Chest5 is Chests[4].
        var prize = room.Chests[4].content!.contents[0].amount;
        _game.Until(() => _game.State.Coins == before + prize, 5);
    }

    /// <summary>
    /// The two ways out of a won level: Claim when coins were picked up, Next when the walk avoided
    /// them. Both must lead to the room without losing a payment.
    /// </summary>
    [Theory]
    [InlineData("Claim")]
    [InlineData("Next")]
    public void Three_keys_open_the_chest_room_and_every_prize_reaches_the_balance_however_fast_the_player_leaves(string onwards)
    {
        var keys = ChestRoomKeysManager.Required;
        // Levels 3, 4 and 5 each hand in one key, which fills the three without walking the
        // courses.
        for (var level = 3; level < 6; level++)
            keys.ComputeKeyCollected(level);
        var before = _game.State.Coins;
        // The walk returns what it earned, so this is the balance expected before the prizes of
        // the chests are added.
        var coins = before + _game.WalkToTheFinish(withoutCoins: onwards == "Next");
        _game.Press(onwards);
        var room = SceneObject.FindAll<ChestRoom>(includeInactive: true).Single();
        _game.Press("Chest1");
        _game.Until(() => room.canUse, 5);
        _game.Tap("Chest2");
        _game.Until(() => room.canUse, 5);
        _game.Tap("Chest3");
        // The third chest spends the last key, so the wait counts open chests instead of asking
        // whether the room can be used again.
        _game.Until(() => room.Chests.Count(chest => chest.isOpen) == 3, 5);
        // A skin prize pays no coins.
        var prizes = room.Chests.Sum(chest => chest.content?.contents[0] is { item: Currency } coins ? coins.amount : 0);
        // Pressed without waiting for the prizes to arrive in the balance; the check after the
        // reload proves that leaving early costs nothing.
        _game.Press("Close", 5);
        _game.UntilReloaded();
        Assert.Equal((0, coins + prizes), (ChestRoomKeysManager.CurrentKeys, _game.State.Coins));
        // Three prizes without coins would let the sum above pass with nothing paid, so at least
        // one must have been coins.
        Assert.True(prizes > 0);
    }

    [Fact]
    public void A_quit_or_a_kill_while_the_chest_room_is_open_keeps_the_keys_and_the_prizes_and_the_keys_open_it_again()
    {
        // This reference serves the first launch; after the relaunch the manager is asked for
        // again.
        var keys = ChestRoomKeysManager.Required;
        for (var level = 3; level < 6; level++)
            keys.ComputeKeyCollected(level);
        // Three keys less the one spent on the chest leaves the 2 expected after the restart.
        var coins = OpenTheRoomAndAChest();
        _game.Relaunch();
        _game.UntilLoaded();
        Assert.Equal((2, coins), (ChestRoomKeysManager.CurrentKeys, _game.State.Coins));

        // One more key makes three again; this time the game is paused in the room and killed in the background.
        ChestRoomKeysManager.Required.ComputeKeyCollected(_game.State.Level);
        // The balance is taken anew because the second win and chest have changed it; the keys
        // again go from 3 to 2.
        coins = OpenTheRoomAndAChest();
        // The pause comes before the kill, so whatever the next launch finds must have been stored
        // by then.
        _game.Stage.App.SetPaused(true);
        _game.Relaunch(crash: true);
        _game.UntilLoaded();
        Assert.Equal((2, coins), (ChestRoomKeysManager.CurrentKeys, _game.State.Coins));
    }

    [Fact]
    public void The_chest_rooms_best_prize_is_a_skin_of_the_shops_chest_room_page_that_can_be_won_and_worn()
    {
        var keys = ChestRoomKeysManager.Required;
        for (var level = 3; level < 6; level++)
            keys.ComputeKeyCollected(level);
        _game.Win(coins: 0);
        _game.Press("Next");
        var room = SceneObject.FindAll<ChestRoom>(includeInactive: true).Single();
        // Holds the reward, not its skin: the contents are read once here and once after the win,
        // when the same reward must offer another skin.
        var best = room.data.bestRewardCandidate!.reward!;
        _game.Until(() => room.canUse, 5);
        var offered = Assert.IsType<Skin>(best.contents.Single().item);
        Assert.Contains(offered, Settings.ChestRoomPage.skins);
        Assert.Equal(offered.icon, room.bestRewardArea!.image!.Sprite);

        // Every chest of the grid, with the keys that two videos bring: the best prize is among the nine drawn.
        for (var chest = 1; chest <= 9 && !offered.isCollected; chest++)
        {
            // Three keys open three chests, so the videos fall before chests 4 and 7, and 3 + 3 +
            // 3 keys cover the grid.
            if (room.Keys == 0)
            {
                _game.Press("KeysVideo", 5);
                _game.Until(() => room.Keys == 3, 30);
            }
            _game.Press($"Chest{chest}", 5);
            // The second condition ends the wait when no chest is available any more and the room
            // does not become usable again.
            _game.Until(() => room.canUse || !room.IsChestAvailable, 5);
        }
        Assert.True(offered.isCollected, "Nine chests gave no skin.");
        // Winning the skin also puts it on, without a visit to the shop.
        Assert.Equal(offered.itemName, _game.State.Skin);
        // The best prize moves on to a skin that is still to be won.
        var next = Assert.IsType<Skin>(best.contents.Single().item);
        Assert.True(next is { isCollected: false } && Settings.ChestRoomPage.skins.Contains(next));
    }

    /// <summary>Wins the level without coins, goes on into the chest room, opens its first chest and returns the balance with its prize.</summary>
    private double OpenTheRoomAndAChest()
    {
        _game.Win(coins: 0);
        _game.Press("Next");
        var room = SceneObject.FindAll<ChestRoom>(includeInactive: true).Single();
        // Read after the level is won, so the difference is the chest's prize alone.
        var before = _game.State.Coins;
        _game.Press("Chest1");
        _game.Until(() => room.canUse, 5);
        var prize = room.Chests[0].content!.contents[0].amount;
        _game.Until(() => _game.State.Coins == before + prize, 5);
        return _game.State.Coins;
    }

    [Fact]
    public void A_quest_advances_by_playing_pays_once_and_is_replaced_and_five_fill_the_big_reward()
    {
        _game.Relaunch(options: "--level 4");
        _game.UntilLoaded();
        // The gait is looked up by the course's name while the level is chosen by number; if level
        // 4 gets another course, both must change together.
        _game.Gait(StoredGaits.Named(LevelTests.Winners["Boardwalk"]).Points);
        _game.Press("Start", 5);
        _game.Finish(60);
        Assert.Equal("won", _game.Outcome);
        _game.Press("Claim");
        _game.UntilReloaded();
        _game.Wait(3);

        // Taken once the level's own coins are claimed, so that the 30 below is the quest's pay
        // alone.
        var before = _game.State.Coins;
        _game.Press("Quests");
        _game.Until("QuestClaim1");
        Assert.Contains("Win a level", _game.State.Texts);
        Assert.Contains("1 / 1", _game.State.Texts);
        _game.Press("QuestClaim1");
        _game.Wait(2);
        Assert.False(_game.CanTap("QuestClaim1"));
        Assert.Equal(before + 30, _game.State.Coins);
        Assert.Contains("Win 3 levels", _game.State.Texts);
        // The replacement starts from nothing: the win that completed the first quest does not
        // count towards it.
        Assert.Contains("0 / 3", _game.State.Texts);

        // Four skips for a watched video each, which pay as a claim does, fill the row of five.
        for (var skip = 0; skip < 4; skip++)
        {
            // Checked with one, two, three and four quests done, so the big reward must stay shut
            // until the fifth.
            Assert.False(_game.CanTap("QuestChest"));
            _game.Press("QuestSkip1");
            _game.Wait(4);
        }

        _game.Wait(2);
        // The skips pay too, so the balance is read again after the last of them to single out the
        // 250.
        var beforeBig = _game.State.Coins;
        _game.Press("QuestChest");
        _game.Wait(2);
        Assert.Equal(250, _game.State.Coins - beforeBig);
        Assert.False(_game.CanTap("QuestChest"));
        _game.Relaunch();
        _game.UntilLoaded();
        Assert.Equal(beforeBig + 250, _game.State.Coins);
    }

    [Fact]
    public void Over_eight_days_of_launches_each_gift_is_paid_once_also_to_a_player_who_holds_coins()
    {
        // A fresh player gets no gift on the first launch; the first one comes a day later.
        Assert.False(_game.CanTap("ClaimGift"));
        _game.WalkToTheFinish();
        _game.Press("Claim");
        _game.UntilReloaded();
        Assert.True(_game.State.Coins > 0);
        var paid = new List<double>();
        for (var day = 0; day < 8; day++)
        {
            _game.Relaunch(later: TimeSpan.FromDays(1));
            _game.UntilLoaded();
            var before = _game.State.Coins;
            // Asked before the claim, because claiming collects the skin and the next one would
            // then be another. Days count from 0, so day 6 is the seventh gift.
            var skin = day == 6 ? DailyRewardManager.NextSkin() : null;
            _game.Press("ClaimGift");
            _game.Wait(3);
            Assert.False(_game.CanTap("ClaimGift"));
            paid.Add(_game.State.Coins - before);
            // The seventh gift is a skin, shown on the won-item popup until it is claimed, and worn.
            Assert.Equal(skin != null, _game.CanTap("ClaimItem"));
            if (skin == null)
                continue;
            Assert.True(skin.isCollected && _game.State.Skin == skin.itemName);
            _game.Tap("ClaimItem");
            Assert.False(_game.CanTap("ClaimItem"));
        }

        // The skin's day pays 0 coins, and the eighth day begins the row again at 50.
        Assert.Equal([50, 75, 100, 125, 150, 200, 0, 50], paid);
    }

    [Fact]
    public void The_days_gift_and_the_offline_earnings_come_one_after_the_other()
    {
        // Walks levels until at least 30 coins are there to spend on the offline earnings.
        while (_game.State.Coins < 30)
        {
            _game.WalkToTheFinish();
            _game.Press("Claim");
            _game.UntilReloaded();
            _game.Wait(3);
        }
        _game.Press("Offline");
        _game.Wait(2);
        _game.Relaunch(later: TimeSpan.FromDays(1));
        _game.UntilLoaded();

        var seen = new List<string>();
        for (var frame = 0; frame < 60 * 20 && seen.Count < 2; frame++)
        {
            var up = Up();
            // Tested on every frame, so even a single frame with both popups fails.
            Assert.True(up.Count <= 1, $"Both popups are up at once: {string.Join(", ", up)}.");
            // A popup can stay up for some frames after its press; comparing with the last one
            // seen keeps it from being counted and pressed again.
            if (up.Count == 1 && (seen.Count == 0 || seen[^1] != up[0]))
            {
                seen.Add(up[0]);
                _game.Press(up[0] == "gift" ? "ClaimGift" : "Claim");
            }
            _game.Frames();
        }
        // Sorted before comparing, so either popup may come first.
        Assert.Equal(["gift", "offline"], seen.Order());

        // Looks at what is shown, not at what can be tapped, so a popup lying under the other
        // still counts as up.
        List<string> Up() =>
        [
            .. SceneObject.FindAll<DailyRewardView>().Any(view => view.IsShown) ? ["gift"] : Array.Empty<string>(),
            .. SceneObject.FindAll<UICollectOfflineEarningsContainer>().Any(popup => popup.container.IsActiveInHierarchy) ? ["offline"] : Array.Empty<string>(),
        ];
    }

    [Fact]
    public void The_days_gift_waits_for_the_finger_to_leave_the_screen()
    {
        _game.Relaunch(later: TimeSpan.FromDays(1));
        // The finger goes down before loading ends, so it is already on the screen when the gift
        // falls due.
        _game.Down(0.5f, 0.35f);
        _game.UntilLoaded();
        _game.Move(0.55f, 0.4f);
        _game.Wait(2);
        Assert.DoesNotContain("DAILY GIFT", _game.State.Texts);
        _game.Up();
        _game.Until("ClaimGift", 2);
        // While the gift is up it keeps the menu behind it out of reach; Quests answers again once
        // the gift is claimed.
        Assert.False(_game.CanTap("Quests"));
        _game.Tap("ClaimGift");
        _game.Until("Quests", 5);
    }

    [Fact]
    public void A_gold_event_starts_by_playing_is_announced_and_doubles_coins_for_five_minutes_across_a_restart()
    {
        var started = PlayUntilAGoldEventStarts();
        _game.Wait(1.2f);
        Assert.Contains("GOLD X2!", _game.State.Texts);
        _game.Wait(4);
        Assert.DoesNotContain("GOLD X2!", _game.State.Texts);
        Assert.Contains(Countdown(started), _game.State.Texts);

        // 100 of the 300 seconds have gone by, so the event still runs: its countdown goes on and
        // coins still pay double, but the announcement is not repeated.
        _game.Relaunch(later: TimeSpan.FromSeconds(100), options: "--level 4");
        _game.UntilLoaded();
        _game.Wait(0.5f);
        Assert.Contains(Countdown(started), _game.State.Texts);
        Assert.DoesNotContain("GOLD X2!", _game.State.Texts);
        Assert.Equal(2, Won());

        // The jump is worked out from the event's start, so the clock lands on its end however
        // long the steps above took.
        _game.Relaunch(later: started.Date.AddSeconds(300) - WallClock.Now, options: "--level 4");
        _game.UntilLoaded();
        _game.Wait(0.5f);
        // A countdown is recognised by its shape, a colon in at most five characters, such as
        // 4:59.
        Assert.DoesNotContain(_game.State.Texts, text => text.Contains(':', StringComparison.Ordinal) && text.Length <= 5);
        Assert.Equal(1, Won());
    }

    [Fact]
    public void A_clock_set_back_a_day_and_forward_again_ends_every_timer_and_pays_nothing_twice()
    {
        // Running: the day's gift claimed, the wheel spun, offline earnings bought, and a timed event started at level 5.
        _game.Relaunch(later: TimeSpan.FromDays(1));
        _game.UntilLoaded();
        _game.Press("ClaimGift");
        // The first gift of 50 is the whole balance, as no level has been won yet.
        _game.Until(() => _game.State.Coins == 50, 10);
        _game.Press("Wheel");
        _game.Press("Play");
        _game.Press("Close", 15);
        _game.Wait(3);
        _game.Press("Offline");
        _game.Wait(2);
        _game.Relaunch(options: "--level 5 --seed 1");
        _game.UntilLoaded();
        // The rate is ignored here; the win is needed because it starts an event, whatever its
        // type.
        Won();
        var started = TemporaryEventsManager.Instance!.LastEvent;
        Assert.NotEqual(TemporaryEventType.NONE, started.EventType);
        Assert.False(_game.CanTap("Wheel") || _game.CanTap("ClaimGift"));

        // The clock goes back a day, then forward to where it was. The gifts are the second and
        // third of the row, so each shift must free one gift without restarting the row.
        foreach (var (days, gift) in new[] { (-1, 75), (1, 100) })
        {
            var before = _game.State.Coins;
            _game.Relaunch(later: TimeSpan.FromDays(days));
            _game.UntilLoaded();
            _game.Wait(1);
            // Launching on a shifted clock must pay nothing by itself; payment waits for a tap.
            Assert.Equal(before, _game.State.Coins);
            // No countdown reads more than the event's five minutes, and the waits of the gift and the wheel are over.
            Assert.All(_game.State.Texts.Where(text => Regex.IsMatch(text, @"^\d+:\d\d$")),
                text => Assert.True(int.Parse(text.Split(':')[0], CultureInfo.InvariantCulture) * 60 + int.Parse(text.Split(':')[1], CultureInfo.InvariantCulture) <= 300, text));
            // The gift, and the offline earnings for the day that the clock went forward, each paid once, in either order.
            var (gifts, offline) = (0, days > 0 ? 0 : -1);
            // Going back, offline starts at -1, so the loop may stop as soon as the gift is paid,
            // and an unexpected offline claim would raise it to 0 and fail the check below. Going
            // forward it starts at 0 and has to reach 1.
            for (var frame = 0; frame < 60 * 20 && !(gifts == 1 && offline != 0); frame++)
            {
                // The offline sum is read from the popup before the tap, to be compared with what
                // arrives.
                var (control, paid) = _game.CanTap("ClaimGift") ? ("ClaimGift", gift) : _game.CanTap("Claim") ? ("Claim", OfflineOffer()) : ("", 0);
                if (control == "")
                {
                    _game.Frames();
                    continue;
                }
                var had = _game.State.Coins;
                _game.Tap(control);
                _game.Until(() => _game.State.Coins == had + paid, 10);
                _game.Wait(3);
                // Checked again after three more seconds, so a second payment that comes late is
                // caught.
                Assert.Equal(had + paid, _game.State.Coins);
                (gifts, offline) = control == "ClaimGift" ? (gifts + 1, offline) : (gifts, offline + 1);
            }
            Assert.Equal((1, days > 0 ? 1 : -1), (gifts, offline));
            _game.Until("Wheel", 5);
        }
    }

    [Fact]
    public void A_gift_claimed_on_the_calendars_last_day_and_a_clock_before_the_year_100_start_the_game_without_an_error()
    {
        // The clock is set by the distance from its present time, which puts it on 30 December
        // 9999; one more day reaches the last date a DateTime can hold.
        _game.Relaunch(later: new DateTime(9999, 12, 30, 10, 0, 0) - WallClock.Now);
        _game.UntilLoaded();
        _game.Relaunch(later: TimeSpan.FromDays(1));
        _game.UntilLoaded();
        _game.Press("ClaimGift");
        _game.Wait(3);
        // The claim's date leaves no midnight after it: it reads as no claim, and the calendar starts its wait again.
        _game.Relaunch(later: TimeSpan.FromHours(1));
        _game.UntilLoaded();
        _game.Wait(1);
        // With the claim read as none, the player is in the state of a first launch, where no gift
        // is offered.
        Assert.False(_game.CanTap("ClaimGift"));

        // Nothing is asserted for the year 50: getting through both launches is the test.
        _game.Relaunch(later: new DateTime(50, 6, 1, 10, 0, 0) - WallClock.Now);
        _game.UntilLoaded();
        _game.Wait(1);
        _game.Relaunch(later: TimeSpan.FromDays(1));
        _game.UntilLoaded();
        _game.Wait(1);
    }

    /// <summary>
    /// Expects exactly one such popup, so it is asked only when the offline Claim can be tapped.
    /// </summary>
    private static int OfflineOffer() => SceneObject.FindAll<UICollectOfflineEarningsContainer>().Single().totalCoinsEarned.value;

    /// <summary>
    /// Wins level 5, since the first level at which an event may start always starts one; its type is drawn from three, so
    /// another launch after the gap between events, on another seed, tries again until the gold one comes.
    /// </summary>
    private TemporaryEventsState PlayUntilAGoldEventStarts()
    {
        for (var attempt = 1; ; attempt++)
        {
            // The first attempt leaves the clock alone. Later ones move it 901 seconds on, past
            // the last event, and use the attempt's number as the seed, which changes the draw.
            _game.Relaunch(later: attempt == 1 ? default : TimeSpan.FromSeconds(901), options: $"--level 5 --seed {attempt}");
            _game.UntilLoaded();
            // The event begins with this win, so the coins of the walk itself still pay single.
            Assert.Equal(1, Won());
            var started = TemporaryEventsManager.Instance!.LastEvent;
            Assert.Equal(WallClock.Now, started.Date, TimeSpan.FromSeconds(30));
            Assert.NotEqual(TemporaryEventType.NONE, started.EventType);
            if (started.EventType == TemporaryEventType.GOLD_BONUS)
                return started;
            // Attempts 1 to 11 may miss; a miss on the twelfth fails the test, which keeps the
            // loop from running on for ever.
            Assert.True(attempt < 12, "twelve events in a row were not the gold one");
        }
    }

    /// <summary>
    /// Rounds up, so 199.3 seconds left reads as 200. The text is made by the game's own formatter,
    /// so the tests check the time left and not the way it is written.
    /// </summary>
    private static string Countdown(TemporaryEventsState started) =>
        TemporaryEventHandler.Countdown((int)Math.Ceiling((started.Date.AddSeconds(300) - WallClock.Now).TotalSeconds));

    /// <summary>Walks the level, claims, and answers how many coins each coin picked up on the course paid.</summary>
    private double Won()
    {
        var before = _game.State.Coins;
        var picked = 0;
        var counter = new BkGameEventListener { soGameEvent = Events.CollectCoin };
        counter.response.Add(() => picked++);
        // The counter has to be in the scene before the walk, or the first coins would go
        // uncounted.
        new SceneObject("Coin counter", counter).Spawn();
        _game.WalkToTheFinish();
        _game.Press("Claim");
        _game.UntilReloaded();
        _game.Wait(1);
        // Without a coin the division below would give no usable rate.
        Assert.True(picked > 0);
        // With 12 coins picked up, a balance grown by 24 gives 2 and one grown by 12 gives 1.
        // Other income during the walk would distort the rate.
        return (_game.State.Coins - before) / picked;
    }
}
