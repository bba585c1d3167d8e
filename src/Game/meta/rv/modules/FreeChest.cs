using Strideform.Engine.Scenes;
using Strideform.Engine.Timing;

namespace Brisklane.Meta;

/// <summary>
/// A chest given without a video, at most once in a few hours: a tap opens it, the end of the opening grants the prize,
/// and a coin prize is offered a video for the multiplier. Declining plays the chest away before the room closes.
/// </summary>
public sealed class FreeChest : RVModule
{
    /// <summary>Seconds of the opening animation, whose end grants the prize.</summary>
    public float openingSeconds = 1.2f;

    /// <summary>Told by the chest's animation when the opening has ended.</summary>
    public ChestCallback? animationCallback;

    public event Action<string>? Animated;

    /// <summary>A tap on the chest; the base ignores it unless the chest waits for one.</summary>
    public override void Play()
    {
        if (State != RVModuleState.Idle)
            return;
        base.Play();
        Animated?.Invoke("OpenIt");
        StartRoutine(Opening());
    }

    public override void Complete() => GrantThenOffer(1);

    public void TurnDownRV()
    {
        State = RVModuleState.Playing;
        OnRVFailed();
        StartRoutine(HideLater());
    }

    protected override void OnRVCompleted()
    {
        GrantThenOffer(rewardMultiplier);
        buttonHub?.Hide();
    }

    protected override void OnRVFailed() => Animated?.Invoke("Delete");

    protected override void OnFirstFrame()
    {
        animationCallback?.completeCallback += Complete;
        base.OnFirstFrame();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        animationCallback?.completeCallback -= Complete;
    }

    /// <summary>The opening's end, as the chest's animation reports it.</summary>
    private IEnumerator<Wait> Opening()
    {
        yield return Wait.Seconds(openingSeconds);
        if (animationCallback != null)
            animationCallback.AnimationComplete();
        else
            Complete();
    }

    private IEnumerator<Wait> HideLater()
    {
        yield return Wait.Seconds(onHideDelay);
        yield return Wait.For(StartRoutine(HideWithDelay(1.5f)));
    }
}

/// <summary>Passes the chest animation's events on to responses bound in the scene.</summary>
public sealed class FreeChestAnimationEventTrigger : Component
{
    public ResponseEvent animationCompleteEvent = [];
    public ResponseEvent entryHapticEvent = [];
    public ResponseEvent idleHapticEvent = [];
    public ResponseEvent openHapticEvent = [];

    public void AnimationTriggered() => animationCompleteEvent.Invoke();

    public void EntryHapticTriggered() => entryHapticEvent.Invoke();

    public void IdleHapticTriggered() => idleHapticEvent.Invoke();

    public void OpenHapticTriggered() => openHapticEvent.Invoke();
}
