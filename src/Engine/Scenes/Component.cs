using Strideform.Engine.Hosting;
using Strideform.Engine.Timing;

namespace Strideform.Engine.Scenes;

/// <summary>
/// One behaviour of a <see cref="SceneObject"/>. Its hooks run in this order:
/// <see cref="OnCreate"/> and <see cref="OnEnable"/> (component by component, parents first), <see cref="OnFirstFrame"/>,
/// then in every frame <see cref="OnPhysicsStep"/>, <see cref="OnFrame"/> and <see cref="OnLateFrame"/> (in the order of
/// enabling), and at last <see cref="OnDisable"/> and <see cref="OnDestroy"/>. A hook that throws is logged and the frame goes on.
/// </summary>
public abstract partial class Component : Entity
{
    [NotCopied] private SceneObject? _owner;
    [NotCopied] private bool _isCreated;
    [NotCopied] private bool _hasStarted;
    private bool _isEnabled = true;

    /// <summary>The object this is part of.</summary>
    public SceneObject Owner => _owner ?? throw new InvalidOperationException($"This {GetType().Name} is on no object yet.");

    public Transform Transform => Owner.Transform;

    /// <summary>The object's name.</summary>
    public string Name { get => Owner.Name; set => Owner.Name = value; }

    /// <summary>The object's layer.</summary>
    public int Layer => Owner.Layer;

    public bool IsEnabled
    {
        get => _isEnabled;
        set
        {
            _isEnabled = value;
            if (_isCreated)
                Refresh();
        }
    }

    /// <summary>True between the enable hook and the disable hook.</summary>
    [field: NotCopied]
    public bool IsRunning { get; private set; }

    [field: NotCopied]
    internal int RoutineCount { get; set; }

    /// <inheritdoc cref="SceneObject.Get{T}"/>
    public T? Get<T>() where T : class => Owner.Get<T>();

    /// <inheritdoc cref="SceneObject.Require{T}"/>
    public T Require<T>() where T : class => Owner.Require<T>();

    public Routine StartRoutine(IEnumerator<Wait> steps) => Routine.Start(steps, this);

    public void StopRoutines()
    {
        if (RoutineCount > 0)
            App.Get<RoutineRunner>().StopAllOf(this);
    }

    /// <summary>Removes this component alone; to remove its object, destroy <see cref="Owner"/>.</summary>
    public override void DestroyNow()
    {
        if (IsDestroyed)
            return;
        IsDoomed = true;
        Halt();
        Finish();
        _owner?.Forget(this);
    }

    public override string ToString() => _owner == null ? GetType().Name : $"{_owner} ({GetType().Name})";

    /// <summary>Once, when the object is first active in a scene, even if this component is disabled.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, before this component's first physics step or frame; by then its whole scene has been created.</summary>
    protected virtual void OnFirstFrame() { }

    protected virtual void OnPhysicsStep() { }

    protected virtual void OnFrame() { }

    protected virtual void OnLateFrame() { }

    protected virtual void OnDisable() { }

    /// <summary>Only for components that were created.</summary>
    protected virtual void OnDestroy() { }

    protected virtual void OnFocus(bool hasFocus) { }

    protected virtual void OnPause(bool isPaused) { }

    protected virtual void OnQuit() { }

    internal void AttachTo(SceneObject owner)
    {
        if (_owner != null)
            throw new InvalidOperationException($"{this} cannot also be added to {owner}.");
        _owner = owner;
    }

    /// <summary>Runs whichever hooks bring this in line with its object. Hooks may change the object again, so it checks as it goes.</summary>
    internal void Refresh()
    {
        if (!_isCreated && Owner.IsActiveInHierarchy && !IsDoomed)
        {
            _isCreated = true;
            Run(Hook.Create);
        }

        if (!Owner.IsActiveInHierarchy)
            StopRoutines();

        if (!Owner.IsActiveInHierarchy || !_isEnabled)
        {
            Halt();
        }
        else if (!IsRunning && !IsDoomed)
        {
            IsRunning = true;
            App.Get<HookRunner>().Join(this, _hasStarted);
            Run(Hook.Enable);
        }
    }

    internal void Halt()
    {
        if (!IsRunning)
            return;
        IsRunning = false;
        App.Get<HookRunner>().Leave(this);
        Run(Hook.Disable);
    }

    internal void Finish()
    {
        if (_isCreated)
        {
            _isCreated = false;
            Run(Hook.Destroy);
        }
        StopRoutines();
        IsDestroyed = true;
    }

    internal void Run(Hook hook)
    {
        try
        {
            switch (hook)
            {
                case Hook.Create: OnCreate(); break;
                case Hook.Enable: OnEnable(); break;
                case Hook.FirstFrame: _hasStarted = true; OnFirstFrame(); break;
                case Hook.PhysicsStep: OnPhysicsStep(); break;
                case Hook.Frame: OnFrame(); break;
                case Hook.LateFrame: OnLateFrame(); break;
                case Hook.Disable: OnDisable(); break;
                case Hook.Destroy: OnDestroy(); break;
                case Hook.FocusGained or Hook.FocusLost: OnFocus(hook == Hook.FocusGained); break;
                case Hook.Paused or Hook.Resumed: OnPause(hook == Hook.Paused); break;
                case Hook.Quit: OnQuit(); break;
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception, this);
        }
    }
}
