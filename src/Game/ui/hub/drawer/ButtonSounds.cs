using Brisklane.Framework;
using Brisklane.Internal.Sound;
using Strideform.Engine.Scenes;
using Strideform.Engine.Storage;

namespace Brisklane.Ui;

/// <summary>The sound switch. The sound manager's state is the truth; the drawer's own key is only kept up to date.</summary>
public sealed class ButtonSounds : GridTopLeftElement
{
    public required SceneObject buttonIsOn;
    public required SceneObject buttonIsOff;

    public bool isOn => SoundManager.isActivate;

    public void OnClicked()
    {
        SoundManager.OnClicked();
        Preferences.SetBool("SoundsIsOn", isOn);
        UpdateState();
    }

    public void UpdateState()
    {
        buttonIsOn.SetActive(isOn);
        buttonIsOff.SetActive(!isOn);
    }

    protected override void OnEnable() => UpdateState();
}
