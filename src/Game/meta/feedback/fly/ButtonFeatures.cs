/*
 * Passes a coin or gem with its quantity from the public button methods to the shared
 * ItemParticlesAnimator, and writes a log line when that animator raises one of its four events.
 * The handlers are attached on enable and detached on disable, so the log follows the animator
 * only in between. Without an animator the buttons do nothing.
 */
using Strideform.Engine.Canvas;
using Strideform.Engine.Hosting;
using Strideform.Engine.Scenes;

namespace Brisklane.Meta;

/// <summary>Starts reward animations from buttons, and logs their events, for trying them out.</summary>
public sealed class ButtonFeatures : Component
{
    public required RectTransform origin, destination;
    public required ItemAnimationData animation;
    public Item? coin, gem;
    public int coinQuantity = 10, gemQuantity = 10;
    public bool showEventsCallback = true;

    public void AddCoins() => Start(coin, coinQuantity);

    public void AddGems() => Start(gem, gemQuantity);

    public void Clear() => ItemParticlesAnimator.Instance?.Clear();

    public void ItemAppearing(ItemParticlesAnimation icon) => Tell("Appear ", icon);

    public void AppearingCompleted(ItemParticlesAnimation icon) => Tell("Completed ", icon);

    public void ItemGrouped(ItemParticlesAnimation icon) => Tell("Group ", icon);

    public void GroupedCompleted(ItemParticlesAnimation icon) => Tell("TotalCompleted ", icon);

    protected override void OnEnable()
    {
        // With no animator at this moment nothing is subscribed, and the next attempt comes when
        // the component is enabled again.
        if (ItemParticlesAnimator.Instance is not { } animator)
            return;
        animator.ItemAppearing += ItemAppearing;
        animator.OnAppearingCompleted += AppearingCompleted;
        animator.ItemGrouped += ItemGrouped;
        animator.OnGroupedCompleted += GroupedCompleted;
    }

    protected override void OnDisable()
    {
        if (ItemParticlesAnimator.Instance is not { } animator)
            return;
        // These mirror the four subscriptions in OnEnable; one left attached would log each event
        // twice after the next enabling.
        animator.ItemAppearing -= ItemAppearing;
        animator.OnAppearingCompleted -= AppearingCompleted;
        animator.ItemGrouped -= ItemGrouped;
        animator.OnGroupedCompleted -= GroupedCompleted;
    }

    private void Start(Item? item, int quantity)
    {
        if (item != null)
            ItemParticlesAnimator.Instance?.NewGenericRewardAnimation(item, animation, quantity, origin, destination.Position);
    }

    private void Tell(string what, ItemParticlesAnimation icon)
    {
        if (showEventsCallback)
            Log.Info(what + icon.Owner.Name);
    }
}
