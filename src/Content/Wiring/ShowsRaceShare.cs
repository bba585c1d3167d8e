using Brisklane.Framework;
using Strideform.Content.Catalogue;
using Strideform.Engine.Scenes;

namespace Strideform.Content.Wiring;

/// <summary>The level bar shows how far the player's runner has come, as the race strip does.</summary>
public sealed class ShowsRaceShare : Component
{
    public required GlobalFloat PlayerShare { get; init; }

    public void OnUpdate(bool gameHasStarted)
    {
        if (gameHasStarted)
            Events.ForceProgressionFloat.Raise(PlayerShare.value);
    }
}
