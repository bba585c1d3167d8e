/*
 * Holds one tab's looks and its upgrade config, and passes a click on through
 * OnButtonClickedEvent, where IncrementalPanelView listens to change the current tab.
 */
using Strideform.Engine.Canvas;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;

namespace Brisklane.Meta;

/// <summary>A tab of the tabbed upgrade panel.</summary>
public sealed class IncrementalPanelButton : Component
{
    public SceneObject? soonGO;
    public required IncrementalPanelConfig Config;
    public required Button Button;
    public required CanvasGroup canvasGroup;
    public Image? BG;
    public Color BGOutline = Color.White;
    public IncrementalPanelButton? upgradableIfUnlocked;
    public List<Image> imagesToGreyScaleIfSoon = [];
    public ResponseEvent<IncrementalPanelButton> OnButtonClickedEvent = [];

    /// <summary>
    /// The current tab cannot be clicked again, nor can one that is announced as coming soon.
    /// </summary>
    public void Refresh(IncrementalPanelButton current)
    {
        soonGO?.SetActive(Config.AVAILABLE_SOON);
        Button.IsInteractable = current != this && !Config.AVAILABLE_SOON;
    }

    /// <summary>
    /// The hint needs enough money, an upgrade not yet marked as bought, a prerequisite above level
    /// 0 if there is one, and room below the top level.
    /// </summary>
    public bool ShouldShowTutorial(double money) => money >= Config.GetPrice(Config.Level) && !Config.alreadyUpdatedOneTime
        && (upgradableIfUnlocked == null || upgradableIfUnlocked.Config.Level > 0) && Config.Level < UpgradeButton.MaxLevel;

    public void UpdateDatas()
    {
        soonGO?.SetActive(Config.AVAILABLE_SOON);
        Config.VALUE_TO_USE.value = Config.GetValuePourcentForLevel(Config.Level);
    }

    public void OnButtonClicked() => OnButtonClickedEvent.Invoke(this);

    protected override void OnCreate() => Button.Clicked.Add(OnButtonClicked);
}
