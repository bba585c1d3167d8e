using System.Text.RegularExpressions;
using Strideform.Engine.Graphics;
using Strideform.Engine.Hosting;
using Strideform.Engine.Scenes;
using Capture = Strideform.Engine.Graphics.Capture;

namespace Brisklane.Framework;

/// <summary>What an editor window captures; nothing in the build reads it.</summary>
public sealed class ScreenShooterSettings
{
    public string RELATIVE_PATH = "";
    public Camera? Camera;
    public List<ScreenshotConfig> ScreenshotConfigs = [];
    public string Tag = "";
    public bool AppendTimestamp;
    public string SaveFolder = "";
}

/// <summary>Renders a camera into image files of given sizes, for store icons and screenshots.</summary>
public sealed class ScreenIconShooter : Component
{
    public bool _isMakingScreenshotsNow;
    public ScreenShooterSettings _settings = new();

    /// <summary>Renders what the camera sees at the config's size, whatever the camera's own target, and saves it.</summary>
    /// <exception cref="InvalidOperationException">Nothing draws in this run.</exception>
    public static string TakeScreenshot(Camera camera, string folderName, string prefix, string suffix, ScreenshotConfig config)
    {
        var host = Capture.Host ?? throw new InvalidOperationException("Nothing draws in this run, so there is nothing to capture.");
        return SaveTextureAsFile(host.Render(camera, config.Width, config.Height), folderName, prefix, suffix, config);
    }

    /// <returns>The file's path.</returns>
    /// <exception cref="ArgumentOutOfRangeException">The config's format is neither PNG nor JPG.</exception>
    public static string SaveTextureAsFile(PixelTexture texture, string folder, string prefix, string suffix, ScreenshotConfig config)
    {
        var (format, extension) = config.Type switch
        {
            ScreenshotConfig.Format.PNG => (ImageFormat.Png, ".png"),
            ScreenshotConfig.Format.JPG => (ImageFormat.Jpeg, ".jpg"),
            _ => throw new ArgumentOutOfRangeException(nameof(config), config.Type, "A screenshot is a PNG or a JPG."),
        };
        var host = Capture.Host ?? throw new InvalidOperationException("Nothing draws in this run, so nothing can be encoded.");
        var name = MakeValidFileName(FormattableString.Invariant($"{prefix}{config.Name}.{config.Width}x{config.Height}{suffix}{extension}"));
        var path = folder + "/" + name;
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(path, host.Encode(texture, format));
        Log.Info("Image saved to: " + path);
        return path;
    }

    /// <summary>Each run of forbidden characters becomes one underscore, and so do trailing dots.</summary>
    public static string MakeValidFileName(string name)
    {
        var forbidden = Regex.Escape(new string(Path.GetInvalidFileNameChars()));
        return Regex.Replace(name, string.Format(System.Globalization.CultureInfo.InvariantCulture, @"([{0}]*\.+$)|([{0}]+)", forbidden), "_");
    }
}
