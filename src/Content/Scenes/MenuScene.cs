namespace Strideform.Content.Scenes;

/// <summary>
/// Passed through once on the way to the game scene, with the feature flags settled. What is made here must keep itself
/// across loads: it is the home of the menus.
/// </summary>
public static class MenuScene
{
    public static IEnumerable<SceneObject> Build() =>
    [
        new SceneObject("Hand-over", new LoadsScene { buildIndex = SceneIndex.Game }),
    ];
}
