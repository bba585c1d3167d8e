using Brisklane.Framework;
using Brisklane.Ui;
using Strideform.Engine.Scenes;

namespace Strideform.Content.Wiring;

/// <summary>Puts a game's own hint in the level's hint box, which otherwise tells how to draw a gait.</summary>
public sealed class ShowsHint : Component
{
    public required string Hint { get; init; }

    protected override void OnLateFrame()
    {
        if (GameManager.instance is { gameHasStarted: false } && UITutoContainer.instance is { } box && box.text.Content != Hint)
            box.SetText(Hint);
    }
}
