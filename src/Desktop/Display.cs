using System.Numerics;
using Silk.NET.OpenGL;
using Strideform.Desktop.Drawing;
using Strideform.Desktop.Native;
using Strideform.Engine.Maths;
using static Strideform.Desktop.Native.Sdl;

namespace Strideform.Desktop;

/// <summary>The machine cannot show the game. The message is one sentence, for the player.</summary>
public sealed class NoDisplayException(string message) : Exception(message);

/// <summary>A window with OpenGL in it. A hidden one serves for pictures, and works without any screen.</summary>
public sealed class Display : IDisposable
{
    public const string Title = "Strideform";

    /// <summary>A wider window shows the picture in its middle.</summary>
    private const float WidestAspect = 9 / 16f;

    // SDL serves one thread at a time, so runs that play side by side take turns at drawing.
    private static readonly Lock Turn = new();

    private readonly nint _window;
    private readonly nint _context;
    private readonly bool _hasVideo;

    /// <exception cref="NoDisplayException"/>
    public Display(bool isVisible)
    {
        Turn.Enter();
        try
        {
            using var hush = new Hush();
            Heap.KeepFreedMemory();
            SDL_SetHint("SDL_NO_SIGNAL_HANDLERS", "1");
            SDL_SetHint("SDL_WINDOWS_DPI_SCALING", "1");
            SDL_SetHint("SDL_MOUSE_FOCUS_CLICKTHROUGH", "1");
            SDL_SetHint("SDL_VIDEO_X11_NET_WM_BYPASS_COMPOSITOR", "0");
            SDL_SetHint("SDL_VIDEO_ALLOW_SCREENSAVER", "1");
            // Mesa's drivers, software drawing's among them, do their bookkeeping for each call on the thread that makes it.
            // This option of theirs hands it to a thread of its own, so that the game's share of a picture overlaps the
            // driver's: a walking picture took about 0.9 ms less. A setting of the player's own stands; other drivers ignore it.
            SDL_setenv("mesa_glthread", "true", overwrite: 0);
            _hasVideo = SDL_InitSubSystem(Video) == 0;
            if (!_hasVideo || (isVisible && VideoDriver is "offscreen" or "dummy" or "evdev"))
                throw new NoDisplayException("Strideform needs a display to open its window on, and found none.");

            _window = OpenWindow(isVisible);
            _context = _window == 0 ? 0 : SDL_GL_CreateContext(_window);
            if (_context == 0)
                throw new NoDisplayException($"Strideform needs OpenGL 3.3, which could not be started here ({Error}).");
            SDL_GL_SetSwapInterval(1);
            Renderer = new(GL.GetApi(SDL_GL_GetProcAddress));
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public FrameRenderer Renderer { get; }

    /// <summary>Where the game's screen lies in the window, in pixels.</summary>
    public (int X, int Width, int Height) Picture
    {
        get
        {
            SDL_GL_GetDrawableSize(_window, out var width, out var height);
            var shown = Math.Max(Math.Min(width, Scalar.RoundToInt(height * WidestAspect)), 1);
            return ((width - shown) / 2, shown, Math.Max(height, 1));
        }
    }

    /// <summary>Draws the current run and shows it.</summary>
    public void Show()
    {
        var (x, width, height) = Picture;
        Renderer.Draw();
        Renderer.CopyToWindow(x, width, height);
        SDL_GL_SwapWindow(_window);
    }

    public void Dispose()
    {
        // Everything on the graphics card goes with its context.
        if (_context != 0)
            SDL_GL_DeleteContext(_context);
        if (_window != 0)
            SDL_DestroyWindow(_window);
        if (_hasVideo)
            SDL_QuitSubSystem(Video);
        Turn.Exit();
    }

    /// <summary>Where a point of the whole desktop falls on the game's screen, if it is over the window.</summary>
    internal Vector2? ToScreenFromDesktop(int x, int y)
    {
        SDL_GetWindowPosition(_window, out var left, out var top);
        SDL_GetWindowSize(_window, out var width, out var height);
        var (inX, inY) = (x - left, y - top);
        return inX >= 0 && inY >= 0 && inX < width && inY < height ? ToScreen(inX, inY) : null;
    }

    /// <summary>From the window's points, which count from the top and may be larger than pixels, to the game's screen.</summary>
    internal Vector2 ToScreen(int x, int y)
    {
        SDL_GetWindowSize(_window, out _, out var points);
        var picture = Picture;
        var density = (float)picture.Height / Math.Max(points, 1);
        return new((x + 0.5f) * density - picture.X, picture.Height - (y + 0.5f) * density);
    }

    private static nint OpenWindow(bool isVisible)
    {
        const int coreProfile = 1, forwardCompatible = 2;
        SDL_GL_SetAttribute(GlAttribute.MajorVersion, 3);
        SDL_GL_SetAttribute(GlAttribute.MinorVersion, 3);
        SDL_GL_SetAttribute(GlAttribute.Profile, coreProfile);
        SDL_GL_SetAttribute(GlAttribute.Flags, forwardCompatible);
        SDL_GL_SetAttribute(GlAttribute.DepthSize, 0);

        var room = SDL_GetDisplayUsableBounds(0, out var bounds) == 0 ? bounds.Height : 1080;
        var height = (int)Math.Clamp(960, room * 0.7f, room * 0.9f) / 16 * 16;
        var flags = WindowFlags.OpenGl | (isVisible ? WindowFlags.Resizable | WindowFlags.HighDensity : WindowFlags.Hidden);
        var window = SDL_CreateWindow(Title, Centred, Centred, (int)(height * WidestAspect), height, flags);
        if (window != 0)
            SDL_SetWindowMinimumSize(window, 180, 320);
        return window;
    }
}
