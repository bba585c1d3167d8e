using System.Numerics;
using Brisklane.Ragdolls;
using Strideform.Engine.Animation;
using Strideform.Engine.Maths;
using Strideform.Engine.Physics;
using Strideform.Engine.Scenes;

namespace Brisklane.Gameplay;

/// <summary>Passes a ragdoll's movement and arm input on to whoever listens, and knows whether a foot is on a floor.</summary>
public sealed class InputModule : Module
{
    public float floorDetectionDistance = 0.3f;

    /// <summary>In degrees.</summary>
    public float maxFloorSlope = 60;

    private RigidBody? _rightFoot;
    private RigidBody? _leftFoot;

    /// <summary>Carries the movement along world x and z.</summary>
    [field: NotCopied]
    public ResponseEvent<Vector2> OnMoveDelegates { get; } = [];

    [field: NotCopied]
    public ResponseEvent<float> OnLeftArmDelegates { get; } = [];

    [field: NotCopied]
    public ResponseEvent<float> OnRightArmDelegates { get; } = [];

    /// <summary>Never raised from here: a character keeps its balance and its strength in the air.</summary>
    [field: NotCopied]
    public ResponseEvent<bool> OnFloorChangedDelegates { get; } = [];

    public bool IsOnFloor { get; private set; } = true;

    public bool Dead { get; set; }

    public void OnMove(Vector2 movement) => OnMoveDelegates.Invoke(movement);

    public void OnLeftArm(float weight) => OnLeftArmDelegates.Invoke(weight);

    public void OnRightArm(float weight) => OnRightArmDelegates.Invoke(weight);

    public bool CheckRigidbodyOnFloor(RigidBody? body, out Vector3 normal)
    {
        normal = Vector3.Zero;
        if (body == null || !Simulation.Raycast(body.Position, Vector3.Down, out var hit, floorDetectionDistance, ~LayerMask.Of(body.Layer)))
            return false;
        normal = hit.Normal;
        // The slack keeps a slope of exactly the limit from failing by rounding.
        return Vector3.Angle(normal, Vector3.Up) <= maxFloorSlope + 0.05f && hit.Collider.Get<Floor>() is not { isFloor: false };
    }

    protected override void OnFirstFrame()
    {
        _rightFoot = ActiveRagdoll.GetPhysicalBone(Bone.RightFoot)?.Get<RigidBody>();
        _leftFoot = ActiveRagdoll.GetPhysicalBone(Bone.LeftFoot)?.Get<RigidBody>();
    }

    protected override void OnFrame()
    {
        if (!Dead)
            IsOnFloor = CheckRigidbodyOnFloor(_rightFoot, out _) || CheckRigidbodyOnFloor(_leftFoot, out _);
    }
}

/// <summary>Can say that its object's collider does not count as a floor.</summary>
public sealed class Floor : Component
{
    public bool isFloor = true;
}
