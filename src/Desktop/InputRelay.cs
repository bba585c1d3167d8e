using System.Numerics;
using System.Runtime.InteropServices;
using Strideform.Desktop.Native;
using Strideform.Engine.Input;

namespace Strideform.Desktop;

/// <summary>Passes the mouse and the keyboard on to the game. Every event is kept, so an instant click is never lost.</summary>
internal sealed class InputRelay(Func<int, int, Vector2> toScreen)
{
    private readonly Queue<(SdlEventKind Kind, Vector2 Position)> _pointer = [];
    private Vector2 _position;

    /// <summary>Whether the game has been told that the button is down.</summary>
    private bool _isPressed;

    /// <summary>The real button, when it was last looked at.</summary>
    private bool _wasHeld;

    public unsafe void Take(SdlEvent next)
    {
        switch (next.Kind)
        {
            case SdlEventKind.MouseMove:
            case SdlEventKind.MouseDown or SdlEventKind.MouseUp when next.Button == SdlEvent.LeftButton:
                _pointer.Enqueue((next.Kind, _position = toScreen(next.X, next.Y)));
                if (next.Kind != SdlEventKind.MouseMove)
                    _isPressed = next.Kind == SdlEventKind.MouseDown;
                break;
            case SdlEventKind.KeyDown or SdlEventKind.KeyUp when KeyAt(next.ScanCode) is not Key.None and var key:
                // Only backspace repeats, for input fields.
                if (next.IsRepeat != 0 && key == Key.Backspace)
                    Keyboard.Report(key, false);
                Keyboard.Report(key, next.Kind == SdlEventKind.KeyDown);
                break;
            case SdlEventKind.Text:
                Keyboard.Type(Marshal.PtrToStringUTF8((nint)next.Text) ?? "");
                break;
        }
    }

    /// <summary>The release may go to another window once ours has lost the focus.</summary>
    public void LiftFinger()
    {
        _pointer.Enqueue((SdlEventKind.MouseUp, _position));
        _isPressed = false;
    }

    /// <summary>
    /// Compares the real button with what the game was told, each frame. A button let go while the window was minimised
    /// leaves the event layer believing it held, and it then drops the next press as a repeat: the next stroke would be
    /// drawn with the finger up. A change of the real button that no event told is told here: a press only over the
    /// window while it has the focus, at <paramref name="at"/>, a release anywhere. A button held on through a lifted
    /// finger is not pressed again.
    /// </summary>
    public void Reconcile(bool isHeld, Vector2? at, bool hasFocus)
    {
        if (isHeld != _wasHeld && isHeld != _isPressed && (!isHeld || (hasFocus && at != null)))
        {
            _pointer.Enqueue((isHeld ? SdlEventKind.MouseDown : SdlEventKind.MouseUp, _position = at ?? _position));
            _isPressed = isHeld;
        }
        _wasHeld = isHeld;
    }

    /// <summary>Gives the next frame its share of the pointer's path, so that slow drawing does not coarsen a stroke.</summary>
    public void Feed(int framesLeft)
    {
        for (var share = (_pointer.Count + framesLeft - 1) / framesLeft; share > 0; share--)
        {
            var (kind, position) = _pointer.Dequeue();
            if (kind == SdlEventKind.MouseDown)
                Touch.Press(position);
            else if (kind == SdlEventKind.MouseUp)
                Touch.Release(position);
            else
                Touch.Move(position);
        }
    }

    // By their places on the keyboard, as USB numbers them, whatever the layout.
    private static Key KeyAt(int scanCode) => scanCode switch
    {
        4 => Key.A,
        7 => Key.D,
        22 => Key.S,
        26 => Key.W,
        40 or 88 => Key.Enter,
        41 => Key.Escape,
        42 => Key.Backspace,
        44 => Key.Space,
        79 => Key.Right,
        80 => Key.Left,
        81 => Key.Down,
        82 => Key.Up,
        _ => Key.None,
    };
}
