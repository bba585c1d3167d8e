/*
 * Puts one fixed order around a fighter's events: the controller acts first, then the subclass's
 * hook. The caller passes whether play has started, and until then starts and updates do nothing.
 * Position, rotation and death are read through the controller, so the fighter holds no copy that
 * could go stale.
 */
using System.Numerics;
using Brisklane.Gameplay;
using Strideform.Engine.Scenes;

namespace Brisklane.Scrapwick;

/// <summary>A fighter: it starts, updates and stops its ragdoll's controller in answer to the game's events.</summary>
public abstract class RagdollBase : Component
{
    public required RagdollController ragdollController;
    public SceneObject? hair;

    public abstract bool IsEnemy { get; }

    public Transform TransformPosition => ragdollController.ActiveRagdollInstance.RagdollTransform;

    public bool IsDead => ragdollController.ActiveRagdollInstance.Dead;

    public Quaternion TargetRotation { get => ragdollController.TargetRotation; set => ragdollController.TargetRotation = value; }

    public RagdollController RagdollControllerInstance => ragdollController;

    public SceneObject? Hair => hair;

    public bool HasHair => hair.Exists();

    public void OnStart(bool started)
    {
        if (started)
            OnStartOverride();
    }

    public void OnUpdate(bool started)
    {
        if (!started)
            return;
        ragdollController.OnUpdate();
        OnUpdateOverride();
    }

    public void OnFixedUpdate(bool started)
    {
        if (!started)
            return;
        ragdollController.OnFixedUpdate();
        OnFixedUpdateOverride();
    }

    /// <summary>
    /// The halt comes before the hook, so a subclass reacts to a fighter already stopped, and
    /// whatever movement it switches on there stays on.
    /// </summary>
    public void OnFail()
    {
        Halt();
        OnFailOverride();
    }

    public void OnSuccess()
    {
        Halt();
        OnSuccessOverride();
    }

    protected virtual void OnStartOverride() { }

    protected virtual void OnFixedUpdateOverride() { }

    protected virtual void OnUpdateOverride() { }

    protected virtual void OnFailOverride() { }

    protected virtual void OnSuccessOverride() { }

    /// <summary>
    /// Tells the controller its side once. A subclass that overrides this must call the base, or
    /// the controller is never told.
    /// </summary>
    protected override void OnFirstFrame() => ragdollController.IsEnemy = IsEnemy;

    private void Halt()
    {
        ragdollController.StopMoving();
        ragdollController.EnableMovement = false;
    }
}
