using Strideform.Engine.Scenes;

namespace Corvel.Core.Utilities;

public abstract class MonoSingletonBase : Component;

/// <summary>A component of which only one may live: a second destroys its whole object as it is created.</summary>
public abstract class MonoSingleton<T> : MonoSingletonBase where T : MonoSingleton<T>
{
    /// <summary>Searches the loaded scenes while none is registered, so it also serves before the instance is created.</summary>
    public static T? Instance => Singleton<T>.Instance ??= SceneObject.Find<T>();

    public static T? InstanceWithoutSceneSearch => Singleton<T>.Instance;

    /// <inheritdoc cref="Singleton{T}.Required"/>
    public static T Required => Instance ?? Singleton<T>.Required;

    /// <summary>The create hook of the one that stays.</summary>
    protected virtual void Init() { }

    protected sealed override void OnCreate()
    {
        if (InstanceWithoutSceneSearch is { } first && first != this)
        {
            Owner.Destroy();
            return;
        }
        Singleton<T>.Instance = (T)this;
        Init();
    }
}
