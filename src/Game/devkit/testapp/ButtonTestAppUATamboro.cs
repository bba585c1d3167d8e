using Strideform.Engine.Scenes;

namespace Brisklane.Devkit;

/// <summary>The small button that the unlock reveals: it makes the overlay, or shows it again.</summary>
public sealed class ButtonTestAppUATamboro : Component
{
    public required SceneObject canvasTestAppTemplate;

    public void OnClickedButtonTestAppTamboro() => ActivateTestAppObjects();

    public void ActivateTestAppObjects()
    {
        StopRoutines();
        if (CreativeTestCanvas.Instance is { } overlay)
            overlay.Show();
        else
            Template.Instantiate(canvasTestAppTemplate);
    }
}
