using System.Numerics;
using Silk.NET.OpenGL;

namespace Strideform.Desktop.Drawing.Gpu;

/// <summary>
/// Where cameras draw: one sample a pixel, with depth and stencil, whose edges are smoothed as it is copied into a texture
/// at the end. Software drawing pays for every further sample in full, so smoothing afterwards costs a fraction of it.
/// </summary>
internal sealed class SmoothTarget : IDisposable
{
    /// <summary>
    /// What the smoothing marks the pixels on no edge with in the stencil. Whatever was drawn before leaves the stencil
    /// below it: a camera clears it to 0, and <see cref="FirstForLines"/> and up keep lines to one coat a pixel.
    /// </summary>
    private const int OnNoEdge = byte.MaxValue;

    /// <summary>The stencil values from here to below <see cref="OnNoEdge"/> are free for what is drawn.</summary>
    public const int FirstForLines = 1;

    /// <summary>How many stencil values lines may take.</summary>
    public const int ForLines = OnNoEdge - FirstForLines;

    private readonly Device _device;
    private readonly GL _gl;
    private readonly uint _framebuffer;
    private readonly uint _color;
    private readonly uint _depth;

    /// <summary>Whether the stencil was cleared after the last smoothing, which leaves its marks in it.</summary>
    private bool _isStencilClear;

    public unsafe SmoothTarget(Device device, int width, int height)
    {
        (_device, _gl, Width, Height) = (device, device.Gl, width, height);
        (_framebuffer, _color, _depth) = (_gl.GenFramebuffer(), _gl.GenTexture(), _gl.GenRenderbuffer());
        _gl.BindTexture(GLEnum.Texture2D, _color);
        _gl.TexImage2D(GLEnum.Texture2D, 0, InternalFormat.Rgba8, (uint)width, (uint)height, 0, GLEnum.Rgba, GLEnum.UnsignedByte, null);
        _gl.SampleSmoothly();
        _gl.BindRenderbuffer(GLEnum.Renderbuffer, _depth);
        _gl.RenderbufferStorage(GLEnum.Renderbuffer, GLEnum.Depth24Stencil8, (uint)width, (uint)height);
        Bind();
        _gl.FramebufferTexture2D(GLEnum.Framebuffer, GLEnum.ColorAttachment0, GLEnum.Texture2D, _color, 0);
        _gl.FramebufferRenderbuffer(GLEnum.Framebuffer, GLEnum.DepthStencilAttachment, GLEnum.Renderbuffer, _depth);
    }

    public int Width { get; }

    public int Height { get; }

    public void Bind()
    {
        _gl.BindFramebuffer(GLEnum.Framebuffer, _framebuffer);
        _gl.Viewport(0, 0, (uint)Width, (uint)Height);
    }

    /// <summary>Clears the depth, the stencil to 0, and the colour to the clear colour set if asked.</summary>
    /// <remarks>
    /// Clearing the stencil here spares the smoothing clearing it alone. Software drawing clears depth and stencil together
    /// at the speed of filling memory, but one of them alone pixel by pixel.
    /// </remarks>
    public void Clear(bool andColor)
    {
        _gl.ClearStencil(0);
        _gl.StencilMask(byte.MaxValue);
        _gl.DepthMask(true);
        _gl.Clear(ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit | (andColor ? ClearBufferMask.ColorBufferBit : 0));
        _isStencilClear = true;
    }

    /// <summary>Copies what was drawn into a texture of the same size, smoothing its edges.</summary>
    /// <param name="isUnder">Puts it under what the texture holds, which must be premultiplied, rather than in its place.</param>
    /// <remarks>
    /// Most pixels lie on no edge, and software drawing runs a program for every pixel of a block of them even where it
    /// would keep the pixel as it is. So a first pass copies the pixels that lie on no edge, and marks them in the stencil;
    /// the smoothing program then runs only for the blocks that hold an edge, as the stencil test comes before it.
    /// </remarks>
    public void ResolveInto(GpuTexture texture, bool isUnder = false)
    {
        _gl.BindFramebuffer(GLEnum.Framebuffer, texture.Framebuffer);
        _gl.FramebufferRenderbuffer(GLEnum.Framebuffer, GLEnum.DepthStencilAttachment, GLEnum.Renderbuffer, _depth);
        _gl.Viewport(0, 0, (uint)Width, (uint)Height);
        _gl.Disable(EnableCap.DepthTest);
        _gl.Switch(EnableCap.Blend, isUnder);
        _gl.BlendFunc(isUnder ? GLEnum.OneMinusDstAlpha : GLEnum.One, isUnder ? GLEnum.One : GLEnum.OneMinusSrcAlpha);
        _gl.Disable(EnableCap.CullFace);
        _gl.ActiveTexture(GLEnum.Texture0);
        _gl.BindTexture(GLEnum.Texture2D, _color);
        _gl.BindVertexArray(_device.NoVertices);

        _gl.StencilMask(byte.MaxValue);
        if (!_isStencilClear)
        {
            _gl.ClearStencil(0);
            _gl.Clear(ClearBufferMask.StencilBufferBit);
        }
        _isStencilClear = false;
        _gl.Enable(EnableCap.StencilTest);
        _gl.StencilFunc(GLEnum.Always, OnNoEdge, byte.MaxValue);
        _gl.StencilOp(GLEnum.Keep, GLEnum.Keep, GLEnum.Replace);
        Pass(_device.Flat);
        _gl.StencilFunc(GLEnum.Notequal, OnNoEdge, byte.MaxValue);
        _gl.StencilOp(GLEnum.Keep, GLEnum.Keep, GLEnum.Keep);
        Pass(_device.Smoothing);

        _gl.Disable(EnableCap.StencilTest);
        _gl.FramebufferRenderbuffer(GLEnum.Framebuffer, GLEnum.DepthStencilAttachment, GLEnum.Renderbuffer, 0);
        _gl.BlendFunc(GLEnum.One, GLEnum.OneMinusSrcAlpha);
    }

    private void Pass(ShaderProgram program)
    {
        program.Use().Set("texel", new Vector2(1f / Width, 1f / Height));
        program.SetSampler("picture", 0);
        _gl.DrawArrays(GLEnum.Triangles, 0, 3);
    }

    public void Dispose()
    {
        _gl.DeleteFramebuffer(_framebuffer);
        _gl.DeleteTexture(_color);
        _gl.DeleteRenderbuffer(_depth);
    }
}
