using Brisklane.Framework;
using Brisklane.Services;
using Strideform.Engine.Graphics;
using Strideform.Engine.Scenes;
using Strideform.Engine.Tweens;

namespace Brisklane.Internal;

/// <summary>The rig that carries the main camera, with a place to react to each turn of the level flow.</summary>
public abstract class IMainCameraParent : BkBehaviour
{
    private const float UpgradeZoom = 0.5f;
    private const float UpgradeZoomSeconds = 1;

    public required Camera mainCamera;
    public BkGameEvent? OnAnimCamUpgradeUICompleted;

    public virtual void DOEnableDepthBufferOnCamera() =>
        mainCamera.KeepsDepth = BkRelaySettings.instance is { enableDepthBuffer: true };

    public virtual void OnGameManagerStarted() { }

    public virtual void OnGameHasStarted(bool hasStarted) { }

    public virtual void OnFeverStart() { }

    public virtual void OnFeverEnd() { }

    public virtual void OnLevelCompleted(int level, bool isSuccess, int score)
    {
        if (isSuccess)
            OnSuccess();
        else
            OnGameOver();
    }

    public virtual void OnGameOver() { }

    public virtual void OnSuccess() { }

    public virtual void OnClickedStartButton() { }

    public virtual void OnClickedNextButton() { }

    /// <summary>Shrinks the rig, which draws what hangs from it closer, then lets it grow back and says so.</summary>
    public virtual void OnUpgradeCompetence(string upgradeName) =>
        Grow(-UpgradeZoom, then: () => Grow(UpgradeZoom, then: () => this.After(0.1f, AnnounceEnd).Unscaled()));

    protected override void OnCreate() => DOEnableDepthBufferOnCamera();

    private void Grow(float amount, Action then) => Transform.TweenScale(amount, UpgradeZoomSeconds).Relative().OnComplete(then);

    private void AnnounceEnd() => OnAnimCamUpgradeUICompleted?.Raise();
}
