using System.Runtime.InteropServices;
using Strideform.Desktop.Native;

namespace Strideform.Desktop;

/// <summary>Passes the mouse and the keyboard on to the game. Every event is kept, so an instant click is never lost.</summary>
internal sealed class InputRelay(Display display)
{
    private readonly Queue<(SdlEventKind Kind, Vector2 Position)> _pointer = [];
    private Vector2 _position;

    public unsafe void Take(SdlEvent next)
    {
        switch (next.Kind)
        {
            case SdlEventKind.MouseMove:
            case SdlEventKind.MouseDown or SdlEventKind.MouseUp when next.Button == SdlEvent.LeftButton:
                _pointer.Enqueue((next.Kind, _position = display.ToScreen(next.X, next.Y)));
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
    public void LiftFinger() => _pointer.Enqueue((SdlEventKind.MouseUp, _position));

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
