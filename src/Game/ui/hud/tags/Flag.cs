using System.Numerics;
using Brisklane.Framework;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;
using Strideform.Engine.Tweens;

namespace Brisklane.Ui;

/// <summary>A flag that pops up into view once, turning from its hidden angle to its shown one.</summary>
public sealed class Flag : BkBehaviour
{
    private const float ShowSeconds = 0.5f;

    /// <summary>Degrees about the forward axis.</summary>
    public float rotationHidded;

    /// <inheritdoc cref="rotationHidded"/>
    public float rotationShowned;

    public required Transform transformToAnimate;

    [NotCopied]
    public bool isShowned;

    protected override void OnCreate()
    {
        Transform.LocalRotation = Quaternion.Identity;
        transformToAnimate.LocalRotation = Quaternion.Euler(0, 0, rotationHidded);
        transformToAnimate.LocalScale = Vector3.Zero;
    }

    /// <summary>Only the first call animates.</summary>
    public void SHOW()
    {
        if (isShowned)
            return;
        isShowned = true;
        transformToAnimate.LocalScale = Vector3.One;
        transformToAnimate.TweenLocalRotation(Quaternion.Euler(0, 0, rotationShowned), ShowSeconds);
    }
}
