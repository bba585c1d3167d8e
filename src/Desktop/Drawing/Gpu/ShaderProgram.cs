/*
 * Builds a GL program from a vertex and a fragment file, and sets its uniforms by name. The
 * constructor compiles both files under a shared header and links them, throwing with the driver's
 * log if either step fails. Uniform calls reach whichever program is current, so Use must come
 * before Set and SetSampler.
 */
using System.Numerics;
using Silk.NET.OpenGL;
using Strideform.Engine.Assets;
using Strideform.Engine.Maths;

namespace Strideform.Desktop.Drawing.Gpu;

/// <summary>A pair of files from <c>assets/shaders</c>, compiled with some names defined. Uniforms are set while it is in use.</summary>
internal sealed class ShaderProgram
{
    private readonly GL _gl;
    private readonly uint _program;
    private readonly Dictionary<string, int> _locations = [];

    public ShaderProgram(GL gl, string name, params string[] defines)
    {
        (_gl, _program) = (gl, gl.CreateProgram());
        // GLSL wants the version first, so the files must not state their own. The closing line
        // directive restarts the count, so that the driver's errors give the files' own line
        // numbers however many names are defined.
        var header = "#version 330 core\n" + string.Concat(defines.Select(define => $"#define {define}\n")) + "#line 1\n";
        Attach(ShaderType.VertexShader, header, $"shaders/{name}.vert");
        Attach(ShaderType.FragmentShader, header, $"shaders/{name}.frag");
        gl.LinkProgram(_program);
        if (gl.GetProgram(_program, ProgramPropertyARB.LinkStatus) == 0)
            throw Refusal(name, gl.GetProgramInfoLog(_program));
    }

    public ShaderProgram Use()
    {
        _gl.UseProgram(_program);
        return this;
    }

    /// <summary>
    /// Samplers accept only an integer. The separate name also keeps an int passed to Set, as
    /// Device.Sample does, going out as a float.
    /// </summary>
    public void SetSampler(string name, int unit) => _gl.Uniform1(Find(name), unit);

    public void Set(string name, float value) => _gl.Uniform1(Find(name), value);

    public void Set(string name, Vector2 value) => _gl.Uniform2(Find(name), value.X, value.Y);

    public void Set(string name, Vector3 value) => _gl.Uniform3(Find(name), value.X, value.Y, value.Z);

    /// <summary>
    /// Sends red, green and blue only; the alpha is dropped.
    /// </summary>
    public void Set(string name, Color color) => Set(name, color.Vector.AsVector3());

    /// <summary>Our rows arrive as the shader's columns, which suits its multiplying from the left.</summary>
    public unsafe void Set(string name, Matrix4x4 value) => _gl.UniformMatrix4(Find(name), 1, false, &value.M11);

    private static NoDisplayException Refusal(string name, string reason) =>
        new($"The graphics driver refused Strideform's shader {name} ({reason.ReplaceLineEndings(" ").Trim()}).");

    /// <summary>
    /// A name the linked program does not use is remembered as -1, which GL ignores when it is set,
    /// so callers may set a uniform that only some programs have.
    /// </summary>
    private int Find(string name) =>
        _locations.TryGetValue(name, out var location) ? location : _locations[name] = _gl.GetUniformLocation(_program, name);

    private void Attach(ShaderType type, string header, string file)
    {
        var shader = _gl.CreateShader(type);
        _gl.ShaderSource(shader, header + File.ReadAllText(AssetStore.FilePath(file)));
        _gl.CompileShader(shader);
        if (_gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
            throw Refusal(file, _gl.GetShaderInfoLog(shader));
        _gl.AttachShader(_program, shader);
        // Only marks the shader for deletion: it lives on while it is attached to the program.
        _gl.DeleteShader(shader);
    }
}
