using System.Diagnostics;
using System.Runtime.InteropServices;
using Strideform.Desktop.Native;
using Strideform.Engine.Graphics;
using Strideform.Engine.Hosting;
using Strideform.Engine.Input;
using Strideform.Engine.Storage;
using Strideform.Engine.Timing;
using static Strideform.Desktop.Native.Sdl;

namespace Strideform.Desktop;

/// <summary>Plays a run in the window at the pace of the clock, and gives it the notices that a phone would.</summary>
public sealed class GameWindow : IDisposable
{
    private const uint MinimisedNapMilliseconds = 50;

    private readonly App _app = App.Current;
    private readonly Display _display;
    private readonly InputRelay _input;
    private readonly Speaker _speaker = new();
    private readonly PosixSignalRegistration[] _signals;
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private double _playedUntil;
    private volatile bool _isClosed;
    private bool _isMinimised;
    private bool _hasFocus;
    private (int Width, int Height) _fitted;
    private bool _hasShown;

    public GameWindow(Display display)
    {
        (_display, _input) = (display, new(display.ToScreen));
        _signals = Array.ConvertAll([PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP], signal =>
            PosixSignalRegistration.Create(signal, notice => notice.Cancel = _isClosed = true));
    }

    /// <summary>True once the player or the system has asked the game to end.</summary>
    public bool IsClosed => _isClosed;

    /// <summary>
    /// The whole program: opens the window, starts the game in it, and plays until it is closed. A copy that may not play,
    /// because another holds the data folder, says so in a window of its own until the player has read it.
    /// </summary>
    /// <param name="refuse">Starts, instead of the game, a page that says the words it is given.</param>
    /// <returns>The exit code.</returns>
    public static int Play(AppOptions options, Action start, Action<string> refuse)
    {
        try
        {
            Run(options, start);
            return 0;
        }
        catch (DataFolderInUseException refusal)
        {
            options.Tell(refusal.Message);
            return Refuse(options, refusal.Message, refuse);
        }
        catch (NoDisplayException exception)
        {
            options.Tell(exception.Message);
            return 1;
        }
    }

    /// <summary>For a script, which plays its own frames and takes no input: shows the last one when its time has come.</summary>
    public void Follow()
    {
        while (SDL_PollEvent(out var next) != 0)
            _isClosed |= next.Kind == SdlEventKind.Quit;
        _speaker.Listen();
        _playedUntil = Math.Max(_playedUntil + Time.UnscaledDelta, _clock.Elapsed.TotalSeconds - Time.MaximumStep);
        if (SleepUntil(_playedUntil) || Time.FrameCount % 4 == 0)
            _display.Show();
    }

    public void Dispose()
    {
        Array.ForEach(_signals, signal => signal.Dispose());
        _speaker.Dispose();
    }

    private static void Run(AppOptions options, Action start)
    {
        using var app = new App(options);
        using var display = new Display(isVisible: true);
        using var window = new GameWindow(display);
        Capture.Host = new Photographer(() => display.Renderer);
        window.FitScreen();
        start();
        window.Run();
        app.Quit();
    }

    /// <summary>
    /// The refusal plays on a folder of its own, which it leaves as it found: the one that the other copy holds must not be
    /// touched, not even by a log.
    /// </summary>
    private static int Refuse(AppOptions options, string why, Action<string> refuse)
    {
        var aside = Directory.CreateTempSubdirectory("Strideform-");
        try
        {
            Run(options with { DataFolder = aside.FullName }, () => refuse(why + " Only one copy can play at a time."));
        }
        catch (NoDisplayException)
        {
            // What was refused has been said already, where it could be.
        }
        finally
        {
            aside.Delete(recursive: true);
        }
        return 1;
    }

    private void Run()
    {
        _clock.Restart();
        while (!_isClosed && !_app.HasQuit)
        {
            var frame = 1.0 / Time.TargetFrameRate;
            SleepUntil(_playedUntil + frame);
            TakeEvents();
            var now = _clock.Elapsed.TotalSeconds;
            if (_isMinimised)
            {
                SDL_Delay(MinimisedNapMilliseconds);
                _playedUntil = now;
                continue;
            }

            // Time beyond the maximum step is dropped, so that a stall never turns into a race to catch up.
            _playedUntil = Math.Max(_playedUntil, now - Math.Max(Time.MaximumStep, frame));
            FitScreen();
            for (var left = Math.Max((int)((now - _playedUntil) / frame), 1); left > 0; left--)
            {
                _input.Feed(left);
                _app.Step();
                _speaker.Listen();
                _playedUntil += frame;
            }
            SDL_ShowCursor(Cursor.IsVisible ? 1 : 0);
            Show();
        }
    }

    private void Show()
    {
        try
        {
            _display.Show();
            if (_hasShown)
                return;
            _hasShown = true;
            // Said so that whoever drives the real window knows when there is a page to look at.
            Log.Info("The first picture is shown.");
        }
        catch (Exception exception)
        {
            // A picture that cannot be drawn must not cost the player the save that quitting makes.
            Log.Exception(exception, _display);
        }
    }

    private void FitScreen()
    {
        var (_, width, height) = _display.Picture;
        Screen.Resize(width, height);
        if ((width, height) == _fitted)
            return;
        _fitted = (width, height);
        // Said so that whoever drives the real window knows when a tap is aimed at the picture's new place.
        Log.Info($"The picture measures {width} x {height}.");
    }

    /// <returns>False when that time had already passed.</returns>
    private bool SleepUntil(double seconds)
    {
        var left = seconds - _clock.Elapsed.TotalSeconds;
        if (left > 0)
            SDL_Delay((uint)Math.Ceiling(left * 1000));
        return left > 0;
    }

    private void TakeEvents()
    {
        while (SDL_PollEvent(out var next) != 0)
        {
            if (next.Kind == SdlEventKind.Quit)
                _isClosed = true;
            else if (next.Kind == SdlEventKind.Window)
                Notice(next.Change);
            else
                _input.Take(next);
        }
        var held = SDL_GetGlobalMouseState(out var x, out var y);
        _input.Reconcile((held & LeftButtonMask) != 0, _display.ToScreenFromDesktop(x, y), _hasFocus);
    }

    private void Notice(SdlWindowChange change)
    {
        switch (change)
        {
            case SdlWindowChange.FocusLost:
                if (_hasFocus)
                    Log.Info("The window has lost the focus.");
                _hasFocus = false;
                _input.LiftFinger();
                _app.SetFocus(false);
                break;
            case SdlWindowChange.FocusGained:
                if (!_hasFocus)
                    Log.Info("The window has the focus.");
                _hasFocus = true;
                SetMinimised(false);
                _app.SetFocus(true);
                break;
            case SdlWindowChange.Minimised:
                Notice(SdlWindowChange.FocusLost);
                SetMinimised(true);
                break;
            case SdlWindowChange.Restored or SdlWindowChange.Maximised:
                SetMinimised(false);
                break;
        }
    }

    private void SetMinimised(bool isMinimised)
    {
        var changes = _isMinimised != isMinimised;
        _isMinimised = isMinimised;
        _speaker.SetPaused(isMinimised);
        _app.SetPaused(isMinimised);
        // Said once the pause has saved, so that whoever drives the real window may look at the files.
        if (changes)
            Log.Info(isMinimised ? "The window is minimised." : "The window is restored.");
    }
}
