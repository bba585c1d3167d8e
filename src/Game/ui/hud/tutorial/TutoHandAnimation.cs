/*
 * Plays tutorial gestures on a hand image, one at a time, with a pulsing caption. Each gesture
 * first runs KillAnimation, directly or through ShowHand, then adds its steps to the sequence that
 * Gesture creates and keeps in handAnimation. KillAnimation also stops the caption's pulse, so
 * StartTextAnimation has to follow the start of a gesture, not precede it.
 */
using System.Globalization;
using System.Numerics;
using Brisklane.Framework;
using Strideform.Engine.Canvas;
using Strideform.Engine.Graphics;
using Strideform.Engine.Hosting;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;
using Strideform.Engine.Tweens;

namespace Brisklane.Ui;

/// <summary>A hand that acts out gestures, one at a time, over a caption. It is placed in pixels, so it belongs on an overlay.</summary>
public sealed class TutoHandAnimation : Component
{
    public required Image handImage;
    public required Text tutoText;
    public float scaleSmall = 0.8f;

    /// <summary>The base length of every gesture, in seconds.</summary>
    public float animationTime = 1;

    private Sequence? handAnimation;

    public bool IsPlaying => handAnimation is { IsActive: true };

    private Transform Hand => handImage.Transform;

    /// <summary>
    /// With no main camera this falls back to the default vector, so the hand goes to the pixel
    /// origin.
    /// </summary>
    public static Vector3 WorldToScreen(Vector3 worldPosition) => (Camera.Main?.WorldToScreen(worldPosition).XY ?? default).WithZ();

    public Sequence AnimateHandTap(Vector3 worldPosition, Action? onCompleted, Action? onUpdate)
    {
        ShowHand(WorldToScreen(worldPosition));
        return Gesture(onCompleted, onUpdate).Append(Hand.TweenScale(scaleSmall, animationTime)).Append(Hand.TweenScale(1, animationTime));
    }

    public void AnimateHandSwipeDown(Action? onCompleted, Action? onUpdate)
    {
        ShowHand(At(Screen.Width / 2, Screen.Height / 2), alpha: handImage.Alpha);
        // The hand starts at its present alpha and fades in before the gesture exists, so
        // IsPlaying is false for that first 0.1 seconds. On a screen 1000 pixels high the hand
        // then moves from y 500 to y 200.
        handImage.TweenAlpha(1, 0.1f).OnComplete(() => Gesture(onCompleted, onUpdate)
            .Append(handImage.TweenAlpha(0, animationTime).Eased(Ease.InQuart))
            .Join(Hand.TweenPosition(At(Screen.Width / 2, Screen.Height / 5), animationTime))
            .AppendInterval(animationTime / 3));
    }

    /// <summary>
    /// Out, pause and back take 0.8, 0.2 and 0.8 of animationTime, 1.8 seconds at the default. On a
    /// screen 1000 pixels wide the hand runs between x 100 and x 900.
    /// </summary>
    public void AnimateHandSwipeHorizontal(Action? onCompleted, Action? onUpdate)
    {
        var (left, right) = (At(Screen.Width / 10, Screen.Height / 4), At(9 * Screen.Width / 10, Screen.Height / 4));
        ShowHand(left);
        Hand.SetScale(0.5f);
        Gesture(onCompleted, onUpdate)
            .Append(Hand.TweenPosition(right, 0.8f * animationTime))
            .AppendInterval(animationTime / 5)
            .Append(Hand.TweenPosition(left, 0.8f * animationTime));
    }

    public void AnimateHandRelease(Action? onCompleted, Action? onUpdate)
    {
        ShowHand(At(Screen.Width / 2, Screen.Height / 2));
        Hand.SetScale(scaleSmall);
        Gesture(onCompleted, onUpdate).Append(handImage.TweenAlpha(0, animationTime)).Join(Hand.TweenScale(1, animationTime));
    }

    /// <summary>The duration is only shown; the gesture lasts <see cref="animationTime"/>.</summary>
    public void HoldAnimation(float duration, Action? onHoldanimationEnd, Action? onUpdate)
    {
        // Comes before the caption starts, because it would stop the pulse as well.
        KillAnimation();
        StartTextAnimation();
        SetText(string.Create(CultureInfo.InvariantCulture, $"Hold for {duration} seconds to pull"));
        // KillAnimation runs ahead of the caller's callback, so a gesture begun in that callback
        // survives. A null callback leaves KillAnimation alone in the delegate.
        Gesture(KillAnimation + onHoldanimationEnd, onUpdate).AppendInterval(animationTime);
    }

    public void KillAnimation()
    {
        handAnimation?.Kill();
        handAnimation = null;
        // The fade that opens the downward swipe is not part of the sequence, so killing
        // handAnimation would not reach it.
        handImage.KillAllTweens();
        KillTextAnimation();
        handImage.SetShown(false);
    }

    // From scale 1, or a pulse restarted while it is small would have nowhere to go.
    public void StartTextAnimation() =>
        tutoText.Transform.SetAndDoScale(1, scaleSmall, animationTime / 2).Looped(Tween.Forever, LoopKind.Yoyo);

    public void KillTextAnimation() => tutoText.Transform.KillTweens();

    public void SetText(string text) => tutoText.Content = text;

    private static Vector3 At(int x, int y) => new(x, y, 0);

    /// <summary>
    /// Sets position and alpha but leaves the scale as it was, so a gesture that needs a certain
    /// scale sets it after this call.
    /// </summary>
    private void ShowHand(Vector3 position, float alpha = 1)
    {
        KillAnimation();
        handImage.SetShown(true);
        (Hand.Position, handImage.Alpha) = (position, alpha);
    }

    private Sequence Gesture(Action? onCompleted, Action? onUpdate)
    {
        var gesture = handAnimation = Tween.Sequence();
        gesture.For(this).OnUpdate(onUpdate).OnComplete(() =>
        {
            // Cleared before the callback, which may start the next gesture at once, as UITutorial
            // does to repeat its tap; clearing afterwards would drop the new sequence.
            handAnimation = null;
            onCompleted?.Invoke();
        });
        return gesture;
    }
}
