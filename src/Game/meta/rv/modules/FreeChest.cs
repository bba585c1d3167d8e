namespace Brisklane.Meta;

/// <summary>
/// A chest given without a video, at most once in a few hours: a tap opens it, the end of the opening grants the prize,
/// and a coin prize is offered a video for the multiplier. Declining plays the chest away before the room closes.
/// </summary>
public sealed class FreeChest : RVModule
{
    /// <summary>Seconds of the opening animation, whose end grants the prize.</summary>
    public float openingSeconds = 1.2f;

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

    private IEnumerator<Wait> Opening()
    {
        yield return Wait.Seconds(openingSeconds);
        Complete();
    }

    private IEnumerator<Wait> HideLater()
    {
        yield return Wait.Seconds(onHideDelay);
        yield return Wait.For(StartRoutine(HideWithDelay(1.5f)));
    }
}
