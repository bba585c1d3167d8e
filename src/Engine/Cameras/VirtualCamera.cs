using System.Numerics;
using Strideform.Engine.Hosting;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;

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

    /// <summary>
    /// What a camera that looks at nothing is pointed at, for the blends that swing round it; it does not turn the camera.
    /// </summary>
    public Transform? Subject { get; set; }

    /// <summary>How high a blend that orbits into it rises on a half turn, as a share of its reach.</summary>
    public float OrbitRise { get; set; } = HalfTurnRise;

    /// <summary>How high a blend's half turn rises unless it is told otherwise, as a share of its reach.</summary>
    public const float HalfTurnRise = 0.3f;

    /// <summary>Which way round a blend that orbits into it swings.</summary>
    public OrbitWay OrbitWay { get; set; }

    internal CameraView View { get; private set; }

    internal void Track(float seconds)
    {
        if (Follow.Exists())
        {
            var share = FollowLag > 0 ? 1 - MathF.Exp(-seconds / FollowLag) : 1;
            _followed = Vector3.Mix(_followed ?? Follow.Position, Follow.Position, share);
            Transform.Position = _followed.Value + FollowOffset;
        }

        var focus = Focus;
        if (focus != null)
            Transform.LookAt(focus.Value);
        View = new(Transform.Position, Transform.Rotation, FieldOfView, focus ?? (Subject.Exists() ? Subject.Position : null));
        if (Get<CameraNoise>() is { IsRunning: true } noise)
            View = noise.Shake(View, seconds);
    }

    private Vector3? Focus => LookAt.Exists() ? LookAt.Position + LookOffset : null;

    /// <summary>The view it would give from there, looking at what it looks at now.</summary>
    internal CameraView ViewFrom(Vector3 position) => Focus is { } focus
        ? new(position, Quaternion.LookRotation(focus - position), FieldOfView, focus)
        : new(position, Transform.Rotation, FieldOfView, Subject.Exists() ? Subject.Position : null);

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
    /// <param name="orbits">Swings round the subject, about the vertical, the shorter way, instead of going straight.</param>
    /// <param name="rise">How high a half turn rises, as a share of its reach.</param>
    /// <param name="way">Which way round it swings.</param>
    /// <param name="oneSubject">Both watch one subject, so an orbit turns with its swing rather than ahead of it.</param>
    public static CameraView Mix(in CameraView from, in CameraView to, float t, bool orbits = false, float rise = VirtualCamera.HalfTurnRise,
        OrbitWay way = OrbitWay.Shorter, bool oneSubject = false)
    {
        var position = Vector3.Mix(from.Position, to.Position, t);
        Vector3? focus = from.Focus is { } a && to.Focus is { } b ? Vector3.Mix(a, b, t) : null;
        var looked = focus;
        if (orbits && focus is { } centre)
        {
            position = centre + Orbit(from.Position - from.Focus!.Value, to.Position - to.Focus!.Value, t, rise, way);
            // It turns to its new subject ahead of swinging round it, so that one that stands apart stays in view.
            if (!oneSubject)
                looked = Vector3.Mix(from.Focus!.Value, to.Focus!.Value, 1 - MathF.Pow(1 - t, 2.5f));
        }
        var rotation = Quaternion.LookRotation(looked - position ?? Vector3.Slerp(from.Forward, to.Forward, t));
        return new(position, rotation, Scalar.Mix(from.FieldOfView, to.FieldOfView, t), focus);
    }

    private Vector3 Forward => Rotation * Vector3.Forward;

    /// <summary>
    /// Between two offsets from a subject: round it in the horizontal plane, and straight in reach; it rises on the way by
    /// a share of the turn, so that a half turn looks down over what stands beside the subject.
    /// </summary>
    private static Vector3 Orbit(Vector3 from, Vector3 to, float t, float share, OrbitWay way)
    {
        var (start, end) = (MathF.Atan2(from.X, from.Z), MathF.Atan2(to.X, to.Z));
        var turn = MathF.IEEERemainder(end - start, MathF.Tau);
        if (way == OrbitWay.Longer)
            turn -= MathF.CopySign(MathF.Tau, turn);
        var angle = start + turn * t;
        var reach = Scalar.Mix(from.XZ.Length(), to.XZ.Length(), t);
        var rise = reach * share * MathF.Abs(turn) / MathF.PI * MathF.Sin(MathF.PI * t);
        return new(MathF.Sin(angle) * reach, Scalar.Mix(from.Y, to.Y, t) + rise, MathF.Cos(angle) * reach);
    }
}

/// <summary>Which way round a blend that orbits swings.</summary>
public enum OrbitWay
{
    /// <summary>The shorter way, as a half turn or less.</summary>
    Shorter,

    /// <summary>The other way, for when something stands on the shorter one.</summary>
    Longer,
}
