using TamboroPackages.Tech;
using TamboroPackages.Tech.Items;

namespace Brisklane.Meta;

/// <summary>A price in a currency, which rises by the same step with every purchase.</summary>
public class PaymentCurrency : Payment
{
    public Currency? currency;

    /// <summary>The first price.</summary>
    public double cost;

    /// <summary>The second price over the first.</summary>
    public float costMultiplier = 1;

    /// <summary>Whether the buy button is dead while the player cannot pay.</summary>
    public bool lockedOnNotPurchasable = true;

    private int numberOfPurchaseDone;

    /// <summary>Of the next purchase.</summary>
    public double Price => GetPrice(numberOfPurchaseDone);

    /// <summary>Saved as it is set.</summary>
    public int NumberOfPurchaseDone
    {
        get => numberOfPurchaseDone;
        set
        {
            numberOfPurchaseDone = value;
            SaveValues();
        }
    }

    /// <param name="purchaseNumber">0 for the first purchase.</param>
    public float GetPrice(int purchaseNumber) => ((costMultiplier - 1) * purchaseNumber + 1) * (float)cost;

    public override bool IsPaymentAvailable() => currency != null && currency.IsAmountAvailable(Price);

    /// <summary>
    /// Counts the purchase whether or not the price could be taken; ask <see cref="Payment.IsAvailable"/> first.
    /// </summary>
    public void Purchase()
    {
        currency?.Remove(Price);
        NumberOfPurchaseDone++;
    }

    public void SaveValues() =>
        BinaryPrefs.SetClass(id, new SavedPaymentCurrency { numberOfPurchaseDone = numberOfPurchaseDone });

    public override void LoadFrom(SavedPayment? saved)
    {
        if (saved is SavedPaymentCurrency record)
            numberOfPurchaseDone = record.numberOfPurchaseDone;
    }

    public override void Reset()
    {
        base.Reset();
        currency = CurrencyManager.Instance?.MainCurrency;
        (cost, costMultiplier, lockedOnNotPurchasable, numberOfPurchaseDone) = (0, 1, true, 0);
    }
}
