using Brisklane.Meta;
using Strideform.Engine.Scenes;

namespace Strideform.Content.Screens;

/// <summary>Plays a chest's animations on its drawing: a giggle while it waits, the lid thrown open when it is tapped.</summary>
public sealed class ChestFigureDriver : Component
{
    public required ChestFigure figure;
    public required ChestVisual visual;

    protected override void OnCreate() => visual.Triggered += Play;

    protected override void OnDestroy() => visual.Triggered -= Play;

    private void Play(string animation)
    {
        if (animation == ChestVisual.open)
            figure.OpenLid();
        else if (animation == ChestVisual.giggle)
            figure.Giggle();
    }
}
