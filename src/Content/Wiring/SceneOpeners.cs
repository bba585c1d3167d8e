using Brisklane.Ui;

namespace Strideform.Content.Wiring;

/// <summary>Passes straight on to another scene.</summary>
public sealed class LoadsScene : Component
{
    public required int buildIndex;

    protected override void OnFirstFrame() => BkSceneManager.LoadScene(buildIndex);
}

/// <summary>Uncovers a scene that has no level flow to do it.</summary>
public sealed class LiftsCurtain : Component
{
    protected override void OnFirstFrame() => FadeManager.Required.DOFadeOut();
}
