using Brisklane.Framework;
using Strideform.Content.Catalogue;
using Strideform.Content.Levels;
using Strideform.Content.Scenes;
using Strideform.Content.Screens;
using Strideform.Content.Wiring;
using Strideform.Engine.Scenes;

namespace Strideform.Content;

/// <summary>The way into the game, for the window, the workbench and the tests alike.</summary>
public static class Launch
{
    public const string DefaultScene = "game";

    /// <summary>Everything that can be played by name.</summary>
    private static readonly NamedScene[] Scenes =
    [
        NamedScene.Level(DefaultScene, GameScene.Build, WalkingLevels.Set),
        NamedScene.Level("widgets", Screens.Widgets.WidgetsScene.Build, WalkingLevels.Set),
        NamedScene.Alone("drawing", DrawingScene.Build),
        NamedScene.Alone("paths", PathsScene.Build),
        NamedScene.Level("brawler", BrawlerScene.Build, BrawlerScene.Set),
        NamedScene.Level("runner", RunnerScene.Build, RaceTrack.Set),
        NamedScene.Alone("world-map", Screens.WorldMap.WorldMapScene.Build),
        NamedScene.Alone("kit", Screens.DevKit.KitScene.Build),
    ];

    public static IEnumerable<string> SceneNames => Scenes.Select(scene => scene.Name);

    /// <summary>Installs the catalogue and the scenes into the current run. The boot scene arrives with the next frame.</summary>
    /// <param name="sceneName">One of <see cref="SceneNames"/>.</param>
    /// <param name="level">Stored as the level to play.</param>
    /// <exception cref="ArgumentException">There is no scene of that name.</exception>
    public static void Start(string sceneName = DefaultScene, int? level = null) => Start(
        Array.Find(Scenes, scene => scene.Name == sceneName)
        ?? throw new ArgumentException($"There is no scene named {sceneName}; there are {string.Join(", ", SceneNames)}."),
        level);

    /// <summary>Starts a scene that need not be in the table.</summary>
    public static void Start(NamedScene scene, int? level = null)
    {
        Entry.InstallAll();
        if (level is { } number)
            Settings.CurrentLevel.currentLevel = number;

        var levelScene = scene.Levels == null ? Scenes[0] : scene;
        Settings.Levels._levelLists = [levelScene.Levels!().File()];
        SceneLoader.Register(SceneIndex.Boot, "boot", BootScene.Build);
        SceneLoader.Register(SceneIndex.AfterBoot, "restart", () => [new SceneObject("Restart", new EmptySceneScript())]);
        SceneLoader.Register(SceneIndex.Game, levelScene.Name, levelScene.Build);
        if (scene == levelScene)
            RegisterMenu();
        else
            DivertStartUp(scene);
        SceneLoader.Load(SceneIndex.Boot);
    }

    /// <summary>Instead of the game, a page that says why it may not be played and ends the run when it has been read.</summary>
    public static void Refuse(string why)
    {
        SceneLoader.Register(SceneIndex.Boot, "refusal", () => [Covers.Refusal(why)]);
        SceneLoader.Load(SceneIndex.Boot);
    }

    private static void RegisterMenu() => SceneLoader.Register(SceneIndex.Menu, "menu", MenuScene.Build);

    // Start-up always ends in the menu scene. The first time, that only passes on; later it leads into the game as ever.
    private static void DivertStartUp(NamedScene scene)
    {
        SceneLoader.Register(SceneIndex.FirstExtra, scene.Name,
            () => [new SceneObject("Opening", new LiftsCurtain()), .. scene.Build()]);
        SceneLoader.Register(SceneIndex.Menu, "menu", () =>
        {
            RegisterMenu();
            return [new SceneObject("Detour", new LoadsScene { buildIndex = SceneIndex.FirstExtra })];
        });
    }
}
