/*
 * The popup registers itself in OnCreate, and the static SHOW and HIDE reach it through that
 * registration, doing nothing while there is none.
 */
using Brisklane.Internal.Localization;
using Strideform.Engine.Canvas;
using Strideform.Engine.Scenes;

namespace Brisklane.Meta;

/// <summary>Says that no video is available, until its button is pressed.</summary>
public sealed class PopUpNoRvAvailable : Component
{
    public required SceneObject canvas;
    public Text? text;
    public bool firstShow = true;

    public static PopUpNoRvAvailable? instance => Singleton<PopUpNoRvAvailable>.Instance;

    public static void SHOW()
    {
        if (instance is not { } popup)
            return;
        // The label is translated only while firstShow is set; later showings reuse the wording it
        // already has.
        if (popup.firstShow)
            popup.text?.Content = BkLocalizationManager.Translate("RV_NOT_AVAILABLE");
        popup.firstShow = false;
        popup.canvas.SetActive(true);
    }

    public static void HIDE() => instance?.canvas.SetActive(false);

    public void OnClickedOk() => canvas.SetActive(false);

    protected override void OnCreate() => Singleton<PopUpNoRvAvailable>.Instance = this;
}
