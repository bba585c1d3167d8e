using Brisklane.Framework;
using Strideform.Content.Catalogue;
using Strideform.Engine.Hosting;
using Strideform.Engine.Scenes;

namespace Strideform.Content.Wiring;

/// <summary>The start control of a game without a gait: it says that the game has started, once.</summary>
public sealed class StartsGame : Component
{
    /// <summary>What else starts with the game, in order.</summary>
    public ResponseEvent Started { get; } = [];

    public void Press()
    {
        if (GameManager.instance is not { gameHasStarted: false } manager)
            return;
        Events.ClickedStart.Raise();
        manager.gameHasStarted = true;
        // Said so that one watching the log, or a check driving the real window, knows the press was taken.
        Log.Info("The game is under way.");
        Started.Invoke();
        Owner.SetActive(false);
    }
}
