/*
 * Keeps two pictures in step with the global sound switch, redrawing them on a click, on the first
 * frame and whenever the active scene changes.
 */
using Brisklane.Services;
using Strideform.Engine.Canvas;
using Strideform.Engine.Scenes;

namespace Brisklane.Internal.Sound;

/// <summary>The sound switch, with one picture for on and one for off.</summary>
public sealed class ButtonFX : Component
{
    public required Image imageYES;
    public required Image imageNO;

    public void OnClicked()
    {
        SoundManager.OnClicked();
        ShowState();
    }

    protected override void OnFirstFrame()
    {
        SceneLoader.ActiveChanged.Add(ShowState);
        ShowState();
    }

    protected override void OnDestroy() => SceneLoader.ActiveChanged.Remove(ShowState);

    private void ShowState()
    {
        // With no manager or no A/B handler, both pictures stay as they were last set.
        if (!SoundManager.InstanceEnabled || ABTestHandlerSO.instance == null)
            return;
        imageYES.Owner.SetActive(SoundManager.isActivate);
        imageNO.Owner.SetActive(!SoundManager.isActivate);
    }
}
