using Strideform.Engine.Input;
using Strideform.Engine.Scenes;

namespace Strideform.Engine.Canvas;

/// <summary>A piece that a finger works. Its whole rectangle catches touches, also while it cannot be worked.</summary>
public abstract class Control : Component, IPressHandler, IClickHandler
{
    /// <summary>Off, the control ignores presses and clicks, but still stops touches.</summary>
    public bool IsInteractable { get; set; } = true;

    /// <summary>Raised by a click that the control takes, after the control has answered it.</summary>
    public ResponseEvent Clicked { get; } = [];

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
        if (!CanInteract)
            return;
        OnClick();
        Clicked.Invoke();
    }

    /// <summary>A finger went down on the control while it could be worked.</summary>
    protected virtual void OnPress(Finger finger) { }

    /// <summary>
    /// A finger lifted over the control that it pressed, while it could be worked; <see cref="Clicked"/> follows.
    /// </summary>
    protected virtual void OnClick() { }

    /// <summary>Lets go of a finger that held it.</summary>
    protected override void OnDisable() => IsHeld = false;
}

/// <summary>A control whose click is all that it does.</summary>
public class Button : Control;
