using Strideform.Engine.Animation;
using Strideform.Engine.Scenes;

namespace Brisklane.Meta;

/// <summary>Drives a button's animator from its presses, and holds its shine back meanwhile.</summary>
public sealed class ButtonAnimation : Component
{
    private const string Loop = "Loop";

    public ButtonHandler? buttonHandler;
    public Animator? animator;
    public Shine? shine;

    /// <summary>Whether the button moves while it is left alone.</summary>
    public bool loop;

    protected override void OnFirstFrame()
    {
        buttonHandler?.OnDown += Press;
        buttonHandler?.OnUp += Release;
        animator?.SetBool(Loop, loop);
    }

    protected override void OnDestroy()
    {
        buttonHandler?.OnDown -= Press;
        buttonHandler?.OnUp -= Release;
    }

    private void Press()
    {
        animator?.SetBool(Loop, false);
        animator?.SetTrigger("Pressed");
        shine?.Animated(false);
    }

    private void Release()
    {
        animator?.SetTrigger("Released");
        animator?.SetBool(Loop, loop);
        shine?.Animated(true);
    }
}
