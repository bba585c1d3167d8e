/*
 * Turns the engine's press and click callbacks into the plain events OnDown, OnUp and OnClicked,
 * raised only if the button can be interacted with at that moment. The explicit interface members
 * drop the finger and call the virtual OnPointer methods, so a subclass changes behaviour there.
 * ButtonDelayed adds a countdown tied to being enabled.
 */
using Brisklane.Internal;
using Strideform.Engine.Canvas;
using Strideform.Engine.Input;
using Strideform.Engine.Scenes;

namespace Brisklane.Meta;

public delegate void ButtonEvent();

/// <summary>Sits beside a button and reports its presses, releases and clicks while the button can be worked.</summary>
public class ButtonHandler : Component, IPressHandler, IClickHandler
{
    public required Button button;

    public event ButtonEvent? OnClicked;
    public event ButtonEvent? OnDown;
    public event ButtonEvent? OnUp;

    public virtual void OnPointerClick()
    {
        if (button.CanInteract)
            OnClicked?.Invoke();
    }

    public virtual void OnPointerDown()
    {
        if (!button.CanInteract)
            return;
        OnDown?.Invoke();
        HapticHelper.MediumImpact();
    }

    /// <summary>
    /// Interactability is read again here, so a button disabled between press and release raises
    /// OnDown without a matching OnUp.
    /// </summary>
    public virtual void OnPointerUp()
    {
        if (button.CanInteract)
            OnUp?.Invoke();
    }

    void IClickHandler.OnClick(Finger finger) => OnPointerClick();

    void IPressHandler.OnPress(Finger finger) => OnPointerDown();

    void IPressHandler.OnRelease(Finger finger) => OnPointerUp();
}

/// <summary>Starts a countdown whenever it is shown.</summary>
public class ButtonDelayed : ButtonStandard
{
    public TamboroPackages.Tech.Times.Delay? delay;

    protected override void OnEnable()
    {
        if (delay is { delay: > 0 })
            delay.StartCountdown();
    }

    protected override void OnDisable() => delay?.ResetCountdown();
}
