using TamboroPackages.Tech;
using TamboroPackages.Tech.Items;

namespace Brisklane.Meta;

/// <summary>
/// A balance of whole units. A change made without callbacks is also not saved, until the next one made with them.
/// </summary>
public class Currency : Item
{
    public double defaultAmount;
    public double maxAmount = double.MaxValue;
    public double currentAmount;

    public delegate void CurrencyEvent(Currency currency);

    public event CurrencyEvent? OnCurrencyAdded;
    public event CurrencyEvent? OnCurrencyRemovedSuccess;
    public event CurrencyEvent? OnCurrencyRemovedFailed;
    public event CurrencyEvent? OnCurrencyChanged;

    public override void Reset()
    {
        base.Reset();
        (currentAmount, defaultAmount, maxAmount) = (0, 0, double.MaxValue);
    }

    public override void LoadFrom(SavedItem? saved)
    {
        // One flipped byte can make a NaN or an infinity, from which no earning or spending would ever bring the balance
        // back: such a record counts as none.
        if (saved is SavedCurrency record && double.IsFinite(record.value))
            SetValue(record.value);
    }

    public override void LoadDefaults() => SetValue(defaultAmount);

    public override void Collect(int amount) => Add(amount);

    public void SetValue(double value)
    {
        currentAmount = Math.Min(Math.Max(value, 0), maxAmount);
        CurrencyChanged();
    }

    public void ResetValue() => SetValue(0);

    /// <summary>A negative value is a removal, always with callbacks.</summary>
    public void Add(double value, bool fireCallbacks = true)
    {
        if (value < 0)
        {
            Remove(-value);
            return;
        }

        currentAmount = Math.Min(currentAmount + Math.Truncate(value), maxAmount);
        if (!fireCallbacks)
            return;
        OnCurrencyAdded?.Invoke(this);
        CurrencyChanged();
    }

    /// <summary>Takes all of the amount, or nothing.</summary>
    public void Remove(double value, bool fireCallbacks = true)
    {
        var whole = Math.Truncate(value);
        if (!IsAmountAvailable(whole))
        {
            if (fireCallbacks)
                OnCurrencyRemovedFailed?.Invoke(this);
            return;
        }

        currentAmount -= whole;
        if (!fireCallbacks)
            return;
        OnCurrencyRemovedSuccess?.Invoke(this);
        CurrencyChanged();
    }

    public bool IsAmountAvailable(double amount) => amount <= currentAmount;

    public string GetDisplayedValue() => currentAmount.ToShortString();

    /// <summary>Announces the balance and saves it, even if a listener fails.</summary>
    public void CurrencyChanged()
    {
        try
        {
            OnCurrencyChanged?.Invoke(this);
        }
        finally
        {
            BinaryPrefs.SetClass(itemName, new SavedCurrency { value = currentAmount });
        }
    }
}
