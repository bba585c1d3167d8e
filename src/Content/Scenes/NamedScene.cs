using Strideform.Content.Levels;
using Strideform.Engine.Scenes;

namespace Strideform.Content.Scenes;

/// <summary>A scene that can be launched by name. The framework boots first, whichever it is.</summary>
public sealed record NamedScene(string Name, Func<IEnumerable<SceneObject>> Build, Func<LevelSet>? Levels)
{
    /// <summary>
    /// Takes the game scene's place, under the menus, and is reloaded for every level. See <see cref="LevelFlow"/>.
    /// </summary>
    public static NamedScene Level(string name, Func<IEnumerable<SceneObject>> build, Func<LevelSet> levels) =>
        new(name, build, levels);

    /// <summary>Has the screen to itself and brings its own camera. Loading the menu scene from it leads into the game.</summary>
    public static NamedScene Alone(string name, Func<IEnumerable<SceneObject>> build) => new(name, build, null);
}
