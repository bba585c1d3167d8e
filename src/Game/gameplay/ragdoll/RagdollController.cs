/*
 * Connects a ragdoll's input events to its physics, animation and grip modules, and forwards the
 * update, physics and death calls to every module found on its object. The first frame subscribes
 * the handlers and collects the modules; until then those calls reach no module. Movement input is
 * only stored, and the next OnUpdate turns it into an animator speed and a heading in
 * PhysicsModule, whose own physics step does the pushing. Without input, a punch target supplies
 * the movement instead.
 */
using System.Numerics;
using Brisklane.Devkit;
using Brisklane.Framework;
using Brisklane.Ragdolls;
using Brisklane.Scrapwick;
using Strideform.Engine.Maths;
using Strideform.Engine.Physics;
using Strideform.Engine.Scenes;

namespace Brisklane.Gameplay;

/// <summary>
/// Joins a ragdoll's input to its modules, turns the movement into a heading and a push, and runs its death. Whoever
/// plays the character calls <see cref="OnUpdate"/> and <see cref="OnFixedUpdate"/>.
/// </summary>
public sealed class RagdollController : Component
{
    private const float LeastMovementSquared = 9.9999994e-11f;
    private const float ShadowReach = 50;
    private const float ShadowLift = 0.02f;

    public required ActiveRagdoll activeActiveRagdollInstance;
    public required PhysicsModule _physicsModule;
    public required AnimationModule _animationModule;
    public required GripModule _gripModule;
    public required PunchModule punchModule;
    public required KickModule kickModule;
    public Transform? shadow;
    public required DeadMaterialChanger deadMaterialChanger;

    public bool IsEnemy;

    /// <summary>Whether the hands follow their targets, and grip what they touch.</summary>
    public bool ToggleArmsIK;

    public bool IsPlayerAndIsTouching;
    public bool DeltaJoystickIsOk;

    /// <summary>Along world x and z.</summary>
    private Vector2 _movement;

    private Vector3 _aimDirection;
    private Module[] _modules = [];

    public bool EnableMovement { get; set; } = true;

    public ActiveRagdoll ActiveRagdollInstance => activeActiveRagdollInstance;

    public RigidBody PhysicalTorso => ActiveRagdollInstance.PhysicalTorso;

    public RigidBody? PhysicalHead => ActiveRagdollInstance.PhysicalHead;

    public Transform? Shadow => shadow;

    public Vector3 MoveDirection => _physicsModule.TargetDirection;

    /// <summary>
    /// PhysicsModule recomputes this in each physics step while it is alive and has a nonzero
    /// direction, so a value set here lasts only until then.
    /// </summary>
    public Quaternion TargetRotation { get => _physicsModule.TargetRotation; set => _physicsModule.TargetRotation = value; }

    public bool HasEnemy => EnemyPunchTarget != null;

    public Transform? EnemyPunchTarget => punchModule.CurrentPunchTarget;

    public void MovementInput(Vector2 movement) => _movement = movement;

    /// <summary>A place to react to the end of the waiting before a level.</summary>
    public void OnStart() { }

    public void OnUpdate()
    {
        _aimDirection = Vector3.Forward;
        // With GripModule's default threshold of 0.5, a weight of 1 enables the hand's gripper and
        // 0 disables it, which lets go.
        ActiveRagdollInstance.Input.OnLeftArm(ToggleArmsIK ? 1 : 0);
        ActiveRagdollInstance.Input.OnRightArm(ToggleArmsIK ? 1 : 0);
        // Runs before the modules so that their OnUpdate sees this frame's heading and moving
        // state.
        UpdateMovement();
        foreach (var module in _modules)
            module.OnUpdate();
    }

    public void OnFixedUpdate()
    {
        foreach (var module in _modules)
            module.OnFixedUpdate();
    }

    /// <summary>Also ends the push, or a character that has stopped would be shoved on for ever.</summary>
    public void StopMoving()
    {
        _animationModule.Animator.SetBool("moving", false);
        _physicsModule.IsMoving = false;
    }

    public void Move(float speed) => _animationModule.Animator.SetFloat("speed", speed);

    public void OnDeath()
    {
        foreach (var module in _modules)
            module.OnDeath();
        ActiveRagdollInstance.OnDeath();
        if (!IsEnemy)
            GameManager.instance?.OnGameOver();
        deadMaterialChanger.OnDeath();
    }

    public void TryPunchController() => punchModule.TryPunch();

    protected override void OnFirstFrame()
    {
        var input = ActiveRagdollInstance.Input;
        input.OnMoveDelegates.Add(MovementInput);
        input.OnMoveDelegates.Add(_physicsModule.ManualTorqueInput);
        input.OnFloorChangedDelegates.Add(ProcessFloorChanged);
        input.OnLeftArmDelegates.Add(_animationModule.UseLeftArmIK);
        input.OnLeftArmDelegates.Add(_gripModule.UseLeftGrip);
        input.OnRightArmDelegates.Add(_animationModule.UseRightArmIK);
        input.OnRightArmDelegates.Add(_gripModule.UseRightGrip);
        _modules = Owner.GetAllInChildren<Module>();
    }

    protected override void OnFrame()
    {
        var ground = LayerMask.Of(LayerNames.Find(LayersName.Ground));
        // When no ground lies within reach, the shadow stays where it last was.
        if (shadow != null && Simulation.Raycast(ActiveRagdollInstance.RagdollPosition, Vector3.Down, out var hit, ShadowReach, ground))
            shadow.Position = hit.Point + Vector3.Up * ShadowLift;
    }

    private void UpdateMovement()
    {
        var isStill = _movement.LengthSquared() < LeastMovementSquared;
        if (!EnableMovement || kickModule.IsKicking || (isStill && !HasEnemy))
        {
            StopMoving();
            return;
        }
        // The level unit vector towards the target overwrites the stored input, so it stays in
        // force until MovementInput is called again. A target 3 away along x and 4 along z gives
        // (0.6, 0.8).
        if (isStill && EnemyPunchTarget is { } target)
            _movement = Auxiliary.GetFloorProjection(target.Position - ActiveRagdollInstance.RagdollPosition).XZ;

        // A target straight above or below projects to zero, which leaves the push off.
        _physicsModule.IsMoving = _movement.LengthSquared() >= LeastMovementSquared;
        FollowMovement(_movement);
    }

    private void FollowMovement(Vector2 movement)
    {
        Move(movement.Length());
        // Movement (0, 1) gives no turn and (1, 0) a quarter turn. Only the angle counts: the
        // heading has length 1, so a short movement is pushed as hard as a long one.
        var turn = Quaternion.AngleAxis(Vector2.SignedAngle(movement, Vector2.UnitY), Vector3.Up);
        _physicsModule.TargetDirection = turn * Auxiliary.GetFloorProjection(_aimDirection);
    }

    /// <summary>
    /// Off the floor, manual torque replaces the stabilizer, the next OnUpdate stops the movement,
    /// and head and legs keep 10% and 5% of their strength. Back on it, STABILIZER_JOINT is set
    /// whatever mode was in use before.
    /// </summary>
    private void ProcessFloorChanged(bool isOnFloor)
    {
        _physicsModule.SetBalanceMode(isOnFloor ? BALANCE_MODE.STABILIZER_JOINT : BALANCE_MODE.MANUAL_TORQUE);
        EnableMovement = isOnFloor;
        ActiveRagdollInstance.GetBodyPart(ActiveRagdoll.HeadNeck)?.SetStrengthScale(isOnFloor ? 1 : 0.1f);
        ActiveRagdollInstance.GetBodyPart(ActiveRagdoll.RightLeg)?.SetStrengthScale(isOnFloor ? 1 : 0.05f);
        ActiveRagdollInstance.GetBodyPart(ActiveRagdoll.LeftLeg)?.SetStrengthScale(isOnFloor ? 1 : 0.05f);
    }
}
