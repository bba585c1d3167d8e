using System.Numerics;
using Strideform.Engine.Hosting;
using Strideform.Engine.Input;
using Strideform.Engine.Scenes;
using Strideform.Engine.Timing;

namespace Strideform.Tests.Support;

/// <summary>
/// An empty run on a temporary data folder. Closing it fails the test if an error was logged that the test did not ask for.
/// A run belongs to its thread, so tests that use one are synchronous.
/// </summary>
public sealed class Stage : IDisposable
{
    public static readonly DateTime Launch = new(2027, 1, 31, 10, 0, 0);

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("strideform-");
    private readonly List<string> _errors = [];
    private AppOptions _options;

    public Stage(Func<AppOptions, AppOptions>? configure = null)
    {
        _options = new() { DataFolder = _folder.FullName, Now = Launch, Tell = Told.Add };
        Open(configure);
    }

    public App App { get; private set; } = null!;

    /// <summary>Every line logged, over all launches.</summary>
    public List<string> Logged { get; } = [];

    /// <summary>What the player was told outside the log.</summary>
    public List<string> Told { get; } = [];

    /// <summary>Puts an object into the scene.</summary>
    public SceneObject Spawn(params ReadOnlySpan<Entity?> parts) => new SceneObject("Object", parts).Spawn();

    /// <summary>Puts a component into the scene on an object of its own.</summary>
    public T Add<T>(T component) where T : Component
    {
        new SceneObject(typeof(T).Name, component).Spawn();
        return component;
    }

    public void Frames(int count = 1)
    {
        for (var i = 0; i < count; i++)
            App.Step();
    }

    public void Seconds(float seconds) => Frames((int)MathF.Round(seconds * Time.TargetFrameRate));

    public void Until(Func<bool> condition, float seconds = 20)
    {
        for (var left = seconds * Time.TargetFrameRate; !condition(); left--)
        {
            Assert.True(left > 0, $"Still waiting after {seconds} s of game time.");
            App.Step();
        }
    }

    /// <summary>Presses and lifts at a screen point.</summary>
    public void Tap(Vector2 pixel)
    {
        Touch.Press(pixel);
        Touch.Release(pixel);
        Frames(2);
    }

    /// <summary>Quits, or crashes, and launches again on the same data folder.</summary>
    /// <param name="crash">Skips the quit notices and the final save.</param>
    /// <param name="between">Gets the data folder's path while no run holds it.</param>
    /// <param name="configure">Changes the options of this and later launches.</param>
    public void Relaunch(bool crash = false, Action<string>? between = null, Func<AppOptions, AppOptions>? configure = null)
    {
        if (!crash)
            App.Quit();
        App.Dispose();
        between?.Invoke(_folder.FullName);
        Open(configure);
    }

    /// <summary>Asserts that errors containing the text were logged, and forgives them.</summary>
    public void ExpectError(string text) =>
        Assert.True(_errors.RemoveAll(error => error.Contains(text)) > 0, $"No error with \"{text}\" was logged.");

    public void Dispose()
    {
        App.Quit();
        App.Dispose();
        _folder.Delete(recursive: true);
        Assert.True(_errors.Count == 0, $"Errors were logged:\n{string.Join('\n', _errors.Distinct().Take(5))}");
    }

    private void Open(Func<AppOptions, AppOptions>? configure)
    {
        _options = configure?.Invoke(_options) ?? _options;
        App = new(_options);
        Log.Written += line =>
        {
            Logged.Add(line.Text);
            if (line.Level == LogLevel.Error)
                _errors.Add(line.Text);
        };
    }
}
