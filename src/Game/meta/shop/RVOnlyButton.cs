using Brisklane.Services;
using Strideform.Engine.Canvas;
using Strideform.Engine.Scenes;

namespace Brisklane.Meta;

/// <summary>The video page's button: a watched video buys a random skin of the page.</summary>
public sealed class RVOnlyButton : Component
{
    public Button? buttonPicker;
    public CurrencyManager? currencyManager;

    [NotCopied]
    private bool _isPlaying;

    public void UpdateValue() => currencyManager = CurrencyManager.Instance;

    public void UpdateInteractivity() => buttonPicker?.IsInteractable = true;

    public void OnRewardedVideoLoaded(string adUnit)
    {
        if (this.Exists() && buttonPicker.Exists())
            buttonPicker!.IsInteractable = true;
    }

    // A video that is ready counts as a report that one has loaded: a skipped video must not leave the button dead.
    protected override void OnFrame()
    {
        if (!_isPlaying && buttonPicker is { IsInteractable: false } && BkRelay.IsRewardedVideoAvailable)
            OnRewardedVideoLoaded("");
    }

    public void ShowRewardedVideo()
    {
        _isPlaying = true;
        BkRelay.ShowRewardedVideo(OnComplete, "ShopRVOnlyButton");
    }

    public void OnComplete(bool success)
    {
        _isPlaying = false;
        if (success)
        {
            BkAnalytics.TrackCustomEvent("RV_Watched", new() { ["source"] = "RVSkin" });
            Shop.Instance?.RequestPurchase();
        }
        buttonPicker?.IsInteractable = false;
    }
}
