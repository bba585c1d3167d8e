using Strideform.Engine.Assets;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;

namespace Brisklane.Meta;

/// <summary>
/// The wheel: the reward is drawn before the spin, and the cursor is then turned to stop on a slice of it. A coin prize is
/// offered a video for the multiplier; a skin closes after its claim.
/// </summary>
public sealed class WheelOfFortune : RVModule
{
    public override void Complete() => GrantThenOffer(1);

    protected override void OnRVCompleted()
    {
        GrantThenOffer(rewardMultiplier);
        buttonHub?.Hide();
    }
}

public sealed class WheelOfFortuneSequenceData : ConfigAsset
{
    /// <summary>The cursor's share of its way at each share of the spin's time.</summary>
    public Func<float, float> curve = t => 1 - MathF.Pow(1 - t, 3);
    public float duration = 4;

    /// <summary>Whole extra turns of each spin.</summary>
    public int rotation = 4;
}

/// <summary>The wheel's measures and colours: where slices, icons and labels sit, and the slices' colours, used in turn.</summary>
public sealed class WheelOfFortuneVisualData : ConfigAsset
{
    /// <summary>The width that the wheel's background is scaled to.</summary>
    public float sizeInPixel = 640;

    /// <summary>From the centre to a slice, along its median.</summary>
    public float sliceOffset;

    /// <summary>From a slice to its reward's icon, along its median.</summary>
    public float sliceIconsOffset = 130;

    /// <summary>From a slice to its label, along its median.</summary>
    public float sliceTextsOffset = 215;
    public Color[] sliceColor = [];
}

/// <summary>A template button that opens its wheel.</summary>
public sealed class WOFButton : Component
{
    public required RVModule module;

    public void DisplayWOF() => RVWrapper.Instance?.Show(module, nameof(WOFButton));
}
