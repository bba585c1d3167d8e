using System.Diagnostics.CodeAnalysis;
using Strideform.Engine.Hosting;
using Strideform.Engine.Timing;

namespace Strideform.Engine.Scenes;

/// <summary>Something that lives in a scene and can be destroyed: an object or one of its components.</summary>
public abstract class Entity
{
    /// <summary>True once the destruction has been carried out, which is at the end of the frame that asked for it.</summary>
    [field: NotCopied]
    public bool IsDestroyed { get; internal set; }

    /// <summary>True from the moment destruction is asked for. Only the disable and destroy hooks still run.</summary>
    [field: NotCopied]
    public bool IsDoomed { get; internal set; }

    /// <summary>Destroys this at the end of the frame.</summary>
    public void Destroy()
    {
        if (IsDoomed)
            return;
        Doom();
        App.Get<World>().Doomed.Enqueue(this);
    }

    /// <summary>Destroys this after some seconds of scaled time.</summary>
    public void Destroy(float delay)
    {
        Routine.Start(Later());

        IEnumerator<Wait> Later()
        {
            yield return Wait.Seconds(delay);
            Destroy();
        }
    }

    /// <summary>
    /// Destroys this at once, running the disable and destroy hooks before it returns. Prefer <see cref="Destroy()"/>
    /// inside a frame.
    /// </summary>
    public abstract void DestroyNow();

    internal virtual void Doom() => IsDoomed = true;
}

/// <summary>A destroyed object is absent. These read a reference that may have outlived its object.</summary>
public static class Presence
{
    /// <summary>Whether a reference names something that has not been destroyed; false for none.</summary>
    public static bool Exists([NotNullWhen(true)] this Entity? entity) => entity is { IsDestroyed: false };

    /// <summary>The reference, or none once what it names has been destroyed.</summary>
    public static T? OrNone<T>(this T? entity) where T : Entity => entity.Exists() ? entity : null;
}
