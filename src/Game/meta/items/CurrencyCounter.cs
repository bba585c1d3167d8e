/*
 * Waits for the item catalogue, then listens to the CurrencyManager's relayed events and redraws
 * when its own currency changes. The balances are restored before Init runs, so Init draws once
 * itself instead of waiting for a change.
 */
using Strideform.Engine.Canvas;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;
using TamboroPackages.Tech.EasedAnimations;

namespace Brisklane.Meta;

/// <summary>Shows a balance beside its currency's icon.</summary>
public class CurrencyCounter : Component
{
    public required Image icon;
    public required Text amount;

    /// <summary>The main currency when left unset.</summary>
    public Currency? currency;

    /// <summary>Played at every gain.</summary>
    public EasedAnimation? animation;

    private CurrencyManager? currencyManager;

    protected override void OnFirstFrame() => ItemManager.WhenInitialized(Init);

    protected override void OnDestroy()
    {
        // The field is still null if the counter is destroyed before Init has run, and there is
        // nothing to detach.
        currencyManager?.OnCurrencyChanged -= Display;
        currencyManager?.OnCurrencyAdded -= OnCurrencyAdded;
    }

    protected virtual void Init()
    {
        currencyManager = CurrencyManager.Instance;
        currency ??= currencyManager?.MainCurrency;
        currencyManager?.OnCurrencyChanged += Display;
        currencyManager?.OnCurrencyAdded += OnCurrencyAdded;
        Display(currency);
    }

    protected virtual void OnCurrencyAdded(Currency added)
    {
        if (added == currency)
            animation?.StartAnimation();
    }

    protected virtual void Display(Currency? changed)
    {
        // Without any currency Init passes null, which equals the null field, so the placeholder
        // is drawn.
        if (changed != currency)
            return;
        amount.Content = currency?.GetDisplayedValue() ?? "???";
        icon.Sprite = currency?.icon;
        icon.Color = currency?.color ?? Color.White;
    }
}
