using System.Numerics;
using Strideform.Engine.Canvas;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;
using Strideform.Engine.Timing;

namespace Brisklane.Meta;

/// <summary>A highlight that crosses a button from left to right, again and again.</summary>
public abstract class Sweep : Component
{
    public bool animated = true;
    public float timeOfTravel = 1;

    /// <summary>What is swept over; a sibling, since its place is read in the same space.</summary>
    public required RectTransform mainRectTransform;

    protected float currentTime;

    private Vector3 startPosition;
    private Vector3 endPosition;

    public virtual void Animated(bool isAnimated) => (animated, Transform.LocalPosition) = (isAnimated, startPosition);

    protected override void OnFirstFrame()
    {
        var half = Vector3.UnitX * (mainRectTransform.Size.X + this.Rect.Size.X) / 2;
        (startPosition, endPosition) = (mainRectTransform.LocalPosition - half, mainRectTransform.LocalPosition + half);
        Transform.LocalPosition = startPosition;
    }

    protected override void OnFrame()
    {
        if (!animated)
            return;
        currentTime = currentTime <= timeOfTravel ? currentTime + Time.Delta : 0;
        Transform.LocalPosition = Vector3.Mix(startPosition, endPosition, timeOfTravel > 0 ? currentTime / timeOfTravel : 0);
    }
}
