using System.Numerics;
using Strideform.Engine.Maths;
using Strideform.Engine.Timing;

namespace Strideform.Engine.Scenes;

/// <summary>Draws its object towards a target late in every frame, the faster the further away it is.</summary>
public sealed class SmoothFollow : Component
{
    public Transform? Target { get; set; }

    public bool FollowsRotation { get; set; } = true;

    /// <summary>The time in which about two thirds of a gap are closed.</summary>
    public float Seconds { get; set; } = 0.15f;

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
