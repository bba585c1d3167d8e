using Brisklane.Services;
using Strideform.Engine.Canvas;
using Strideform.Engine.Scenes;

namespace Brisklane.Internal.Sound;

/// <summary>
/// Shows that sound is off. It flips nothing: bind <see cref="SoundManager.OnClicked"/> before its own response.
/// </summary>
public sealed class UIButtonSound : Component
{
    public required Image imageNO;

    public void OnClicked() => imageNO.Owner.SetActive(!SoundManager.isActivate);

    protected override void OnFirstFrame()
    {
        if (ABTestHandlerInterface.isInit)
            OnClicked();
        else
            Owner.SetActive(false);
    }
}
