/*
 * Drives a bar by a fraction, where 1 is full; subclasses choose the circle colour and whether the
 * fill is animated. Increments and decrements become an absolute target for ForceProgression,
 * which stores it and then calls Arrive, at once or when the tween ends. Arrive sets the exact
 * fill and completes the bar from 1 upwards.
 */
using Brisklane.Framework;
using Strideform.Engine.Canvas;
using Strideform.Engine.Hosting;
using Strideform.Engine.Maths;
using Strideform.Engine.Tweens;

namespace Brisklane.Ui;

/// <summary>A bar between the circles of this level and the next, driven by a fraction.</summary>
public abstract class FractionBar : UIProgression
{
    public required Image fillImage;
    public required Image imageRoundLeft;
    public required Image imageRoundRight;
    public required Text textCurrentLevel;
    public required Text textNextLevel;
    public GlobalBool? forceFillImageProgressionToOneWhenSuccess;

    /// <summary>
    /// The target, not the visible fill. Steps add to it, so one that comes in the middle of a
    /// tween loses nothing.
    /// </summary>
    private float _currentProgression;

    protected abstract bool IsAnimated { get; }

    protected abstract Color CircleColor { get; }

    public override void Init(int currentLevel, int steps)
    {
        _currentProgression = 0;
        base.Init(currentLevel, steps);
        fillImage.KillTweens();
        fillImage.Fill = 0;
        (textCurrentLevel.Content, textNextLevel.Content) = ($"{currentLevel}", $"{currentLevel + 1}");
    }

    public override void Setup()
    {
        base.Setup();
        fillImage.Color = imageRoundLeft.Color = imageRoundRight.Color = CircleColor;
    }

    public override void ForceProgression(float currentProgression)
    {
        if (completed)
            return;
        _currentProgression = currentProgression;
        if (!IsAnimated)
        {
            Arrive();
            return;
        }
        // A whole bar a second; going back takes no time.
        fillImage.KillTweens();
        // The duration is the distance still to go: from a fill of 0.2 to a target of 0.7 it is
        // 0.5 seconds.
        fillImage.TweenFill(currentProgression, currentProgression - fillImage.Fill).Eased(Ease.Linear).OnComplete(Arrive);
    }

    /// <summary>
    /// The integer counts whole bars, not steps, so 1 fills the bar.
    /// </summary>
    public override void ForceProgression(int currentProgressionInt) => ForceProgression((float)currentProgressionInt);

    /// <summary>
    /// Held at 0 from below only; a sum above 1 still counts as full in Arrive.
    /// </summary>
    public override void Increment(float pourcentToAdd) => ForceProgression(Math.Max(_currentProgression + pourcentToAdd, 0));

    /// <summary>
    /// With 4 steps each call adds 0.25; a count of 0 is treated as 1, which avoids a division by
    /// zero.
    /// </summary>
    public override void Increment() => Increment(1f / Math.Max(steps, 1));

    public override void DecrementProgression(float amount) => Increment(-amount);

    public override void DecrementProgression(int amount) => DecrementProgression((float)amount);

    public override void OnLevelCompleted(int level, bool success, int score)
    {
        if (!success)
            return;
        // Makes later ForceProgression calls return early, even when the fill is not forced to 1.
        completed = true;
        if (forceFillImageProgressionToOneWhenSuccess is not { value: true })
            return;
        // A tween still running would overwrite the forced fill.
        fillImage.KillTweens();
        (fillImage.Fill, imageRoundRight.Color) = (1, CircleColor);
    }

    protected override void OnFirstFrame()
    {
        if (!App.IsPlaying)
            return;
        uiProgressionBarRoundLeftGO?.value = imageRoundLeft.Owner.Parent;
        uiProgressionBarRoundRightGO?.value = imageRoundRight.Owner.Parent;
        fillImage.Fill = 0;
    }

    private void Arrive()
    {
        fillImage.Fill = _currentProgression;
        if (_currentProgression < 1)
            return;
        Complete();
        imageRoundRight.Color = CircleColor;
    }
}
