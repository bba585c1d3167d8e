using System.Numerics;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;

namespace Strideform.Engine.Canvas;

/// <summary>
/// A transform with a rectangle that is anchored in its parent's. Anchors and the pivot are fractions from the bottom
/// left. Local and anchored position are two readings of one place: setting either moves the other.
/// </summary>
public sealed class RectTransform : Transform
{
    private static readonly Vector2 Middle = new(0.5f);

    private float _depth;

    /// <summary>The lower left anchor, as a fraction of the parent's rectangle from its lower left corner.</summary>
    public Vector2 AnchorMin { get; set => Change(ref field, value); } = Middle;

    /// <summary>The upper right anchor, as a fraction of the parent's rectangle from its lower left corner.</summary>
    public Vector2 AnchorMax { get; set => Change(ref field, value); } = Middle;

    /// <summary>
    /// The rectangle's origin, about which it turns and scales, as a fraction of its own size from its lower left
    /// corner.
    /// </summary>
    public Vector2 Pivot { get; set => Change(ref field, value); } = Middle;

    /// <summary>Of the pivot, from the anchors.</summary>
    public Vector2 AnchoredPosition { get; set => Change(ref field, value); }

    /// <summary>How much larger than the span between its anchors the rectangle is; with both anchors together, its size.</summary>
    public Vector2 SizeDelta { get; set => Change(ref field, value); } = new(100);

    /// <summary>
    /// In canvas units, with the span between the anchors; setting it keeps the anchors and changes <see
    /// cref="SizeDelta"/>.
    /// </summary>
    public Vector2 Size { get => AnchorSpan + SizeDelta; set => SizeDelta = value - AnchorSpan; }

    /// <summary>In local space, whose origin is the pivot.</summary>
    public Rect Rect => Size is var size ? new(-size * Pivot, size) : default;

    /// <summary>From the lower left anchor to the lower left corner.</summary>
    public Vector2 OffsetMin { get => AnchoredPosition - SizeDelta * Pivot; set => SetOffsets(value, OffsetMax); }

    /// <summary>From the upper right anchor to the upper right corner.</summary>
    public Vector2 OffsetMax { get => OffsetMin + SizeDelta; set => SetOffsets(OffsetMin, value); }

    /// <summary>
    /// The pivot in the parent rectangle's space, whose origin is the parent's pivot; z is a depth kept as it is given.
    /// </summary>
    public override Vector3 LocalPosition
    {
        get => new(AnchorPoint + AnchoredPosition, _depth);
        set
        {
            (AnchoredPosition, _depth) = (value.XY - AnchorPoint, value.Z);
            Invalidate();
        }
    }

    private Rect ParentRect => (Parent as RectTransform)?.Rect ?? default;

    private Vector2 AnchorSpan => AnchorMin == AnchorMax ? Vector2.Zero : ParentRect.Size * (AnchorMax - AnchorMin);

    private Vector2 AnchorPoint => ParentRect.PointAt(AnchorMin + (AnchorMax - AnchorMin) * Pivot);

    /// <summary>One that covers its parent, less a margin.</summary>
    public static RectTransform Stretched(float margin = 0) =>
        new() { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, SizeDelta = new(-2 * margin) };

    /// <summary>Places the lower left and upper right corners at once, each from its anchor.</summary>
    public void SetOffsets(Vector2 min, Vector2 max) => (SizeDelta, AnchoredPosition) = (max - min, min + (max - min) * Pivot);

    /// <summary>Where a local point appears on the screen, through the camera of the canvas that this is on.</summary>
    public Vector2 ToScreen(Vector2 local) => Vector2.Transform(local, UiCanvas.ScreenMatrixOf(this));

    /// <summary>The local point under a screen point; none while this is scaled to nothing.</summary>
    public Vector2? FromScreen(Vector2 screen) =>
        Matrix3x2.Invert(UiCanvas.ScreenMatrixOf(this), out var inverse) ? Vector2.Transform(screen, inverse) : null;

    /// <summary>Moves the pivot under a screen point, whatever the canvas's mode; nothing while the parent is scaled to nothing.</summary>
    public void PlaceAtScreen(Vector2 screen)
    {
        if ((Parent as RectTransform)?.FromScreen(screen) is { } local)
            LocalPosition = local.WithZ(LocalPosition.Z);
    }

    /// <summary>
    /// Whether a screen point, in pixels from the bottom left, falls inside the rectangle as the canvas's camera shows
    /// it; masks are not counted.
    /// </summary>
    public bool ContainsScreenPoint(Vector2 screen) => FromScreen(screen) is { } local && Rect.Contains(local);

    private void Change(ref Vector2 stored, Vector2 value)
    {
        if (stored == value)
            return;
        stored = value;
        Invalidate();
    }
}
