using Strideform.Engine.Hosting;

namespace Strideform.Engine.Scenes;

public sealed partial class SceneObject
{
    /// <summary>The first component of that type in the loaded scenes.</summary>
    public static T? Find<T>(bool includeInactive = false) where T : class => Everywhere<T>(includeInactive).FirstOrDefault();

    /// <summary>
    /// Every component of that type in the loaded scenes and among those kept across loads, in hierarchy order; a copy
    /// the caller owns.
    /// </summary>
    public static T[] FindAll<T>(bool includeInactive = false) where T : class => [.. Everywhere<T>(includeInactive)];

    /// <summary>The first active object of that name.</summary>
    public static SceneObject? Find(string name) => Everywhere<Transform>(false).FirstOrDefault(t => t.Name == name)?.Owner;

    /// <summary>The object's first component of that type.</summary>
    public T? Get<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component is T found)
                return found;
        }
        return null;
    }

    /// <summary>As <see cref="Get{T}"/>, where the component's absence is an authoring mistake.</summary>
    public T Require<T>() where T : class => Get<T>() ?? throw new InvalidOperationException($"{this} has no {typeof(T).Name}.");

    /// <summary>Searches this object, then its descendants depth-first.</summary>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class => Below<T>(includeInactive).FirstOrDefault();

    /// <inheritdoc cref="GetInChildren{T}"/>
    public T[] GetAllInChildren<T>(bool includeInactive = false) where T : class => [.. Below<T>(includeInactive)];

    /// <summary>Searches this object, then its ancestors.</summary>
    public T? GetInParents<T>() where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>Depth-first, this object first. Leaving out the inactive leaves out their descendants too.</summary>
    public IEnumerable<SceneObject> SelfAndDescendants(bool includeInactive = true)
    {
        var ahead = new Stack<SceneObject>([this]);
        while (ahead.TryPop(out var next))
        {
            yield return next;
            for (var i = next.Transform.ChildCount - 1; i >= 0; i--)
            {
                var child = next.Transform.Children[i].Owner;
                if (includeInactive || child.IsActive)
                    ahead.Push(child);
            }
        }
    }

    private static IEnumerable<T> Everywhere<T>(bool includeInactive) =>
        App.Get<World>().AllRoots.Where(root => includeInactive || root.IsActive).SelectMany(root => root.Below<T>(includeInactive));

    private IEnumerable<T> Below<T>(bool includeInactive) => SelfAndDescendants(includeInactive).SelectMany(o => o._components).OfType<T>();
}
