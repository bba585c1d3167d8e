/*
 * A bundle counts its own sales against a limit and hands out its contents when collected, while
 * the page type walks the items inside its bundles.
 */
using Strideform.Engine.Hosting;

namespace Brisklane.Meta;

/// <summary>Items sold together, a limited number of times.</summary>
public class Bundle : Pack
{
    public Payment? payment;

    /// <summary>Purchases made.</summary>
    public int currentAmount;

    public int maxAmount = 1;

    public int AmountAvailable => maxAmount - currentAmount;

    public override void Reset()
    {
        base.Reset();
        (payment, currentAmount, maxAmount) = (null, 0, 1);
    }

    protected override bool OnCollect()
    {
        // Both checks come before any charge: with maxAmount 1 and one sale made, AmountAvailable
        // is 0, so nothing is paid or given.
        if (payment is not { IsAvailable: true } || AmountAvailable <= 0)
        {
            Log.Warning("Couldn't buy the pack " + Name);
            return false;
        }
        (payment as PaymentCurrency)?.Purchase();
        // Only a currency payment is charged above; with another available kind the contents are
        // given without a charge here.
        CollectContents();
        currentAmount++;
        return true;
    }
}

/// <summary>A page of bundles. The category lists only skin pages, so none reaches the screen.</summary>
public class SubCategoryBundleData : SubCategoryData
{
    public List<Bundle> bundles = [];

    public override void Reset()
    {
        base.Reset();
        bundles = [];
    }

    /// <summary>
    /// An item held by two bundles gets the action twice.
    /// </summary>
    public override void DoOnAllItems(Action<Item> action)
    {
        foreach (var bundle in bundles)
        {
            foreach (var (item, _) in bundle.contents)
            {
                if (item != null)
                    action(item);
            }
        }
    }
}
