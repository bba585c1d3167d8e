/*
 * Subscribes to the skin manager and the shop on the first frame and unsubscribes on destruction,
 * through the references it kept.
 */
using Strideform.Engine.Hosting;
using Strideform.Engine.Scenes;
using Strideform.Engine.Timing;

namespace Brisklane.Meta;

/// <summary>A sample listener of the shop: it logs each purchase and makes the reward animation last 1.5 s.</summary>
public sealed class ShopDemoScript : Component
{
    [NotCopied]
    private Shop? shop;

    [NotCopied]
    private SkinManager? skinManager;

    protected override void OnFirstFrame()
    {
        (shop, skinManager) = (Shop.Instance, SkinManager.Instance);
        skinManager?.OnSkinPurchasedSuccessfully += OnPurchased;
        shop?.OnSkinAcquired += OnAcquired;
    }

    /// <summary>
    /// Destroyed before its first frame, the component holds two nulls and has nothing to remove.
    /// </summary>
    protected override void OnDestroy()
    {
        skinManager?.OnSkinPurchasedSuccessfully -= OnPurchased;
        shop?.OnSkinAcquired -= OnAcquired;
    }

    private static void OnPurchased(Skin skin) => Log.Info("To implement : give reward specific for " + skin.itemName);

    /// <summary>
    /// The task is returned, not awaited, so that whoever raises the event can wait for it.
    /// </summary>
    private Task? OnAcquired() => Delay.Milliseconds(1500, this);
}
