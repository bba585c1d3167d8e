using Brisklane.Framework;
using Brisklane.Gameplay;
using Brisklane.Meta;
using Brisklane.Services;
using Strideform.Content.Screens;
using Strideform.Engine.Scenes;
using Strideform.Tests.Content;
using Strideform.Workbench.Scripts;

namespace Strideform.Tests.Journeys;

/// <summary>
/// A new player from a fresh install to level 35, by touches alone, over several launches and days, meeting every screen
/// on the way. The balance is held at every step to what the journey saw paid less what it saw spent: the coins picked
/// up on the course, the multiplier on the button, the prize the wheel stops on, the price on the card.
/// </summary>
public sealed class FreshInstallJourney : IDisposable
{
    private static readonly int[] Gifts = [50, 75, 100, 125, 150, 200, 0];

    private readonly Journey _game = new();
    private double _earned, _spent;
    private int _gifts, _falls;
    private readonly HashSet<string> _met = [];

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_new_player_reaches_level_35_over_days_and_launches_and_the_balance_is_always_earnings_less_spending()
    {
        _game.UntilLoaded();
        Win(claim: "Claim");
        Win(claim: "ClaimVideo", closeTheVideo: true);
        Lose("Retry");
        Win(claim: "ClaimVideo");
        Lose("Skip", closeTheVideo: true);
        Lose("Skip");
        Settings();
        // Only the offline earnings: the walk upgrades would change what the stored gaits win.
        Upgrade("Offline");
        Shop();

        // Back some hours later for the offline earnings, and on each of the following days for the gift and the wheel.
        _game.Relaunch(later: TimeSpan.FromHours(3.5));
        _game.UntilLoaded();
        OfflineEarnings();
        for (var day = 1; _game.State.Level < 35; day++)
        {
            for (var level = 0; level < 6 && _game.State.Level < 35; level++)
                Win(claim: "Claim");
            Quests();
            _game.Relaunch(later: TimeSpan.FromDays(1), crash: day == 2);
            _game.UntilLoaded();
            // A day away earns offline too, and that popup comes before the gift.
            _game.Until(() => _game.CanTap("Claim") || _game.CanTap("ClaimGift"), 10, () => $"no gift on day {day}: {Reachable()}");
            if (_game.CanTap("Claim"))
                OfflineEarnings();
            Gift();
            Wheel();
        }
        Assert.Equal(35, _game.State.Level);
        Assert.True(_falls <= 3, $"The stored gaits fell {_falls} times on the way.");
        // With no level left to walk, the walk's own upgrades can be bought without changing what the stored gaits win.
        Upgrade("Speed");
        Upgrade("Force");
        Assert.Equal(["chest room", "gift", "gold event", "offline", "quest", "shop pages", "skin", "timed event", "wheel"], _met.Order());
    }

    /// <summary>Walks the level to the finish and leaves the end screen by that button, or by what the game offers instead.</summary>
    private void Win(string claim, bool closeTheVideo = false)
    {
        var level = _game.State.Level;
        if (claim == "ClaimVideo")
            _game.Until(() => BkRelay.IsRewardedVideoAvailable);
        var picked = Walk();
        var scene = SceneLoader.Active;
        _game.Until(() => _game.CanTap("Claim") || _game.CanTap("ClaimSkin") || _game.CanTap("Next"), 15,
            () => $"level {level} ends on nothing known: {Reachable()}");
        if (_game.CanTap("Next"))
        {
            Assert.Equal(0, picked);
            _game.Tap("Next");
        }
        else if (_game.CanTap("ClaimSkin"))
        {
            // The skin offered on the tenth win is given for a video, and the coins of the win come with it.
            _game.Tap("ClaimSkin");
            _earned += picked;
            _met.Add("skin");
        }
        else if (claim == "ClaimVideo")
        {
            _game.Until("ClaimVideo");
            if (closeTheVideo)
            {
                _game.Tap("ClaimVideo");
                _game.Press("Close");
                _game.Press("Claim");
                _earned += picked;
            }
            else
            {
                var times = Multiplier();
                _game.Tap("ClaimVideo");
                _earned += picked * times;
            }
        }
        else
        {
            _game.Tap("Claim");
            _earned += picked;
        }
        _game.Until(() => SceneLoader.Active != scene || _game.CanTap("Chest1"), 30,
            () => $"after level {level} the scene is not loaded again; within reach: {Reachable()}");
        if (_game.CanTap("Chest1"))
            ChestRoom();
        _game.Until(() => SceneLoader.Active != scene, 30, () => $"after level {level} the scene is not loaded again; within reach: {Reachable()}");
        _game.UntilLoaded();
        Assert.True(_game.State.Level > level, $"Level {level} was won, but level {_game.State.Level} is played.");
        Balanced($"after winning level {level}");
    }

    /// <summary>
    /// Walks the level's stored gait to the finish, and retries as a player would when a walk that is won on a fresh
    /// launch falls after a long history, as one timed against moving parts may; returns the coins picked up.
    /// </summary>
    private int Walk()
    {
        var name = GameManager.Required.LevelInstance!.Owner.Name;
        for (var walk = 1; ; walk++)
        {
            // A player who falls tries another loop: the level's own gait first, then the two that win most levels, then
            // the own gait again at another moment.
            var gait = walk switch { 1 or 4 => LevelTests.Winners[name], 2 => "high step", _ => "bound" };
            _game.Gait(StoredGaits.Named(gait).Points);
            // A gold event shows its coin on the play button, and pays each coin twice.
            var each = SceneObject.FindAll<PlayButtonTemporaryEventsHandler>().Any(badge => badge.GoldIcon is { IsActiveInHierarchy: true }) ? 2 : 1;
            // A timed event shows its countdown on the play or the shop button while it runs.
            if (SceneObject.FindAll<TemporaryEventHandler>().Any(badge => badge.TimerDock is { IsActiveInHierarchy: true }))
                _met.Add("timed event");
            var gone = CoinsGone();
            _game.Press("Start", 5);
            _game.Finish(60);
            if (_game.Outcome == "won")
            {
                if (each == 2)
                    _met.Add("gold event");
                // Counted on the course, not taken from the game's own tally of the walk.
                return each * (CoinsGone() - gone);
            }
            _falls++;
            Assert.True(walk < 4, $"{name} was lost four times, last by the {gait}.");
            _game.Press("Retry");
            _game.UntilReloaded();
            Balanced($"after retrying {name}");
            // Turning bars and sliders keep their own time: a player who falls starts again at another moment.
            _game.Wait(0.7f * walk);
        }
    }

    /// <summary>
    /// How many coins the walker has taken: those picked up, which leave the course, and those that a bonus level's chest
    /// threw to it.
    /// </summary>
    private static int CoinsGone() => SceneObject.FindAll<NewCoin3D>(includeInactive: true).Count(coin => !coin.Owner.IsActive)
        + SceneObject.FindAll<ChestAnimation>().Sum(chest => chest.coinList.Count);

    private void Lose(string onwards, bool closeTheVideo = false)
    {
        var level = _game.State.Level;
        _game.Until(() => BkRelay.IsRewardedVideoAvailable);
        _game.FallAtTheStart();
        _game.Press(onwards);
        if (closeTheVideo)
        {
            _game.Press("Close");
            _game.Wait(1);
            Assert.Equal(level, _game.State.Level);
            _game.Until(() => BkRelay.IsRewardedVideoAvailable);
            _game.Press(onwards);
        }
        _game.UntilReloaded();
        Assert.Equal(onwards == "Skip" ? level + 1 : level, _game.State.Level);
        Balanced($"after losing level {level} and pressing {onwards}");
    }

    /// <summary>The room of three chests, when the level's key was the third.</summary>
    private void ChestRoom()
    {
        var room = SceneObject.FindAll<ChestRoom>(includeInactive: true).Single();
        foreach (var chest in new[] { "Chest1", "Chest2", "Chest3" })
        {
            _game.Until(() => room.canUse, 5);
            _game.Tap(chest);
        }
        _game.Until(() => room.Chests.Count(chest => chest.isOpen) == 3, 5);
        // A skin prize pays no coins.
        _earned += room.Chests.Sum(chest => chest.content?.contents[0] is { item: Currency } coins ? coins.amount : 0);
        _met.Add("chest room");
        _game.Press("Close", 5);
    }

    private void Settings()
    {
        _game.Press("Settings");
        _game.Press("Sound");
        _game.Press("Sound");
        _game.Press("Settings");
        _game.Wait(1);
        Assert.False(_game.CanTap("Sound"));
    }

    private void Upgrade(string card)
    {
        var button = Card(card);
        while (_game.State.Coins < Amount(button.textPrice!.PlainContent))
        {
            Win(claim: "Claim");
            button = Card(card);
        }
        var price = Amount(button.textPrice!.PlainContent);
        _game.Press(card);
        _spent += price;
        Balanced($"after buying {card} for {price}");
    }

    private static UpgradeButton Card(string card) =>
        SceneObject.FindAll<UpgradeButton>().Single(each => each.Owner.Name == card || each.Owner.Parent?.Name == card);

    private void Shop()
    {
        while (_game.State.Coins < 60)
            Win(claim: "Claim");
        _game.Press("Shop");
        // The shop opens on the page of the worn skin, which may be one won in the chest room.
        _game.Press("TabCoins");
        _game.Until("Buy");
        Assert.Contains("60", _game.State.Texts.Select(Digits));
        _game.Tap("Buy");
        _spent += 60;
        Balanced("after buying a skin");
        _game.Until(() => BkRelay.IsRewardedVideoAvailable);
        _game.Press("BonusVideo");
        _earned += 150;
        Balanced("after the shop's video bonus");
        // The other two pages: a skin for a video, and the chest room's, which costs nothing here.
        _game.Press("TabVideos");
        _game.Until(() => BkRelay.IsRewardedVideoAvailable);
        var skin = _game.State.Skin;
        _game.Press("BuyVideo");
        _game.Until(() => _game.State.Skin != skin, 10, () => $"the video on the shop's second page gave no skin; within reach: {Reachable()}");
        _met.Add("shop pages");
        _game.Press("TabChest");
        _game.Wait(1);
        Balanced("after the shop's other pages");
        _game.Press("Close");
    }

    private void OfflineEarnings()
    {
        _game.Until("Claim");
        var popup = SceneObject.Find<UICollectOfflineEarningsContainer>()!;
        _game.Wait(1);
        var offered = Amount(popup.textCountCoins!.PlainContent);
        Assert.True(offered > 0);
        _game.Tap("Claim");
        _earned += offered;
        _met.Add("offline");
        Balanced($"after the offline earnings of {offered} (shown {popup.textCountCoins!.PlainContent}, held {_game.State.Coins} before)");
    }

    private void Gift()
    {
        _game.Press("ClaimGift");
        _earned += Gifts[_gifts++ % Gifts.Length];
        _met.Add("gift");
        Balanced($"after the gift of day {_gifts}");
    }

    private void Wheel()
    {
        if (!_game.CanTap("Wheel"))
            return;
        _game.Tap("Wheel");
        _game.Press("Play");
        var visual = SceneObject.FindAll<WheelOfFortuneVisual>().Single();
        _game.Until(() => !visual.IsSpinning && _game.CanTap("Close"), 10);
        _met.Add("wheel");
        _earned += Assert.Single(visual.Slices, slice => slice.OnFocus).Candidate!.reward!.contents[0].amount;
        _game.Tap("Close");
        Balanced("after the wheel");
    }

    /// <summary>Claims every quest that is done, for the reward its row shows, and the chest of five for the number on its button.</summary>
    private void Quests()
    {
        _game.Press("Quests");
        _game.Wait(1);
        var panel = QuestsView.Required;
        for (var quest = 1; quest <= 3; quest++)
        {
            if (!_game.CanTap($"QuestClaim{quest}"))
                continue;
            var reward = panel.UIElements[quest - 1].RewardQuantity!.PlainContent;
            _earned += Amount(reward);
            _met.Add("quest");
            _game.Tap($"QuestClaim{quest}");
            Balanced($"after quest {quest} for {reward}");
            _game.Wait(1);
        }
        if (_game.CanTap("QuestChest"))
        {
            var label = panel.GlobalQuestReward!.PlainContent;
            _earned += Amount(label);
            _game.Tap("QuestChest");
            Balanced($"after the quests' chest, {label}");
        }
        _game.Press("Close");
    }

    /// <summary>The number on the wheel's video button, 3 for "CLAIM x3".</summary>
    private int Multiplier() => int.Parse(_game.State.Texts.First(text => text.StartsWith("CLAIM x", StringComparison.Ordinal))[7..]);

    private static int Amount(string text) => int.Parse(Digits(text));

    private static string Digits(string text) => new([.. text.Where(char.IsDigit)]);

    private string Reachable() => string.Join(", ", _game.State.Buttons.Select(button => button.Name));

    private void Balanced(string when) => _game.Until(() => _game.State.Coins == _earned - _spent, 10,
        () => $"{when} the balance is {_game.State.Coins}, but {_earned} were earned and {_spent} spent");
}
