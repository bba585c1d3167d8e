using System.Numerics;
using Brisklane.Framework;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;
using Strideform.Engine.Timing;

namespace Brisklane.Gameplay;

/// <summary>A slow orbit with a sway, for a camera that shows off a scene.</summary>
public sealed class CameraMove : BkBehaviour
{
    protected override void OnFrame() => Transform.LocalRotation =
        Quaternion.AngleAxis(Time.Now * 30, Vector3.Up) * Quaternion.AngleAxis(MathF.Sin(Time.Now * 0.37f) * 80, Vector3.Right);
}
