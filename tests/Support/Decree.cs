using Brisklane.Framework;
using Strideform.Content.Catalogue;
using Strideform.Workbench.Scripts;

namespace Strideform.Tests.Support;

/// <summary>
/// Ends the level being played through the game's own events, as a walk would, with a chosen number of coins picked up:
/// for tests of what follows a level's end, where the walk is not what they look at. The journeys of a level's ends
/// walk instead (<see cref="Walks"/>).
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
