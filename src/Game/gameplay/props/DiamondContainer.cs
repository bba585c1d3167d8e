/*
 * Sends a touched diamond off in a straight line, then deactivates its object. Enabling puts t
 * back at parent and clears the flags; DOOnTriggerEnter starts the flight, whose completion
 * callback ends it. alreadyAnimated turns away repeated touches.
 */
using System.Numerics;
using Brisklane.Framework;
using Brisklane.Internal;
using Strideform.Engine.Maths;
using Strideform.Engine.Physics;
using Strideform.Engine.Scenes;
using Strideform.Engine.Tweens;

namespace Brisklane.Gameplay;

/// <summary>A diamond that flies off, away from whatever touched it, and vanishes.</summary>
public sealed class DiamondContainer : BkBehaviour
{
    public required Collider col;
    public required Transform t;
    public required Transform parent;
    public Vector3 posTarget;
    public Tween? tween;
    public bool haveTween;
    public bool alreadyAnimated;

    protected override void OnEnable()
    {
        (haveTween, alreadyAnimated) = (false, false);
        t.LocalRotation = Quaternion.Identity;
        t.LocalScale = new(1, 3, 1);
        t.Position = parent.Position;
    }

    protected override void OnFirstFrame() => alreadyAnimated = false;

    public void DOOnTriggerEnter(Collider other)
    {
        if (alreadyAnimated)
            return;
        alreadyAnimated = true;
        HapticHelper.Selection();
        col.IsEnabled = false;
        // Aiming from 3 units under the toucher tilts the flight upwards: at equal positions, with
        // its up along Y, posTarget becomes (0, 100, 0).
        var below = other.Transform.Position - 3 * other.Transform.Up;
        posTarget = 100 * (t.Position - below).Normalized;
        haveTween = true;
        // Relative makes posTarget an offset, so two incremental loops of 2 seconds cover 200
        // units in 4 seconds.
        tween = Transform.TweenPosition(posTarget, 2).Relative().Eased(Ease.Linear).Looped(2, LoopKind.Incremental).OnComplete(() =>
        {
            tween?.Kill();
            t.Position = parent.Position;
            Owner.SetActive(false);
        });
    }
}
