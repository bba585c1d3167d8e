using System.Numerics;
using Strideform.Engine.Canvas;
using Strideform.Engine.Scenes;
using Strideform.Engine.Timing;

namespace TamboroPackages.Tech.EasedAnimations;

/// <summary>Moves, turns, scales and fades its object around the pose that it had when it was first started.</summary>
public sealed class EasedAnimation : Component
{
    /// <summary>Clearing it cuts the present cycle short.</summary>
    public bool animated = true;
    public bool launchAtStart = true;
    public AnimationData? animationData;

    /// <summary>Takes the alpha; without one, the image does.</summary>
    public CanvasGroup? canvasGroup;
    public Image? image;

    private Vector3 positionOrigin;
    private Vector3 rotationOrigin;
    private Vector3 scaleOrigin;
    private bool isInitialized;

    public void StartAnimation()
    {
        if (!isInitialized)
            Initialized();
        // A second routine beside the first would double the spin.
        StopAnimation();
        if (animationData != null && Owner.IsActiveInHierarchy)
            StartRoutine(Animate(animationData));
    }

    /// <summary>Leaves the object as it stands.</summary>
    public void StopAnimation()
    {
        animationData?.percentage = 0;
        StopRoutines();
    }

    /// <summary>Takes the present pose as the one to animate around.</summary>
    public void Initialized()
    {
        isInitialized = true;
        positionOrigin = Transform.LocalPosition;
        rotationOrigin = Transform.LocalEulerAngles;
        scaleOrigin = Transform.LocalScale;
    }

    /// <summary>Changes the asset, and so everything that plays it.</summary>
    public void Loop(bool loops) => animationData?.loop = loops;

    protected override void OnFirstFrame()
    {
        if (launchAtStart)
            StartAnimation();
    }

    private IEnumerator<Wait> Animate(AnimationData data)
    {
        do
        {
            var hasWaited = false;
            for (var phase = Phase.Before; phase <= Phase.After; phase++)
            {
                var length = phase == Phase.Before ? data.beforeDelay : phase == Phase.Motion ? data.duration : data.afterDelay;
                data.percentage = 0;
                for (var elapsed = 0f; animated && elapsed < length; elapsed += Time.Delta)
                {
                    data.percentage = elapsed / length;
                    if (phase == Phase.Motion)
                        Apply(data);
                    hasWaited = true;
                    yield return Wait.Frame;
                }
            }

            // A looping cycle with nothing to wait for would never give the frame back.
            if (!hasWaited)
                yield return Wait.Frame;
        }
        while (data.loop);
    }

    private void Apply(AnimationData data)
    {
        var percentage = data.percentage;
        if (data.position.toggle)
            Transform.LocalPosition = positionOrigin + data.position.At(percentage);
        if (data.rotation.toggle)
            Transform.LocalEulerAngles = rotationOrigin + data.rotation.At(percentage);
        if (data.scale.toggle)
            Transform.LocalScale = scaleOrigin * data.scale.At(percentage);
        if (data.alpha.toggle && canvasGroup != null)
            canvasGroup.Alpha = data.alpha.At(percentage);
        else if (data.alpha.toggle)
            image?.Alpha = data.alpha.At(percentage);
        if (data.rotate.toggle)
            Transform.Rotate(data.rotate.rotate * data.rotate.multiplier * Time.Delta);
    }

    private enum Phase { Before, Motion, After }
}
