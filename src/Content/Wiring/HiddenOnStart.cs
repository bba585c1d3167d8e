using Strideform.Engine.Scenes;

namespace Strideform.Content.Wiring;

/// <summary>Hides its object once the level has started, as the drawing circle is once the walk begins.</summary>
public sealed class HiddenOnStart : Component
{
    public void OnGameHasStarted(bool started)
    {
        if (started)
            Owner.SetActive(false);
    }
}
