/*
 * Subscribes its relay methods to each listed currency once the item catalogue is ready, so that
 * listeners can watch one object. The methods that add, remove or set pass the work to the
 * currency, which limits, announces and saves its balance, and its events come back through the
 * relays. Those for the main currency do nothing when the list is empty.
 */
using TamboroPackages.Tech;

namespace Brisklane.Meta;

/// <summary>Owns the currencies and relays their events. A currency that is not in its list is ignored.</summary>
public sealed class CurrencyManager : SingletonMB<CurrencyManager>
{
    /// <summary>The coins come first.</summary>
    public List<Currency> currencies = [];

    /// <summary>
    /// A gain raises OnCurrencyAdded and then OnCurrencyChanged, while a removal that the balance
    /// cannot cover raises only OnCurrencyRemovedFailed.
    /// </summary>
    public event Currency.CurrencyEvent? OnCurrencyAdded;
    public event Currency.CurrencyEvent? OnCurrencyRemovedSuccess;
    public event Currency.CurrencyEvent? OnCurrencyRemovedFailed;
    public event Currency.CurrencyEvent? OnCurrencyChanged;

    public Currency? MainCurrency => currencies.FirstOrDefault();

    /// <summary>
    /// Sets the balance to 0, not to defaultAmount, and does not check the list.
    /// </summary>
    public static void ResetCurrency(Currency? currency) => currency?.ResetValue();

    /// <summary>
    /// The currency drops the fraction, so 2.9 adds 2; a negative value becomes a removal.
    /// </summary>
    public void AddToMainCurrency(double value) => MainCurrency?.Add(value);

    public void AddToCurrency(double value, Currency? currency) => Listed(currency)?.Add(value);

    public void RemoveFromMainCurrency(double value) => MainCurrency?.Remove(value);

    public void RemoveFromCurrency(double value, Currency? currency) => Listed(currency)?.Remove(value);

    public void SetMainCurrency(double value) => MainCurrency?.SetValue(value);

    public void SetCurrency(double value, Currency? currency) => Listed(currency)?.SetValue(value);

    public void ResetMainCurrency() => ResetCurrency(MainCurrency);

    public void ResetAllCurrencies() => currencies.ForEach(ResetCurrency);

    public void OnCurrencyAddedInvoker(Currency currency) => OnCurrencyAdded?.Invoke(currency);

    public void OnCurrencyRemovedSuccessInvoker(Currency currency) => OnCurrencyRemovedSuccess?.Invoke(currency);

    public void OnCurrencyRemovedFailedInvoker(Currency currency) => OnCurrencyRemovedFailed?.Invoke(currency);

    public void OnCurrencyChangedInvoker(Currency currency) => OnCurrencyChanged?.Invoke(currency);

    protected override void OnFirstFrame() => ItemManager.WhenInitialized(Initialize);

    protected override void OnDestroySpecific()
    {
        // The currencies are assets and not part of this component, so handlers left on them would
        // still be called after it is gone.
        foreach (var currency in currencies)
        {
            currency.OnCurrencyAdded -= OnCurrencyAddedInvoker;
            currency.OnCurrencyRemovedSuccess -= OnCurrencyRemovedSuccessInvoker;
            currency.OnCurrencyRemovedFailed -= OnCurrencyRemovedFailedInvoker;
            currency.OnCurrencyChanged -= OnCurrencyChangedInvoker;
        }
    }

    private void Initialize()
    {
        // Balances restored while the catalogue loads are not relayed, because the handlers are
        // attached only afterwards.
        foreach (var currency in currencies)
        {
            currency.OnCurrencyAdded += OnCurrencyAddedInvoker;
            currency.OnCurrencyRemovedSuccess += OnCurrencyRemovedSuccessInvoker;
            currency.OnCurrencyRemovedFailed += OnCurrencyRemovedFailedInvoker;
            currency.OnCurrencyChanged += OnCurrencyChangedInvoker;
        }
    }

    private Currency? Listed(Currency? currency) => currency != null && currencies.Contains(currency) ? currency : null;
}
