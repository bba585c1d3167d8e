/*
 * Builds the creative-test overlay as a tree of scene objects and binds each control to a method
 * of the overlay, camera or flag manager component. Overlay creates those components first, then
 * passes them to the section builders, which write their controls back into the components' fields
 * and subscribe the handlers. OpenButton and SceneSide build the pieces that live outside the
 * overlay, and each hands its component back through an out parameter so that the caller can wire
 * it up. The small helpers at the end share the layout of a titled section, its captions and the
 * cheat grid.
 */
using Brisklane.Devkit;
using Strideform.Content.Catalogue;
using Strideform.Content.Screens.Kit;
using Strideform.Content.Wiring;
using Strideform.Engine.Canvas;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;
using Strideform.Engine.Tweens;

namespace Strideform.Content.Screens.TestApp;

/// <summary>
/// The creative-test overlay and what it needs around the game: the unlock on the settings gear with the button it reveals,
/// and the game scene's creative-test component with its touch marker.
/// </summary>
public static class CreativeTestScreens
{
    /// <summary>
    /// Panel width that the inner widths are taken from: sections are 60 narrower (940), slider
    /// rows 80 (920) and the cheat grid 100 (900). A smaller value can make the grid wrap.
    /// </summary>
    private const float Width = 1000;

    /// <summary>The button that the twentieth tap on the gear reveals, beside it; hidden until then.</summary>
    public static SceneObject OpenButton(out ButtonEventHandler unlock)
    {
        // The overlay template is read here, once, and the null-forgiving mark checks nothing, so
        // the setting must be filled before this method runs.
        var opener = new ButtonTestAppUATamboro { canvasTestAppTemplate = Settings.Globals.Canvas_Creative_Test_App! };
        unlock = new ButtonEventHandler { buttonTestAppUATamboro = opener };
        return Ui.RoundButton("Creative test", "play", Theme.Violet, 100).With(opener).OnClick(opener.OnClickedButtonTestAppTamboro)
            .Inactive();
    }

    /// <summary>For the game scene: the overlay's way in, woken by the overlay.</summary>
    public static SceneObject SceneSide(out CreativeTest? creativeTest)
    {
        // The small ink disc is a child at the centre of the large one, so moving the marker's
        // rect moves both. The marker and the canvas around it each start inactive, so both have
        // to be activated before it can be seen.
        var marker = Ui.Disc(90, Theme.Trail.WithAlpha(0.85f)).Named("Touch marker").With(Ui.Disc(34, Theme.Ink).At(0, 0)).Inactive();
        var component = new CreativeTest { playerTrackingPoint = marker.Rect };
        creativeTest = component;
        return Ui.Canvas("Creative test scene", Sorting.Tools - 1, marker).With(component).Inactive();
    }

    /// <summary>The overlay's template.</summary>
    public static SceneObject Overlay()
    {
        // Created before the panel because the section builders bind their controls to this one
        // instance. The colours are the starting values for the top and bottom of the sky.
        var overlay = new CreativeTestCanvas
        {
            _colorBackgroundTop = new() { value = Color.Hex(0x2C97F5) },
            _colorBackgroundBottom = new() { value = Color.Hex(0xCFF4FF) },
            _currentLevel = Settings.CurrentLevel,
        };
        var camera = new CreativeTestCamera();

        // Sections are placed by their centres, so heights and offsets must change together.
        // Camera is 400 high at 170 and reaches down to -30, which is where Level, 210 high at
        // -135, begins; Cheats, 380 high at -445, starts at -255, 15 below Level's foot. A taller
        // section needs those under it moved.
        var panel = Ui.Panel("Creative test panel", Width, 1440,
            Ui.Ribbon("CREATIVE TEST", Theme.Violet, 700, 130).At(0, 700),
            Ui.CloseButton().OnClick(overlay.Exit),
            Sky(overlay).At(0, 500),
            Camera(camera).At(0, 170),
            Level(overlay).At(0, -135),
            Cheats(overlay).At(0, -445)).At(0, -110);

        // Over the settings drawer, which opens above every other screen. Hiding the overlay deactivates its view, so the
        // level-start listener stays on the canvas, which is always active: it must hear every level start.
        return Ui.Canvas("Creative test", Sorting.Curtain - 10,
            Ui.Layer("Creative test view", new CanvasGroup(), panel, camera, overlay, Flags().Pin(Anchor.Bottom, 0, 60)),
            Events.GameManagerStarted.Calls(overlay.OnGameManagerStarted));
    }

    /// <summary>
    /// The fields are stored on the overlay before their change handlers are added, so a handler
    /// that reads topColorField or bottomColorField finds it set. The labels handed over are the
    /// fields' own, not separate texts.
    /// </summary>
    private static SceneObject Sky(CreativeTestCanvas overlay)
    {
        var top = Ui.Field("Top colour", "TOP", 250).Having(out InputField topField);
        var bottom = Ui.Field("Bottom colour", "BOTTOM", 250).Having(out InputField bottomField);
        overlay.topColorField = topField;
        overlay.bottomColorField = bottomField;
        topField.Changed.Add(overlay.ChangeTopColorGradient);
        bottomField.Changed.Add(overlay.ChangeBottomColorGradient);
        overlay.topColorText = topField.Label;
        overlay.bottomColorText = bottomField.Label;

        var keep = Ui.Toggle("Keep sky").Having(out Toggle keepToggle);
        overlay.overrideGradientColorsToggle = keepToggle;
        keepToggle.Changed.Add(overlay.OverrideGradientColors);
        // This toggle is only handed over by reference, while the one before it also calls the
        // overlay whenever it changes.
        var removed = Ui.Toggle("No backdrop").Having(out Toggle removedToggle);
        overlay.removeBackgroundsToggle = removedToggle;

        return Section("SKY", 230,
            top.At(-330, 20), bottom.At(-60, 20),
            Ui.Button("Green screen", "GREEN", Theme.Green, 260, 100).At(300, 20).OnClick(overlay.GreenScreen),
            Caption("KEEP SKY", -360, -85), keep.At(-190, -85), Caption("NO BACKDROP", 110, -85), removed.At(320, -85));
    }

    /// <summary>
    /// Each row returns its slider through an out variable, and the four are then stored on the
    /// camera component, where Reset and the change handlers can reach them.
    /// </summary>
    private static SceneObject Camera(CreativeTestCamera camera)
    {
        SceneObject Row(string name, string caption, float y, Action<float> changed, out Slider slider)
        {
            // The slider gets its middle value before the listener is added, so building the row
            // does not call the camera.
            var row = Ui.Slider(name, 560, value: 0.5f).Having(out slider).At(120, 0);
            slider.Changed.Add(changed);
            return Ui.Box(name + " row", Width - 80, 90, Caption(caption, -330, 0), row).At(0, y);
        }

        // Rows step down by 80, from 90 to -150. The tuple assignment below pairs sliders with
        // fields by position only, so a new or reordered row must be changed on both sides.
        var zoom = Row("Zoom", "ZOOM", 90, camera.ChangeCameraZoom, out var zoomSlider);
        var tilt = Row("Tilt", "TILT", 10, camera.ChangeCameraRotX, out var tiltSlider);
        var turn = Row("Turn", "TURN", -70, camera.ChangeCameraRotY, out var turnSlider);
        var view = Row("Field of view", "FOV", -150, camera.ChangeCameraFOV, out var viewSlider);
        (camera.cameraZoomSlider, camera.cameraRotXSlider, camera.cameraRotYSlider, camera.cameraFOVSlider) =
            (zoomSlider, tiltSlider, turnSlider, viewSlider);
        return Section("CAMERA", 400, zoom, tilt, turn, view,
            Ui.Button("Camera reset", "RESET", Theme.Plain, 200, 60).Pin(Anchor.TopRight, -130, -36).OnClick(camera.Reset));
    }

    private static SceneObject Level(CreativeTestCanvas overlay)
    {
        // The written text only fills the label at first; the overlay holds the same text object
        // through textLevel and can replace it.
        var level = Ui.Label("LEVEL 1", TypeSize.Number, 300).Labelled(out var text).At(-180, -10);
        overlay.textLevel = text;
        return Section("LEVEL", 210,
            Ui.RoundButton("Previous level", "back", Theme.Blue, 100).At(-360, -10).OnClick(overlay.OnClickedPreviousLevel),
            level,
            Ui.RoundButton("Next level", "back", Theme.Blue, 100).Tilted(180).At(0, -10).OnClick(overlay.OnClickedNextLevel),
            Ui.Button("Apply level", "PLAY IT", Theme.Green, 300, 110).At(270, -10).OnClick(overlay.OnClickedApplyLevel));
    }

    /// <summary>
    /// The marker toggle passes its new state to ShowThumbTrackPoint, while the buttons are plain
    /// clicks. The grid decides the buttons' places from their order here, so they carry no offsets
    /// of their own.
    /// </summary>
    private static SceneObject Cheats(CreativeTestCanvas overlay)
    {
        var marker = Ui.Toggle("Touch marker").Having(out Toggle markerToggle);
        markerToggle.Changed.Add(overlay.ShowThumbTrackPoint);
        return Section("CHEATS", 380,
            Grid(
                Ui.Button("Unlock skins", "ALL SKINS", Theme.Amber, 280, 100).OnClick(overlay.OnUnlockAllSkinsClicked),
                Ui.Button("Lock skins", "NO SKINS", Theme.Plain, 280, 100).OnClick(overlay.OnLockAllSkinsClicked),
                Ui.Button("Add hour", "+1 HOUR", Theme.Plain, 280, 100).OnClick(overlay.OnClickedAdd1Hour),
                Ui.Button("All tests", "ALL TESTS", Theme.Blue, 280, 100).OnClick(overlay.ActiavteAllABTests),
                Ui.Button("Hide UI", "HIDE UI", Theme.Plain, 280, 100).OnClick(overlay.OnClickedButtonHideUI),
                Ui.Button("Reset all", "RESET", Theme.Coral, 280, 100).OnClick(overlay.Reset)).At(0, 10),
            Caption("TOUCH MARKER", -130, -140), marker.At(130, -140));
    }

    /// <summary>The flag rows: the editor's flags and the running tests, opened by their own button.</summary>
    private static SceneObject Flags()
    {
        // This row is a pattern and is not placed in the tree itself: the manager receives it as
        // its template, with the toggle and label already bound to the row's component.
        var toggle = Ui.Toggle("Flag toggle").Having(out Toggle flagToggle);
        var label = Ui.Body("", TypeSize.Body, 560).Having(out Text flagLabel);
        var row = Ui.Patch(860, 100, Theme.Plain, 30, isOutlined: true).Named("Flag").With(
            label.At(-120, 0), toggle.At(330, 0), new ButtonSOCreativeTestApp { toggle = flagToggle, labelText = flagLabel });

        var rows = Ui.Column("Flag rows", 16).At(0, 140);
        // Require looks the component up on the row, so it has to come after the With call that
        // adds it. The column starts empty and serves as the container for the rows.
        var manager = new ButtonSOCreativeTestAppManager { buttonSoTemplate = row.Require<ButtonSOCreativeTestApp>(), container = rows.Rect };
        return Ui.Box("Flags", 900, 120, manager, rows,
            Ui.Button("Flags", "FLAGS", Theme.Violet, 300, 100).OnClick(manager.OnClicked));
    }

    /// <summary>
    /// The title goes in before the parts and is pinned to the top edge, so it keeps its place
    /// whatever the height. The parts' offsets are relative to the section, not to the panel.
    /// </summary>
    private static SceneObject Section(string title, float height, params ReadOnlySpan<Entity?> parts) =>
        Ui.Patch(Width - 60, height, Theme.Well, 36).Named(title).With(
            Ui.Body(title, TypeSize.Small, 300, Theme.Track).Pin(Anchor.Top, 0, -26)).With(parts);

    private static SceneObject Caption(string text, float x, float y) => Ui.Body(text, TypeSize.Small, 260, Theme.Track).At(x, y);

    /// <summary>
    /// Three columns take 3 x 280 + 2 x 24 = 888 of the 900 available, and two rows take 2 x 100 +
    /// 24 = 224 of 230. A seventh button would start a third row and need 348, so the height would
    /// have to grow with it.
    /// </summary>
    private static SceneObject Grid(params ReadOnlySpan<Entity?> buttons) =>
        Ui.Box("Cheat buttons", Width - 100, 230, new GridLayout { CellSize = new(280, 100), Spacing = new(24), Alignment = Anchor.Centre })
            .With(buttons);
}
