/*
 * Buys through its payment, then redraws so the button shows the next purchase's price; without a
 * payment, both do nothing.
 */
namespace Brisklane.Meta;

/// <summary>A buy button for one authored payment.</summary>
public class PaymentButton : PaymentPicker
{
    public PaymentCurrency? payment;

    public void Display()
    {
        if (payment != null)
            Display(payment);
    }

    public void Purchase()
    {
        payment?.Purchase();
        Display();
    }

    protected override void OnFirstFrame() => Display();
}
