using Brisklane.Internal.Localization;
using Strideform.Engine.Assets;
using TamboroPackages.Tech.Items;

namespace Brisklane.Meta;

/// <summary>How something in the shop is paid for. No payment involves real money.</summary>
public abstract class Payment : ConfigAsset
{
    /// <summary>The payment's key in the save store, so it is authored once and never changed.</summary>
    public string id = "";

    public bool IsAvailable => IsPaymentAvailable();

    public abstract bool IsPaymentAvailable();

    /// <summary>Back to the values of a new asset, with a new id.</summary>
    public virtual void Reset() => id = Guid.NewGuid().ToString();

    /// <summary>Takes up the saved state, for the kinds that have any. A record of another kind is ignored.</summary>
    public virtual void LoadFrom(SavedPayment? saved) { }
}

/// <summary>Not sold: won in the chest room.</summary>
public class PaymentChestRoom : Payment
{
    private const string DefaultMessage = "Collect in Chest Room";

    public string message = DefaultMessage;

    /// <summary>Authored with the page and kept with it; the chest room counts its own keys and reads none of this.</summary>
    public double requirement = 3;

    public override bool IsPaymentAvailable() => true;

    public override void Reset()
    {
        base.Reset();
        (message, requirement) = (DefaultMessage, 3);
    }
}

/// <summary>Not sold yet.</summary>
public class PaymentComingSoon : Payment
{
    private const string DefaultMessage = "Coming Soon";

    public string message = DefaultMessage;

    public override bool IsPaymentAvailable() => true;

    public override void Reset()
    {
        base.Reset();
        message = BkLocalizationManager.Translate(DefaultMessage);
    }
}

/// <summary>Settled by one watched video: the video is shown first, and its success asks the shop for the purchase.</summary>
public class PaymentRV : Payment
{
    public override bool IsPaymentAvailable() => true;

    public void Purchase() { }

    public void OnRVDone(bool complete)
    {
        if (complete)
            Shop.Instance?.RequestPurchase();
    }
}
