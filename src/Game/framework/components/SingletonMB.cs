using Strideform.Engine.Hosting;
using Strideform.Engine.Scenes;

namespace TamboroPackages.Tech;

/// <summary>A component of which the loaded scenes hold one. It is looked up on demand, and never made.</summary>
public abstract class SingletonMB<T> : Component where T : SingletonMB<T>
{
    /// <summary>None when no active object carries one.</summary>
    public static T? Instance => Singleton<T>.Instance ??= Search();

    /// <inheritdoc cref="Singleton{T}.Required"/>
    public static T Required => Instance ?? Singleton<T>.Required;

    /// <summary>Switches the instance's object on or off.</summary>
    public static void SetActive(bool isActive) => Required.Owner.SetActive(isActive);

    protected sealed override void OnDestroy() => OnDestroySpecific();

    protected virtual void OnDestroySpecific() { }

    private static T? Search()
    {
        var found = SceneObject.FindAll<T>();
        if (found.Length > 1)
            Log.Warning($"There is more than one manager of this type in this scene : {typeof(T).Name}");
        return found.FirstOrDefault();
    }
}
