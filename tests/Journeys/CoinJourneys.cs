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

    [Theory]
    [MemberData(nameof(Numbers))]
    public void No_coin_is_taken_while_the_gait_is_drawn(int number)
    {
        using var game = new Journey($"--level {number}");
        game.UntilLoaded();
        var name = GameManager.Required.LevelInstance!.Owner.Name;
        game.Gait(StoredGaits.Named(LevelTests.Winners[name]).Points);
        game.Wait(2);
        Assert.True(SceneObject.FindAll<NewCoin3D>(includeInactive: true).All(coin => coin.Owner.IsActive), $"{name} lost a coin before its walk.");
        Assert.Equal(0, RewardManager.instance!.coinsEarned);
    }
}
