using System.Numerics;
using Silk.NET.OpenGL;
using Strideform.Desktop.Drawing.Gpu;
using Strideform.Engine.Graphics;
using Strideform.Engine.Hosting;
using Strideform.Engine.Maths;
using Strideform.Engine.Timing;

namespace Strideform.Desktop.Drawing;

/// <summary>Draws what one camera sees: shadows, solids, the sky behind them, then all that is blended.</summary>
internal sealed class CameraPass(Device device, CanvasPass canvases)
{
    private static readonly Quaternion DefaultSun = Quaternion.Euler(50, -30, 0);

    private readonly GL _gl = device.Gl;
    private readonly ShaderProgram _depth = new(device.Gl, "mesh", "DEPTH");
    private readonly ShaderProgram _water = new(device.Gl, "mesh", "WATER");
    private readonly ShaderProgram[] _lit = [new(device.Gl, "mesh", "LIT"), new(device.Gl, "mesh", "LIT", "TEXTURED")];
    private readonly ShaderProgram[] _shadowed =
        [new(device.Gl, "mesh", "LIT", "SHADOWED"), new(device.Gl, "mesh", "LIT", "SHADOWED", "TEXTURED")];
    private readonly ShaderProgram[] _unlit = [new(device.Gl, "mesh"), new(device.Gl, "mesh", "TEXTURED")];
    private readonly ShaderProgram _sky = new(device.Gl, "sky");
    private readonly ShadowMap _shadows = new(device.Gl);
    private readonly GpuMesh _ribbonMesh = new(device.Gl);
    private readonly GpuMesh[] _gizmoMeshes = [new(device.Gl), new(device.Gl)];
    private readonly (int Version, Quaternion View, int Count)[] _gizmoBuilt = [(-1, default, 0), (-1, default, 0)];
    private readonly uint _instances = device.Gl.GenBuffer();
    private readonly Sighting _sighting = new();
    private readonly Ribbon _ribbon = new();
    private ShaderProgram? _inUse;
    private Light? _sun;
    private View _view;
    private bool _isOutdoors;

    private Quaternion SunRotation => _sun?.Transform.Rotation ?? DefaultSun;

    /// <param name="meanwhile">
    /// Work of this thread's own to do once the sun's map has been handed over. Software drawing fills in the map on other
    /// threads, and the solids cannot be set up until it is done, as they look it up.
    /// </param>
    public void Draw(Camera camera, SmoothTarget target, Action? meanwhile = null)
    {
        var aspect = (float)target.Width / target.Height;
        (_view, _sun, _isOutdoors) = (View.Of(camera, aspect), SunOf(camera), camera.Clear == CameraClear.Sky);
        var sunView = _shadows.Aim(camera, SunRotation);
        _sighting.Gather(camera, _view, sunView);

        if (sunView != null && !_sighting.Casters.IsEmpty)
        {
            WriteDepth();
            _shadows.Begin();
            _depth.Use().Set("toClip", sunView.Value.ToClip);
            Draw(_sighting.Casters, isDepthOnly: true);
        }
        meanwhile?.Invoke();

        WriteDepth();
        target.Bind();
        Clear(camera, target);
        Draw(_sighting.Solid, parts: 3);
        _gl.DepthMask(false);
        if (_isOutdoors && Atmosphere.Current.Sky is { } sky)
            DrawSky(sky, camera, aspect);

        _gl.Enable(EnableCap.Blend);
        Draw(_sighting.Blended);
        DrawLines(onTop: false);
        canvases.DrawWorld(camera, _view);
        _gl.Disable(EnableCap.DepthTest);
        DrawLines(onTop: true);
    }

    /// <summary>For opaque drawing.</summary>
    private void WriteDepth()
    {
        _gl.Enable(EnableCap.DepthTest);
        _gl.DepthMask(true);
        _gl.Disable(EnableCap.Blend);
    }

    private static Light? SunOf(Camera camera)
    {
        Light? sun = null;
        foreach (var light in Light.All)
            sun = camera.Layers.Has(light.Layer) ? light : sun;
        return sun;
    }

    private void Clear(Camera camera, SmoothTarget target)
    {
        if (camera.Clear == CameraClear.Depth && _sighting is { Solid.IsEmpty: true, Blended.IsEmpty: true, Lines: [] }
            && !canvases.HasAnyInWorld(camera))
            return;
        var keepsColor = camera.Clear == CameraClear.Depth || (_isOutdoors && Atmosphere.Current.Sky != null);
        var color = camera.BackgroundColor;
        _gl.ClearColor(color.R * color.A, color.G * color.A, color.B * color.A, color.A);
        target.Clear(andColor: !keepsColor);
    }

    /// <param name="parts">
    /// Software drawing fills in pixels only for what it has been handed, on threads that wait while this one sets the
    /// triangles up. Handed over in parts, the nearest solids are filled in while the farther ones are being set up; each
    /// part costs some setting up of its own, and three gain the most. The sea ends the first part, so that the largest
    /// filling in of all starts early.
    /// </param>
    private void Draw(DrawList list, bool isDepthOnly = false, int parts = 1)
    {
        if (list.IsEmpty)
            return;
        list.Sort(seaAfter: 1f / parts);
        Upload(list.Instances);
        var (triangles, handedOver, part) = (0L, 0L, 1);
        foreach (var (batch, _, count) in list.Calls)
            triangles += batch.Triangles * count;
        foreach (var (batch, first, count) in list.Calls)
        {
            if (!isDepthOnly)
                Prepare(batch);
            _gl.Switch(EnableCap.CullFace, !batch.IsDoubleSided);
            _gl.FrontFace(batch.IsMirrored ? GLEnum.Ccw : GLEnum.CW);
            device.Meshes[batch.Mesh].Follow(batch.Mesh).Draw(batch.SubMesh, _instances, first, count);
            device.DrawCalls++;
            handedOver += batch.Triangles * count;
            if (part < parts && handedOver * parts >= triangles * part)
            {
                _gl.Flush();
                part++;
            }
        }
    }

    /// <summary>Starts a run of calls, in which each program is given the scene's uniforms as it comes into use.</summary>
    private void Upload(ReadOnlySpan<Instance> instances)
    {
        _inUse = null;
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _instances);
        _gl.BufferData(BufferTargetARB.ArrayBuffer, instances, BufferUsageARB.StreamDraw);
    }

    private void Prepare(in Batch batch)
    {
        var program = batch.Water != null ? _water
            : (batch.Shading != Shading.Lit ? _unlit : batch.IsInShadowMap ? _shadowed : _lit)[batch.Texture == null ? 0 : 1];
        Use(program);
        if (batch.Texture != null)
            device.Sample(batch.Texture, program);
        if (batch.Water == null)
            return;
        program.Set("farColor", batch.Water.GetColor("_FarColor"));
        program.Set("horizonColor", Atmosphere.Current.Sky?.GetColor("_Color1") ?? Atmosphere.Current.FogColor);
        program.Set("viewRight", _view.Right.XZ.Normalized);
        program.Set("time", Time.RealNow);
    }

    private void Use(ShaderProgram program)
    {
        if (_inUse == program)
            return;
        _inUse = program.Use();
        var atmosphere = Atmosphere.Current;
        var fogDepth = Math.Max(atmosphere.FogEnd - atmosphere.FogStart, 0.01f);
        program.Set("toClip", _view.ToClip);
        program.Set("eye", _view.Eye);
        program.Set("toSun", SunRotation * Vector3.Back);
        program.Set("sunColor", _sun == null ? Vector3.One : (_sun.Color * _sun.Color).Vector.AsVector3() * _sun.Intensity);
        program.Set("fogColor", atmosphere.FogColor);
        program.Set("fogRamp", atmosphere.HasFog && _isOutdoors ? new Vector2(1, -atmosphere.FogStart) / fogDepth : Vector2.Zero);
        _shadows.SetUniforms(program);
    }

    private void DrawSky(Material sky, Camera camera, float aspect)
    {
        var spread = MathF.Tan(camera.FieldOfView * Scalar.DegreesToRadians / 2);
        _sky.Use().Set("forward", _view.Forward);
        _sky.Set("right", _view.Right * spread * aspect);
        _sky.Set("up", _view.Up * spread);
        _sky.Set("horizonColor", sky.GetColor("_Color1"));
        _sky.Set("topColor", sky.GetColor("_Color2"));
        _gl.Disable(EnableCap.CullFace);
        _gl.BindVertexArray(device.NoVertices);
        _gl.DrawArrays(GLEnum.Triangles, 0, 3);
        device.DrawCalls++;
    }

    private void DrawLines(bool onTop)
    {
        var gizmos = _sighting.SeesGizmos && App.IsEditor ? Gizmos.Held : null;
        if (_sighting.Lines.Count == 0 && gizmos is not { Lines.Count: > 0 })
            return;
        Upload([Instance.Of(Matrix4x4.Identity, Color.White, Vector4.Zero)]);
        Use(_unlit[0]);
        _gl.Disable(EnableCap.CullFace);
        _gl.Enable(EnableCap.StencilTest);
        _gl.StencilOp(GLEnum.Keep, GLEnum.Keep, GLEnum.Replace);
        for (var i = 0; i < _sighting.Lines.Count; i++)
        {
            if (_sighting.Lines[i].IsOnTop != onTop)
                continue;
            _ribbon.Build(_sighting.Lines[i], _view);
            _ribbonMesh.Upload(_ribbon.Vertices, _ribbon.Indices);
            _gl.StencilFunc(GLEnum.Notequal, SmoothTarget.FirstForLines + i % SmoothTarget.ForLines, byte.MaxValue);
            _ribbonMesh.Draw(0, _instances, 0, 1);
            device.DrawCalls++;
        }
        if (gizmos != null)
            DrawGizmos(gizmos, onTop);
        _gl.Disable(EnableCap.StencilTest);
    }

    /// <summary>
    /// The editor's lines, all in one draw. They are built again only when one comes or goes or the camera turns, as
    /// they face it; lines drawn anew every frame, as most are, cost one draw a picture.
    /// </summary>
    private void DrawGizmos(GizmoLines gizmos, bool onTop)
    {
        const float Width = 0.02f;
        var group = onTop ? 1 : 0;
        var mesh = _gizmoMeshes[group];
        var lines = gizmos.Lines;
        if (_gizmoBuilt[group] is var (version, view, _) && (version != gizmos.Version || view != _view.Rotation))
        {
            _ribbon.Build(lines, onTop, _view, Width);
            mesh.Upload(_ribbon.Vertices, _ribbon.Indices);
            _gizmoBuilt[group] = (gizmos.Version, _view.Rotation, _ribbon.Indices.Length);
        }
        if (_gizmoBuilt[group].Count == 0)
            return;
        _gl.StencilFunc(GLEnum.Notequal, SmoothTarget.FirstForLines, byte.MaxValue);
        mesh.Draw(0, _instances, 0, 1);
        device.DrawCalls++;
    }
}
