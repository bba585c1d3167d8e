using Strideform.Engine.Hosting;
using Strideform.Engine.Scenes;

namespace Brisklane.Ui;

/// <summary>Previews a feature of the next level, or of a later one, as an object shown inside the interface.</summary>
public sealed class UILevelFeaturePreviewPanel : UIPanelContainer
{
    public UIFeatureElement? nextFeature;
    public UIFeatureElement? laterFeature;

    /// <summary>Shown whole, but touches go through it.</summary>
    public void DOOPENLevelFeaturePreviewPanel(SceneObject toSpawn) => Open(nextFeature, toSpawn, isNext: true);

    public void DOOPENLevelFeaturePreviewPanelLATER(SceneObject toSpawn) => Open(laterFeature, toSpawn, isNext: false);

    public void DOCLOSELevelFeaturePreviewPanel()
    {
        Hide();
        canvasGroup?.Owner.SetActive(false);
    }

    /// <summary>Also takes away whatever either slot had put up.</summary>
    public override void Hide()
    {
        if (!App.IsPlaying)
            return;
        nextFeature?.CleanChildOfObjectToShowParent();
        laterFeature?.CleanChildOfObjectToShowParent();
        base.Hide();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        DOCLOSELevelFeaturePreviewPanel();
    }

    private void Open(UIFeatureElement? element, SceneObject toSpawn, bool isNext)
    {
        canvasGroup?.Owner.SetActive(true);
        Show(1, false, false);
        element?.Show(toSpawn, isNext);
    }
}
