using System.Numerics;
using Brisklane.Framework;
using Strideform.Engine.Physics;
using Strideform.Engine.Scenes;
using Strideform.Engine.Timing;

namespace Brisklane.Gameplay;

/// <summary>
/// A platform that shuttles to and fro along one axis. It moves by velocity, so that whatever stands on it rides along.
/// </summary>
public sealed class SlidingPlatform : BkBehaviour
{
    public required RigidBody body;

    /// <summary>The whole travel, in world units, from one end to the other.</summary>
    public Vector3 travel = new(3, 0, 0);

    /// <summary>Seconds from one end to the other.</summary>
    public float seconds = 2;

    private Vector3 _home;

    protected override void OnFirstFrame() => _home = Transform.Position - travel / 2;

    protected override void OnPhysicsStep()
    {
        // Where a smooth back-and-forth would be one step on, reached by the velocity of this step.
        var phase = (Time.SinceSceneLoad + Time.Delta) * MathF.PI / seconds;
        var wanted = _home + travel * (0.5f - 0.5f * MathF.Cos(phase));
        body.Velocity = (wanted - Transform.Position) / Time.Delta;
    }
}
