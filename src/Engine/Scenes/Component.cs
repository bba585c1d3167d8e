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

    /// <summary>The owner's transform; throws while this is on no object.</summary>
    public Transform Transform => Owner.Transform;

    /// <summary>The object's name.</summary>
    public string Name { get => Owner.Name; set => Owner.Name = value; }

    /// <summary>The object's layer.</summary>
    public int Layer => Owner.Layer;

    /// <summary>
    /// The component's own switch, kept while its object is inactive. It runs only while this and its object are both
    /// on.
    /// </summary>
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

    /// <summary>
    /// Starts a routine owned by this component: it runs at once up to its first wait, and ends when the object is
    /// deactivated or destroyed, but not when only this component is disabled.
    /// </summary>
    public Routine StartRoutine(IEnumerator<Wait> steps) => Routine.Start(steps, this);

    /// <summary>Ends every routine owned by this component, silently.</summary>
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

    /// <summary>The object's path and the component's type, for logs.</summary>
    public override string ToString() => _owner == null ? GetType().Name : $"{_owner} ({GetType().Name})";

    /// <summary>Once, when the object is first active in a scene, even if this component is disabled.</summary>
    protected virtual void OnCreate() { }

    /// <summary>
    /// Each time the component starts to run: its object is active in a scene and it is enabled. Routines may be
    /// started here.
    /// </summary>
    protected virtual void OnEnable() { }

    /// <summary>Once, before this component's first physics step or frame; by then its whole scene has been created.</summary>
    protected virtual void OnFirstFrame() { }

    /// <summary>
    /// Before each physics step, which may come none or several times a frame, while the component runs.
    /// </summary>
    protected virtual void OnPhysicsStep() { }

    /// <summary>
    /// Once a frame, after the physics steps and before the tweens and routines, while the component runs.
    /// </summary>
    protected virtual void OnFrame() { }

    /// <summary>
    /// Once a frame, after the tweens and the animation and before the cameras and the layout, while the component
    /// runs.
    /// </summary>
    protected virtual void OnLateFrame() { }

    /// <summary>Each time the component stops running: disabled, deactivated or about to be destroyed.</summary>
    protected virtual void OnDisable() { }

    /// <summary>Only for components that were created.</summary>
    protected virtual void OnDestroy() { }

    /// <summary>
    /// The window gained or lost the focus. Every component of an active object is told, running or not.
    /// </summary>
    protected virtual void OnFocus(bool hasFocus) { }

    /// <summary>
    /// The game was put away or brought back; the preferences are saved after a pause is told. Every component of an
    /// active object is told.
    /// </summary>
    protected virtual void OnPause(bool isPaused) { }

    /// <summary>
    /// The game is closing; after this everything is destroyed and the preferences are saved. Every component of an
    /// active object is told.
    /// </summary>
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
