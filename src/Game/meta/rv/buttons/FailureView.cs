/*
 * Picks the base view's offer at random: a Chance.Value of 0.5 or more gives Revive, anything
 * lower Skip Level.
 */
using Strideform.Engine.Graphics;
using Strideform.Engine.Timing;

namespace Brisklane.Meta;

public sealed class FailureView : OutcomeView<FailureView>
{
    public Sprite? spriteRevive;
    public Sprite? spriteNextLevel;

    protected override (string Group, Sprite? Sprite) ChooseOffer() =>
        Chance.Value >= 0.5f ? ("Revive", spriteRevive) : ("Skip Level", spriteNextLevel);
}
