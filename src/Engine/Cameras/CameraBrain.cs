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
        _shown = IsBlending ? CameraView.Mix(_left, camera.View, _blend.Style.At(_elapsed / _blend.Seconds)) : camera.View;
        (Transform.Position, Transform.Rotation) = (_shown.Position, _shown.Rotation);
        Get<Camera>()?.FieldOfView = _shown.FieldOfView;
    }

    protected override void OnEnable() => App.Get<CameraDirector>().Brains.Add(this);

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
