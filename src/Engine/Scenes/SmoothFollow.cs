using System.Numerics;
using Strideform.Engine.Maths;
using Strideform.Engine.Timing;

namespace Strideform.Engine.Scenes;

/// <summary>Draws its object towards a target late in every frame, the faster the further away it is.</summary>
public sealed class SmoothFollow : Component
{
    /// <summary>What the object follows in the world; none, or destroyed, leaves it where it is.</summary>
    public Transform? Target { get; set; }

    /// <summary>Whether the object turns with the target as well.</summary>
    public bool FollowsRotation { get; set; } = true;

    /// <summary>The time in which about two thirds of a gap are closed.</summary>
    public float Seconds { get; set; } = 0.15f;

    /// <summary>
    /// Closes a share of the gap that depends only on the frame's scaled time, so that the following is the same at any
    /// frame rate.
    /// </summary>
    protected override void OnLateFrame()
    {
        if (!Target.Exists())
            return;
        var share = Seconds > 0 ? 1 - MathF.Exp(-Time.Delta / Seconds) : 1;
        Transform.Position = Vector3.Mix(Transform.Position, Target.Position, share);
        if (FollowsRotation)
            Transform.Rotation = Quaternion.Mix(Transform.Rotation, Target.Rotation, share);
    }
}
