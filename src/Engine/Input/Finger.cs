using System.Numerics;
using Strideform.Engine.Scenes;
using Strideform.Engine.Timing;

namespace Strideform.Engine.Input;

/// <summary>One touch, from press to lift; each touch is a new finger. Positions are in pixels from the bottom left.</summary>
[NotCopied]
public sealed class Finger
{
    internal Finger(Vector2 position)
    {
        StartPosition = LastPosition = Position = position;
    }

    public Vector2 StartPosition { get; }

    public Vector2 LastPosition { get; private set; }

    public Vector2 Position { get; private set; }

    /// <summary>The movement in this frame.</summary>
    public Vector2 Delta => Position - LastPosition;

    /// <summary>The movement since the press.</summary>
    public Vector2 SwipeDelta => Position - StartPosition;

    /// <summary>Unscaled seconds since the press.</summary>
    public float Age { get; private set; }

    public bool WentDown => Age == 0;

    public bool WentUp { get; private set; }

    internal void Advance(Vector2 position, bool isPressed)
    {
        (LastPosition, Position) = (Position, position);
        Age += Time.UnscaledDelta;
        WentUp = !isPressed;
    }
}
