using Strideform.Engine.Hosting;

namespace Strideform.Engine.Scenes;

/// <summary>
/// A named node with a transform, components and children. A new one is dormant: no hook runs until it enters a scene,
/// by <see cref="Spawn"/>, by being parented under a live object, or as a root that a scene's builder returns. So a
/// hierarchy can be put together in any order, and one that never enters a scene is a template.
/// </summary>
public sealed partial class SceneObject : Entity
{
    private readonly List<Component> _components = [];

    /// <param name="name">The object's name.</param>
    /// <param name="parts">Components and children. A transform among them, such as a rectangle, becomes the object's own.</param>
    public SceneObject(string name, params ReadOnlySpan<Entity?> parts)
    {
        Name = name;
        Transform? transform = null;
        foreach (var part in parts)
            transform ??= part as Transform;
        Transform = transform ?? new Transform();
        Transform.AttachTo(this);
        _components.Add(Transform);

        foreach (var part in parts)
        {
            if (part != Transform)
                With(part);
        }
    }

    /// <summary>Not unique; a path of names finds an object with <see cref="Transform.Find"/>.</summary>
    public string Name { get; set; }

    /// <summary>A free label for code that looks objects up by kind; empty by default.</summary>
    public string Tag { get; set; } = "";

    /// <summary>0 to 31; chooses which cameras see the object and what it collides with.</summary>
    public int Layer { get; set; }

    /// <summary>Made with the object and never replaced.</summary>
    public Transform Transform { get; }

    /// <summary>The object above in the hierarchy; none for a root.</summary>
    public SceneObject? Parent => Transform.Parent?.Owner;

    /// <summary>None while the object is dormant.</summary>
    public Scene? Scene { get; private set; }

    /// <summary>The object's own switch.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>In a scene, and switched on along with all its ancestors.</summary>
    public bool IsActiveInHierarchy { get; private set; }

    /// <summary>The transform first, then the others in the order of adding.</summary>
    public IReadOnlyList<Component> Components => _components;

    /// <summary>
    /// Switches the object, and so everything below it. The hooks of the components that this starts or stops run
    /// before it returns.
    /// </summary>
    public void SetActive(bool isActive)
    {
        if (IsActive == isActive)
            return;
        IsActive = isActive;
        Refresh();
    }

    /// <summary>Adds a component. On a live object its create and enable hooks run before this returns.</summary>
    public T Add<T>(T component) where T : Component
    {
        component.AttachTo(this);
        _components.Add(component);
        if (IsActiveInHierarchy)
            component.Refresh();
        return component;
    }

    /// <inheritdoc cref="Add{T}(T)"/>
    public T Add<T>() where T : Component, new() => Add(new T());

    /// <summary>The object's component of that type, added if there is none.</summary>
    public T GetOrAdd<T>() where T : Component, new() => Get<T>() ?? Add<T>();

    /// <summary>Adds components and children, skipping absent ones. Children keep their local placement.</summary>
    public SceneObject With(params ReadOnlySpan<Entity?> parts)
    {
        foreach (var part in parts)
        {
            if (part is SceneObject child)
                child.Transform.SetParent(Transform, keepWorld: false);
            else if (part is Component component)
                Add(component);
        }
        return this;
    }

    /// <summary>Puts a dormant root into the active scene.</summary>
    public SceneObject Spawn()
    {
        if (Scene != null || Parent != null)
            throw new InvalidOperationException($"{this} is not a dormant root; instantiate it instead.");
        MoveTo(SceneLoader.Active);
        return this;
    }

    /// <summary>Lets this object's whole hierarchy survive scene loads.</summary>
    public void KeepAcrossLoads() => Transform.Root.Owner.MoveTo(App.Get<World>().Kept);

    /// <summary>
    /// Destroys the object and everything below it at once: every disable hook runs before any destroy hook.
    /// </summary>
    public override void DestroyNow()
    {
        if (IsDestroyed)
            return;
        Doom();

        // Everything is disabled before anything is destroyed, so no disable hook meets a half-destroyed hierarchy.
        var objects = SelfAndDescendants().ToArray();
        var components = objects.SelectMany(o => o._components).ToArray();
        foreach (var each in objects)
            each.IsActiveInHierarchy = false;
        foreach (var component in components)
            component.Halt();
        foreach (var component in components.Where(c => c is not Scenes.Transform))
            component.Finish();

        Transform.Unlink();
        Scene?.RootList.Remove(this);
        foreach (var each in objects)
        {
            each.Transform.Finish();
            (each.IsDestroyed, each.IsActiveInHierarchy, each.Scene) = (true, false, null);
        }
    }

    /// <summary>The path from the root.</summary>
    public override string ToString() => Parent == null ? Name : $"{Parent}/{Name}";

    internal override void Doom()
    {
        IsDoomed = true;
        foreach (var component in _components)
            component.Doom();
        for (var i = 0; i < Transform.ChildCount; i++)
            Transform.Children[i].Owner.Doom();
    }

    internal void Forget(Component component) => _components.Remove(component);

    /// <summary>Follows a change of scene or of parent.</summary>
    internal void MoveTo(Scene? scene, bool runHooks = true)
    {
        Scene?.RootList.Remove(this);
        if (Parent == null)
            scene?.RootList.Add(this);
        SetScene(scene);
        UpdateActivity();
        if (runHooks)
            Refresh();
    }

    internal void Refresh()
    {
        UpdateActivity();
        if (Scene == null)
            return;

        // Hooks may rearrange the hierarchy and come back here, so they are run from a list taken beforehand.
        var pending = App.Get<World>().PendingRefresh;
        var start = pending.Count;
        Collect(pending);
        var end = pending.Count;
        for (var i = start; i < end; i++)
            pending[i].Refresh();
        pending.RemoveRange(start, end - start);
    }

    private void SetScene(Scene? scene)
    {
        if (Scene == scene)
            return;
        Scene = scene;
        for (var i = 0; i < Transform.ChildCount; i++)
            Transform.Children[i].Owner.SetScene(scene);
    }

    private void UpdateActivity()
    {
        var isActive = IsActive && Scene != null && (Parent?.IsActiveInHierarchy ?? true);
        if (isActive == IsActiveInHierarchy)
            return;
        IsActiveInHierarchy = isActive;
        for (var i = 0; i < Transform.ChildCount; i++)
            Transform.Children[i].Owner.UpdateActivity();
    }

    private void Collect(List<Component> into)
    {
        for (var i = 1; i < _components.Count; i++)
            into.Add(_components[i]);
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            if (Transform.Children[i].Owner is { IsActive: true } child)
                child.Collect(into);
        }
    }
}
