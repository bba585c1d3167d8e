using Strideform.Engine.Hosting;

namespace Strideform.Engine.Input;

public enum Key { None, Space, Enter, Escape, Backspace, Left, Right, Up, Down, A, D, I, S, W }

/// <summary>The few keys that tools and test bodies read, and typed text for input fields.</summary>
public static class Keyboard
{
    private static KeyboardSystem System => App.Get<KeyboardSystem>();

    /// <summary>The characters typed in this frame.</summary>
    public static string Typed => System.Typed;

    /// <summary>−1, 0 or 1, from the arrow keys or A and D.</summary>
    public static float Horizontal => Axis(Key.Left, Key.A, Key.Right, Key.D);

    /// <summary>−1, 0 or 1, from the arrow keys or S and W.</summary>
    public static float Vertical => Axis(Key.Down, Key.S, Key.Up, Key.W);

    public static bool IsHeld(Key key) => (System.Held & Bit(key)) != 0;

    public static bool WentDown(Key key) => (System.Held & System.Changed & Bit(key)) != 0;

    public static bool WentUp(Key key) => (~System.Held & System.Changed & Bit(key)) != 0;

    /// <summary>For the host. A key changes once a frame at most, so an instant stroke is seen whole.</summary>
    public static void Report(Key key, bool isDown) => System.Reports.Enqueue((key, isDown));

    /// <summary>For the host.</summary>
    public static void Type(string text) => System.TypedAhead += text;

    private static int Bit(Key key) => 1 << (int)key;

    private static float Axis(Key less, Key alsoLess, Key more, Key alsoMore) =>
        (IsHeld(more) || IsHeld(alsoMore) ? 1 : 0) - (IsHeld(less) || IsHeld(alsoLess) ? 1 : 0);

    private sealed class KeyboardSystem : IFrameSystem
    {
        public readonly Queue<(Key Key, bool IsDown)> Reports = [];
        public int Held;
        public int Changed;
        public string Typed = "";
        public string TypedAhead = "";

        public FramePhase Phase => FramePhase.Input;

        public void Step()
        {
            (Typed, TypedAhead) = (TypedAhead, "");
            var before = Held;
            Changed = 0;
            while (Reports.TryPeek(out var report) && (Changed & Bit(report.Key)) == 0)
            {
                Reports.Dequeue();
                Held = report.IsDown ? Held | Bit(report.Key) : Held & ~Bit(report.Key);
                Changed = Held ^ before;
            }
        }
    }
}
