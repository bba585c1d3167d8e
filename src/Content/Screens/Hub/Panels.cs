using Brisklane.Framework;
using Brisklane.Ui;
using Strideform.Content.Catalogue;
using Strideform.Content.Screens.Kit;
using Strideform.Content.Wiring;
using Strideform.Engine.Canvas;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;
using Strideform.Engine.Tweens;

namespace Strideform.Content.Screens;

/// <summary>Kit pieces joined to the components that the menus drive them by.</summary>
public static class Panels
{
    /// <summary>A layer that is shown and hidden as a whole. Hidden, it is inactive, so its listeners belong outside it.</summary>
    public static SceneObject Container(string name, out UIPanelContainer container, params ReadOnlySpan<Entity?> parts) =>
        Ui.Layer(name).Contained(container = new UIPanelContainer()).With(parts);

    /// <summary>Makes a piece the root of a container, with a canvas and a group of its own.</summary>
    public static SceneObject Contained(this SceneObject piece, UIPanelContainer container)
    {
        (container.canvas, container.canvasGroup) = (piece.GetOrAdd<UiCanvas>(), piece.GetOrAdd<CanvasGroup>());
        return piece.With(container);
    }

    /// <summary>A ribbon whose words and streaks of light slide in within its band.</summary>
    public static SceneObject Banner(string text, Color color, out UIBandeauSuccessGameOver banner, float width = 836, float height = 171)
    {
        var ribbon = Ui.Ribbon(text, color, width, height).Labelled(out var label);
        var streak = Color.White.WithAlpha(0.16f);
        var reflections = Ui.Box("Reflections", 0, 0,
            Ui.Patch(54, 2 * height, streak, radius: 1).Tilted(-20), Ui.Patch(18, 2 * height, streak, radius: 1).Tilted(-20).At(56, 0));
        banner = new() { imagePanel = ribbon.GetInChildren<Slab>()!, text = label, reflectImagesParent = reflections.At(-width / 3, 0).Rect };
        return ribbon.With(banner, Ui.Inlay(reflections, label.Owner.At(0, 0)));
    }

    /// <summary>Adds the squash of a click, and frees the button again for every level.</summary>
    public static SceneObject Squashing(this SceneObject button, out BkGameEventListener unlock)
    {
        unlock = Events.GameManagerStarted.Calls(button.Add<UIButtonPressFeedback>().SetInterectable);
        return button;
    }
}
