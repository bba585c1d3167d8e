/*
 * Switches a canvas group on and off as game events arrive, refreshing the upgrade buttons and the
 * incremental panel whenever it comes on. OnUpgrade turns the group off, and
 * OnAnimCamUpgradeCompleted turns it on again unless a level has started. With the settings flag
 * off, the object destroys itself in OnCreate or OnGameManagerStarted. UpgradeHandTuto separately
 * holds a shared flag true while its hint is enabled.
 */
using Brisklane.Framework;
using Brisklane.Internal;
using Brisklane.Ui;
using Strideform.Engine.Scenes;

namespace Brisklane.Meta;

/// <summary>
/// The home screen's upgrade cards. They show between levels from level 2 on, and step aside while a level is played
/// and while an upgrade's camera move runs.
/// </summary>
public sealed class UpgradeManager : UIPanelContainer
{
    public GlobalBool? gameHasStarted;
    public List<UpgradeButton> buttons = [];
    public IncrementalPanelView? IncrementalPanelView;

    /// <summary>
    /// Missing settings or a missing flag count as off.
    /// </summary>
    private static bool UseUpgrades => UpgradeManagerSettings.instance?.useUpgradeButtons is { value: true };

    /// <summary>
    /// Without a CurrentLevel, comparing null with 1 gives false, so this counts as past the first
    /// level.
    /// </summary>
    private static bool IsFirstLevel => CurrentLevel.instance?.currentLevel <= 1;

    public override void Show()
    {
        base.Show();
        if (IsFirstLevel)
        {
            canvasGroup.DisableCG();
            return;
        }
        canvasGroup?.EnableCG();
        Refresh(withTutorial: true);
    }

    public void OnGameManagerStarted()
    {
        if (!UseUpgrades)
        {
            Remove();
            return;
        }
        StopRoutines();
        Show();
    }

    public void ONRvAvailable(bool isAvailable)
    {
        if (!isAvailable || gameHasStarted is { value: true })
            return;
        if (IsFirstLevel)
        {
            canvasGroup.DisableCG();
            return;
        }
        canvasGroup?.EnableCG();
        Refresh(withTutorial: false);
    }

    public void OnGameStarted(bool isStarted)
    {
        // Routines stop even when isStarted is false; only true goes on to hide the cards.
        StopRoutines();
        if (!isStarted)
            return;
        Hide();
        canvasGroup.DisableCG();
    }

    public void CHRONO_OnSpecificLevelClicked(int level) => OnGameStarted(true);

    public void OnUpgrade(string upgradeName)
    {
        StopRoutines();
        canvasGroup.DisableCG();
    }

    public void OnAnimCamUpgradeCompleted()
    {
        // If a level is running by now, the group is turned off again rather than brought back
        // over play.
        if (gameHasStarted is { value: true })
        {
            OnGameStarted(true);
            return;
        }
        canvasGroup?.EnableCG();
        Refresh(withTutorial: false);
    }

    protected override void OnCreate()
    {
        if (!UseUpgrades)
        {
            Remove();
            return;
        }
        buttons.ForEach(button => button.SetActive(true));
        IncrementalPanelView?.Owner.SetActive(true);
        IncrementalPanelView?.canvasGroup.DisableCG();
    }

    protected override void OnDisable() => StopRoutines();

    private void Refresh(bool withTutorial)
    {
        buttons.ForEach(button => button.UpdateButtonDatas());
        if (IncrementalPanelView == null)
            return;
        // Only Show asks for the tutorial check; the video and camera callbacks just refresh.
        if (withTutorial)
            IncrementalPanelView.CheckTutorial(true);
        IncrementalPanelView.Refresh();
    }

    private void Remove()
    {
        Owner.SetActive(false);
        Owner.Destroy();
    }
}

/// <summary>The pointing hint over an upgrade: it goes once the upgrade is out of reach or the player is past level 10.</summary>
public sealed class UpgradeHandTuto : Component
{
    public required GlobalBool isShowingUpgradeHandTuto;
    public UpgradeButton? myUpgradeButton;

    protected override void OnEnable() => isShowingUpgradeHandTuto.Set(true);

    protected override void OnDisable() => isShowingUpgradeHandTuto.Set(false);

    protected override void OnFrame()
    {
        if (myUpgradeButton == null)
            return;
        // A missing balance counts as 0, while a missing level never hides the hint. At price 50,
        // a balance of 49 hides it and 50 keeps it; level 10 keeps it, 11 hides it.
        if ((CurrencyManager.Instance?.MainCurrency?.currentAmount ?? 0) < myUpgradeButton.price || CurrentLevel.instance?.currentLevel > 10)
        {
            isShowingUpgradeHandTuto.Set(false);
            Owner.SetActive(false);
        }
    }
}
