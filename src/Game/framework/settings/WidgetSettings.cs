using Brisklane.Framework;
using Strideform.Engine.Graphics;
using Strideform.Engine.Maths;

namespace Brisklane.Internal.Settings.UI;

/// <summary>The plain progress bar. Both colours are overwritten from the palette at every level.</summary>
public sealed class ProgressBarSettings : SOSingleton<ProgressBarSettings>
{
    public bool useTweenToAnimProgressionBar;
    public Color colorCircle;
    public Color colorCircleOutline;
}

public sealed class ProgressBarRaceSettings : SOSingleton<ProgressBarRaceSettings>
{
    public bool useTweenToAnimProgressionBar;
    public Color colorCircle;
}

public sealed class ProgressBarGridSettings : SOSingleton<ProgressBarGridSettings>
{
    public Color colorCircle;
    public Color colorCircleOutline;
    public Color colorCircleStart = Color.Green;
    public Color colorCircleOutlineStart = Color.Green;
    public Color colorCircleUnlockedBack = Color.White;
    public Color colorLineBackground = Color.Grey;
}

public sealed class StarPanelSettings : SOSingleton<StarPanelSettings>
{
    public bool fullAtStart;
    public Sprite? imageStarEmpty;
    public Color starEmptyColor = Color.White;
    public Sprite? imageStarFull;
    public Color starFullColor = DefaultColors.Yellow;
    public GlobalVector3? scale;
    public GlobalBool? showWhenGameHasStarted;
}

/// <summary>The fever gauge. Amounts are fractions of a full gauge.</summary>
public sealed class FeverSettings : SOSingleton<FeverSettings>
{
    public Sprite? gradientFever;
    public Sprite? feverIcon;

    /// <summary>A full gauge waits for its button.</summary>
    public bool triggerFeverWithButton;

    /// <summary>Added for each fever point.</summary>
    public float incrementalValue = 0.25f;

    /// <summary>How fast the shown value follows the amount.</summary>
    public float incrementalSmoothSpeed = 1;

    public float decrementalSpeed = 0.1f;
    public float decrementalSpeedAcceleration = 0.1f;

    /// <summary>Seconds for which a new point holds off the decay.</summary>
    public float timeStamp = 0.5f;

    /// <summary>Seconds that a fade lasts.</summary>
    public float fadeSpeed = 0.25f;

    /// <summary>Above this the gauge counts as full.</summary>
    public float acceptableValueToTriggerFever = 0.95f;

    /// <summary>The least amount after the first point.</summary>
    public float giveALittleBitFeverAt0 = 0.1f;

    public Color feverBarBack = Color.White;
    public Color feverBarBorder = Color.Black;
    public Color feverBarTextColor = Color.White;
    public Color feverButtonBorderColor = Color.Black;
    public Color feverButtonBackColor = Color.White;
    public Color feverButtonRayonColor = Color.White;
    public Color feverButtonIconColor = DefaultColors.Yellow;

    /// <summary>The value that the gauge shows now.</summary>
    public float currentValue;
}
