using Strideform.Engine.Scenes;

namespace Strideform.Engine.Graphics;

public enum ImageFormat { Png, Jpeg }

/// <summary>What a host that can draw offers the game. Drawing a picture changes nothing in the scene.</summary>
public interface ICapture
{
    /// <summary>What a camera sees, at any size, whatever its own target is.</summary>
    PixelTexture Render(Camera camera, int width, int height);

    /// <summary>The whole screen, canvases included.</summary>
    PixelTexture RenderScreen();

    byte[] Encode(PixelTexture picture, ImageFormat format);
}

public static class Capture
{
    /// <summary>Set by the host; none in a run that nothing draws.</summary>
    public static ICapture? Host { get => Singleton<ICapture>.Instance; set => Singleton<ICapture>.Instance = value; }
}
