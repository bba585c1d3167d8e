using System.Numerics;
using Strideform.Engine.Maths;

namespace Brisklane.Scrapwick;

/// <summary>The player's fighter. It keeps the point that a camera should look at.</summary>
public sealed class Player : RagdollBase
{
    public required PlayerTouch playerTouch;

    /// <summary>The share of its remaining way that the point covers in each frame.</summary>
    public float lookAtLerpRatio = 0.3f;

    /// <summary>How far the point leads a fighter that is steered sideways.</summary>
    public float horizontalCameraOffset = 0.5f;

    public override bool IsEnemy => false;

    public PlayerTouch PlayerTouchInstance => playerTouch;

    public Vector3 CameraLookAtPos { get; private set; }

    public void Init() => CameraLookAtPos = TransformPosition.Position;

    protected override void OnFrame()
    {
        var wanted = TransformPosition.Position;
        if (playerTouch.directionNoDepth != Vector3.Zero)
            wanted += playerTouch.directionNoDepth.Normalized * horizontalCameraOffset;
        else if (ragdollController.EnemyPunchTarget is { } target)
            wanted = (wanted + target.Position) / 2;
        CameraLookAtPos = Vector3.Mix(CameraLookAtPos, wanted, lookAtLerpRatio);
    }
}
