using System.Numerics;
using Strideform.Engine.Input;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;
using Strideform.Engine.Timing;

namespace Strideform.Engine.Canvas;

/// <summary>A window onto larger content, its child, which a finger drags. It coasts, and springs back from beyond its ends.</summary>
public class ScrollView : Component, IDragHandler
{
    private const float SpringSeconds = 0.1f;
    private const float GiveBeyondEnds = 0.35f;

    private Vector2 _grip;
    private Vector2 _previousPosition;

    /// <summary>The child that moves; without one the view does nothing.</summary>
    public RectTransform? Content { get; set; }

    /// <summary>Whether the content moves across.</summary>
    public bool IsHorizontal { get; set; }

    /// <summary>Whether the content moves up and down.</summary>
    public bool IsVertical { get; set; } = true;

    /// <summary>Stops a drag at the content's ends instead of letting it give and spring back.</summary>
    public bool IsClamped { get; set; }

    /// <summary>The share of its speed that the content keeps after a second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>
    /// Of the content's anchored position, in canvas units a second; measured while dragging, and spent coasting after.
    /// </summary>
    public Vector2 Velocity { get; set; }

    /// <summary>True from the drag's beginning to its end.</summary>
    [field: NotCopied]
    public bool IsDragging { get; private set; }

    /// <summary>From 0 at the content's left or bottom to 1 at its right or top.</summary>
    public Vector2 NormalizedPosition
    {
        get => Limits is var (min, max) && Content?.AnchoredPosition is { } at
            ? new(Scalar.Unmix(max.X, min.X, at.X), Scalar.Unmix(max.Y, min.Y, at.Y))
            : default;
        set
        {
            var (min, max) = Limits;
            MoveTo(max + (min - max) * value);
            StopMovement();
        }
    }

    /// <summary>The content's anchored positions between which it covers the view. Content too small for that rests at its pivot.</summary>
    private (Vector2 Min, Vector2 Max) Limits
    {
        get
        {
            if (Content == null)
                return default;
            var view = this.Rect.Rect;
            var slack = Content.Size - view.Size;
            var max = view.Min - (Content.LocalPosition.XY + Content.Rect.Min - Content.AnchoredPosition)
                      - Vector2.Min(slack, Vector2.Zero) * Content.Pivot;
            return (max - Vector2.Max(slack, Vector2.Zero), max);
        }
    }

    /// <summary>Ends the coasting; a spring back from beyond an end still runs.</summary>
    public void StopMovement() => Velocity = Vector2.Zero;

    /// <summary>A press stops the coasting.</summary>
    public virtual void OnPotentialDrag(Finger finger) => StopMovement();

    /// <summary>Takes hold of the content where the finger was.</summary>
    public virtual void OnBeginDrag(Finger finger)
    {
        if (Content == null || this.Rect.FromScreen(finger.LastPosition) is not { } local)
            return;
        (IsDragging, _grip, _previousPosition) = (true, Content.AnchoredPosition - local, Content.AnchoredPosition);
    }

    /// <summary>Keeps the held point under the finger, giving a little beyond the ends unless clamped.</summary>
    public virtual void OnDrag(Finger finger)
    {
        if (!IsDragging || this.Rect.FromScreen(finger.Position) is not { } local)
            return;
        var (min, max) = Limits;
        MoveTo(Vector2.Lerp(Vector2.Clamp(_grip + local, min, max), _grip + local, IsClamped ? 0 : GiveBeyondEnds));
    }

    /// <summary>Lets the content go on at its measured velocity.</summary>
    public virtual void OnEndDrag(Finger finger) => IsDragging = false;

    /// <summary>Lets go and stops.</summary>
    protected override void OnDisable() => (IsDragging, Velocity) = (false, Vector2.Zero);

    /// <summary>Measures the drag, or coasts and springs back, on unscaled time after the frame's callbacks.</summary>
    protected override void OnLateFrame()
    {
        if (Content == null)
            return;
        var (position, delta) = (Content.AnchoredPosition, Time.UnscaledDelta);
        if (IsDragging)
        {
            Velocity = Vector2.Mix(Velocity, (position - _previousPosition) / delta, delta * 10);
            _previousPosition = position;
            return;
        }

        var (min, max) = Limits;
        var rest = Vector2.Clamp(position, min, max);
        var velocity = Velocity;
        MoveTo(new(Coast(position.X, rest.X, ref velocity.X, delta), Coast(position.Y, rest.Y, ref velocity.Y, delta)));
        Velocity = velocity;
    }

    private float Coast(float position, float rest, ref float speed, float delta)
    {
        if (Math.Abs(position - rest) > 0.1f)
            return Scalar.SmoothDamp(position, rest, ref speed, SpringSeconds, delta);
        speed = position != rest || Math.Abs(speed) < 1 ? 0 : speed * MathF.Pow(DecelerationRate, delta);
        return rest + speed * delta;
    }

    private void MoveTo(Vector2 position) => Content?.AnchoredPosition =
        new(IsHorizontal ? position.X : Content.AnchoredPosition.X, IsVertical ? position.Y : Content.AnchoredPosition.Y);
}
