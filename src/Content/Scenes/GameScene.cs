/*
 * Builds the object list for a walking level around one shared player, which the walker's builder
 * hands out and the manager, canvas and sounds then receive.
 */
using Strideform.Content.Characters;
using Strideform.Content.Screens;
using Strideform.Content.Screens.TestApp;
using Strideform.Content.Wiring;
using Strideform.Engine.Cameras;
using Strideform.Engine.Scenes;

namespace Strideform.Content.Scenes;

/// <summary>The walking game, built anew for every level. The level itself is spawned by the flow's manager.</summary>
public static class GameScene
{
    public static IEnumerable<SceneObject> Build()
    {
        var flow = new LevelFlow(winsByProgression: true);
        var walker = Walker.Build(out var player);
        flow.Manager.player = player;
        flow.Rig.mainCamera.Owner.Add(new CameraBrain { Blends = Walker.Blends });
        // The out argument writes straight into the manager's field, so the flow must exist first;
        // the returned object still has to be listed below.
        var creativeTest = CreativeTestScreens.SceneSide(out flow.Manager._creativeTest);
        return
        [
            .. flow.Roots,
            walker,
            GaitCanvas.Build(player),
            LevelSounds.Build(player),
            ServiceScreens.CohortSwitcher(),
            creativeTest,
        ];
    }
}
