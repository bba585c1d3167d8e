using Strideform.Content.Catalogue;
using Strideform.Workbench.Scripts;

namespace Strideform.Tests.Support;

/// <summary>
/// Ends the level being played through the game's own events, as a walk would, for journeys whose level no gait can win
/// or lose yet. It is the one place that does so; a played gait replaces it.
/// </summary>
public static class Decree
{
    /// <summary>Starts the level, picks up that many coins, and reaches the finish.</summary>
    public static void Win(this Director game, int coins)
    {
        Start(game);
        for (var i = 0; i < coins; i++)
            Events.CollectCoin.Raise();
        Events.GameWinLose.Raise(true);
        game.Frames();
    }

    /// <summary>Starts the level and falls.</summary>
    public static void Lose(this Director game)
    {
        Start(game);
        Events.GameWinLose.Raise(false);
        game.Frames();
    }

    private static void Start(Director game)
    {
        GameManager.Required.gameHasStarted = true;
        game.Frames();
    }
}
