/*
 * Runs the wheel, the chest room, the free chest, the key area and their menu buttons on a
 * simulated Stage, and judges them by state, pick counts and paid coins. A module test passes its
 * module to Host, which spawns the managers and an RVWrapper around it; the module is then shown,
 * played, and given simulated time through Seconds, Frames or Until. Payouts are read from the
 * shared _coins object, or from the stored save once the stage has been relaunched. xUnit builds a
 * new instance for each test case, so neither the stage nor the coins carry over, and Dispose ends
 * the stage.
 */
using Brisklane.Framework;
using Brisklane.Meta;
using Brisklane.Services;
using Strideform.Engine.Canvas;
using Strideform.Engine.Scenes;
using Strideform.Engine.Storage;
using TamboroPackages.Tech;
using TamboroPackages.Tech.Times;

namespace Strideform.Tests.Game.Meta;

public sealed class MiniGameTests : IDisposable
{
    private readonly Stage _stage = new();
    /// <summary>
    /// The same object goes into the rewards made by Coins and into the item and currency managers
    /// in Host, so a payout shows directly in its currentAmount. Its name is also the key under
    /// which the relaunch test reads the saved value.
    /// </summary>
    private readonly Currency _coins = new() { itemName = "Coins" };

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void Four_slices_start_at_right_angles_and_the_cursor_stops_on_the_drawn_one()
    {
        // The amounts 10, 20, 30 and 40 all differ, so a label or a payout identifies one slice.
        var rewards = Enumerable.Range(1, 4).Select(i => Coins(i * 10)).ToArray();
        var (wheel, visual) = Wheel(rewards);
        // Four slices share 360 degrees, so slice i begins at i * 90 and its median lies 45
        // further on: slice 2 begins at 180 with its median at 225.
        Assert.Equal([0f, 90, 180, 270], visual.Slices.Select(slice => slice.MinAngle));
        Assert.Equal([45f, 135, 225, 315], visual.Slices.Select(slice => slice.MedianAngle));
        Assert.Equal(["10", "20", "30", "40"], visual.Slices.Select(slice => slice.Label));

        for (var spin = 0; spin < 3; spin++)
        {
            // The previous pass left the wheel in the Complete state, so it has to be shown again
            // before it can spin.
            RVWrapper.Required.Show(wheel);
            var before = _coins.currentAmount;
            wheel.Play();
            // The second Play arrives while the wheel is already turning and must change nothing:
            // a second pick would break the Single call on PickedRewards, and a second payment
            // would break the sum.
            wheel.Play();
            var turns = new List<float> { visual.CursorRotation };
            // The condition doubles as the sampler: whenever Until evaluates it, it records the
            // cursor's rotation, so the list ends with the reading at which the spin was over.
            _stage.Until(() =>
            {
                turns.Add(visual.CursorRotation);
                return !visual.IsSpinning;
            });
            // Every spin turns the same way, however far the spins before it went; a step is read within half a turn.
            Assert.All(turns.Zip(turns.Skip(1)), step => Assert.True(((step.Second - step.First) % 360 + 540) % 360 - 180 <= 0));
            var focused = Assert.Single(visual.Slices, slice => slice.OnFocus);
            Assert.Same(wheel.PickedRewards.Single(), focused.Candidate!.reward);
            // The coins are only expected some time after the cursor has stopped. They are
            // compared with the amount held before this spin, because three spins pay into the
            // same currency.
            _stage.Seconds(2.5f);
            Assert.Equal(before + focused.Candidate.reward!.contents[0].amount, _coins.currentAmount);
            Assert.Equal(RVModuleState.Complete, wheel.State);
        }
    }

    [Fact]
    public void Showing_the_wheel_again_with_fewer_candidates_hides_the_surplus_slices()
    {
        // The template is built by hand so that the slices made from it carry a real Text, which
        // the assertions read through label.
        var (slice, label) = (new WheelOfFortuneSlice(), new Text());
        slice.label = label;
        var template = new SceneObject("Slice", new RectTransform(), slice, new SceneObject("Label", new RectTransform(), label));
        var wheel = new WheelOfFortune { data = Data(Coins(10), Coins(20), Coins(1)) };
        var visual = new WheelOfFortuneVisual { module = wheel, sequence = new() { duration = 2 }, sliceTemplate = template.Require<WheelOfFortuneSlice>() };
        Host(wheel, visual);
        RVWrapper.Required.Show(wheel);
        _stage.Frames();
        // A reward of 1 is expected to leave its label empty, while 10 and 20 are written out.
        Assert.Equal(["10", "20", ""], visual.Slices.Select(each => each.label!.Content));
        // ToList freezes the three slices of the first showing, so that they can be recognised by
        // identity after the second.
        var made = SceneObject.FindAll<WheelOfFortuneSlice>().ToList();

        // Taking out the first candidate leaves 20 and 1, hence two slices of 180 degrees
        // beginning at 0 and 180.
        wheel.data.rewardCandidates.RemoveAt(0);
        RVWrapper.Required.Hide();
        RVWrapper.Required.Show(wheel);
        Assert.Equal(["20", ""], visual.Slices.Select(each => each.label!.Content));
        Assert.Equal([0f, 180], visual.Slices.Select(each => each.MinAngle));
        // Two active slices, with all three first ones still found when inactive objects count,
        // show that the surplus slice is switched off and kept instead of destroyed or rebuilt.
        Assert.Equal(2, SceneObject.FindAll<WheelOfFortuneSlice>().Count());
        Assert.Equal(3, SceneObject.FindAll<WheelOfFortuneSlice>(includeInactive: true).Count(made.Contains));
    }

    [Fact]
    public void A_forced_prize_on_no_slice_is_granted_without_a_spin()
    {
        var forced = Coins(99);
        var (wheel, visual) = Wheel(Coins(10), Coins(20));
        // The forced 99 matches neither the 10 nor the 20 on the wheel, so the cursor has no slice
        // to stop on; Play must still pay and complete.
        wheel.overrides = new() { list = [new(-1, -1, forced, true)] };
        RVWrapper.Required.Show(wheel);
        wheel.Play();
        Assert.False(visual.IsSpinning);
        _stage.Seconds(2.5f);
        Assert.Equal((99, RVModuleState.Complete), (_coins.currentAmount, wheel.State));
    }

    [Fact]
    public void Three_keys_open_the_room_whose_chests_each_pay_once_and_which_closes_when_none_is_left()
    {
        var room = Room(chests: 4, Coins(5), Coins(6), Coins(7), Coins(8));
        var keys = _stage.Add(new ChestRoomKeysManager());
        _stage.Frames();
        keys.ComputeKeyCollected(2);
        keys.ComputeKeyCollected(3);
        // Two collected keys are not enough, and the refusal must leave them in place so that the
        // third call brings the count to three.
        Assert.False(keys.TryOpenChestRoom());
        keys.ComputeKeyCollected(4);
        Assert.True(keys.TryOpenChestRoom());
        _stage.Frames();
        // The keys stay held until the room spends them, one a chest, and a refill or the room's end settles them.
        Assert.Equal((3, RVModuleState.Idle, 3), (ChestRoomKeysManager.CurrentKeys, room.State, room.Keys));

        room.UseAKey(room.Chests[0]);
        // This press comes while the first chest is still opening, so it costs nothing: three keys
        // less one leaves two. Once canUse returns, the same chest opens normally.
        room.UseAKey(room.Chests[1]);
        Assert.Equal(2, room.Keys);
        _stage.Until(() => room.canUse);
        room.UseAKey(room.Chests[1]);
        _stage.Until(() => room.canUse);
        room.UseAKey(room.Chests[2]);
        _stage.Until(() => room.State == RVModuleState.Complete);
        // The third key went on chest 2, so the last chest must stay shut.
        room.UseAKey(room.Chests[3]);
        Assert.False(room.Chests[3].isOpen);

        Assert.Equal(0, ChestRoomKeysManager.CurrentKeys);
        // Completing the offer refills the keys from 0 to 3. The last chest takes one of them, and
        // as no closed chest is left the room hides and the two remaining keys are dropped.
        room.RVCompleted(true);
        Assert.Equal(3, ChestRoomKeysManager.CurrentKeys);
        room.UseAKey(room.Chests[3]);
        _stage.Until(() => room.State == RVModuleState.Hidden);
        Assert.Equal(0, ChestRoomKeysManager.CurrentKeys);
        _stage.Seconds(2.5f);
        // The four candidates differ, so a total of 26 over four picks means that each was paid
        // exactly once.
        Assert.Equal(5 + 6 + 7 + 8, _coins.currentAmount);
        Assert.Equal(4, room.PickCount);
    }

    [Fact]
    public void Keys_are_spent_from_the_last_and_a_refill_lights_the_same_three()
    {
        var keys = _stage.Add(new KeyArea());
        keys.SetKeys(3);
        Assert.Equal([true, true, true], keys.keys.Select(key => key.isKeyEnable));
        // Keys go out from the end of the row: the third first, then the second, then the first.
        Assert.True(keys.UseAKey());
        Assert.Equal([true, true, false], keys.keys.Select(key => key.isKeyEnable));
        Assert.True(keys.UseAKey() && keys.UseAKey());
        // UseAKey returns false on an empty row, so the second operand is evaluated too and both
        // calls are checked.
        Assert.False(keys.UseAKey() || keys.IsAKeyAvailable());
        keys.SetKeys(3);
        Assert.Equal([true, true, true], keys.keys.Select(key => key.isKeyEnable));
    }

    [Fact]
    public void Leaving_the_room_mid_opening_still_pays_the_prize_once()
    {
        var room = Room(chests: 9, Coins(50));
        RVWrapper.Required.Show(room);
        room.UseAKey(room.Chests[0]);
        // No time passes after the key is used, so the relaunch falls in the middle of the
        // opening. The amount is read from storage: 50 rules out both a lost and a doubled prize.
        _stage.Relaunch();
        Assert.Equal(50, BinaryPrefs.GetClass<TamboroPackages.Tech.Items.SavedCurrency>("Coins")!.value);
    }

    [Fact]
    public void Keys_stay_when_the_room_cannot_be_shown()
    {
        var keys = _stage.Add(new ChestRoomKeysManager());
        _stage.Frames();
        // No module has been hosted here, so there is no room to show; a failed attempt must not
        // cost the player the keys.
        ChestRoomKeysManager.CurrentKeys = 3;
        Assert.False(keys.TryOpenChestRoom());
        Assert.Equal(3, ChestRoomKeysManager.CurrentKeys);
    }

    /// <summary>
    /// The arguments are the room's skins, how many of them are owned, and how many first chests
    /// may not give the best prize. Of three skins, one owned holds it back for chests 0 to 2 and
    /// two owned for chests 0 to 5; with only two skins it is not held back at all.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 0)]
    [InlineData(3, 1, 3)]
    [InlineData(3, 2, 6)]
    public void The_best_prize_is_held_back_for_the_first_chests_of_a_visit(int available, int owned, int heldFor)
    {
        var best = Coins(1000);
        var room = Room(chests: 9, [.. Enumerable.Range(0, 8).Select(i => Coins(i + 1))]);
        // At weight 100 against 10 for an ordinary candidate, the best prize is a likely draw, so
        // its absence from the first chests has to come from the rule and not from luck.
        room.data.bestRewardCandidate = new() { reward = best, weight = 100 };
        room.chestRoomSkins = [.. Enumerable.Range(0, available).Select(i => new Skin { itemName = $"S{i}", isCollected = i < owned })];
        RVWrapper.Required.Show(room);
        var heldBack = new List<bool>();
        for (var chest = 0; chest < 9; chest++)
        {
            // Three keys cannot open nine chests, so the keys are refilled before each one.
            room.RVCompleted(true);
            room.UseAKey(room.Chests[chest]);
            heldBack.Add(room.RewardPicker.ForbidBestPrice);
            Assert.False(heldBack[^1] && room.PickedRewards.Single() == best);
            // After the ninth chest there is nothing left to use a key on, so the second condition
            // gives the last pass its end.
            _stage.Until(() => room.canUse || !room.IsChestAvailable);
        }

        Assert.Equal(Enumerable.Range(0, 9).Select(chest => chest < heldFor), heldBack);
    }

    [Fact]
    public void The_free_chest_opens_once_and_declining_its_offer_closes_it()
    {
        var chest = new FreeChest { data = Data(Coins(30)) };
        Host(chest);
        RVWrapper.Required.Show(chest);
        _stage.Frames();
        chest.Play();
        // The repeated Play must not draw again, which the pick count of 1 and the single payment
        // of 30 confirm.
        chest.Play();
        _stage.Until(() => chest.State == RVModuleState.Complete);
        chest.TurnDownRV();
        _stage.Until(() => chest.State == RVModuleState.Hidden);
        Assert.Equal((30, 1), (_coins.currentAmount, chest.PickCount));
    }

    [Theory]
    [InlineData(23.5, false)]
    [InlineData(24, true)]
    public void The_wheel_button_waits_for_its_delay(double hoursAgo, bool shown)
    {
        new ABTestHandlerSO { _USE_WHEEL_OF_FORTUNE = new() { value = true } }.DOInstanceInit();
        // The last use is stored before the button spawns, counted back from the stage's launch
        // time. At 23.5 hours the dock stays hidden, and at exactly 24 it shows, so the limit
        // itself counts as waited.
        Preferences.SetString(ButtonWOF.SaveTimeWOF, Stage.Launch.AddHours(-hoursAgo).ToBinary().ToString());
        var dock = new SceneObject("Dock");
        _stage.Spawn(new ButtonWOF { m_Button = dock, m_HoursDelay = 24 }).With(dock);
        _stage.Frames();
        Assert.Equal(shown, dock.IsActive);
    }

    [Fact]
    public void The_free_chest_button_never_writes_the_game_started_flag()
    {
        ABTestHandlerInterface.testingMeta = true;
        var started = new GlobalBool { value = false };
        var group = new CanvasGroup();
        var button = new FreeChestButton { gameHasStarted = started, canvasGroup = group };
        _stage.Spawn(group, button);
        button.ShowButton();
        Assert.Equal((false, 1f), (started.value, group.Alpha));
        // Both values of the flag are tried, since a write of true would go unnoticed here and a
        // write of false would go unnoticed above.
        started.value = true;
        button.ShowButton();
        button.HideButton();
        Assert.Equal((true, 0f), (started.value, group.Alpha));
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void The_shop_and_quests_buttons_show_only_past_level_one_and_hide_when_play_starts(int level, bool shown)
    {
        // Both features are switched on, so the level alone decides whether the buttons show.
        new ABTestHandlerSO { _USE_SHOP = new() { value = true }, _USE_QUEST = new() { value = true } }.DOInstanceInit();
        _stage.Add(new QuestsManager { Config = new() });
        var group = new CanvasGroup();
        var quests = new QuestsButton { canvas = group };
        _stage.Spawn(group, quests);
        var current = new CurrentLevel { m_currentLevel = new() };
        current.currentLevel = level;
        var shopGroup = new CanvasGroup();
        var shop = new ShopButton { canvas = shopGroup, currentLevel = current };
        _stage.Spawn(shopGroup, shop);
        var visibility = _stage.Add(new CallowayButtonsVisibility { _currentLevel = current, _questsButton = quests, _shopButton = shop });

        visibility.SceneManagerOnactiveSceneChanged(SceneLoader.Active);
        visibility.OnGameManagerStarted();
        Assert.Equal((shown, shown), (group.IsInteractable, shopGroup.IsInteractable));
        visibility.OnGameStarted(true);
        Assert.Equal((false, false), (group.IsInteractable, shopGroup.IsInteractable));
    }

    private Reward Coins(int amount) => new() { contents = [new(_coins, amount)] };

    /// <summary>
    /// Equal weights of 10 leave no candidate favoured; a test that wants a bias sets
    /// bestRewardCandidate or overrides itself.
    /// </summary>
    private static RewardPickerData Data(params Reward[] rewards) =>
        new() { rewardCandidates = [.. rewards.Select(reward => new Candidate { reward = reward, weight = 10 })] };

    private (WheelOfFortune, WheelOfFortuneVisual) Wheel(params Reward[] rewards)
    {
        var wheel = new WheelOfFortune { data = Data(rewards) };
        var visual = new WheelOfFortuneVisual { module = wheel, sequence = new() { duration = 2 } };
        Host(wheel, visual);
        RVWrapper.Required.Show(wheel);
        _stage.Frames();
        return (wheel, visual);
    }

    private ChestRoom Room(int chests, params Reward[] rewards)
    {
        var room = new ChestRoom { data = Data(rewards), chestsNumber = chests };
        Host(room);
        return room;
    }

    /// <summary>
    /// Tests reach the module through RVWrapper.Required, so this has to run before the first Show.
    /// The closing frame lets the spawned components start.
    /// </summary>
    private void Host(RVModule module, params Component[] more)
    {
        _stage.Spawn(new TimeManager(), new StepsTimers(), new ItemManager { items = [_coins] }, new CurrencyManager { currencies = [_coins] }, new SkinManager());
        var holder = new SceneObject(module.GetType().Name, [module, .. more]);
        _stage.Spawn(new RVWrapper { rvModules = [module] });
        holder.Spawn();
        _stage.Frames();
    }

    /// <summary>Stands for the physics-step pump that the time manager hears in the game.</summary>
    private sealed class StepsTimers : Component
    {
        /// <summary>
        /// Steps that run while no TimeManager instance exists are skipped by the null-conditional
        /// call.
        /// </summary>
        protected override void OnPhysicsStep() => TimeManager.Instance?.ONFixedUpdate(false);
    }
}
