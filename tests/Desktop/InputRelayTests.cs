using System.Numerics;
using Strideform.Desktop;
using Strideform.Desktop.Native;
using Strideform.Engine.Input;

namespace Strideform.Tests.Desktop;

/// <summary>
/// The window's pointer, passed on to the game. The event layer drops a press of a button that it believes held, which
/// is what it believes after a release that came while the window was minimised; the real button is looked at as well.
/// </summary>
public sealed class InputRelayTests : IDisposable
{
    private static readonly Vector2 Over = new(300, 400);

    private readonly Stage _stage = new();
    private readonly InputRelay _relay = new((x, y) => new(x, y));
    private readonly List<string> _heard = [];

    public InputRelayTests()
    {
        Touch.FingerDown.Add(finger => _heard.Add($"down {finger.Position.X:0},{finger.Position.Y:0}"));
        Touch.FingerUp.Add(_ => _heard.Add("up"));
    }

    public void Dispose() => _stage.Dispose();

    private void Frame()
    {
        _relay.Feed(1);
        _stage.Frames();
    }

    private static SdlEvent Button(SdlEventKind kind, int x, int y) =>
        new() { Kind = kind, Button = SdlEvent.LeftButton, X = x, Y = y };

    [Fact]
    public void A_press_that_no_event_told_is_told_once_and_its_release_too()
    {
        _relay.Reconcile(isHeld: true, Over, hasFocus: true);
        Frame();
        // The event layer's own press, late, is not a second touch.
        _relay.Take(Button(SdlEventKind.MouseDown, 300, 400));
        _relay.Reconcile(isHeld: true, Over, hasFocus: true);
        Frame();
        _relay.Reconcile(isHeld: false, null, hasFocus: true);
        Frame();
        Assert.Equal(["down 300,400", "up"], _heard);
    }

    [Fact]
    public void Presses_told_by_events_are_not_told_again()
    {
        _relay.Take(Button(SdlEventKind.MouseDown, 10, 20));
        _relay.Reconcile(isHeld: true, Over, hasFocus: true);
        Frame();
        _relay.Take(Button(SdlEventKind.MouseUp, 10, 20));
        _relay.Reconcile(isHeld: false, Over, hasFocus: true);
        Frame();
        Assert.Equal(["down 10,20", "up"], _heard);
    }

    [Fact]
    public void A_press_away_from_the_window_or_its_focus_and_a_button_held_through_a_lifted_finger_are_not_told()
    {
        _relay.Reconcile(isHeld: true, null, hasFocus: true);
        _relay.Reconcile(isHeld: false, null, hasFocus: true);
        _relay.Reconcile(isHeld: true, Over, hasFocus: false);
        _relay.Reconcile(isHeld: false, null, hasFocus: false);
        Frame();
        Assert.Empty(_heard);

        _relay.Take(Button(SdlEventKind.MouseDown, 10, 20));
        _relay.Reconcile(isHeld: true, Over, hasFocus: true);
        Frame();
        // The focus goes with the button held, and comes back before it is let go.
        _relay.LiftFinger();
        _relay.Reconcile(isHeld: true, Over, hasFocus: false);
        Frame();
        _relay.Reconcile(isHeld: true, Over, hasFocus: true);
        Frame();
        Assert.Equal(["down 10,20", "up"], _heard);
    }
}
