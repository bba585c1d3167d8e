namespace Strideform.Engine.Cameras;

/// <summary>
/// A point of view that a <see cref="CameraBrain"/> may take. Of the enabled ones the highest priority is shown, and of
/// equals the last enabled. It is where its transform is, unless it follows or looks at something.
/// </summary>
public sealed class VirtualCamera : Component
{
    [NotCopied] private Vector3? _followed;

    public int Priority { get; set; } = 10;

    /// <summary>Vertical, in degrees.</summary>
    public float FieldOfView { get; set; } = 60;

    public Transform? Follow { get; set; }

    /// <summary>From what it follows, along the world's axes.</summary>
    public Vector3 FollowOffset { get; set; }

    /// <summary>The seconds in which it makes up about two thirds of the distance to what it follows; 0 holds tight.</summary>
    public float FollowLag { get; set; }

    public Transform? LookAt { get; set; }

    /// <summary>From what it looks at, along the world's axes.</summary>
    public Vector3 LookOffset { get; set; }

    internal CameraView View { get; private set; }

    internal void Track(float seconds)
    {
        if (Follow.Exists())
        {
            var share = FollowLag > 0 ? 1 - MathF.Exp(-seconds / FollowLag) : 1;
            _followed = Vector3.Mix(_followed ?? Follow.Position, Follow.Position, share);
            Transform.Position = _followed.Value + FollowOffset;
        }

        Vector3? focus = LookAt.Exists() ? LookAt.Position + LookOffset : null;
        if (focus != null)
            Transform.LookAt(focus.Value);
        View = new(Transform.Position, Transform.Rotation, FieldOfView, focus);
        if (Get<CameraNoise>() is { IsRunning: true } noise)
            View = noise.Shake(View, seconds);
    }

    protected override void OnEnable()
    {
        _followed = null;
        App.Get<CameraDirector>().Cameras.Add(this);
    }

    protected override void OnDisable() => App.Get<CameraDirector>().Cameras.Remove(this);
}

/// <summary>What a camera shows. The focus is the point it looks at, if it has one.</summary>
internal readonly record struct CameraView(Vector3 Position, Quaternion Rotation, float FieldOfView, Vector3? Focus)
{
    /// <summary>Between two views that each have a subject the camera keeps looking at one, so that it is never lost.</summary>
    public static CameraView Mix(in CameraView from, in CameraView to, float t)
    {
        var position = Vector3.Mix(from.Position, to.Position, t);
        Vector3? focus = from.Focus is { } a && to.Focus is { } b ? Vector3.Mix(a, b, t) : null;
        var rotation = Quaternion.LookRotation(focus - position ?? Vector3.Slerp(from.Forward, to.Forward, t));
        return new(position, rotation, Scalar.Mix(from.FieldOfView, to.FieldOfView, t), focus);
    }

    private Vector3 Forward => Rotation * Vector3.Forward;
}
