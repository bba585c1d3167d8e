namespace Strideform.Engine.Canvas;

/// <summary>A piece that a finger works. Its whole rectangle catches touches, also while it cannot be worked.</summary>
public abstract class Control : Component, IPressHandler, IClickHandler
{
    public bool IsInteractable { get; set; } = true;

    /// <summary>Enabled and interactable, as are all the groups above.</summary>
    public bool CanInteract => IsRunning && IsInteractable && Inherited.At(Owner).IsInteractable;

    /// <summary>Whether a finger is holding it down.</summary>
    [field: NotCopied]
    public bool IsHeld { get; private set; }

    void IPressHandler.OnPress(Finger finger)
    {
        IsHeld = CanInteract;
        if (IsHeld)
            OnPress(finger);
    }

    void IPressHandler.OnRelease(Finger finger) => IsHeld = false;

    void IClickHandler.OnClick(Finger finger)
    {
        if (CanInteract)
            OnClick();
    }

    protected virtual void OnPress(Finger finger) { }

    protected virtual void OnClick() { }

    protected override void OnDisable() => IsHeld = false;
}

public class Button : Control
{
    public ResponseEvent Clicked { get; } = [];

    protected override void OnClick() => Clicked.Invoke();
}
