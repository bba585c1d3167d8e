/*
 * Wraps one four-byte-a-pixel texture that can be filled from a file or from pixels, sampled,
 * drawn into and read back. Of makes the copy that suits the kind of asset, and BindAs later sends
 * changed pixels again. A framebuffer is made only when something first asks for it.
 */
using Silk.NET.OpenGL;
using Strideform.Engine.Graphics;
using Texture = Strideform.Engine.Graphics.Texture;

namespace Strideform.Desktop.Drawing.Gpu;

/// <summary>A texture on the graphics card, which can also be drawn into. What is drawn has its alpha multiplied in.</summary>
internal sealed class GpuTexture : IDisposable
{
    private readonly GL _gl;
    private readonly uint _texture;
    private uint _framebuffer;
    /// <summary>
    /// Starts at 0, standing for the pixels given to the constructor: a source still at version 0
    /// is not sent twice, while one already at 3 is sent once more at its first BindAs.
    /// </summary>
    private int _version;

    public GpuTexture(GL gl, int width, int height, byte[]? pixels = null)
    {
        (_gl, _texture, Width, Height) = (gl, gl.GenTexture(), width, height);
        Bind();
        gl.TexImage2D<byte>(GLEnum.Texture2D, 0, InternalFormat.Rgba8, (uint)width, (uint)height, 0, GLEnum.Rgba, GLEnum.UnsignedByte,
            (pixels ?? new byte[width * height * 4]).AsSpan());
        gl.SampleSmoothly();
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The camera that drew what it holds, if one did.</summary>
    public Camera? DrawnBy { get; set; }

    public uint Framebuffer
    {
        get
        {
            // The first call leaves the new framebuffer bound, but later ones bind nothing, so
            // callers must bind the result themselves.
            if (_framebuffer != 0)
                return _framebuffer;
            _gl.BindFramebuffer(GLEnum.Framebuffer, _framebuffer = _gl.GenFramebuffer());
            _gl.FramebufferTexture2D(GLEnum.Framebuffer, GLEnum.ColorAttachment0, GLEnum.Texture2D, _texture, 0);
            return _framebuffer;
        }
    }

    public static GpuTexture Of(GL gl, Texture texture)
    {
        // A texture with neither file nor pixels, such as a render texture, passes null and starts
        // out as transparent black.
        if (texture is not FileTexture file)
            return new(gl, texture.Width, texture.Height, (texture as PixelTexture)?.Pixels);
        var copy = new GpuTexture(gl, file.Width, file.Height, Pixels.Decode(file.Path));
        copy.MakeMipmaps();
        return copy;
    }

    /// <summary>Binds this as the copy of a texture, taking over the pixels if they have changed.</summary>
    public void BindAs(Texture texture)
    {
        Bind();
        if (texture is not PixelTexture source || source.Version == _version)
            return;
        _version = source.Version;
        // The copy keeps the size it was made with, so the source must still hold Width * Height *
        // 4 bytes.
        _gl.TexSubImage2D<byte>(GLEnum.Texture2D, 0, 0, 0, (uint)Width, (uint)Height, GLEnum.Rgba, GLEnum.UnsignedByte, source.Pixels.AsSpan());
    }

    /// <summary>
    /// Smaller levels do not follow the full-sized one, so this must be called again after each
    /// drawing into a texture that is sampled through them.
    /// </summary>
    public void MakeMipmaps()
    {
        Bind();
        _gl.GenerateMipmap(GLEnum.Texture2D);
        _gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureMinFilter, (int)GLEnum.LinearMipmapLinear);
    }

    public PixelTexture Read()
    {
        var picture = new PixelTexture(Width, Height);
        _gl.BindFramebuffer(GLEnum.Framebuffer, Framebuffer);
        _gl.ReadPixels(0, 0, (uint)Width, (uint)Height, GLEnum.Rgba, GLEnum.UnsignedByte, picture.Pixels.AsSpan());
        Pixels.Straighten(picture.Pixels);
        return picture;
    }

    public void Dispose()
    {
        // Still 0 if nothing asked for the framebuffer, which GL ignores.
        _gl.DeleteFramebuffer(_framebuffer);
        _gl.DeleteTexture(_texture);
    }

    private void Bind() => _gl.BindTexture(GLEnum.Texture2D, _texture);
}
