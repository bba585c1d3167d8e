/*
 * Holds the loaded scenes and carries out queued destruction and loading when ApplyPendingChanges
 * is called. That call empties Doomed, activates at most one entry of Loads through its builder,
 * then empties Doomed again for whatever the activation queued. A single load replaces the scenes
 * in _scenes and any other load joins them. Kept stands outside that list, so no load empties it,
 * though AllRoots and DestroyEverything include it.
 */
using Strideform.Engine.Hosting;
using Strideform.Engine.Timing;

namespace Strideform.Engine.Scenes;

/// <summary>The loaded scenes, and the changes to them that wait for the end of the frame.</summary>
internal sealed class World
{
    private readonly List<Scene> _scenes;

    /// <summary>
    /// Property initialisers run before this body, so Active already holds the empty scene.
    /// </summary>
    public World() => _scenes = [Active];

    public Scene Active { get; private set; } = new(-1, "Empty");

    public Scene Kept { get; } = new(-1, "Kept");

    public Dictionary<int, (string Name, Func<IEnumerable<SceneObject>> Build)> Builders { get; } = [];

    public List<SceneLoad> Loads { get; } = [];

    public Queue<Entity> Doomed { get; } = [];

    public List<Component> PendingRefresh { get; } = [];

    public ResponseEvent<Scene> SceneLoaded { get; } = [];

    public ResponseEvent<Scene> SceneUnloaded { get; } = [];

    public ResponseEvent<Scene, Scene> ActiveChanged { get; } = [];

    public IEnumerable<SceneObject> AllRoots => _scenes.Append(Kept).SelectMany(scene => scene.RootList);

    /// <returns>Whether a scene was loaded.</returns>
    public bool ApplyPendingChanges()
    {
        DestroyDoomed();

        // The last single load that may activate wins, and everything queued before it is dropped,
        // waiting loads included. With four loads and the winner at index 2, the first two go and
        // the fourth stays for a later call.
        var next = Loads.FindLastIndex(static load => load is { AllowActivation: true, Mode: LoadMode.Single });
        if (next >= 0)
        {
            Loads.RemoveRange(0, next);
            next = 0;
        }
        else if ((next = Loads.FindIndex(static load => load.AllowActivation)) < 0)
        {
            return false;
        }

        var chosen = Loads[next];
        Loads.RemoveAt(next);
        Activate(chosen);
        DestroyDoomed();
        return true;
    }

    public void DestroyEverything()
    {
        foreach (var scene in _scenes.Append(Kept))
            Empty(scene);
    }

    private static void Empty(Scene scene)
    {
        // Destroy hooks may add roots of their own, or rescue others.
        while (scene.RootList.Count > 0)
            scene.RootList[0].DestroyNow();
    }

    private static SceneObject[] Build(Scene scene, Func<IEnumerable<SceneObject>> build)
    {
        try
        {
            // Spreading here runs a lazy builder inside the try; a failure halfway gives no roots
            // at all, and the scene still loads, empty.
            return [.. build()];
        }
        catch (Exception exception)
        {
            Log.Error($"The scene {scene.Name} could not be built: {exception}");
            return [];
        }
    }

    private void DestroyDoomed()
    {
        // Entities that destroy hooks queue meanwhile are taken in the same loop.
        while (Doomed.TryDequeue(out var entity))
            entity.DestroyNow();
    }

    private void Activate(SceneLoad load)
    {
        var (name, build) = Builders[load.BuildIndex];
        var scene = new Scene(load.BuildIndex, name);
        var previous = Active;
        // A copy, since _scenes changes below; destroy hooks still see the old Active.
        Scene[] leaving = load.Mode == LoadMode.Single ? [.. _scenes] : [];

        foreach (var old in leaving)
            Empty(old);
        _scenes.RemoveAll(leaving.Contains);
        _scenes.Add(scene);
        if (load.Mode == LoadMode.Single)
        {
            Active = scene;
            App.Get<Clock>().SceneLoadedAt = App.Get<Clock>().Now;
        }
        foreach (var old in leaving)
            SceneUnloaded.Invoke(old);

        // Every root is in place before any hook runs, so that a create hook can search the whole scene.
        var roots = Build(scene, build);
        foreach (var root in roots)
            root.MoveTo(scene, runHooks: false);
        foreach (var root in roots)
            root.Refresh();

        load.IsDone = true;
        if (Active != previous)
            ActiveChanged.Invoke(previous, scene);
        SceneLoaded.Invoke(scene);
    }
}
