using Strideform.Engine.Hosting;

namespace Strideform.Engine.Scenes;

/// <summary>
/// Loads scenes by build index. A load destroys the old scene and raises <see cref="Unloaded"/>, runs the new scene's
/// builder, creates and enables its components, then raises <see cref="ActiveChanged"/> and <see cref="Loaded"/>.
/// </summary>
public static class SceneLoader
{
    /// <summary>The scene that <see cref="SceneObject.Spawn"/> puts objects into: the last one loaded singly.</summary>
    public static Scene Active => App.Get<World>().Active;

    /// <summary>The roots of every loaded scene and the objects kept across loads.</summary>
    public static SceneObject[] AllRoots => [.. App.Get<World>().AllRoots];

    /// <summary>
    /// Raised with the new scene once its objects are created and enabled, after <see cref="ActiveChanged"/>.
    /// </summary>
    public static ResponseEvent<Scene> Loaded => App.Get<World>().SceneLoaded;

    /// <summary>
    /// Raised with each scene that a single load destroyed, once its objects are gone and before the new one is built.
    /// </summary>
    public static ResponseEvent<Scene> Unloaded => App.Get<World>().SceneUnloaded;

    /// <summary>Carries the previous scene and the new one.</summary>
    public static ResponseEvent<Scene, Scene> ActiveChanged => App.Get<World>().ActiveChanged;

    /// <summary>Gives a build index its builder, which returns dormant roots and is run at every load.</summary>
    public static void Register(int buildIndex, string name, Func<IEnumerable<SceneObject>> build) =>
        App.Get<World>().Builders[buildIndex] = (name, build);

    /// <summary>Asks for a load. When a single load takes place it supersedes those asked for before it, held or not.</summary>
    public static SceneLoad Load(int buildIndex, LoadMode mode = LoadMode.Single)
    {
        var load = new SceneLoad(buildIndex, mode);
        var world = App.Get<World>();
        if (world.Builders.ContainsKey(buildIndex))
            world.Loads.Add(load);
        else
            Log.Error($"There is no scene with build index {buildIndex}.");
        return load;
    }
}
