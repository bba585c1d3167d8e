using Brisklane.Ui;
using Strideform.Engine.Scenes;

namespace Strideform.Content.Wiring;

/// <summary>Uncovers a scene that has no level flow to do it.</summary>
public sealed class LiftsCurtain : Component
{
    protected override void OnFirstFrame() => FadeManager.Required.DOFadeOut();
}
