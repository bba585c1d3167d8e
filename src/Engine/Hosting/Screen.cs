using System.Numerics;
using Strideform.Engine.Maths;

namespace Strideform.Engine.Hosting;

/// <summary>The picture the game sees, in pixels from the bottom left. In a wide window it is the portrait part.</summary>
public static class Screen
{
    public static int Width => App.Get<State>().Size.Width;

    public static int Height => App.Get<State>().Size.Height;

    public static Vector2 Size => new(Width, Height);

    /// <summary>A desktop window has no notch.</summary>
    public static Rect SafeArea => new(0, 0, Width, Height);

    /// <summary>The resolution the game would like to be drawn at. It costs or saves pixels and never changes the layout.</summary>
    public static (int Width, int Height)? RequestedResolution
    {
        get => App.Get<State>().Requested;
        set => App.Get<State>().Requested = value;
    }

    /// <summary>For the host, when the window changes.</summary>
    public static void Resize(int width, int height) => App.Get<State>().Size = (width, height);

    private sealed class State
    {
        public (int Width, int Height) Size = App.Options.ScreenSize;
        public (int Width, int Height)? Requested;
    }
}
