using Strideform.Engine.Canvas;
using Strideform.Engine.Scenes;

namespace Brisklane.Meta;

/// <summary>The coin page's video bonus: coins for a watched video. Whoever plays the video calls <see cref="ShowRewardedVideo"/> on success.</summary>
public sealed class RVButton : Component, IMetaRVAnalytics, IMetaCollectorAnalytics
{
    public Button? buttonPicker;
    public Text? value;
    public Image? icon;
    public RewardedVideoType rewardedVideoType;
    public CurrencyManager? currencyManager;
    public Currency? RVBonusCurrency;
    public double RVBonusValue;

    // The analytics may listen, but this button reports nothing to them.
    public event PackEvent? packCollected { add { } remove { } }

    public event ItemCollectEvent? itemCollected { add { } remove { } }

    public event RVEvent? onRVCompleted { add { } remove { } }

    public RewardedVideoType RVType { get => rewardedVideoType; set => rewardedVideoType = value; }

    public void UpdateValue(Currency? currency, double amount)
    {
        currencyManager ??= CurrencyManager.Instance;
        (RVBonusCurrency, RVBonusValue) = (currency, amount);
        value?.Content = "+" + amount.ToShortString();
        RVBonusCurrency ??= currencyManager?.MainCurrency;
        if (RVBonusCurrency != null && icon != null)
            (icon.Sprite, icon.Color) = (RVBonusCurrency.icon, RVBonusCurrency.color);
    }

    public void UpdateInteractivity() => buttonPicker?.IsInteractable = true;

    public void OnRewardedVideoLoaded(bool loaded) => buttonPicker?.IsInteractable = loaded;

    /// <summary>Pays the bonus; bound to the end of a watched video.</summary>
    public void ShowRewardedVideo()
    {
        currencyManager ??= CurrencyManager.Instance;
        currencyManager?.AddToCurrency(RVBonusValue, RVBonusCurrency);
    }

    /// <summary>The end of the video that the button played: only a watched one pays.</summary>
    public void OnRVEnded(bool isWatched)
    {
        if (isWatched)
            ShowRewardedVideo();
    }
}
