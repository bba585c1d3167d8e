/*
 * Assembles the settings gear, its column of three switches and the drawer component that receives
 * the gear's clicks. Sound, Vibration and Social each make a button with its own component, and
 * Element gives that component a canvas and a group. Build must make the switches first, because
 * the column needs their objects and the drawer collects their canvases and groups. The caller
 * gets the scene object to place and the drawer through the out parameter.
 */
using System.Numerics;
using Brisklane.Ui;
using Strideform.Content.Catalogue;
using Strideform.Content.Screens.Kit;
using Strideform.Engine.Canvas;
using Strideform.Engine.Hosting;
using Strideform.Engine.Scenes;
using Strideform.Engine.Tweens;

namespace Strideform.Content.Screens;

/// <summary>The gear in the top left corner, and the switches that slide out below it.</summary>
public static class SettingsDrawer
{
    /// <summary>
    /// Side of the drawer's box and of each grid cell, so it also sets how far below the gear the
    /// switches start. The creative-test button's offset of 132 is a separate number and does not
    /// follow it.
    /// </summary>
    private const float Cell = 120;

    public static SceneObject Build(out UIGridTopLeftSetCanvasOrder drawer)
    {
        GridTopLeftElement[] buttons = [Sound(), Vibration(), Social()];
        var gear = Gear(out var gearIcon);
        var column = Column(out var grid, [.. buttons.Select(button => button.Owner)]);
        // Both lists come from the same array, so one index means the same switch in each, in
        // column order: sound, vibration, social.
        drawer = new UIGridTopLeftSetCanvasOrder
        {
            grid = grid,
            imageEngrenage = gearIcon,
            openValue = 14,
            canvases = [.. buttons.Select(button => button.canvas)],
            canvaGroups = [.. buttons.Select(button => button.canvasGroup)],
        };
        // Twenty taps in a row on the gear unlock the creative-test overlay, whose button then stands beside it.
        var opener = TestApp.CreativeTestScreens.OpenButton(out var unlock);
        return Ui.Box("Settings drawer", Cell, Cell, drawer, column, gear.With(unlock).OnClick(drawer.OnClicked), opener.At(132, 0))
            .Pin(Anchor.TopLeft, 104, -112);
    }

    public static SceneObject Gear(out Image icon)
    {
        // The icon is found by its path inside the round button, so renaming Face or Icon there
        // breaks this lookup at run time; the compiler cannot catch it.
        var gear = Ui.RoundButton("Settings", "gear", Theme.Blue);
        icon = gear.Transform.Find("Face/Icon")!.Require<Image>();
        return gear;
    }

    /// <summary>The first cell is the gear's own place.</summary>
    public static SceneObject Column(out GridLayout grid, params ReadOnlySpan<Entity?> buttons) =>
        Ui.Box("Switches", Cell, Cell, grid = new GridLayout { Columns = 1, CellSize = new(Cell), Alignment = Anchor.Top }, Ui.Box("Gap", 0, 0))
            .With(buttons);

    private static ButtonSounds Sound()
    {
        // The off mark goes on the button's face and sinks with it, while the green disc hangs on
        // the button itself and stays put.
        var button = Ui.RoundButton("Sound", "sound", Theme.Plain, 108);
        var off = Ui.Patch(96, 16, Theme.Coral, isOutlined: true).Tilted(45);
        var on = Ui.Disc(34, Theme.Green).Pin(Anchor.TopRight, -10, -10);
        var sounds = new ButtonSounds { buttonIsOn = on, buttonIsOff = off };
        return Element(button.Showing(off).With(on).OnClick(sounds.OnClicked), sounds);
    }

    private static ButtonVibrate Vibration()
    {
        var button = Ui.RoundButton("Vibration", "phone", Theme.Plain, 108).Showing(
            Ui.Patch(7, 36, Theme.Ink).At(-36, 0).As(out var left), Ui.Patch(7, 36, Theme.Ink).At(36, 0).As(out var right));
        // The component comes after the button because it needs the two side bars and the button
        // itself, and before the click is bound to its method.
        var vibrate = new ButtonVibrate { vibrationEnabled = Values.VibrationEnabled, vibrateLeft = left, vibrateRight = right, parent = button };
        return Element(button.OnClick(vibrate.OnClicked), vibrate);
    }

    private static ButtonInstagram Social()
    {
        var social = new ButtonInstagram { address = App.Deployment("STRIDEFORM_SOCIAL_URL") };
        return Element(Ui.RoundButton("Social", "star", Theme.Plain, 108).OnClick(social.OnClicked), social);
    }

    private static T Element<T>(SceneObject button, T element) where T : GridTopLeftElement
    {
        // The canvas and group are stored in the element's fields as well as attached, since Build
        // reads them from there. Attaching the element is also what gives it the Owner that Build
        // puts in the column.
        button.With(element.canvas = new UiCanvas { OverridesSorting = true }, element.canvasGroup = new CanvasGroup(), element);
        return element;
    }
}
