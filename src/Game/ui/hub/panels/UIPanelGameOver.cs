/*
 * Brings in the panel of a lost level and rations the offer to continue. Setup hides and dresses
 * the panel ahead of a level, OnGameOver schedules the entrance, and ShowPopupContinue either
 * opens the offer or answers the caller. They share canShowContinue, which an opened offer clears
 * and which Setup, an entrance or a refused request sets again.
 */
using System.Numerics;
using Brisklane.Framework;
using Brisklane.Services;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;
using Strideform.Engine.Tweens;

namespace Brisklane.Ui;

/// <summary>The panel of a lost level: retry, skip, the reason, and on request one offer to go on.</summary>
public sealed class UIPanelGameOver : UIPanelLevelEndInterface
{
    public SceneObject? buttonSkipLevelWithRV;
    public SceneObject? buttonSkipLevelWithoutRV;
    public ContinueScreen? continueScreen;

    /// <summary>Shows the reason of the failure.</summary>
    public UITutoContainer? tutoGameOver;

    public static PanelGameOverSettings panelGameOverSettings => PanelGameOverSettings.Required;

    public static bool canSkipLevelWithRvAtGameOverWithRV => panelGameOverSettings.canSkipLevelWithRvAtGameOverWithRV is { value: true };

    public static bool canSkipLevelWithRvAtGameOverWithoutRV =>
        panelGameOverSettings.canSkipLevelWithRvAtGameOverWithoutRV is { value: true };

    public bool canShowContinue { get; private set; }

    public override void Setup()
    {
        base.Setup();
        canShowContinue = true;
        var look = panelGameOverSettings;
        uiBandeau.Dress(look.panelGameOverMainColor, look.panelGameOverBorderColor, look.panelGameOverTextColor, look.anglePanelGameOVer);
    }

    /// <summary>
    /// The delay is in unscaled seconds, and the offer is restored only when the panel enters, not
    /// when the level is lost.
    /// </summary>
    public override void OnGameOver() => this.After(panelGameOverSettings.delay, () =>
    {
        DoAnimPanel();
        canShowContinue = true;
    }).Unscaled();

    public override void DoAnimPanel()
    {
        // Must precede the base call, whose SlideIn reads the resting places straight away.
        uiBandeau.RestAt(Vector3.Zero, new(-158.5f, 0, 0));
        base.DoAnimPanel();
    }

    /// <summary>
    /// A null or empty reason hides the hint and leaves its old text in place.
    /// </summary>
    public void GameOverWhy(string? s)
    {
        tutoGameOver.SetShown(!string.IsNullOrEmpty(s));
        if (!string.IsNullOrEmpty(s))
            tutoGameOver?.SetText(s);
    }

    /// <summary>Offers a revive for a video, or answers false at once.</summary>
    public void ShowPopupContinue(Action<bool>? callback)
    {
        // Only an opened offer clears the flag. If no entrance or Setup comes between, the next
        // request is answered false and sets the flag again, so the one after that can open the
        // offer.
        if (canShowContinue && BkRelay.IsRewardedVideoAvailable && continueScreen.Exists())
        {
            canShowContinue = false;
            continueScreen.ShowPopupContinue(callback);
            return;
        }
        callback?.Invoke(false);
        canShowContinue = true;
    }

    protected override void OnCreate()
    {
        tutoGameOver.SetShown(false);
        canShowContinue = true;
        // Both skip buttons read their settings here only, so a setting changed later does not
        // move them.
        buttonSkipLevelWithRV?.SetActive(canSkipLevelWithRvAtGameOverWithRV);
        buttonSkipLevelWithoutRV?.SetActive(canSkipLevelWithRvAtGameOverWithoutRV);
        continueScreen?.DOAwake();
    }
}

/// <summary>
/// The delay starts at 0 seconds unless the asset sets it.
/// </summary>
public sealed class PanelGameOverSettings : SOSingleton<PanelGameOverSettings>
{
    public GlobalBool? canSkipLevelWithRvAtGameOverWithRV;
    public GlobalBool? canSkipLevelWithRvAtGameOverWithoutRV;
    public float delay;
    public float anglePanelGameOVer = 9.1f;
    public Color panelGameOverBorderColor = Color.White;
    public Color panelGameOverMainColor = Color.Blue;
    public Color panelGameOverTextColor = Color.White;
}
