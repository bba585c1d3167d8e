/*
 * Gives OutcomeView a fixed offer: the RewardedVideo group, pictured by spriteReward.
 */
using Strideform.Engine.Graphics;

namespace Brisklane.Meta;

public sealed class SuccessView : OutcomeView<SuccessView>
{
    public Sprite? spriteReward;

    protected override (string Group, Sprite? Sprite) ChooseOffer() => ("RewardedVideo", spriteReward);
}
