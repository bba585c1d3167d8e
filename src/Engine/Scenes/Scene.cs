namespace Strideform.Engine.Scenes;

/// <summary>One load of a scene.</summary>
public sealed class Scene
{
    internal Scene(int buildIndex, string name) => (BuildIndex, Name) = (buildIndex, name);

    /// <summary>−1 for the empty scene a run starts in, and for the one that holds the objects kept across loads.</summary>
    public int BuildIndex { get; }

    public string Name { get; }

    public IReadOnlyList<SceneObject> Roots => RootList;

    internal List<SceneObject> RootList { get; } = [];
}

public enum LoadMode { Single, Additive }

/// <summary>A requested load. It takes place at the end of the first frame in which it is not held.</summary>
[NotCopied]
public sealed class SceneLoad
{
    internal SceneLoad(int buildIndex, LoadMode mode) => (BuildIndex, Mode) = (buildIndex, mode);

    public int BuildIndex { get; }

    public LoadMode Mode { get; }

    public bool AllowActivation { get; set; } = true;

    /// <summary>Stays false for a load that another one superseded.</summary>
    public bool IsDone { get; internal set; }
}
