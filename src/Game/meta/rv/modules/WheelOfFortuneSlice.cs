using System.Globalization;
using System.Numerics;
using Strideform.Engine.Canvas;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;
using Strideform.Engine.Timing;

namespace Brisklane.Meta;

/// <summary>
/// One slice of the wheel, in degrees counter-clockwise from the right: a radially filled image in its colour, the reward's
/// icon and label on its median, and a highlight while the cursor is over it, which pulses once the cursor has stopped.
/// </summary>
public sealed class WheelOfFortuneSlice : Component
{
    public Image? image;
    public Image? imageOverlay;

    /// <summary>The highlight's alpha while the wheel waits or spins.</summary>
    public float opacityOverlay = 0.35f;
    public Image? rewardIcon;
    public Text? label;

    /// <summary>Further out than the other icons, for this slice's own.</summary>
    public float offsetIcon;

    public Candidate? Candidate;
    public float MedianAngle;
    public float MinAngle;
    public float MaxAngle;
    public WheelOfFortuneVisualData? Visual;

    /// <summary>Whether the slice is under the cursor and highlighted.</summary>
    public new bool OnFocus;

    [NotCopied] private Routine? _pulse;

    /// <summary>Its colour: the next of the wheel's in turn, or white for a slice without a reward.</summary>
    public Color Color { get; private set; } = Color.White;

    /// <summary>An amount, the pack's name, nothing for a single item, or "NA" for an empty slice.</summary>
    public string Label => Candidate?.reward switch
    {
        null => "NA",
        { contents: [{ amount: 1 }] } => "",
        { contents: [{ amount: var amount }] } => amount.ToString(CultureInfo.InvariantCulture),
        var reward => reward.packName,
    };

    public bool IsPulsing => _pulse is { IsRunning: true };

    public void Init(Candidate candidate, float pieAmount, int startingDegree, WheelOfFortuneVisualData? visual, int index)
    {
        (Candidate, Visual) = (candidate, visual);
        InitTransform(pieAmount, startingDegree, index);
        InitContent();
        ResetOverlay();
    }

    public void InitTransform(float pieAmount, int startDegree, int index)
    {
        var colors = Visual?.sliceColor ?? [];
        Color = colors.Length > 0 ? colors[index % colors.Length] : Color.White;
        foreach (var each in (ReadOnlySpan<Image?>)[image, imageOverlay])
            each?.Fill = pieAmount;
        image?.Color = Color;
        MedianAngle = pieAmount * 360 * 0.5f + startDegree;
        (MinAngle, MaxAngle) = (startDegree, startDegree + pieAmount * 360);
        Transform.LocalPosition = new Vector3(Along(MedianAngle), 0) * (Visual?.sliceOffset ?? 0);
        Transform.LocalEulerAngles = new(0, 0, startDegree);
        UpdateTransformPositionOnSlice(rewardIcon?.Transform, (Visual?.sliceIconsOffset ?? 0) + offsetIcon);
        UpdateTransformPositionOnSlice(label?.Transform, Visual?.sliceTextsOffset ?? 0);
    }

    public void InitContent()
    {
        label?.Content = Label;
        if (Candidate?.reward is not { } reward)
        {
            Color = Color.White;
            image?.Color = Color.White;
            rewardIcon?.Sprite = null;
            rewardIcon?.Owner.SetActive(false);
            return;
        }

        if (rewardIcon != null)
        {
            rewardIcon.Owner.SetActive(true);
            (rewardIcon.Sprite, rewardIcon.Color) = (reward.image, reward.color);
            if (reward.contents is [{ amount: 1 }])
            {
                // A single item carries no number: its icon alone, larger.
                UpdateTransformPositionOnSlice(rewardIcon.Transform, (Visual?.sliceIconsOffset ?? 0) + offsetIcon);
                if (rewardIcon.Transform is RectTransform rect)
                    rect.SizeDelta = new(150, 150);
            }
        }
    }

    /// <summary>The highlight shows exactly while the slice is under the cursor.</summary>
    public void SwitchOverlayState(bool on)
    {
        OnFocus = on;
        imageOverlay?.Owner.SetActive(on);
    }

    public void ResetOverlay()
    {
        StopPulse();
        SwitchOverlayState(false);
        imageOverlay?.Alpha = opacityOverlay;
    }

    /// <summary>Places a piece of the slice on its median, at a distance from the slice, upright along the median.</summary>
    public void UpdateTransformPositionOnSlice(Transform? piece, float offset)
    {
        if (piece == null)
            return;
        var root = Transform.Parent;
        var local = Transform.LocalPosition + new Vector3(Along(MedianAngle), 0) * offset;
        piece.Position = root?.TransformPoint(local) ?? local;
        var turn = Quaternion.Euler(new(0, 0, MedianAngle - 90));
        piece.Rotation = root != null ? root.Rotation * turn : turn;
    }

    /// <summary>The highlight's alpha beats with the game's time until the wheel is shown again.</summary>
    public void StartFadeInOut()
    {
        StopPulse();
        _pulse = StartRoutine(Pulse());
    }

    private static Vector2 Along(float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180);
        return new(cos, sin);
    }

    private void StopPulse()
    {
        _pulse?.Stop();
        _pulse = null;
    }

    private IEnumerator<Wait> Pulse()
    {
        while (true)
        {
            imageOverlay?.Alpha = MathF.Abs(MathF.Sin(2 * Time.Now)) * 0.4f;
            yield return Wait.Frame;
        }
    }
}
