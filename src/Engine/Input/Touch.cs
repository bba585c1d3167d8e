using System.Numerics;
using Strideform.Engine.Hosting;
using Strideform.Engine.Scenes;

namespace Strideform.Engine.Input;

/// <summary>
/// The one finger: the left mouse button. A touch raises <see cref="FingerDown"/> and <see cref="FingerUpdate"/> in its
/// first frame, one update in every frame after, moving or not, and in its last frame <see cref="FingerUp"/>, followed by
/// a tap or a swipe if it was one.
/// </summary>
public static class Touch
{
    private static TouchSystem System => App.Get<TouchSystem>();

    public static ResponseEvent<Finger> FingerDown => System.Down;

    public static ResponseEvent<Finger> FingerUpdate => System.Update;

    public static ResponseEvent<Finger> FingerUp => System.Up;

    public static ResponseEvent<Finger> FingerTap => System.Tap;

    public static ResponseEvent<Finger> FingerSwipe => System.Swipe;

    /// <summary>The finger on the screen, if any; it is still here in the frame in which it lifts.</summary>
    public static Finger? Finger => System.Finger;

    /// <summary>Where the pointer is, pressed or not, in pixels from the bottom left.</summary>
    public static Vector2 Position => System.Position;

    /// <summary>For the host. A frame takes in one press or release at most, so even an instant click is seen whole.</summary>
    public static void Press(Vector2 position) => System.Reports.Enqueue((position, true));

    /// <inheritdoc cref="Press"/>
    public static void Move(Vector2 position) => System.Reports.Enqueue((position, null));

    /// <inheritdoc cref="Press"/>
    public static void Release(Vector2 position) => System.Reports.Enqueue((position, false));

    private sealed class TouchSystem : IFrameSystem
    {
        private const float QuickSeconds = 0.2f;
        private const float SwipeScreenWidths = 0.1f;

        public FramePhase Phase => FramePhase.Input;

        public Queue<(Vector2 Position, bool? IsPressed)> Reports { get; } = [];

        public ResponseEvent<Finger> Down { get; } = [];

        public ResponseEvent<Finger> Update { get; } = [];

        public ResponseEvent<Finger> Up { get; } = [];

        public ResponseEvent<Finger> Tap { get; } = [];

        public ResponseEvent<Finger> Swipe { get; } = [];

        public Finger? Finger { get; private set; }

        public Vector2 Position { get; private set; }

        public void Step()
        {
            if (Finger is { WentUp: true })
                Finger = null;

            var wasPressed = Finger != null;
            var isPressed = wasPressed;
            while (isPressed == wasPressed && Reports.TryDequeue(out var report))
                (Position, isPressed) = (report.Position, report.IsPressed ?? isPressed);

            if (Finger != null)
                Finger.Advance(Position, isPressed);
            else if (isPressed)
                Down.Invoke(Finger = new Finger(Position));

            if (Finger is { WentUp: true })
                Lift(Finger);
            else if (Finger != null)
                Update.Invoke(Finger);
        }

        private void Lift(Finger finger)
        {
            Up.Invoke(finger);
            if (finger.Age <= QuickSeconds)
                (finger.SwipeDelta.Length() < Screen.Width * SwipeScreenWidths ? Tap : Swipe).Invoke(finger);
        }
    }
}
