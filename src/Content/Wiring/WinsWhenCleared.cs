/*
 * Checks every frame whether the last portion is the current one and completed while the game is
 * under way, then reports success once to the game manager, the player and any combo manager.
 */
using Brisklane.Framework;
using Brisklane.Scrapwick;
using Strideform.Engine.Scenes;
using Player = Brisklane.Scrapwick.Player;

namespace Strideform.Content.Wiring;

/// <summary>Declares the level won once its last arena is cleared.</summary>
public sealed class WinsWhenCleared : Component
{
    public required LevelPortionManager Arenas { get; init; }

    public required Player Player { get; init; }

    private bool _isWon;

    protected override void OnFrame()
    {
        // The count comes first because portions[^1] throws on an empty list.
        if (_isWon || Arenas.PortionCount == 0 || Arenas.CurrentPortion != Arenas.portions[^1] || !Arenas.CurrentPortion.Completed
            || GameManager.instance is not { gameHasStarted: true } manager)
            return;
        _isWon = true;
        manager.OnSuccess();
        Player.OnSuccess();
        HitComboManager.Instance?.OnFinish();
    }
}
