using Brisklane.Geometry;

namespace Brisklane.Gameplay;

/// <summary>A hazard that spins and travels once the game has started, and stops where it is when the game stops.</summary>
public sealed class Saw : BkBehaviour
{
    /// <summary>Degrees added per rotation step.</summary>
    public Vector3 rotationAngle;

    /// <summary>Seconds per rotation step.</summary>
    public float rotationSpeed = 1;

    public LoopKind rotationType = LoopKind.Incremental;

    /// <summary>The local offset of one travel.</summary>
    public Vector3 movePosition;

    /// <summary>Seconds per travel.</summary>
    public float moveSpeed = 1;

    public Ease moveEase = Ease.Linear;
    public LoopKind moveType = LoopKind.Yoyo;
    public float delayAtStart;

    public void OnStart(bool gameHasStarted)
    {
        Transform.KillTweens();
        if (!gameHasStarted)
            return;
        if (rotationAngle != Vector3.Zero)
        {
            Transform.TweenLocalEulerAngles(Transform.LocalEulerAngles + rotationAngle, rotationSpeed)
                .Delayed(delayAtStart).Eased(Ease.Linear).Looped(Tween.Forever, rotationType);
        }
        if (movePosition != Vector3.Zero)
        {
            Transform.TweenLocalPosition(Transform.LocalPosition + movePosition, moveSpeed)
                .Delayed(delayAtStart).Eased(moveEase).Looped(Tween.Forever, moveType);
        }
    }
}

/// <summary>Spins an object about an axis on every physics step while it is set going.</summary>
public sealed class ConstantRotation : BkBehaviour
{
    public float rotSpeed;
    public Vector3 axis = Vector3.Up;
    public bool rot;

    /// <summary>Each enabling turns it one way or the other, at random.</summary>
    public bool randomizeDirection;

    public void Go() => rot = true;

    public void Stop() => rot = false;

    public void SetSpeed(float aSpeed) => rotSpeed = aSpeed;

    /// <summary>The answer to the physics-step event; its flag says nothing here.</summary>
    public void ONFixedUpdate(bool _)
    {
        if (rot)
            Transform.LocalRotation *= Quaternion.Euler(axis * rotSpeed * Time.Delta);
    }

    protected override void OnEnable()
    {
        // Two outcomes, so that either direction can come up.
        if (randomizeDirection && BkRandom.RandomRange(0, 2) == 0)
            rotSpeed = -rotSpeed;
    }
}

/// <summary>Gives a crate a small random yaw, so that a row of them does not look laid by a machine.</summary>
public sealed class CubeRotateRandom : BkBehaviour
{
    protected override void OnCreate() => Transform.LocalEulerAngles = Vector3.Up * BkRandom.RandomRange(-5f, 5f);
}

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

/// <summary>A slow orbit with a sway, for a camera that shows off a scene.</summary>
public sealed class CameraMove : BkBehaviour
{
    protected override void OnFrame() => Transform.LocalRotation =
        Quaternion.AngleAxis(Time.Now * 30, Vector3.Up) * Quaternion.AngleAxis(MathF.Sin(Time.Now * 0.37f) * 80, Vector3.Right);
}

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

/// <summary>Bounds that a lock covers: the collider's, or an authored box where there is none.</summary>
public sealed class Lockable : BkBehaviour
{
    public Vector3 center;
    public Vector3 size;
    public Collider? col;

    public bool NoCollider => col == null;

    public Bounds GetBounds() => col?.Bounds ?? Bounds.Around(center, size);

    /// <summary>Under the editor, what the lock covers.</summary>
    protected override void OnLateFrame() => EditorShapes.WireBox(GetBounds(), Color.Black);
}
