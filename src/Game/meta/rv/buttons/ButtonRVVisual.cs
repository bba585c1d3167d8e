using Brisklane.Services;
using Strideform.Engine.Scenes;

namespace Brisklane.Meta;

/// <summary>Lets a video button be pressed only if a video is ready. It looks when it is shown, and when it is told of an end.</summary>
public sealed class ButtonRVVisual : Component
{
    public ButtonRV? rvButton;
    public IconRV? rvIcon;

    public void SetInteractivity(IMetaRVAnalytics? metaRV, bool isInteractable)
    {
        rvButton?.button.IsInteractable = isInteractable;
        rvIcon?.UpdateDisplay(isInteractable);
    }

    public void OnRVCompleted(IMetaRVAnalytics? metaRV, bool completed) => Refresh();

    public void Refresh() => SetInteractivity(null, BkRelay.IsRewardedVideoAvailable);

    protected override void OnEnable() => Refresh();

    protected override void OnFirstFrame()
    {
        if (rvButton != null)
            Refresh();
    }
}
