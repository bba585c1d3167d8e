using Strideform.Content.Catalogue;
using Strideform.Engine.Scenes;

namespace Strideform.Content.Wiring;

/// <summary>
/// The level bar counts the arenas: a step of it for each one cleared. The arenas' step comes as a step that is not
/// perfect, which the fraction bar takes for no step at all, and the last arena raises none: the win fills the bar.
/// </summary>
public sealed class ShowsArenasCleared : Component
{
    public required int Arenas { get; init; }

    /// <summary>After the level flow has set the bar up with a single step.</summary>
    public void OnGameManagerStarted() => Events.InitMenuManager.Raise(Settings.CurrentLevel.currentLevel, Arenas);

    public void OnStep(bool isPerfect) => Events.IncrementProgression.Raise();
}
