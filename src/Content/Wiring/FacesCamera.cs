using Strideform.Engine.Graphics;
using Strideform.Engine.Scenes;

namespace Strideform.Content.Wiring;

/// <summary>Turns a flat thing in the world, such as a name tag, to face the camera.</summary>
public sealed class FacesCamera : Component
{
    protected override void OnLateFrame()
    {
        if (Camera.Main.OrNone() is { } camera)
            Transform.Rotation = camera.Transform.Rotation;
    }
}
