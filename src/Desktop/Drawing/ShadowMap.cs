using System.Numerics;
using Silk.NET.OpenGL;
using Strideform.Desktop.Drawing.Gpu;
using Strideform.Engine.Graphics;
using Strideform.Engine.Maths;

namespace Strideform.Desktop.Drawing;

/// <summary>The depths that the sun sees, in a square over the part of the world that is nearest the camera.</summary>
internal sealed class ShadowMap
{
    public const int TextureUnit = 1;

    private const uint Side = 1024;

    /// <summary>How far towards and away from the sun the map reaches, in its own radii.</summary>
    private const float Depth = 2.5f;

    private readonly GL _gl;
    private readonly uint _framebuffer;
    private View _sun;
    private float _texel;
    private bool _isOn;

    public unsafe ShadowMap(GL gl)
    {
        (_gl, _framebuffer) = (gl, gl.GenFramebuffer());
        var texture = gl.GenTexture();
        gl.ActiveTexture(GLEnum.Texture0 + TextureUnit);
        gl.BindTexture(GLEnum.Texture2D, texture);
        gl.TexImage2D(GLEnum.Texture2D, 0, InternalFormat.DepthComponent32f, Side, Side, 0, GLEnum.DepthComponent, GLEnum.Float, null);
        gl.SampleSmoothly();
        gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureCompareMode, (int)GLEnum.CompareRefToTexture);
        gl.ActiveTexture(GLEnum.Texture0);
        gl.BindFramebuffer(GLEnum.Framebuffer, _framebuffer);
        gl.FramebufferTexture2D(GLEnum.Framebuffer, GLEnum.DepthAttachment, GLEnum.Texture2D, texture, 0);
        gl.DrawBuffer(GLEnum.None);
        gl.ReadBuffer(GLEnum.None);
    }

    /// <summary>Places the map for a camera.</summary>
    /// <returns>The sun's view; none while shadows are off.</returns>
    public View? Aim(Camera camera, Quaternion sunRotation)
    {
        var atmosphere = Atmosphere.Current;
        var reach = Math.Max(Math.Min(atmosphere.ShadowDistance, camera.Far), 1);
        var radius = camera.IsOrthographic ? Math.Max(reach / 2, camera.OrthographicSize) : reach / 2;
        _texel = 2 * radius / Side;

        // The map moves by whole texels, or the edges of shadows would crawl as the camera moves.
        var centre = Quaternion.Conjugate(sunRotation) * (camera.Transform.Position + camera.Transform.Forward * reach / 2);
        centre = sunRotation * (Vector3.Round(centre / _texel) * _texel);
        _sun = new(centre, sunRotation, Matrix4x4.CreateOrthographicLeftHanded(2 * radius, 2 * radius, -Depth * radius, Depth * radius));
        _isOn = false;
        return atmosphere.HasShadows ? _sun : null;
    }

    /// <summary>Empties the map, and has what follows drawn into it.</summary>
    public void Begin()
    {
        _isOn = true;
        _gl.BindFramebuffer(GLEnum.Framebuffer, _framebuffer);
        _gl.Viewport(0, 0, Side, Side);
        _gl.Clear(ClearBufferMask.DepthBufferBit);
    }

    public void SetUniforms(ShaderProgram program)
    {
        const float biasInTexels = 1.5f;
        var toTexture = Matrix4x4.CreateScale(0.5f) * Matrix4x4.CreateTranslation(0.5f, 0.5f, 0.5f - biasInTexels / (Depth * Side));
        program.SetSampler("shadowMap", TextureUnit);
        program.Set("toShadow", _sun.ToClip * toTexture);
        program.Set("shadowTexel", _texel);
        program.Set("shadowStep", 1f / Side);
        program.Set("shadowStrength", _isOn ? 1 : 0);
    }
}
