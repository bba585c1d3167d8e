namespace TamboroPackages.Tech.Items;

/// <summary>What the save store keeps of an item, under the item's name.</summary>
public abstract class SavedItem;

[SavedRecord]
public sealed class SavedCurrency : SavedItem
{
    public double value;
}

[SavedRecord]
public sealed class SavedSkin : SavedItem
{
    public bool isCollected;
    public bool isUsed;
}

/// <summary>What the save store keeps of a payment, under the payment's id.</summary>
public abstract class SavedPayment;

[SavedRecord]
public sealed class SavedPaymentCurrency : SavedPayment
{
    public int numberOfPurchaseDone;
}
