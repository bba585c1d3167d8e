using Strideform.Engine.Scenes;

namespace Brisklane.Framework;

/// <summary>The build indices that the code relies on.</summary>
public static class SceneIndex
{
    public const int Boot = 0;
    public const int AfterBoot = 1;
    public const int Menu = 2;

    /// <summary>Loaded anew for every level.</summary>
    public const int Game = 3;

    /// <summary>This scene and those after it open behind the studio's logo.</summary>
    public const int FirstExtra = 4;
}

public static class BkSceneManager
{
    /// <summary>The scene arrives at the end of the frame, unless the caller holds the load that is returned.</summary>
    public static SceneLoad LoadScene(int buildIndex, LoadMode mode = LoadMode.Single) => SceneLoader.Load(buildIndex, mode);

    /// <summary>Destroys every object, those kept across loads too, and starts again from the boot scene.</summary>
    public static void Restart()
    {
        foreach (var root in SceneLoader.AllRoots)
            root.Destroy();
        LoadScene(SceneIndex.Boot);
    }
}
