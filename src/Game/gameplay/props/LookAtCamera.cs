/*
 * Takes the main camera once, on the first frame, then turns the object to face that camera's
 * position each frame, doing nothing without one.
 */
using Brisklane.Framework;
using Strideform.Engine.Graphics;
using Strideform.Engine.Scenes;

namespace Brisklane.Gameplay;

/// <summary>Keeps a sprite turned towards the main camera.</summary>
public sealed class LookAtCamera : BkBehaviour
{
    public Camera? _mainCamera;

    protected override void OnFirstFrame() => _mainCamera = Camera.Main;

    protected override void OnFrame()
    {
        if (_mainCamera.OrNone() is { } camera)
            Transform.LookAt(camera.Transform.Position);
    }
}
