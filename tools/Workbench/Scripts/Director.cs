using System.Numerics;
using Brisklane.Framework;
using Strideform.Content.Catalogue;
using Strideform.Content.Wiring;
using Strideform.Desktop;
using Strideform.Desktop.Drawing;
using Strideform.Engine.Canvas;
using Strideform.Engine.Graphics;
using Strideform.Engine.Hosting;
using Strideform.Engine.Input;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;
using Strideform.Engine.Timing;

namespace Strideform.Workbench.Scripts;

/// <summary>The game did not do what a script asked for.</summary>
public sealed class ScriptException(string message) : Exception(message);

/// <summary>
/// Plays the current run as a finger and a clock could, with a method for each line of a script. Places are fractions of
/// the screen from the bottom left. It needs no OpenGL until a picture is asked for.
/// </summary>
public partial class Director : IDisposable
{
    private Display? _display;
    private GameWindow? _window;

    /// <summary>"won" or "lost", for this load of the scene.</summary>
    public string? Outcome { get; private set; }

    public GameState State => GameState.Read(Outcome);

    public FrameRenderer Renderer => (_display ??= new(isVisible: false)).Renderer;

    /// <summary>Starts the game in the current run, and plays the frame that brings the boot scene.</summary>
    public void Begin(Options options)
    {
        if (options.ShowsWindow)
            _window = new(_display = new(isVisible: true));
        Capture.Host = new Photographer(() => Renderer);
        options.Start();
        SceneLoader.Loaded.Add(() => Outcome = null);
        new SceneObject("Director", Events.LevelCompleted.Calls((_, isWon, _) => Outcome = isWon ? "won" : "lost")).Spawn().KeepAcrossLoads();
        Frames();
    }

    public void Frames(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            App.Current.Step();
            _window?.Follow();
            if (_window is { IsClosed: true })
                throw new ScriptException("the window was closed");
        }
    }

    public void Wait(float seconds) => Frames(Scalar.RoundToInt(seconds * Time.TargetFrameRate));

    /// <summary>Plays until something holds; <paramref name="failure"/> says what it means that it never did.</summary>
    public void Until(Func<bool> condition, float seconds = 20, Func<string>? failure = null)
    {
        for (var end = Time.RealNow + seconds; !condition(); Frames())
        {
            if (Time.RealNow >= end)
                throw new ScriptException(FormattableString.Invariant($"after {seconds} s {failure?.Invoke() ?? "the wait is not over"}"));
        }
    }

    public void Until(string control, float seconds = 20) => Until(() => CanTap(control), seconds, () => Unreachable(control));

    /// <summary>Plays until the curtain has lifted on a scene past start-up.</summary>
    public void UntilLoaded(float seconds = 20) => Until(
        () => SceneLoader.Active.BuildIndex >= SceneIndex.Game && Time.SinceSceneLoad > 1, seconds, () => "the game has not loaded");

    /// <summary>Plays until the scene has been loaded anew and uncovered.</summary>
    public void UntilReloaded(float seconds = 20)
    {
        var before = SceneLoader.Active;
        Until(() => SceneLoader.Active != before, seconds, () => "the scene has not been loaded again");
        UntilLoaded(seconds);
    }

    public bool CanTap(string control) => UiPointer.Reachable(control).Any();

    public void Tap(string control)
    {
        var (found, point) = UiPointer.Reachable(control).FirstOrDefault();
        if (found == null)
            throw new ScriptException(Unreachable(control));
        Tap(point.X / Screen.Width, point.Y / Screen.Height);
    }

    /// <summary>Waits until a control can be tapped, and taps it.</summary>
    public void Press(string control, float seconds = 20)
    {
        Until(control, seconds);
        Tap(control);
    }

    public void Tap(float x, float y)
    {
        Down(x, y);
        Up();
    }

    public void Down(float x, float y) => Report(Touch.Press, new Vector2(x, y) * Screen.Size);

    public void Move(float x, float y) => Report(Touch.Move, new Vector2(x, y) * Screen.Size);

    public void Up() => Report(Touch.Release, Touch.Position);

    public void Finish(float seconds = 120) => Until(() => Outcome != null, seconds, () => "the level is neither won nor lost");

    /// <summary>Whether <see cref="Shot"/> shows the level's whole course rather than the screen.</summary>
    public bool ShootsCourse { get; set; }

    /// <summary>Draws the screen, the course or the skins to a PNG file.</summary>
    public void Shot(string file)
    {
        var host = Capture.Host!;
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        var picture = ShootsSkins ? SkinsPicture(host) : ShootsCourse ? CoursePicture(host) : host.RenderScreen();
        File.WriteAllBytes(file, host.Encode(picture, ImageFormat.Png));
    }

    /// <summary>
    /// The whole course, seen from above, behind and to the right of its start, with the walker wherever it is and without
    /// the interface. The main camera lends itself for the picture and is put back before the game goes on.
    /// </summary>
    private static PixelTexture CoursePicture(ICapture host)
    {
        const float fieldOfView = 50;
        var end = GameManager.instance?.LevelInstance?.LevelEnd ?? throw new ScriptException("there is no level to show");
        var camera = Camera.Main ?? throw new ScriptException("there is no main camera");
        var (position, rotation, lens) = (camera.Transform.Position, camera.Transform.Rotation, camera.FieldOfView);
        try
        {
            camera.Transform.Position = new(14, 12, -10);
            camera.Transform.LookAt(new Vector3(0, 0, end.Position.Z / 2));
            camera.FieldOfView = fieldOfView;
            return host.Render(camera, (int)Screen.Width, (int)Screen.Height);
        }
        finally
        {
            (camera.Transform.Position, camera.Transform.Rotation, camera.FieldOfView) = (position, rotation, lens);
        }
    }

    public virtual void Dispose()
    {
        _window?.Dispose();
        _display?.Dispose();
        (_window, _display) = (null, null);
        GC.SuppressFinalize(this);
    }

    private static string Unreachable(string control) =>
        $"{control} cannot be tapped; within reach are: {string.Join(", ", UiPointer.Reachable().Select(each => each.Control.Name).DefaultIfEmpty("none"))}";

    private void Report(Action<Vector2> touch, Vector2 pixel)
    {
        touch(pixel);
        Frames();
    }
}
