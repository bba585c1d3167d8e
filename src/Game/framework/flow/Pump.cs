using Strideform.Engine.Scenes;

namespace Brisklane.Framework;

/// <summary>Turns one of the engine's repeating hooks into events. Of each kind only the first lives.</summary>
public abstract class Pump<T> : Component where T : Pump<T>
{
    public required GlobalBool gameIsStarted;

    public static T? instance => Singleton<T>.Instance;

    protected override void OnCreate()
    {
        if (instance != null)
        {
            Owner.Destroy();
            return;
        }
        Singleton<T>.Instance = (T)this;
        gameIsStarted.value = false;
    }
}
