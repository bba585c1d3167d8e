using Brisklane.Framework;
using Brisklane.Geometry;
using Corvel.Core.Utilities;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;
using Strideform.Engine.Timing;
using Strideform.Engine.Tweens;
namespace Brisklane.Scrapwick;

/// <summary>A fighter that sleeps until the player first comes within range, then walks at the player, resting after each hit.</summary>
public sealed class Enemy : RagdollBase
{
    public required RagdollMover ragdollMover;
    public required GlobalFloat playerDetectionRange;

    /// <summary>The speed gained in a second of being awake.</summary>
    public float speed;

    /// <summary>In unscaled seconds.</summary>
    public float recoveryTimeWhenHit = 1;

    /// <summary>An enemy in a level template is given it when the level is spawned. Without one it stands still.</summary>
    public Player? _player;

    private float _currentSpeed;
    private ExecuteOnce? _activateEnemiesExecuteOnce;
    private Tween? reactToHitTween;

    private static readonly Color RangeColor = new(0, 0, 0, 0.5f);

    public override bool IsEnemy => true;

    /// <summary>Puts it to sleep, ready to notice the player anew.</summary>
    public void EnableEnemyWhenThePortionIsLoaded()
    {
        _activateEnemiesExecuteOnce = new(ActivateEnemyWhenPlayerDetected);
        ToggleAccelerate(false);
        ragdollController.ToggleArmsIK = true;
    }

    public void ToggleAccelerate(bool accelerate)
    {
        _currentSpeed = accelerate ? speed : 0;
        ragdollMover.IsAccelerating = accelerate;
        ragdollController.EnableMovement = accelerate;
    }

    public void ActivateEnemyWhenPlayerDetected() => ToggleAccelerate(true);

    /// <summary>It recovers awake, even if it was hit in its sleep.</summary>
    public void ReactToHit()
    {
        ToggleAccelerate(false);
        ragdollController.ToggleArmsIK = false;
        reactToHitTween?.Kill();
        reactToHitTween = this.After(recoveryTimeWhenHit, Recover).Unscaled();
    }

    protected override void OnStartOverride() => EnableEnemyWhenThePortionIsLoaded();

    protected override void OnFixedUpdateOverride()
    {
        if (!_player.Exists() || _player.IsDead)
            return;
        var toPlayer = _player.TransformPosition.Position - TransformPosition.Position;
        if (toPlayer.Length() <= playerDetectionRange.value)
            _activateEnemiesExecuteOnce?.Execute();
        ragdollMover.ChangeVelocity(toPlayer.Normalized, _currentSpeed * Time.PhysicsStep);
    }

    /// <summary>Under the editor, how near the player must come to wake it.</summary>
    protected override void OnLateFrame() => EditorShapes.WireSphere(TransformPosition.Position, playerDetectionRange.value, RangeColor);

    private void Recover()
    {
        ToggleAccelerate(true);
        ragdollController.ToggleArmsIK = true;
        reactToHitTween = null;
    }
}
