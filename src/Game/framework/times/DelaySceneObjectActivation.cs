using Strideform.Engine.Scenes;

namespace TamboroPackages.Tech.Times;

/// <summary>Keeps objects in the opposite state while the delay runs, then switches them.</summary>
public sealed class DelaySceneObjectActivation : Delay
{
    public bool toActive = true;
    public List<SceneObject> sceneObjects = [];

    protected override void Initialize()
    {
        Switch(!toActive);
        base.Initialize();
    }

    protected override void EndOfCountdown(Timer source)
    {
        Switch(toActive);
        base.EndOfCountdown(source);
    }

    private void Switch(bool isActive)
    {
        foreach (var each in sceneObjects)
            each.SetActive(isActive);
    }
}
