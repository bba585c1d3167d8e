using System.Numerics;
using Brisklane.Framework;
using Strideform.Engine.Graphics;
using Strideform.Engine.Scenes;

namespace Brisklane.Gameplay;

/// <summary>A fog plane that goes and hangs in front of the main camera, as far from it as it was from its parent.</summary>
public sealed class CameraFog : BkBehaviour
{
    protected override void OnFirstFrame()
    {
        if (Camera.Main.OrNone() is not { } camera)
            return;
        var distance = Transform.LocalPosition.Length();
        Transform.SetParent(camera.Transform);
        Transform.Position = camera.Transform.Position + distance * camera.Transform.Forward;
        Transform.LocalRotation = Quaternion.Identity;
    }
}
