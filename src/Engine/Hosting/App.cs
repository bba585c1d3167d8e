using Strideform.Engine.Scenes;
using Strideform.Engine.Storage;
using Strideform.Engine.Timing;

namespace Strideform.Engine.Hosting;

/// <summary>
/// One run of the program, from launch to quit, and the one loop that the window, the workbench and the tests share.
/// A run belongs to the thread that made it. Whatever looks static in the engine or the game is kept in the run
/// (see <see cref="Get{T}"/>), so a second launch starts clean and several can play side by side.
/// </summary>
public sealed class App : IDisposable
{
    [ThreadStatic]
    private static App? _current;
    private static int _slotCount;

    private readonly List<IFrameSystem>[] _systems = [.. Enum.GetValues<FramePhase>().Select(_ => new List<IFrameSystem>())];
    private readonly List<IDisposable> _disposables = [];
    private readonly ResponseEvent<bool> _focusChanged = [];
    private readonly ResponseEvent<bool> _pauseChanged = [];
    private readonly ResponseEvent _quitting = [];
    private readonly ResponseEvent _closed = [];
    private object?[] _slots = new object?[256];
    private bool _hasFocus = true;
    private bool _isPaused;

    /// <exception cref="DataFolderInUseException">Another run holds the data folder.</exception>
    public App(AppOptions options)
    {
        if (_current != null)
            throw new InvalidOperationException("This thread already has a run; dispose of it first.");

        Settings = options;
        _current = this;
        try
        {
            DataFolder.Open();
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public static App Current => _current ?? throw new InvalidOperationException("No run is open on this thread.");

    public static AppOptions Options => Current.Settings;

    /// <summary>True under the workbench's <c>--editor</c>; false on a player's machine.</summary>
    public static bool IsEditor => Options.IsEditor;

    /// <summary>Always true: there is no editing outside play, and the workbench's editor mode plays too. Kept for the game's checks.</summary>
    public static bool IsPlaying => true;

    public static ResponseEvent<bool> FocusChanged => Current._focusChanged;

    public static ResponseEvent<bool> PauseChanged => Current._pauseChanged;

    /// <summary>Raised after the components' quit hooks, while the scene still stands.</summary>
    public static ResponseEvent Quitting => Current._quitting;

    /// <summary>Raised last of all, once every object is destroyed: the place for the final save.</summary>
    public static ResponseEvent Closed => Current._closed;

    public bool HasQuit { get; private set; }

    private AppOptions Settings { get; }

    /// <summary>This run's one <typeparamref name="T"/>, made on first use. Stands in for mutable static fields.</summary>
    public static T Get<T>() where T : class, new()
    {
        var app = Current;
        var slot = Slot<T>.Index;
        return slot < app._slots.Length && app._slots[slot] is { } found ? (T)found : app.Make<T>(slot);
    }

    /// <summary>A deployment value from the environment; empty when it is not set.</summary>
    public static string Deployment(string name) => Options.Environment(name) ?? "";

    /// <summary>Plays one game frame.</summary>
    public void Step()
    {
        using var mainThread = Get<MainThread>().Enter();
        var clock = Get<Clock>();
        var hooks = Get<HookRunner>();
        var routines = Get<RoutineRunner>();

        clock.BeginFrame();
        hooks.RunFirstFrames();
        Run(FramePhase.Input);
        Run(FramePhase.Pointer);
        Run(FramePhase.Services);

        while (clock.BeginPhysicsStep())
        {
            hooks.Run(Hook.PhysicsStep);
            Run(FramePhase.Physics);
            routines.Resume(WaitPoint.PhysicsStep);
        }

        hooks.Run(Hook.Frame);
        routines.Resume(WaitPoint.Frame);
        Get<MainThread>().Drain();
        Run(FramePhase.Tweens);
        Run(FramePhase.Animation);
        hooks.Run(Hook.LateFrame);
        Run(FramePhase.Cameras);
        Run(FramePhase.Effects);
        Run(FramePhase.Layout);
        routines.Resume(WaitPoint.EndOfFrame);

        // A scene that has just arrived is drawn before its first frame, so it is framed and laid out now.
        if (Get<World>().ApplyPendingChanges())
        {
            Run(FramePhase.Cameras);
            Run(FramePhase.Layout);
        }
    }

    public void SetFocus(bool hasFocus)
    {
        if (_hasFocus == hasFocus)
            return;
        _hasFocus = hasFocus;
        Notify(hasFocus ? Hook.FocusGained : Hook.FocusLost);
        _focusChanged.Invoke(hasFocus);
    }

    public void SetPaused(bool isPaused)
    {
        if (_isPaused == isPaused)
            return;
        _isPaused = isPaused;
        Notify(isPaused ? Hook.Paused : Hook.Resumed);
        _pauseChanged.Invoke(isPaused);
        if (isPaused)
            Preferences.Save();
    }

    /// <summary>Closes the game as a phone would: focus is lost, quit is announced, everything is destroyed and saved.</summary>
    public void Quit()
    {
        if (HasQuit)
            return;
        HasQuit = true;
        using var mainThread = Get<MainThread>().Enter();
        SetFocus(false);
        Notify(Hook.Quit);
        _quitting.Invoke();
        Get<World>().DestroyEverything();
        _closed.Invoke();
        Preferences.Save();
    }

    /// <summary>Lets go of the run's resources. Without a <see cref="Quit"/> before it, this is a crash: nothing is saved.</summary>
    public void Dispose()
    {
        for (var i = _disposables.Count - 1; i >= 0; i--)
            _disposables[i].Dispose();
        _disposables.Clear();
        if (_current == this)
            _current = null;
    }

    private static void Notify(Hook hook)
    {
        using var mainThread = Get<MainThread>().Enter();
        foreach (var component in SceneObject.FindAll<Component>())
            component.Run(hook);
    }

    private void Run(FramePhase phase)
    {
        var systems = _systems[(int)phase];
        for (var i = 0; i < systems.Count; i++)
        {
            try
            {
                systems[i].Step();
            }
            catch (Exception exception)
            {
                Log.Exception(exception, systems[i]);
            }
        }
    }

    private T Make<T>(int slot) where T : class, new()
    {
        var made = new T();
        if (slot >= _slots.Length)
            Array.Resize(ref _slots, slot * 2);
        _slots[slot] = made;
        if (made is IFrameSystem system)
            _systems[(int)system.Phase].Add(system);
        if (made is IDisposable disposable)
            _disposables.Add(disposable);
        return made;
    }

    private static class Slot<T>
    {
        public static readonly int Index = Interlocked.Increment(ref _slotCount);
    }
}
