using System.Numerics;
using Brisklane.Framework;
using Strideform.Engine.Canvas;
using Strideform.Engine.Scenes;
using Strideform.Engine.Tweens;

namespace Brisklane.Ui;

/// <summary>The few motions and switches that panels and widgets share.</summary>
public static class UiIdioms
{
    /// <summary>Swells from scale 1 and comes back; <paramref name="seconds"/> is each way.</summary>
    public static Tween Throb(this Transform piece, float scale, float seconds) =>
        piece.SetAndDoScale(1, scale, seconds).Looped(2, LoopKind.Yoyo);

    /// <summary>
    /// Kicks the scale out by <paramref name="amount"/> and lets it shake back to where it was, <paramref name="vibrato"/>
    /// swings over the time, dying away; it ends exactly at the starting scale.
    /// </summary>
    public static Tween Punch(this Transform piece, float amount, float seconds, int vibrato = 10)
    {
        var rest = piece.LocalScale;
        return Tween.Value(0, 1, seconds, f => piece.LocalScale = rest * (1 + amount * MathF.Sin(f * vibrato * MathF.PI) * (1 - f)))
            .Eased(Ease.Linear).For(piece);
    }

    /// <summary>Turns evenly and without end from no rotation, by these Euler angles in every period.</summary>
    public static Tween TurnForever(this Transform piece, Vector3 angles, float seconds)
    {
        piece.KillTweens();
        piece.LocalRotation = Quaternion.Identity;
        return piece.TweenLocalEulerAngles(angles, seconds).Eased(Ease.Linear).Looped(Tween.Forever, LoopKind.Incremental);
    }

    /// <summary>Makes the group answer and catch touches, or neither.</summary>
    public static void SetUsable(this CanvasGroup group, bool isUsable) => group.IsInteractable = group.CatchesTouches = isUsable;

    /// <summary>A fade that replaces whichever one is running.</summary>
    public static Tween FadeTo(this CanvasGroup group, float alpha, float seconds)
    {
        group.KillTweens();
        return group.TweenAlpha(alpha, seconds);
    }

    /// <summary>Switches the object of a piece that may be unset or destroyed.</summary>
    public static void SetShown(this Component? piece, bool isShown) => piece.OrNone()?.Owner.SetActive(isShown);

    /// <summary>Kills the tweens of a piece and of its transform.</summary>
    public static void KillAllTweens(this Component piece)
    {
        piece.KillTweens();
        piece.Transform.KillTweens();
    }
}
