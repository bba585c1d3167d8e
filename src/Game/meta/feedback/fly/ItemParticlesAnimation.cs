/*
 * Moves one icon through two flights, from the origin to its landing point and from there to the
 * destination. The animator binds the icon to an ItemAnimation, calls SetUp, sets the landing
 * point and calls StartAppearing, then StartGrouping after the rest. Both flights run the Move
 * routine, which reports its end to the animator.
 */
using System.Numerics;
using Strideform.Engine.Canvas;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;
using Strideform.Engine.Timing;
using TamboroPackages.Tech;

namespace Brisklane.Meta;

/// <summary>One icon of a reward animation, taken from the animator's pool and given back when it arrives.</summary>
public sealed class ItemParticlesAnimation : Component
{
    /// <summary>
    /// Set by SetUp and cleared by the animator's SetUnused; the pool hands out only icons where it
    /// is false.
    /// </summary>
    public bool isUsed;
    public ItemAnimation? itemAnimationData;
    public Image? image;
    public RectTransform? rectTransform;
    public Vector3 fromPosition, toPosition;

    public void SetUp()
    {
        rectTransform = Owner.Rect;
        if (image != null && itemAnimationData != null)
            (image.Sprite, image.Color) = (itemAnimationData.sprite, itemAnimationData.color);
        if (itemAnimationData != null)
            Owner.Name = itemAnimationData.item.itemName;
        isUsed = true;
    }

    /// <summary>A channel shaped by a standard easing; without one it runs straight.</summary>
    public static Vector3 CalculateVectorInterpolation(
        CalculationEasing.Function? easing, bool reversed, Vector3 start, Vector3 end, float fraction)
    {
        var f = Scalar.Clamp01(fraction);
        // The eased value is not clamped, so an easing that overshoots 1 carries the channel past
        // its end.
        return Blend(reversed, start, end, easing?.Invoke(0, 1, f) ?? f);
    }

    /// <summary>A channel shaped by an authored curve, whose value is kept within the way; without one it stays at its start.</summary>
    public static Vector3 CalculateVectorInterpolationCustom(Curve? curve, bool reversed, Vector3 start, Vector3 end, float fraction) =>
        Blend(reversed, start, end, Scalar.Clamp01(curve?.Evaluate(Scalar.Clamp01(fraction)) ?? 0));

    public void SetAppearingToPosition(Vector3 position) => toPosition = position;

    public Vector3 GetToPosition() => toPosition;

    public void StartAppearing()
    {
        // itemAnimationData and toPosition must be set by now, since only the starting point is
        // read from the transform.
        var data = itemAnimationData!.animationData;
        fromPosition = Transform.Position;
        Transform.LocalScale = data.startScaleAppearing;
        StartRoutine(Move(data.delayAppearing, data.speedAppearing, data.scaleAppearing, data.startScaleAppearing, data.endScaleAppearing, grouping: false));
    }

    public void StartGrouping(Vector3 destination)
    {
        var data = itemAnimationData!.animationData;
        (fromPosition, toPosition) = (Transform.Position, destination);
        // Also brings an icon to its landed scale when the scale channel of the first flight was
        // switched off.
        Transform.LocalScale = data.endScaleAppearing;
        StartRoutine(Move(data.delayGrouping, data.speedGrouping, data.scaleGrouping, Transform.LocalScale, data.endScaleGrouping, grouping: true));
    }

    /// <summary>
    /// From 0 to 10 with a shaped value of 0.25 this gives 2.5, or 7.5 when reversed.
    /// </summary>
    private static Vector3 Blend(bool reversed, Vector3 start, Vector3 end, float shaped) =>
        reversed ? end + (start - end) * shaped : start + (end - start) * shaped;

    private IEnumerator<Wait> Move(float duration, ItemAnimationData.Curve position, ItemAnimationData.Curve scale, Vector3 fromScale, Vector3 toScale, bool grouping)
    {
        for (var t = 0f; t < duration; t += Time.Delta)
        {
            if (position.useCurve)
                Transform.Position = position.Between(fromPosition, toPosition, t / duration);
            if (scale.useCurve)
                Transform.LocalScale = scale.Between(fromScale, toScale, t / duration);
            yield return Wait.Frame;
        }
        // The loop ends without drawing the full duration, so the exact end is set here. A
        // duration of 0 skips the loop, and with it the division, and jumps straight to the end.
        if (position.useCurve)
            Transform.Position = fromPosition = toPosition;
        if (scale.useCurve)
            Transform.LocalScale = toScale;
        // The report comes last, because after the second flight the animator deactivates this
        // icon and frees it for reuse.
        var animator = ItemParticlesAnimator.Instance;
        if (grouping)
            animator?.OneItemGroupingCompleted(this);
        else
            animator?.OneItemAppearingCompleted(this);
    }
}
