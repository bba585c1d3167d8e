/*
 * Shows or hides the counter as the game starts, levels begin and end, and the total changes. The
 * balance itself lives in CurrencyManager, while coinsEarned is held here and read and written by
 * RewardManager too. Each change of visibility ends in SetVisible.
 */
using Brisklane.Devkit;
using Brisklane.Framework;
using Brisklane.Internal;
using Brisklane.Internal.Settings.UI;
using Brisklane.Internal.Sound;
using Brisklane.Ui;
using Strideform.Engine.Canvas;
using Strideform.Engine.Scenes;

namespace Brisklane.Meta;

/// <summary>The coin counter of the HUD. It also keeps the coins of the level, which are not the player's until they are claimed.</summary>
public sealed class CoinUiParent : Component
{
    public required UiCanvas canvas;
    public required CanvasGroup canvasGroup;
    public BkGameEvent? onUpdateCoinTotal;
    public int coinsEarned;

    public static Currency? coinCount => CurrencyManager.Instance?.MainCurrency;

    public static RewardManagerSettings settings => RewardManagerSettings.Required;

    /// <summary>
    /// Does not raise onUpdateCoinTotal; Add1coin and the flight's PayRest raise it themselves
    /// afterwards.
    /// </summary>
    public static void AddCoin(int valueToAdd) => coinCount?.Add(valueToAdd, true);

    public void Add1coin()
    {
        if (HapticHelper.canHapticLONG)
            SoundManager.PlayFX(SoundFX.SOUND_COIN);
        // Added before the event is raised, so listeners read the new balance.
        AddCoin(1);
        onUpdateCoinTotal?.Raise();
    }

    public void ForceAddCoin(int total)
    {
        // The total replaces the balance and is not added to it.
        coinCount?.SetValue(total);
        onUpdateCoinTotal?.Raise();
    }

    /// <summary>A player who has never had a coin is not shown an empty counter.</summary>
    public void Show() => SetVisible((coinCount?.currentAmount ?? 0) + coinsEarned > 0);

    public void Hide() => SetVisible(false);

    public void ForceShow() => SetVisible(true);

    public void OnGameManagerStarted()
    {
        if (settings.useCoins)
            Show();
    }

    public void OnGameHasStarted(bool started)
    {
        // Zeroed before Show, which counts these coins too: with a balance of 0 the counter then
        // stays hidden.
        if (started)
            coinsEarned = 0;
        if (started && !settings.showUiCoinsDuringGame)
            Hide();
        else
            Show();
    }

    public void OnLevelCompleted(int level, bool success, int score)
    {
        if (success)
            Show();
        else
            Hide();
    }

    /// <summary>
    /// Skips Show's test for an empty balance and the setting that hides the counter during a
    /// level.
    /// </summary>
    public void OnUpdateCoinTotal() => ForceShow();

    protected override void OnCreate() => canvasGroup.SetUsable(false);

    protected override void OnFirstFrame()
    {
        if (!settings.useCoins)
            Owner.Destroy();
    }

    /// <summary>
    /// Alpha and canvas change together, since either one left off would keep the counter
    /// invisible.
    /// </summary>
    private void SetVisible(bool isVisible) => (canvasGroup.Alpha, canvas.IsEnabled) = (isVisible ? 1 : 0, isVisible);
}
