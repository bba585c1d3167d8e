/*
 * On its first frame, asks BkSceneManager to load the scene at the build index it was given.
 */
using Brisklane.Framework;
using Brisklane.Ui;
using Strideform.Engine.Scenes;

namespace Strideform.Content.Wiring;

/// <summary>Passes straight on to another scene.</summary>
public sealed class LoadsScene : Component
{
    public required int buildIndex;

    protected override void OnFirstFrame() => BkSceneManager.LoadScene(buildIndex);
}
