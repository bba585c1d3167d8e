using Strideform.Engine.Canvas;
using Strideform.Engine.Scenes;

namespace TamboroPackages.Tech.Times;

/// <summary>Counts a delay down, and says when it is over.</summary>
public class Delay : Component
{
    public bool atStart = true;

    /// <summary>In seconds; read when the countdown is first used.</summary>
    public float delay;

    private Timer? timer;

    public event TimeEvent? DelayTicked;
    public event TimeEvent? DelayEnded;

    protected bool isInitialized => timer != null;

    public virtual void StartCountdown()
    {
        Initialize();
        timer?.Start();
    }

    /// <summary>Stops the countdown without ending it.</summary>
    public virtual void ResetCountdown()
    {
        Initialize();
        timer?.ForceStop();
    }

    protected override void OnFirstFrame()
    {
        if (atStart)
            StartCountdown();
    }

    protected override void OnDestroy() => timer?.Dispose();

    /// <summary>Runs before every start and reset.</summary>
    protected virtual void Initialize()
    {
        if (isInitialized)
            return;
        timer = new(delay, tickRate: 0);
        timer.Ticked += Tick;
        timer.Stopped += EndOfCountdown;
    }

    protected virtual void Tick(Timer source) => DelayTicked?.Invoke(source);

    protected virtual void EndOfCountdown(Timer source) => DelayEnded?.Invoke(source);
}

/// <summary>Fills the images below it as the delay passes.</summary>
public sealed class DelayBar : Delay
{
    /// <summary>Empties them instead.</summary>
    public bool isInversed;

    private Image[] images = [];

    public override void StartCountdown()
    {
        base.StartCountdown();
        if (delay > 0)
            ShowImages(true);
    }

    protected override void Initialize()
    {
        if (isInitialized)
            return;
        images = Owner.GetAllInChildren<Image>();
        ShowImages(false);
        base.Initialize();
    }

    protected override void Tick(Timer source)
    {
        foreach (var image in images)
            image.Fill = isInversed ? source.LeftNormalized : source.PastNormalized;
        base.Tick(source);
    }

    private void ShowImages(bool areShown)
    {
        foreach (var image in images)
            image.IsEnabled = areShown;
    }
}

/// <summary>Calls a response when the delay is over.</summary>
public sealed class DelayEvent : Delay
{
    public ResponseEvent responseEvent = [];

    protected override void EndOfCountdown(Timer source)
    {
        responseEvent.Invoke();
        base.EndOfCountdown(source);
    }
}

/// <summary>Keeps objects in the opposite state while the delay runs, then switches them.</summary>
public sealed class DelaySceneObjectActivation : Delay
{
    public bool toActive = true;
    public List<SceneObject> sceneObjects = [];

    protected override void Initialize()
    {
        Switch(!toActive);
        base.Initialize();
    }

    protected override void EndOfCountdown(Timer source)
    {
        Switch(toActive);
        base.EndOfCountdown(source);
    }

    private void Switch(bool isActive)
    {
        foreach (var each in sceneObjects)
            each.SetActive(isActive);
    }
}
