/*
 * Brings in the panel of a won level and settles what it offers. Setup hides and dresses it,
 * OnSuccess calls ShowSuccessPanel after the delay or at once, and that method plays the entrance
 * before choosing between coin popup and next button and adding the replay button.
 * onSuccessAlreadyCalled blocks a second entrance until the active scene changes.
 */
using System.Numerics;
using Brisklane.Framework;
using Brisklane.Internal.Settings.UI;
using Brisklane.Meta;
using Strideform.Engine.Scenes;
using Strideform.Engine.Tweens;

namespace Brisklane.Ui;

/// <summary>The panel of a won level. It offers the level's coins when there are any, and the next button otherwise.</summary>
public sealed class UIPanelSuccess : UIPanelLevelEndInterface
{
    public UICollectRewardContainer? uiCollectRewardContainer;
    public UIButtonReset? uiButtonReset;
    public GlobalBool? useRewardManager;
    public GlobalBool? useResetButton;

    /// <summary>The bar towards the next skin; found on the coin popup when unset.</summary>
    public SkinProgressionView? _SkinProgressionView;

    /// <summary>Whether the panel waits for the settings' delay before it enters.</summary>
    public bool AutoSpawnSuccess = true;

    private bool onSuccessAlreadyCalled;

    /// <summary>
    /// Every condition must hold; with 0 coins earned, or an unset manager or settings, the next
    /// button is shown instead.
    /// </summary>
    private bool HasCoinsToOffer => useRewardManager is { value: true } && RewardManager.instance is { coinsEarned: > 0 }
        && RewardManagerSettings.instance is { useCoins: true, giveCoinsWhenLevelCompleted: true };

    public override void Setup()
    {
        base.Setup();
        var look = PanelSuccessSettings.Required;
        uiBandeau.Dress(look.panelSuccessMainColor, look.panelSuccessBorderColor, look.panelSuccessTextColor, look.anglePanelSuccess);
        uiCollectRewardContainer.OrNone()?.imageRadialRayon.Color = look.panelSuccessRaduialRayonColor;
    }

    public override void OnSuccess()
    {
        if (AutoSpawnSuccess)
            this.After(PanelSuccessSettings.Required.delay, ShowSuccessPanel).Unscaled();
        else
            ShowSuccessPanel();
    }

    /// <summary>At most once a scene.</summary>
    public void ShowSuccessPanel()
    {
        if (onSuccessAlreadyCalled)
            return;
        // Two successes within the delay schedule two calls; the second finds this set and
        // returns.
        onSuccessAlreadyCalled = true;
        DoAnimPanel();

        if (HasCoinsToOffer && uiCollectRewardContainer.OrNone() is { } popup)
        {
            popup.SetActive(true);
            popup.Show();
            // Must come after DoAnimPanel, which has just shown this button.
            buttonNextLevel.SetShown(false);
            // The search includes inactive objects, so a bar that is switched off is found too.
            // The result is kept for later wins.
            _SkinProgressionView ??= popup.Owner.GetInChildren<SkinProgressionView>(includeInactive: true);
            // A bonus level hides the skin bar instead of refreshing it.
            if (UIPanelInterface.IS_LEVEL_BONUS is not { value: true })
                _SkinProgressionView?.Refresh();
            else
                _SkinProgressionView?.Hide();
        }
        else
        {
            uiCollectRewardContainer.SetShown(false);
            ShowWithParent(buttonNextLevel);
        }

        // UIButtonReset destroys its object when its own setting is off, so the reference may
        // outlive the button.
        if (useResetButton is { value: true } && uiButtonReset.Exists())
        {
            ShowWithParent(uiButtonReset);
            uiButtonReset.Show();
        }
    }

    public override void DoAnimPanel()
    {
        // Clears a scale tween that was cut short, so the ribbon enters at full size.
        uiBandeau.Transform.KillTweens();
        uiBandeau.Transform.SetScale(1);
        uiBandeau.RestAt(Vector3.Zero, new(-263.93f, 0, 0));
        base.DoAnimPanel();
    }

    /// <summary>
    /// The panel outlives its level, so each change of active scene has to allow the next entrance.
    /// </summary>
    protected override void OnCreate() => SceneLoader.ActiveChanged.Add(AllowEntrance);

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        container.SetActive(false);
    }

    private static void ShowWithParent(Component? button)
    {
        // A child stays invisible under an inactive parent, so the parent is activated as well.
        button?.Owner.Parent?.SetActive(true);
        button.SetShown(true);
    }

    private void AllowEntrance() => onSuccessAlreadyCalled = false;
}
