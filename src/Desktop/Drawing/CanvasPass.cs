/*
 * Uploads canvas triangles to one shared vertex buffer and draws them batch by batch, blended and
 * with no culling. Screen canvases take two steps: Prepare lays them out and keeps the mesh, which
 * Shows and Covers can then be asked about, and DrawScreen paints it and lets it go. World
 * canvases are meshed and drawn in one go for each camera, under whatever depth test the caller
 * has set.
 */
using System.Numerics;
using Silk.NET.OpenGL;
using Strideform.Desktop.Drawing.Gpu;
using Strideform.Engine.Canvas;
using Strideform.Engine.Graphics;
using Strideform.Engine.Hosting;

namespace Strideform.Desktop.Drawing;

/// <summary>Paints the triangles that the engine makes of the canvases.</summary>
internal sealed class CanvasPass
{
    private readonly Device _device;
    private readonly GL _gl;
    private readonly ShaderProgram _program;
    private readonly CanvasMesher _mesher = new();
    private readonly uint _array;
    private readonly uint _vertices;
    /// <summary>
    /// Held only from Prepare to DrawScreen; outside that span Shows and Covers answer false.
    /// </summary>
    private CanvasMesh? _screen;

    public CanvasPass(Device device)
    {
        (_device, _gl, _program) = (device, device.Gl, new(device.Gl, "canvas"));
        (_array, _vertices) = (_gl.GenVertexArray(), _gl.GenBuffer());
        // The vertex layout is recorded in the bound array against the bound buffer, so both must
        // be bound before it is described.
        Bind();
        _gl.DescribeVertices(floats: [2, 2, 2]);
    }

    /// <summary>Lays out the screen's canvases for a target, to be drawn by <see cref="DrawScreen"/>.</summary>
    public void Prepare(GpuTexture target) => _screen = _mesher.MeshScreen((float)target.Height / Screen.Height);

    /// <summary>Whether the screen's canvases, as prepared, show the texture.</summary>
    public bool Shows(Engine.Graphics.Texture texture)
    {
        if (_screen == null)
            return false;
        foreach (var batch in _screen.Batches)
        {
            if (batch.Texture == texture)
                return true;
        }
        return false;
    }

    /// <summary>Whether the screen's canvases, as prepared, hide the whole of the target under an opaque backdrop.</summary>
    public bool Covers(GpuTexture target) => _screen != null && _screen.Covers(new(target.Width, target.Height));

    public void DrawScreen(GpuTexture target)
    {
        _gl.BindFramebuffer(GLEnum.Framebuffer, target.Framebuffer);
        _gl.Viewport(0, 0, (uint)target.Width, (uint)target.Height);
        _gl.Disable(EnableCap.DepthTest);
        // Maps target pixels to clip space, scaling before shifting: on a target 1000 wide, x = 0
        // gives -1, 500 gives 0 and 1000 gives 1.
        var toClip = Matrix4x4.CreateScale(2f / target.Width, 2f / target.Height, 1) * Matrix4x4.CreateTranslation(-1, -1, 0);
        Draw(_screen ?? throw new InvalidOperationException("The canvases were not prepared."), toClip);
        // Dropped so that each drawing needs a fresh Prepare; a second call without one throws.
        _screen = null;
    }

    public bool HasAnyInWorld(Camera camera) => _mesher.WorldCanvases(camera).Count > 0;

    public void DrawWorld(Camera camera, in View view)
    {
        var canvases = _mesher.WorldCanvases(camera);
        for (var i = 0; i < canvases.Count; i++)
            Draw(_mesher.MeshWorld(canvases[i], camera, out var toWorld), toWorld * view.ToClip);
    }

    private void Draw(CanvasMesh mesh, in Matrix4x4 toClip)
    {
        if (mesh.Vertices.IsEmpty)
            return;
        _gl.Enable(EnableCap.Blend);
        _gl.Disable(EnableCap.CullFace);
        _program.Use().Set("toClip", toClip);
        // Other passes bind buffers of their own, and BufferData fills whichever is bound, so this
        // must come before the upload.
        Bind();
        _gl.BufferData(BufferTargetARB.ArrayBuffer, mesh.Vertices, BufferUsageARB.StreamDraw);
        foreach (var batch in mesh.Batches)
        {
            _device.Sample(batch.Texture, _program);
            _gl.DrawArrays(GLEnum.Triangles, batch.FirstVertex, (uint)batch.VertexCount);
            _device.DrawCalls++;
        }
    }

    private void Bind()
    {
        _gl.BindVertexArray(_array);
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _vertices);
    }
}
