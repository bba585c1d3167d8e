using Brisklane.Framework;
using Strideform.Engine.Graphics;
using Strideform.Engine.Input;
using Strideform.Engine.Physics;

namespace Brisklane.Gameplay;

/// <summary>A structure that bursts into its triangles when the pointer goes down on it.</summary>
public sealed class Structure : BkBehaviour
{
    protected override void OnEnable() => Touch.FingerDown.Add(OnFingerDown);

    protected override void OnDisable() => Touch.FingerDown.Remove(OnFingerDown);

    public void OnPointerDown() => MeshTriangulator.Triangulate(Transform);

    /// <summary>Shatters when the first collider under the finger, seen from the main camera, is this object's own.</summary>
    private void OnFingerDown(Finger finger)
    {
        if (Camera.Main is not { } camera)
            return;
        var ray = camera.ScreenToRay(finger.Position);
        if (Simulation.Raycast(ray.Origin, ray.Direction, out var hit, camera.Far) && hit.Collider.Owner == Owner)
            OnPointerDown();
    }
}
