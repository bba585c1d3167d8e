using System.Text.RegularExpressions;
using Capture = Strideform.Engine.Graphics.Capture;

namespace Brisklane.Framework;

/// <summary>One picture to capture: its name, its size and its file format.</summary>
public sealed class ScreenshotConfig
{
    public enum Format { PNG = 0, JPG = 1 }

    public string Name = "";
    public int Width;
    public int Height;
    public Format Type;

    public ScreenshotConfig() { }

    public ScreenshotConfig(string name, int width, int height, Format type) => (Name, Width, Height, Type) = (name, width, height, type);
}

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

public enum GIZMO_TYPE { SPHERE = 0, WIRE_SPERE = 1, CUBE = 2, WIRE_CUBE = 3, DISC = 4, WIRE_DISC = 5 }

/// <summary>A shape drawn over an object in the editor.</summary>
public sealed class GizmoObject : Component
{
    public GIZMO_TYPE gizmoType = GIZMO_TYPE.SPHERE;
    public bool drawGizmoInPlayMode;
    public float radius = 0.2f;
    public Vector3 cubeSize = Vector3.One;
    public Vector3 normal = Vector3.Up;
    public Vector3 center;
    public Color color = Color.Yellow;
    public bool hideGizmo;
    public Vector3 pos;

    /// <summary>The shapes that use <see cref="radius"/>.</summary>
    public bool IsGizmoSphere => gizmoType is GIZMO_TYPE.SPHERE or GIZMO_TYPE.WIRE_SPERE or GIZMO_TYPE.DISC or GIZMO_TYPE.WIRE_DISC;

    public bool IsGizmoCube => gizmoType is GIZMO_TYPE.CUBE or GIZMO_TYPE.WIRE_CUBE;

    /// <summary>The shapes that also use <see cref="normal"/>.</summary>
    public bool IsGizmoDisc => gizmoType is GIZMO_TYPE.DISC or GIZMO_TYPE.WIRE_DISC;
}

/// <summary>How the editor draws paths and their nodes.</summary>
public sealed class SOGizmosPrefs : ConfigAsset
{
    public bool fixedGizmosSize = true;
    public float gizmosSize = 1;
    public int updateGizmosEveryNFrames = 10;
    public int currentFrame;
    public Color curveColor = new(0, 1, 1);
    public Color normalColor = Color.Yellow;
    public bool showLines = true;
    public bool showNormals;
    public bool showNodes = true;
}

/// <summary>Marks a vector field to be dragged as a handle in the editor.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class DraggablePoint : Attribute;

/// <summary>A designer's note on an asset.</summary>
public sealed class TextDescription
{
    public string _description = "";
}

/// <summary>The favourite assets of an editor window.</summary>
public sealed class CustomWindowsWithAssetIWantToAddToFavorite : SOSingleton<CustomWindowsWithAssetIWantToAddToFavorite>;

public sealed class BkIMages : Component;

/// <summary>The background particles, registered for whoever changes their speed.</summary>
public sealed class ParticleBackgroundLogic : Component
{
    public float playbackSpeed_default = 0.5f;
    public float playbackSpeed_speed = 3;
    public float emissionRate_default = 10;
    public float emissionRate_speed = 30;
    public Vector3 scaleParticleBackground = Vector3.One;
    public float emissionRate;

    public static ParticleBackgroundLogic? instance => Singleton<ParticleBackgroundLogic>.Instance;

    public static ParticleSystem? particle { get => App.Get<Shared>().Particle; set => App.Get<Shared>().Particle = value; }

    public static float playbackSpeed { get => App.Get<Shared>().PlaybackSpeed; set => App.Get<Shared>().PlaybackSpeed = value; }

    protected override void OnCreate()
    {
        Singleton<ParticleBackgroundLogic>.Instance = this;
        particle = Get<ParticleSystem>();
        playbackSpeed = particle?.PlaybackSpeed ?? 1;
    }

    private sealed class Shared
    {
        public ParticleSystem? Particle;
        public float PlaybackSpeed;
    }
}
