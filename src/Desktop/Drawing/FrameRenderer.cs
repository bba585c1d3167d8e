using Silk.NET.OpenGL;
using Strideform.Desktop.Drawing.Gpu;
using Strideform.Engine.Graphics;
using Strideform.Engine.Hosting;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;

namespace Strideform.Desktop.Drawing;

/// <summary>Draws the current run: the cameras with textures of their own, those of the screen, and over them the canvases.</summary>
public sealed class FrameRenderer
{
    private static readonly Color Margin = Color.Hex(0x23264A);

    private readonly GL _gl;
    private readonly Device _device;
    private readonly CanvasPass _canvases;
    private readonly CameraPass _cameras;
    private readonly GpuCache<GpuTexture, SmoothTarget> _targets;
    private readonly List<Camera> _ordered = [];
    private readonly Action _paintInterface;
    private RenderTexture _screen = new(1, 1);
    private Scene? _scene;
    private bool _isInterfacePainted;

    internal FrameRenderer(GL gl)
    {
        (_gl, _device) = (gl, new(gl));
        _canvases = new(_device);
        _cameras = new(_device, _canvases);
        _targets = new(texture => new(_device, texture.Width, texture.Height));
        _paintInterface = PaintInterface;
        gl.DepthFunc(GLEnum.Lequal);
        gl.BlendFunc(GLEnum.One, GLEnum.OneMinusSrcAlpha);
    }

    /// <summary>In the last picture.</summary>
    public int DrawCalls => _device.DrawCalls;

    /// <summary>How many meshes and textures the graphics card holds.</summary>
    public int AssetsHeld => _device.Meshes.Count + _device.Textures.Count;

    /// <summary>Draws the screen, at the resolution that the game asked for if that is lower.</summary>
    public void Draw() => Draw(Screen.RequestedResolution is { } asked ? Math.Clamp((float)asked.Height / Screen.Height, 0.25f, 1) : 1);

    /// <summary>Waits until the drawing is really done, for those who time it.</summary>
    public void Finish() => _gl.Finish();

    internal PixelTexture PhotographScreen() => Draw(1).Read();

    internal PixelTexture Photograph(Camera camera, int width, int height)
    {
        using var texture = new GpuTexture(_gl, width, height);
        using var target = new SmoothTarget(_device, width, height);
        ClearTo(Color.Clear);
        _cameras.Draw(camera, target);
        target.ResolveInto(texture);
        return texture.Read();
    }

    internal void CopyToWindow(int x, int width, int height)
    {
        _gl.BindFramebuffer(GLEnum.ReadFramebuffer, _device.Textures[_screen].Framebuffer);
        _gl.BindFramebuffer(GLEnum.DrawFramebuffer, 0);
        if (x > 0)
            ClearTo(Margin);
        _gl.BlitFramebuffer(0, 0, _screen.Width, _screen.Height, x, 0, x + width, height, ClearBufferMask.ColorBufferBit,
            height == _screen.Height ? GLEnum.Nearest : GLEnum.Linear);
    }

    private GpuTexture Draw(float scale)
    {
        _device.DrawCalls = 0;
        OrderCameras();
        var screen = ScreenAt(scale);
        _canvases.Prepare(screen);
        _device.BeginPicture();
        foreach (var camera in _ordered)
        {
            // A camera's picture that nothing shows is not drawn: the shop keeps its preview stage when it is shut.
            if (camera.Target == null || !_device.WasSampled(camera.Target) && !_canvases.Shows(camera.Target))
                continue;
            var texture = _device.Textures[camera.Target];
            if (camera.DrawsOnce && texture.DrawnBy == camera)
                continue;
            DrawCamerasOf(camera.Target, texture, Color.Clear).ResolveInto(texture);
            texture.MakeMipmaps();
            texture.DrawnBy = camera;
        }

        // Under an opaque sheet, such as the shop's, the world would be drawn only to be painted over.
        if (_canvases.Covers(screen))
            _canvases.DrawScreen(screen);
        else
        {
            // The interface is painted first, on nothing, and the world is put under it as it is smoothed: the interface is
            // set up while software drawing's threads draw the sun's map, rather than after the world, when they are idle.
            _isInterfacePainted = false;
            var target = DrawCamerasOf(null, screen, Margin, _paintInterface);
            if (!_isInterfacePainted)
                PaintInterface();
            target.ResolveInto(screen, isUnder: true);
        }

        // A new scene leaves the last one's meshes and textures unused. Their copies go at once rather than with age, so that
        // level after level the graphics card holds no more than one level does; what is drawn again later is made again.
        if (SceneLoader.Active != _scene)
        {
            _scene = SceneLoader.Active;
            _device.Meshes.DropUnused();
            _device.Textures.DropUnused();
            _targets.DropUnused();
        }
        _device.Meshes.Age();
        _device.Textures.Age();
        _targets.Age();
        return screen;
    }

    private GpuTexture ScreenAt(float scale)
    {
        var (width, height) = (Math.Max((int)(Screen.Width * scale), 1), Math.Max((int)(Screen.Height * scale), 1));
        if (width != _screen.Width || height != _screen.Height)
        {
            // Dragging the window's edge makes a new size at every picture, too many to leave to old age.
            _targets.Drop(_device.Textures[_screen]);
            _device.Textures.Drop(_screen);
            _screen = new(width, height);
        }
        return _device.Textures[_screen];
    }

    /// <returns>Where they were drawn, to be resolved into the texture.</returns>
    /// <param name="meanwhile">Done once, while the first camera's sun is being drawn.</param>
    private SmoothTarget DrawCamerasOf(RenderTexture? wanted, GpuTexture into, Color background, Action? meanwhile = null)
    {
        var target = _targets[into];
        target.Bind();
        // A first camera that clears to its sky or a colour sets every pixel itself: clearing the target as well would only
        // have software drawing write the whole picture once more.
        if (FirstCameraOf(wanted) is not { Clear: not CameraClear.Depth })
            ClearTo(background);
        foreach (var camera in _ordered)
        {
            if (camera.Target != wanted)
                continue;
            _cameras.Draw(camera, target, meanwhile);
            meanwhile = null;
        }
        return target;
    }

    private Camera? FirstCameraOf(RenderTexture? target)
    {
        foreach (var camera in _ordered)
        {
            if (camera.Target == target)
                return camera;
        }
        return null;
    }

    /// <summary>Paints the screen's canvases on nothing, to have the world put under them.</summary>
    private void PaintInterface()
    {
        _isInterfacePainted = true;
        var screen = _device.Textures[_screen];
        _gl.BindFramebuffer(GLEnum.Framebuffer, screen.Framebuffer);
        ClearTo(Color.Clear);
        _canvases.DrawScreen(screen);
    }

    private void ClearTo(Color color)
    {
        _gl.ClearColor(color.R, color.G, color.B, color.A);
        _gl.Clear(ClearBufferMask.ColorBufferBit);
    }

    private void OrderCameras()
    {
        _ordered.Clear();
        foreach (var camera in Camera.All)
        {
            var place = _ordered.Count;
            while (place > 0 && _ordered[place - 1].Order > camera.Order)
                place--;
            _ordered.Insert(place, camera);
        }
    }
}
