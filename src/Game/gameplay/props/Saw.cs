using System.Numerics;
using Brisklane.Framework;
using Strideform.Engine.Scenes;
using Strideform.Engine.Tweens;

namespace Brisklane.Gameplay;

/// <summary>A hazard that spins and travels once the game has started, and stops where it is when the game stops.</summary>
public sealed class Saw : BkBehaviour
{
    /// <summary>Degrees added per rotation step.</summary>
    public Vector3 rotationAngle;

    /// <summary>Seconds per rotation step.</summary>
    public float rotationSpeed = 1;

    public LoopKind rotationType = LoopKind.Incremental;

    /// <summary>The local offset of one travel.</summary>
    public Vector3 movePosition;

    /// <summary>Seconds per travel.</summary>
    public float moveSpeed = 1;

    public Ease moveEase = Ease.Linear;
    public LoopKind moveType = LoopKind.Yoyo;
    public float delayAtStart;

    public void OnStart(bool gameHasStarted)
    {
        Transform.KillTweens();
        if (!gameHasStarted)
            return;
        if (rotationAngle != Vector3.Zero)
        {
            Transform.TweenLocalEulerAngles(Transform.LocalEulerAngles + rotationAngle, rotationSpeed)
                .Delayed(delayAtStart).Eased(Ease.Linear).Looped(Tween.Forever, rotationType);
        }
        if (movePosition != Vector3.Zero)
        {
            Transform.TweenLocalPosition(Transform.LocalPosition + movePosition, moveSpeed)
                .Delayed(delayAtStart).Eased(moveEase).Looped(Tween.Forever, moveType);
        }
    }
}
