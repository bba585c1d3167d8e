namespace Brisklane.Framework;

/// <summary>Spares an old device some components.</summary>
public sealed class DisableScriptIfOldDevice : Component
{
    public required GlobalBool isOldDevice;
    public List<Component?> scripts = [];

    protected override void OnCreate()
    {
        if (isOldDevice.value)
            scripts.ForEach(script => script.OrNone()?.IsEnabled = false);
        IsEnabled = false;
    }
}

/// <summary>Spares an old device a whole effect.</summary>
public sealed class SpecialEffect : Component
{
    public GlobalBool? isOldDevice;

    protected override void OnCreate() => IsEnabled &= isOldDevice != null;

    protected override void OnEnable()
    {
        if (isOldDevice is { value: true })
            Owner.SetActive(false);
    }
}

/// <summary>Keeps its object switched off while a flag is set. Once it has found the flag clear, it never looks again.</summary>
public sealed class DisableIf : Component
{
    public required GlobalBool condition;

    protected override void OnFrame()
    {
        if (condition.value)
            Owner.SetActive(false);
        else
            IsEnabled = false;
    }
}

/// <summary>Hides a shape that is only there for the designer.</summary>
public sealed class DisableRendererAtStart : Component
{
    public required Renderer myRenderer;

    protected override void OnCreate() => myRenderer.IsEnabled = false;
}

/// <summary>A marker; it has no effect on any platform.</summary>
public sealed class DisableIfAndroid : Component;
