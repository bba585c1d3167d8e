namespace Strideform.Content.Scenes;

/// <summary>The walking game, built anew for every level. The level itself is spawned by the flow's manager.</summary>
public static class GameScene
{
    public static IEnumerable<SceneObject> Build()
    {
        var flow = new LevelFlow(winsByProgression: true);
        return
        [
            .. flow.Roots,
            ServiceScreens.CohortSwitcher(),
        ];
    }
}
