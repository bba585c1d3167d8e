/*
 * End-of-level views that share one Show and differ only in ChooseOffer, which names a button
 * group and its sprite. SuccessView has a fixed offer, while FailureView draws one of two.
 */
namespace Brisklane.Meta;

/// <summary>The start of an end-of-level view for a game to fill in: it shows one offer, with its picture.</summary>
public abstract class OutcomeView<T> : View<T> where T : OutcomeView<T>
{
    private const string Unwritten = "Write your code here";

    public ButtonHub? buttonHub;
    public Image? icon;

    public override void Show()
    {
        base.Show();
        if (buttonHub == null)
            return;
        var (group, sprite) = ChooseOffer();
        // The hub ignores an unknown group name, so without this Hide the previous offer's buttons
        // would stay up beside the new picture.
        buttonHub.Hide();
        buttonHub.Show(group);
        icon?.Sprite = sprite;
        icon?.Color = sprite == null ? Color.Clear : Color.White;
    }

    public void OnContinueButton() => Log.Info(Unwritten);

    public void OnRewardedVideoCompleted(bool completed) => Log.Info(Unwritten);

    /// <summary>
    /// Group has to equal the name of a state in buttonHub, or no buttons appear.
    /// </summary>
    protected abstract (string Group, Sprite? Sprite) ChooseOffer();
}

public sealed class SuccessView : OutcomeView<SuccessView>
{
    public Sprite? spriteReward;

    protected override (string Group, Sprite? Sprite) ChooseOffer() => ("RewardedVideo", spriteReward);
}

public sealed class FailureView : OutcomeView<FailureView>
{
    public Sprite? spriteRevive;
    public Sprite? spriteNextLevel;

    protected override (string Group, Sprite? Sprite) ChooseOffer() =>
        Chance.Value >= 0.5f ? ("Revive", spriteRevive) : ("Skip Level", spriteNextLevel);
}
