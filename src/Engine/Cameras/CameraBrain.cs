using System.Numerics;
using Strideform.Engine.Graphics;
using Strideform.Engine.Hosting;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;
using Strideform.Engine.Timing;
using Strideform.Engine.Tweens;

namespace Strideform.Engine.Cameras;

/// <summary>Gives the camera on its object the view of the foremost virtual camera, blending when that changes.</summary>
public sealed class CameraBrain : Component
{
    [NotCopied] private VirtualCamera? _leaving;
    [NotCopied] private CameraView _left;
    [NotCopied] private CameraView _shown;
    [NotCopied] private CameraBlend _blend;
    [NotCopied] private float _elapsed;

    public CameraBlend DefaultBlend { get; set; } = new(Ease.InOutSine, 2);

    public CameraBlends? Blends { get; set; }

    /// <summary>
    /// A rig's pivot whose local scale and rotation still move the camera although the view is given: the view is scaled
    /// and turned by them about what it looks at, or about the pivot's parent when it looks at nothing.
    /// </summary>
    public Transform? Pivot { get; set; }

    /// <summary>Added to the view's field of view.</summary>
    public float FieldOfViewShift { get; set; }

    /// <summary>The virtual camera that is shown, or being blended to.</summary>
    [field: NotCopied]
    public VirtualCamera? Live { get; private set; }

    public bool IsBlending => _elapsed < _blend.Seconds - Clock.Tolerance;

    internal void Show(VirtualCamera camera, float seconds)
    {
        if (camera != Live)
        {
            // A blend that is cut short is left from where it had got to.
            (_leaving, _left) = (IsBlending ? null : Live, _shown);
            _blend = Live == null ? default : Blends?.Find(Live.Name, camera.Name, DefaultBlend) ?? DefaultBlend;
            (Live, _elapsed) = (camera, 0);
        }

        _elapsed += seconds;
        if (_leaving is { IsRunning: true })
            _left = _leaving.View;
        _shown = IsBlending ? CameraView.Mix(_left, camera.View, _blend.Style.At(_elapsed / _blend.Seconds), _blend.Orbits, camera.OrbitRise, camera.OrbitWay, _blend.OneSubject) : camera.View;
        var (position, rotation) = Pivoted(_shown);
        (Transform.Position, Transform.Rotation) = (position, rotation);
        Get<Camera>()?.FieldOfView = _shown.FieldOfView + FieldOfViewShift;
    }

    /// <summary>
    /// Where the view would pass, at so many even steps of the blend, how many seconds into it each is and how far the view
    /// has come to the camera there (its share of the blend), were that camera brought forward now and standing there: what
    /// a spot is chosen by when something may stand in the way of the swing to it. Both ends are taken as they stand: should
    /// the end alone move on later, with what it looks at, the view there moves by its share of that. A cut passes nowhere
    /// but the end.
    /// </summary>
    public (float Seconds, float Share, Vector3 Position)[] WayTo(VirtualCamera camera, Vector3 position, int steps)
    {
        var to = camera.ViewFrom(position);
        var blend = Live == null || camera == Live ? default : Blends?.Find(Live.Name, camera.Name, DefaultBlend) ?? DefaultBlend;
        if (blend.Seconds <= 0 || steps < 1)
            return [(0, 1, position)];
        var shown = _shown;
        return [.. Enumerable.Range(1, steps).Select(step => (float)step / steps).Select(time => (time, share: blend.Style.At(time)))
            .Select(at => (at.time * blend.Seconds, at.share, CameraView.Mix(shown, to, at.share, blend.Orbits, camera.OrbitRise, camera.OrbitWay).Position))];
    }

    protected override void OnEnable() => App.Get<CameraDirector>().Brains.Add(this);

    private (Vector3 Position, Quaternion Rotation) Pivoted(in CameraView view)
    {
        if (Pivot.OrNone() is not { } pivot || (pivot.LocalScale == Vector3.One && pivot.LocalRotation == Quaternion.Identity))
            return (view.Position, view.Rotation);
        var centre = view.Focus ?? pivot.Parent?.Position ?? Vector3.Zero;
        var turn = pivot.LocalRotation;
        return (centre + turn * ((view.Position - centre) * pivot.LocalScale), turn * view.Rotation);
    }

    protected override void OnDisable()
    {
        App.Get<CameraDirector>().Brains.Remove(this);
        (Live, _blend) = (null, default);
    }
}

internal sealed class CameraDirector : IFrameSystem
{
    public FramePhase Phase => FramePhase.Cameras;

    public Roster<VirtualCamera> Cameras { get; } = new();

    public Roster<CameraBrain> Brains { get; } = new();

    public void Step()
    {
        VirtualCamera? foremost = null;
        foreach (var camera in Cameras)
        {
            camera.Track(Time.Delta);
            if (foremost == null || camera.Priority >= foremost.Priority)
                foremost = camera;
        }
        if (foremost == null)
            return;
        foreach (var brain in Brains)
            brain.Show(foremost, Time.Delta);
    }
}
