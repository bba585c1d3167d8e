/*
 * Drives two joysticks with simulated touches, the framework's BkJoystick and the kit's Joystick,
 * and checks the movement they report. A builder for each wires the canvas, ring and thumb and
 * sends what onMove raises to one shared list, whose last entry the tests read. Drag then plays a
 * whole press, move and release over several frames. The remaining tests check the limit on the
 * dead zone and the error for an unknown compare mode. The test runner makes a new instance for
 * each case, so stage and list start fresh.
 */
using System.Numerics;
using Brisklane.Internal;
using Corvel.Mobile;
using Strideform.Engine.Assets;
using Strideform.Engine.Canvas;
using Strideform.Engine.Input;
using Strideform.Engine.Scenes;
using KitMode = Corvel.Mobile.JOYSTICK_MODE;
using Mode = Brisklane.Internal.JOYSTICK_MODE;

namespace Strideform.Tests.Game.Gameplay;

public sealed class JoystickTests : IDisposable
{
    private readonly Stage _stage = new();
    /// <summary>
    /// Filled by the onMove listeners in the order of the reports. A test that drags twice clears
    /// it in between, so that the last entry can only come from the second drag.
    /// </summary>
    private readonly List<Vector2> _moves = [];

    public void Dispose() => _stage.Dispose();

    [Theory]
    [InlineData(0.01f, 0.02f, 0.009f)]
    [InlineData(0.02f, 0.02f, 0.019f)]
    [InlineData(0.055f, 0.02f, 0.02f)]
    public void Loaded_settings_keep_the_dead_zone_inside_the_ring(float ring, float dead, float kept)
    {
        // The limit is seen on the same object after it enters the store. A dead zone as large as
        // the ring or larger ends 0.001 below it, so 0.02 in a ring of 0.01 becomes 0.009, while
        // 0.02 in a ring of 0.055 stays.
        var settings = AssetStore.Add(new BkJoystickSettings { joystickRadius = ring, deadRadius = dead });
        Assert.Equal(kept, settings.deadRadius, 0.0001f);
    }

    [Fact]
    public void The_framework_joystick_measures_the_drag_past_its_dead_zone_and_a_still_swipe_gives_nothing()
    {
        var joystick = FrameworkJoystick(new BkJoystickSettings());
        Assert.Equal(52.8f, joystick.joystickSize, 0.01f);
        Assert.Equal(19.2f, joystick.deadSize, 0.01f);
        Assert.Equal(182.4f, joystick.dragSize, 0.01f);

        // The drag is 36 long. Less the dead 19.2 that leaves 16.8, and over the 33.6 between dead
        // zone and ring it gives 0.5.
        Drag(new(400, 400), new(436, 400));
        Near.Equal(new Vector2(0.5f, 0), _moves[^1]);

        _moves.Clear();
        joystick.settings = new BkJoystickSettings { joystickMode = Mode.SWIPE };
        // Drag holds the finger still for a second frame after the move. In this mode the last
        // report is then zero, where the same drag gave 0.5 before.
        Drag(new(400, 400), new(436, 400));
        Assert.Equal(Vector2.Zero, _moves[^1]);
    }

    [Fact]
    public void A_refused_finger_does_not_steer_and_a_finger_let_go_in_mid_drag_frees_the_joystick()
    {
        var joystick = KitJoystick(new ScreenZoneFingerRegisteringValidator
        {
            xPercentage = 0.5f,
            xPercentageCompareMode = CompareMode.GREATER,
            yPercentage = 1,
            yPercentageCompareMode = CompareMode.LESS,
        });

        // The finger lands left of the half that the validator demands, so even its move to the
        // left must report nothing.
        Drag(new(100, 500), new(50, 500));
        Assert.Empty(_moves);

        Touch.Press(new(800, 500));
        _stage.Frames();
        // The joystick is switched off while it holds an accepted finger, so the release comes
        // when it is not listening. The drag after EnableTouch steers only if that finger was let
        // go.
        joystick.DisableTouch();
        Touch.Release(new(800, 500));
        _stage.Frames();
        joystick.EnableTouch();
        Drag(new(800, 500), new(900, 500));
        Assert.NotEmpty(_moves);
        Assert.True(_moves[^1].X > 0);
    }

    [Fact]
    public void A_compare_mode_that_does_not_exist_is_an_error()
    {
        var validator = new ScreenZoneFingerRegisteringValidator { xPercentageCompareMode = (CompareMode)7 };
        Finger? finger = null;
        // Validate needs a real Finger, which is caught here from the event. The handler must be
        // added before the press, and a frame must pass before the finger is used.
        Touch.FingerDown.Add(pressed => finger = pressed);
        Touch.Press(Vector2.Zero);
        _stage.Frames();
        var error = Assert.Throws<ArgumentException>(() => validator.Validate(finger!));
        Assert.Equal("The compare mode is invalid 7", error.Message);
        Touch.Release(Vector2.Zero);
        _stage.Frames();
    }

    private BkJoystick FrameworkJoystick(BkJoystickSettings settings)
    {
        var (canvas, ring, thumb) = Canvas();
        var joystick = new BkJoystick { settings = settings, canvasScaler = canvas, rectTransform = ring, thumbRect = thumb };
        _stage.Spawn(new RectTransform(), canvas, joystick, new SceneObject("Ring", ring), new SceneObject("Thumb", thumb));
        joystick.onMove.Add(_moves.Add);
        // Touch is switched on last, when the settings, the rectangles and the listener are in
        // place.
        joystick.EnableTouch();
        return joystick;
    }

    private Joystick KitJoystick(FingerRegisteringValidator validator)
    {
        // The manager is spawned before the joystick. With initAtStart set the joystick starts by
        // itself, so the listener is added before it is spawned and no EnableTouch call follows.
        _stage.Spawn(new JoystickManager());
        var (canvas, ring, handle) = Canvas();
        var joystick = new Joystick
        {
            settings = new JoystickData { joystickMode = KitMode.STATIC, joystickRadius = 0.05f, deadRadius = 0.005f },
            fingerRegisteringValidator = validator,
            canvasScaler = canvas,
            joystickRect = ring,
            handleRect = handle,
            initAtStart = true,
        };
        joystick.onMove.Add((_, move) => _moves.Add(move));
        _stage.Spawn(new RectTransform(), canvas, joystick, new SceneObject("Ring", ring), new SceneObject("Handle", handle));
        return joystick;
    }

    private static (UiCanvas, RectTransform, RectTransform) Canvas() => (new UiCanvas(), new RectTransform(), new RectTransform());

    /// <summary>
    /// Frames run between the steps so that press, move and release are each seen separately. The
    /// second frame after the move shows what a finger at rest reports.
    /// </summary>
    private void Drag(Vector2 from, Vector2 to)
    {
        Touch.Press(from);
        _stage.Frames();
        Touch.Move(to);
        _stage.Frames(2);
        Touch.Release(to);
        _stage.Frames();
    }
}
