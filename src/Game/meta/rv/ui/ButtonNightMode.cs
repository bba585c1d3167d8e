using Brisklane.Framework;
using Strideform.Engine.Scenes;
using Strideform.Engine.Storage;

namespace Brisklane.Meta;

/// <summary>The day and night pictures of a button, from a stored flag that nothing in the game writes.</summary>
public sealed class ButtonNightMode : Component
{
    public SceneObject? imageNight, imageSun;

    public static bool isNightMode => Preferences.GetBool("isNightMode");

    public void OnClickedNightMode() => Refresh();

    protected override void OnFirstFrame() => Refresh();

    private void Refresh()
    {
        imageNight?.SetActive(!isNightMode);
        imageSun?.SetActive(isNightMode);
    }
}
