namespace Brisklane.Framework;

/// <summary>Wakes objects on its first frame, when the rest of their scene has been created.</summary>
public sealed class ObjectsToActivateAtStart : Component
{
    public SceneObject[] toActivate = [];

    protected override void OnFirstFrame() => Array.ForEach(toActivate, each => each.SetActive(true));
}

/// <summary>Hides objects on its first frame, when their create hooks have run.</summary>
public sealed class ObjectsToDesactivateAtStart : Component
{
    public SceneObject[] toDesactivate = [];

    protected override void OnFirstFrame() => Array.ForEach(toDesactivate, each => each.SetActive(false));
}

/// <summary>Puts an element that outlives the scenes back to its scale at every change, wherever its tweens had got to.</summary>
public sealed class ResetMenuManagerElementSceneLoaded : Component
{
    public Transform? rect;
    public Transform? t;
    public Vector3 scale = Vector3.One;

    protected override void OnFirstFrame()
    {
        SceneLoader.Loaded.Add(Restore);
        SceneLoader.Unloaded.Add(Restore);
    }

    protected override void OnDestroy()
    {
        SceneLoader.Loaded.Remove(Restore);
        SceneLoader.Unloaded.Remove(Restore);
    }

    private void Restore()
    {
        rect.KillTweens();
        t.KillTweens();
        Transform.LocalScale = scale;
    }
}

/// <summary>Makes sure that debug switches left on in the editor never reach a player.</summary>
public sealed class EditorGlobalboolToFalseOnMobile : Component
{
    public const string Folder = "EDITOR GLOBAL BOOL";

    protected override void OnCreate()
    {
        if (App.IsEditor)
            return;
        foreach (var flag in AssetStore.LoadAll<GlobalBool>(Folder))
            flag.Set(false);
    }
}

/// <summary>Publishes an object through a global value, for those who cannot refer to it.</summary>
public sealed class DORefSceneObjectInGlobal : Component
{
    public SceneObject? sceneObjectToRegister;
    public required GlobalSceneObject globalSceneObject;

    protected override void OnCreate() => globalSceneObject.value = sceneObjectToRegister;
}
