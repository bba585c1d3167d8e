using Brisklane.Internal.Localization;
using Strideform.Engine.Canvas;
using Strideform.Engine.Scenes;
using TamboroPackages.Tech;

namespace Brisklane.Meta;

/// <summary>Shows a currency price on a buy button.</summary>
public class PaymentPicker : Component
{
    public Text? paymentValue;
    public Image? paymentIcon;
    public required Button buttonPicker;

    /// <summary>Also names this object after the payment's type, so keep it off a control that is tapped by name.</summary>
    public virtual void Display(PaymentCurrency payment)
    {
        Name = payment.GetType().FullName!;
        DisplayPayment(payment);
    }

    public virtual void DisplayPayment(PaymentCurrency? payment)
    {
        if (payment == null)
            return;
        paymentValue?.Content = payment.cost != 0
            ? payment.Price.ToShortString()
            : BkLocalizationManager.Translate("FREE").ToUpperInvariant();
        if (payment.currency is not { } currency)
            return;
        paymentIcon?.Sprite = currency.icon;
        paymentIcon?.Color = currency.color;
        if (payment.lockedOnNotPurchasable)
            buttonPicker.IsInteractable = payment.IsAvailable;
    }
}

/// <summary>Gives a fixed amount of a currency when its button is pressed.</summary>
public sealed class Picker : Component
{
    public required Currency currency;
    public double value;

    public void Pick() => currency.Add(value);
}

/// <summary>The scene's one holder for purchase callbacks; it has none of its own.</summary>
public sealed class PaymentPurchaseDelegateManager : SingletonMB<PaymentPurchaseDelegateManager>;
