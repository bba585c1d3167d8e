using Strideform.Engine.Graphics;
using Strideform.Engine.Scenes;

namespace Strideform.Content.Wiring;

/// <summary>Turns a thing to look at the camera, so that what hangs along its own z lies on the line of sight to it.</summary>
public sealed class LooksAtCamera : Component
{
    protected override void OnLateFrame()
    {
        if (Camera.Main.OrNone() is { } camera)
            Transform.LookAt(camera.Transform.Position);
    }
}
