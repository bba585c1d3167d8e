using Strideform.Engine.Input;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;

namespace Strideform.Engine.Canvas;

/// <summary>A value that a finger sets along the rectangle's width.</summary>
public class Slider : Control, IDragHandler
{
    private float _value;

    /// <summary>Raised with the new value whenever <see cref="Value"/> changes, by a finger or by code.</summary>
    public ResponseEvent<float> Changed { get; } = [];

    /// <summary>The value at the rectangle's left edge.</summary>
    public float Min { get; set; }

    /// <summary>The value at the rectangle's right edge.</summary>
    public float Max { get; set; } = 1;

    /// <summary>Rounds every value to the nearest whole number.</summary>
    public bool IsWholeNumbers { get; set; }

    /// <summary>Filled as far as the value.</summary>
    public Image? FillImage { get; set; }

    /// <summary>Anchored at the value, within its own parent.</summary>
    public RectTransform? Handle { get; set; }

    /// <summary>Kept within the limits. A change raises <see cref="Changed"/>.</summary>
    public float Value
    {
        get => _value;
        set
        {
            var before = _value;
            SetWithoutNotice(value);
            if (_value != before)
                Changed.Invoke(_value);
        }
    }

    /// <summary>
    /// The value as a share of the way from <see cref="Min"/> to <see cref="Max"/>; setting it raises <see
    /// cref="Changed"/>.
    /// </summary>
    public float Fraction { get => Scalar.Unmix(Min, Max, _value); set => Value = Scalar.Mix(Min, Max, value); }

    /// <summary>Sets the value, kept within the limits, and moves the fill and handle, raising nothing.</summary>
    public void SetWithoutNotice(float value)
    {
        _value = Scalar.Clamp(IsWholeNumbers ? MathF.Round(value) : value, Min, Max);
        FillImage?.Fill = Fraction;
        if (Handle != null)
            Handle.AnchorMin = Handle.AnchorMax = new(Fraction, 0.5f);
    }

    void IDragHandler.OnPotentialDrag(Finger finger) { }

    void IDragHandler.OnBeginDrag(Finger finger) { }

    void IDragHandler.OnDrag(Finger finger) => OnPress(finger);

    void IDragHandler.OnEndDrag(Finger finger) { }

    /// <summary>Shows the value again on the fill and handle.</summary>
    protected override void OnEnable() => SetWithoutNotice(_value);

    /// <summary>Takes the value under the finger, along the rectangle's width.</summary>
    protected override void OnPress(Finger finger)
    {
        if (IsHeld && this.Rect.FromScreen(finger.Position) is { } local)
            Fraction = Scalar.Unmix(this.Rect.Rect.X, this.Rect.Rect.Max.X, local.X);
    }
}
