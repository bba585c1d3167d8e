using Brisklane.Framework;
using Brisklane.Meta;
using Strideform.Engine.Scenes;
using Strideform.Tests.Content;
using Strideform.Workbench.Scripts;

namespace Strideform.Tests.Support;

/// <summary>Ends the level being played as a player does: by drawing a gait on the screen and pressing start.</summary>
public static class Walks
{
    /// <summary>
    /// Draws the stored gait that wins this level and walks it to the finish; returns the coins it picked up on the way.
    /// </summary>
    /// <param name="withoutCoins">Clears the course of coins first, for a win that has nothing to claim.</param>
    public static int WalkToTheFinish(this Journey game, bool withoutCoins = false)
    {
        var name = GameManager.Required.LevelInstance!.Owner.Name;
        if (withoutCoins)
        {
            foreach (var coin in SceneObject.FindAll<NewCoin3D>())
                coin.Owner.Destroy();
            game.Frames();
        }
        game.Gait(StoredGaits.Named(LevelTests.Winners[name]).Points);
        game.Press("Start", 5);
        game.Finish(60);
        Assert.True(game.Outcome == "won", $"{name} is not won by its {LevelTests.Winners[name]}.");
        return RewardManager.instance!.coinsEarned;
    }

    /// <summary>
    /// Draws the stored gait of this level and walks it to a win or a fall, for a player with upgrades that the stored
    /// gaits were not tuned for; answers whether it was won.
    /// </summary>
    public static bool WalkToEitherEnd(this Journey game)
    {
        game.Gait(StoredGaits.Named(LevelTests.Winners[GameManager.Required.LevelInstance!.Owner.Name]).Points);
        game.Press("Start", 5);
        game.Finish(60);
        return game.Outcome == "won";
    }

    /// <summary>Taps the hand marker without drawing, starts, and watches the walker fall.</summary>
    public static void FallAtTheStart(this Journey game)
    {
        game.Gait([]);
        game.Press("Start", 5);
        game.Finish(60);
        Assert.Equal("lost", game.Outcome);
    }
}
