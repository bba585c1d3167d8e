/*
 * Drives a bar counted in whole steps, with an icon and star markers along it. Increment, the
 * integer ForceProgression and both DecrementProgression overloads end in GoTo, which stores the
 * step, sets the fill, completes the bar at the last step and has the markers check the new fill.
 * A successful level opens the stars panel a second later and fills a star for each marker still
 * enabled. The look is read from settings at each use, but colours and marker positions change on
 * screen only when Setup runs.
 */
using System.Numerics;
using Brisklane.Framework;
using Brisklane.Internal.Settings.UI;
using Strideform.Engine.Canvas;
using Strideform.Engine.Graphics;
using Strideform.Engine.Hosting;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;
using Strideform.Engine.Tweens;

namespace Brisklane.Ui;

/// <summary>A bar of steps with an icon, and three star markers that are lost as it passes them.</summary>
public sealed class FillImageWithIcon : UIProgression
{
    public required Image fillImage;
    public required Text textProgression;
    public required Image icon;
    public required Image iconBonus;
    public required Transform iconParent;
    public required StarsPanel starsPanel;

    /// <summary>Three, in the order in which the bar passes them.</summary>
    public required StarFillIconParent[] starParents;
    public Image[] imagesOutline = [];
    public Image[] imageBack = [];
    public SceneObject[] iconToShowOrNot = [];
    public GlobalBool? forceFillImageProgressionToOneWhenSuccess;

    /// <summary>
    /// The icon's resting scale, taken at creation before a step can enlarge it; each pop starts
    /// from it and returns to it.
    /// </summary>
    private Vector3 scaleIcon;

    private static ProgressBarIconSettings Look => settings.progressBarIconSettings ?? ProgressBarIconSettings.Required;

    /// <summary>
    /// Pairs each marker with its threshold by position. It is empty when stars are off, so the
    /// loops over it need no check of their own.
    /// </summary>
    private IEnumerable<(StarFillIconParent Marker, float Value)> Markers =>
        Look.useStars ? starParents.Zip([Look.stars1Value, Look.stars2Value, Look.stars3Value]) : [];

    public override void Init(int currentLevel, int steps)
    {
        base.Init(currentLevel, steps);
        fillImage.Fill = 0;
        ShowSteps();
        foreach (var (marker, value) in Markers)
            marker.Init(value, Look.weLoseStars);
        if (!Look.useStars)
            return;
        starsPanel.SetShown(false);
        starsPanel.IsEnabled = false;
    }

    public override void Setup()
    {
        base.Setup();
        textProgression.SetShown(Look.showTextProgression);
        foreach (var piece in iconToShowOrNot)
            piece.SetActive(Look.showIcon);
        foreach (var marker in starParents)
            marker.SetShown(Look.useStars);
        // Written to the shared settings object, so that the panel starts empty and AwardStars
        // decides which stars are filled.
        if (Look.useStars)
            StarPanelSettings.Required.fullAtStart = false;
        // The offset counts from the middle of the bar: on a fill 400 wide, 0.5 adds nothing and
        // 0.7 adds 80.
        foreach (var (marker, value) in Markers)
            marker.Rect.AnchoredPosition = fillImage.Rect.AnchoredPosition + new Vector2(fillImage.Rect.Size.X * (value - 0.5f), 0);

        Paint(imagesOutline, Look.colorBarIconOutline);
        Paint(imageBack, Look.colorBarIconBack);
        (textProgression.Color, fillImage.Color) = (Look.colorBarIconOutline, Look.colorBarIconMain);
        (icon.Sprite, icon.Color) = (Look.spriteBarIcon, Look.colorBarIconSpriteColor);
        // Outside play only the look is applied; the icon swap and the tweens belong to a running
        // level.
        if (!App.IsPlaying)
            return;
        icon.SetShown(true);
        iconBonus.SetShown(false);
        iconBonus.KillAllTweens();
    }

    public override void Increment()
    {
        if (completed)
            return;
        if (Look.scaleIcon)
        {
            iconParent.Throb(1.03f, 0.1f);
            icon.Transform.KillTweens();
            // Multiplies the resting scale, not the current one, so quick steps that interrupt
            // each other do not make the icon grow.
            icon.Transform.LocalScale = scaleIcon * BkRandom.RandomRange(1.2f, 1.5f);
            icon.Transform.TweenScale(scaleIcon, 0.1f);
        }
        GoTo(Math.Min(currentStep + 1, steps));
    }

    public override void ForceProgression(int currentProgressionInt)
    {
        // A negative step count sends the bar to step 0, whatever progress was asked for.
        if (!completed)
            GoTo(steps < 0 ? 0 : currentProgressionInt);
    }

    public override void DecrementProgression(int amount) => GoTo(Math.Max(0, Math.Min(currentStep - amount, steps)));

    /// <summary>
    /// The cast drops the fraction: 2.7 takes off two steps and 0.9 none.
    /// </summary>
    public override void DecrementProgression(float amount) => DecrementProgression((int)amount);

    public override void OnLevelCompleted(int level, bool success, int score)
    {
        if (!success)
            return;
        if (forceFillImageProgressionToOneWhenSuccess is { value: true })
        {
            fillImage.Fill = 1;
            Paint(imageBack, fillImage.Color);
        }
        if (!Look.useStars)
            return;
        starsPanel.Transform.KillTweens();
        this.After(1, AwardStars).Unscaled();
    }

    /// <summary>
    /// Has to come after Setup, which in play restores the normal colours and icon.
    /// </summary>
    public override void DOSetupForBonusLevel()
    {
        Paint(imageBack, settings.bonusLevelProgressionBackColor);
        fillImage.Color = settings.bonusLevelProgressionFillColor;
        icon.SetShown(false);
        iconBonus.SetShown(true);
        iconBonus.Transform.TurnForever(new(0, -360, 0), 3);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        scaleIcon = icon.Transform.LocalScale;
    }

    protected override void OnFirstFrame() => fillImage.Fill = 0;

    private static void Paint(Image[] images, Color color)
    {
        foreach (var image in images)
            image.Color = color;
    }

    private void ShowSteps()
    {
        if (Look.showTextProgression)
            textProgression.Content = $"{currentStep}/{steps}";
    }

    private void GoTo(int step)
    {
        currentStep = step;
        ShowSteps();
        // Equality is tested first so that 0 of 0 gives a full bar instead of dividing zero by
        // zero. Otherwise 3 of 4 gives 0.75.
        fillImage.Fill = step == steps ? 1 : (float)step / steps;
        if (step == steps)
            Complete();
        foreach (var (marker, _) in Markers)
            marker.Check(fillImage.Fill);
    }

    // The last marker is the last to be lost, so it stands for the first star.
    private void AwardStars()
    {
        starsPanel.SetShown(true);
        starsPanel.Show();
        for (var k = 0; k < StarsPanel.Stars; k++)
        {
            // The index is mirrored: with three stars, if only marker 2 is still enabled, star 0
            // is filled.
            if (starParents[k].IsEnabled())
                starsPanel.starElements[StarsPanel.Stars - 1 - k].ForceFullYellowValue(1);
        }
    }
}

public sealed class ProgressBarIconSettings : SOSingleton<ProgressBarIconSettings>
{
    public Sprite? spriteBarIcon;
    public bool showIcon = true;
    public bool showTextProgression = true;
    public bool scaleIcon;
    public Color colorBarIconSpriteColor = Color.White;
    public Color colorBarIconOutline = Color.White;
    public Color colorBarIconBack = DefaultColors.Yellow;
    public Color colorBarIconMain = Color.Blue;
    public bool useStars = true;
    /// <summary>
    /// Handed to the markers in Init, so a change made later reaches them at the next Init.
    /// </summary>
    public bool weLoseStars = true;
    /// <summary>
    /// The three thresholds are fractions of the bar, matched in this order with starParents; they
    /// set both where a marker stands and the value given to its Init.
    /// </summary>
    public float stars1Value = 0.5f;
    public float stars2Value = 0.7f;
    public float stars3Value = 0.9f;
}
