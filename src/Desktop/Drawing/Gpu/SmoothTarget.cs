using Silk.NET.OpenGL;

namespace Strideform.Desktop.Drawing.Gpu;

/// <summary>Where cameras draw: several samples a pixel, with depth and stencil, averaged into a texture at the end.</summary>
internal sealed class SmoothTarget : IDisposable
{
    private const int Samples = 4;

    private readonly GL _gl;
    private readonly uint _framebuffer;
    private readonly uint[] _buffers;

    public SmoothTarget(GL gl, int width, int height)
    {
        (_gl, _framebuffer, Width, Height) = (gl, gl.GenFramebuffer(), width, height);
        Bind();
        _buffers = [Attach(GLEnum.Rgba8, GLEnum.ColorAttachment0), Attach(GLEnum.Depth24Stencil8, GLEnum.DepthStencilAttachment)];
    }

    public int Width { get; }

    public int Height { get; }

    public void Bind()
    {
        _gl.BindFramebuffer(GLEnum.Framebuffer, _framebuffer);
        _gl.Viewport(0, 0, (uint)Width, (uint)Height);
    }

    public void ResolveInto(GpuTexture texture)
    {
        _gl.BindFramebuffer(GLEnum.DrawFramebuffer, texture.Framebuffer);
        _gl.BindFramebuffer(GLEnum.ReadFramebuffer, _framebuffer);
        _gl.BlitFramebuffer(0, 0, Width, Height, 0, 0, Width, Height, ClearBufferMask.ColorBufferBit, GLEnum.Nearest);
    }

    public void Dispose()
    {
        _gl.DeleteFramebuffer(_framebuffer);
        _gl.DeleteRenderbuffers(_buffers);
    }

    private uint Attach(GLEnum format, GLEnum attachment)
    {
        var buffer = _gl.GenRenderbuffer();
        var samples = (uint)Math.Min(Samples, _gl.GetInteger(GLEnum.MaxSamples));
        _gl.BindRenderbuffer(GLEnum.Renderbuffer, buffer);
        _gl.RenderbufferStorageMultisample(GLEnum.Renderbuffer, samples, format, (uint)Width, (uint)Height);
        _gl.FramebufferRenderbuffer(GLEnum.Framebuffer, attachment, GLEnum.Renderbuffer, buffer);
        return buffer;
    }
}
