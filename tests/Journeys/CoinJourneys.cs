/*
 * Runs the game through a journey and checks which coins are paid and when, from drawing the gait
 * to the balance on the next level. Each test starts a game of its own, waits until it has loaded
 * and drives it with stored gaits and button presses. The results are then read from the journey's
 * state or straight from the live scene objects.
 */
using System.Numerics;
using Brisklane.Framework;
using Brisklane.Gameplay;
using Brisklane.Meta;
using Strideform.Engine.Scenes;
using Strideform.Tests.Content;
using Strideform.Workbench.Scripts;

namespace Strideform.Tests.Journeys;

/// <summary>A level pays the coins that the walk picks up, and only those.</summary>
public sealed class CoinJourneys
{
    public static TheoryData<int> Numbers => [.. LevelNumbers.FirstPlays()];

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Level_1_pays_all_nine_coins_of_its_walk_and_none_before_it(bool rewardManager)
    {
        using var game = new Journey($"--set UseRewardManager={rewardManager}");
        game.UntilLoaded();
        game.Wait(3);
        Assert.Equal(0, game.State.Coins);
        game.Gait(StoredGaits.Stride.Points);
        game.Press("Start", 5);
        game.Finish(60);
        Assert.Equal("won", game.Outcome);
        if (rewardManager)
        {
            // The popup must show 9 before the claim, so a wrong offer fails here with the state
            // printed, not later as a wrong balance.
            game.Until(() => game.State.Texts.Contains("9"), 10, () => $"the popup offers {game.State.ToJson()}");
            game.Press("Claim");
        }
        else
        {
            game.Press("Next", 10);
        }
        game.UntilReloaded();
        Assert.Equal((2, 9), (game.State.Level, game.State.Coins));
    }

    [Fact]
    public void A_bonus_level_chest_flies_its_coins_to_the_walker_where_it_stands()
    {
        using var game = new Journey("--level 5");
        game.UntilLoaded();
        game.WalkToTheFinish();
        var chest = SceneObject.Find<ChestAnimation>()!;
        var walker = GameManager.Required.player!;
        // Assert.All passes on an empty list, so without this line a chest that threw no coins
        // would pass.
        Assert.NotEmpty(chest.coinList);
        // Each flies to where the walker was as it took off, and the walker walks on for the second of the flight.
        Assert.All(chest.coinList, coin => Assert.True(Vector3.Distance(coin.Position, walker.Position) < 8,
            $"A coin landed at {coin.Position}, the walker stands at {walker.Position}."));
    }

    [Theory]
    [MemberData(nameof(Numbers))]
    public void No_coin_is_taken_while_the_gait_is_drawn(int number)
    {
        using var game = new Journey($"--level {number}");
        game.UntilLoaded();
        var name = GameManager.Required.LevelInstance!.Owner.Name;
        game.Gait(StoredGaits.Named(LevelTests.Winners[name]).Points);
        game.Wait(2);
        // Inactive coins are searched too: a coin that was switched off would otherwise drop out
        // of the list and the check could not fail on it. Start is not pressed, so the walk has
        // not begun.
        Assert.True(SceneObject.FindAll<NewCoin3D>(includeInactive: true).All(coin => coin.Owner.IsActive), $"{name} lost a coin before its walk.");
        Assert.Equal(0, RewardManager.instance!.coinsEarned);
    }
}
