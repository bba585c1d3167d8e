using Strideform.Engine.Assets;
using Strideform.Engine.Scenes;

namespace Brisklane.Framework;

/// <summary>A settings asset. It registers when it enters the asset store, and again at every start-up.</summary>
public abstract class SOSSingletonBase : ConfigAsset
{
    /// <summary>May run any number of times.</summary>
    public virtual void INIT() { }

    protected override void OnEnable() => INIT();
}

/// <summary>The single settings asset of its type. Of two, the one initialised last wins.</summary>
public abstract class SOSingleton<T> : SOSSingletonBase where T : SOSingleton<T>
{
    /// <summary>None when no such asset was authored.</summary>
    public static T? instance => Singleton<T>.Instance;

    /// <inheritdoc cref="Singleton{T}.Required"/>
    public static T Required => Singleton<T>.Required;

    public override void INIT() => Singleton<T>.Instance = (T)this;
}
