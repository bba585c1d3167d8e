using Brisklane.Framework;
using Strideform.Engine.Canvas;
using Strideform.Engine.Hosting;
using Strideform.Engine.Scenes;

namespace Brisklane.Ui;

/// <summary>The root of a panel that is shown and hidden as a whole, at once. Hiding deactivates the group's object.</summary>
public class UIPanelContainer : BkBehaviour
{
    public CanvasGroup? canvasGroup;
    public UiCanvas? canvas;

    /// <summary>What showing activates; this component's own object when unset.</summary>
    public SceneObject? sceneObject;

    public CanvasGroup? GetCanvasGroup() => canvasGroup;

    public virtual void Show() => Show(1, true, true);

    public virtual void Show(float alpha, bool interectable, bool blockraycast)
    {
        if (!App.IsPlaying)
            return;
        (sceneObject ?? Owner).SetActive(true);
        canvas?.IsEnabled = true;
        canvasGroup?.EnableCG(alpha, interectable, blockraycast);
    }

    /// <summary>An override that animates must still end here.</summary>
    public virtual void Hide()
    {
        if (!App.IsPlaying)
            return;
        canvasGroup?.DisableCG();
        canvas?.IsEnabled = false;
    }
}
