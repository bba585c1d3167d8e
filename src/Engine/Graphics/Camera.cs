using System.Numerics;
using Strideform.Engine.Hosting;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;

namespace Strideform.Engine.Graphics;

public enum CameraClear
{
    /// <summary>The atmosphere's sky, or the background colour when there is none. Only such a camera sees fog.</summary>
    Sky,
    Color,

    /// <summary>Draws over what earlier cameras drew.</summary>
    Depth,
}

/// <summary>Looks along its object's forward axis. Screen points are pixels from the bottom left, with z the depth in front.</summary>
public sealed class Camera : Component
{
    public const string MainTag = "MainCamera";

    public static Roster<Camera> All => App.Get<Roster<Camera>>();

    /// <summary>The first enabled camera tagged <see cref="MainTag"/>.</summary>
    public static Camera? Main
    {
        get
        {
            foreach (var camera in All)
            {
                if (camera.Owner.Tag == MainTag)
                    return camera;
            }
            return null;
        }
    }

    /// <summary>Vertical, in degrees.</summary>
    public float FieldOfView { get; set; } = 60;

    public bool IsOrthographic { get; set; }

    /// <summary>Half the height that an orthographic camera sees.</summary>
    public float OrthographicSize { get; set; } = 5;

    public float Near { get; set; } = 0.3f;

    public float Far { get; set; } = 1000;

    /// <summary>Cameras draw from the lowest order to the highest.</summary>
    public int Order { get; set; }

    public LayerMask Layers { get; set; } = LayerMask.All;

    public CameraClear Clear { get; set; }

    public Color BackgroundColor { get; set; } = Color.Black;

    /// <summary>Asks for the depth of the picture to be kept. A hint: none of the present shadings needs it.</summary>
    public bool KeepsDepth { get; set; }

    /// <summary>None for the screen.</summary>
    public RenderTexture? Target { get; set; }

    /// <summary>Draws its target once and keeps the picture, as for a portrait. What it sees must stay in place.</summary>
    public bool DrawsOnce { get; set; }

    public Vector2 PixelSize => Vector2.Max(Target == null ? Screen.Size : new(Target.Width, Target.Height), Vector2.One);

    public float Aspect => PixelSize.X / PixelSize.Y;

    /// <summary>Half the width and height of the view at a depth.</summary>
    public Vector2 HalfSizeAt(float depth) =>
        new Vector2(Aspect, 1) * (IsOrthographic ? OrthographicSize : depth * MathF.Tan(FieldOfView * Scalar.DegreesToRadians / 2));

    /// <summary>As a screen point, but in fractions of the screen.</summary>
    public Vector3 WorldToViewport(Vector3 world)
    {
        var local = Transform.InverseTransformDirection(world - Transform.Position);
        var half = HalfSizeAt(local.Z);
        return new(half.Y == 0 ? new(0.5f) : local.XY / half / 2 + new Vector2(0.5f), local.Z);
    }

    public Vector3 ViewportToWorld(Vector3 viewport) =>
        Transform.Position + Transform.TransformDirection(new((viewport.XY * 2 - Vector2.One) * HalfSizeAt(viewport.Z), viewport.Z));

    public Vector3 WorldToScreen(Vector3 world) => WorldToViewport(world) * PixelSize.WithZ(1);

    public Vector3 ScreenToWorld(Vector3 screen) => ViewportToWorld(screen / PixelSize.WithZ(1));

    /// <summary>From the near plane through a screen point.</summary>
    public Ray ScreenToRay(Vector2 screen)
    {
        var origin = ScreenToWorld(screen.WithZ(Near));
        return new(origin, (ScreenToWorld(screen.WithZ(Near + 10)) - origin).Normalized);
    }

    protected override void OnEnable() => All.Add(this);

    protected override void OnDisable() => All.Remove(this);
}
