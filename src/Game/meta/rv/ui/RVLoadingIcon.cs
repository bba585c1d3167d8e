using System.Numerics;
using Brisklane.Services;
using Brisklane.Ui;
using Strideform.Engine.Canvas;
using Strideform.Engine.Scenes;
using Strideform.Engine.Tweens;

namespace Brisklane.Meta;

/// <summary>The icon of a video button, with a spinner while no video is ready.</summary>
public sealed class RVLoadingIcon : Component
{
    public SceneObject? iconToHideIfNoRv;
    public required Image loadingIcon;

    public void OnRewardedVideoLoadComplete(bool isLoaded)
    {
        if (!isLoaded)
            return;
        iconToHideIfNoRv?.SetActive(true);
        StopSpinner();
    }

    protected override void OnCreate() => loadingIcon.IsEnabled = false;

    protected override void OnEnable()
    {
        iconToHideIfNoRv?.SetActive(false);
        StopSpinner();
        if (!BkRelay.IsRewardedVideoAvailable)
        {
            loadingIcon.IsEnabled = true;
            loadingIcon.Transform.TurnForever(new(0, 0, -360), 1);
        }
        // The button stands ready whatever the spinner showed, as it always has.
        OnRewardedVideoLoadComplete(true);
    }

    protected override void OnDisable() => StopSpinner();

    private void StopSpinner()
    {
        loadingIcon.IsEnabled = false;
        loadingIcon.Transform.KillTweens();
        loadingIcon.Transform.LocalRotation = Quaternion.Identity;
    }
}
