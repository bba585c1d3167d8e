namespace Strideform.Engine.Scenes;

/// <summary>One load of a scene.</summary>
public sealed class Scene
{
    internal Scene(int buildIndex, string name) => (BuildIndex, Name) = (buildIndex, name);

    /// <summary>−1 for the empty scene a run starts in, and for the one that holds the objects kept across loads.</summary>
    public int BuildIndex { get; }

    /// <summary>The name given with the builder; several loads of one scene share it.</summary>
    public string Name { get; }

    /// <summary>
    /// The scene's top objects, in the order they entered it; live, so copy it before changing the hierarchy while
    /// walking it.
    /// </summary>
    public IReadOnlyList<SceneObject> Roots => RootList;

    internal List<SceneObject> RootList { get; } = [];
}

/// <summary>What a load does with the scenes already loaded.</summary>
public enum LoadMode
{
    /// <summary>Destroys every loaded scene but the objects kept across loads, and makes the new one active.</summary>
    Single,

    /// <summary>Loads the new scene beside the others; the active scene stays as it is.</summary>
    Additive,
}

/// <summary>A requested load. It takes place at the end of the first frame in which it is not held.</summary>
[NotCopied]
public sealed class SceneLoad
{
    internal SceneLoad(int buildIndex, LoadMode mode) => (BuildIndex, Mode) = (buildIndex, mode);

    /// <summary>The scene asked for.</summary>
    public int BuildIndex { get; }

    /// <summary>Whether the load replaces the loaded scenes or joins them.</summary>
    public LoadMode Mode { get; }

    /// <summary>
    /// Set false to hold the load, ready, until it is set true again; a later single load still supersedes it.
    /// </summary>
    public bool AllowActivation { get; set; } = true;

    /// <summary>Stays false for a load that another one superseded.</summary>
    public bool IsDone { get; internal set; }
}
