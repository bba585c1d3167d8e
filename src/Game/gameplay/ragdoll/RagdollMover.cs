using System.Numerics;
using Brisklane.Ragdolls;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;

namespace Brisklane.Scrapwick;

/// <summary>Keeps a speed and a direction, and reports them to a ragdoll's input in every frame.</summary>
public sealed class RagdollMover : Component
{
    private const float SlowestSpeed = 0.05f;

    public float maxSpeed = 5;

    /// <summary>The share of the speed lost in each frame without acceleration.</summary>
    public float stopLerpFactor = 0.3f;

    public required ActiveRagdoll ragdoll;

    public float CurrentSpeed { get; set => field = Scalar.Clamp(value, 0, maxSpeed); }

    public Vector3 MoveDirection { get; set => field = value.Normalized; }

    public bool IsAccelerating { get; set; }

    public void ChangeVelocity(Vector3 direction, float speedDelta) => (MoveDirection, CurrentSpeed) = (direction, CurrentSpeed + speedDelta);

    public void Deccelerate()
    {
        CurrentSpeed = Scalar.Mix(CurrentSpeed, 0, stopLerpFactor);
        if (CurrentSpeed < SlowestSpeed)
            CurrentSpeed = 0;
    }

    protected override void OnFirstFrame() => CurrentSpeed = 0;

    protected override void OnFrame()
    {
        if (!IsAccelerating)
            Deccelerate();
        ragdoll.Input.OnMove(MoveDirection.XZ * CurrentSpeed);
    }
}
