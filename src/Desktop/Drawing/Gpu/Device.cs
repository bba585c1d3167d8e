using Silk.NET.OpenGL;
using Strideform.Engine.Graphics;
using Texture = Strideform.Engine.Graphics.Texture;

namespace Strideform.Desktop.Drawing.Gpu;

/// <summary>The graphics card, and what every pass shares on it.</summary>
internal sealed class Device(GL gl)
{
    public GL Gl => gl;

    public GpuCache<Mesh, GpuMesh> Meshes { get; } = new(_ => new(gl));

    public GpuCache<Texture, GpuTexture> Textures { get; } = new(texture => GpuTexture.Of(gl, texture));

    public int DrawCalls { get; set; }

    /// <summary>For draws whose shader makes its own corners, such as one triangle over the whole picture.</summary>
    public uint NoVertices { get; } = gl.GenVertexArray();

    /// <summary>Copies a camera's picture into its texture with its edges smoothed; see <see cref="SmoothTarget"/>.</summary>
    public ShaderProgram Smoothing => field ??= new(gl, "smooth");

    /// <summary>Copies the pixels that lie on no edge, and leaves the others to <see cref="Smoothing"/>.</summary>
    public ShaderProgram Flat => field ??= new(gl, "smooth", "FLAT");

    private HashSet<Texture> _sampled = [], _sampledBefore = [];

    /// <summary>Starts a picture; what the last one sampled is remembered until the next.</summary>
    public void BeginPicture()
    {
        (_sampled, _sampledBefore) = (_sampledBefore, _sampled);
        _sampled.Clear();
    }

    /// <summary>Whether the last picture or this one so far has drawn with the texture.</summary>
    public bool WasSampled(Texture texture) => _sampled.Contains(texture) || _sampledBefore.Contains(texture);

    /// <summary>Gives the program in use its picture.</summary>
    public void Sample(Texture texture, ShaderProgram program)
    {
        _sampled.Add(texture);
        Textures[texture].BindAs(texture);
        program.Set("isPremultiplied", texture is RenderTexture ? 1 : 0);
    }
}

internal static class GlExtensions
{
    extension(GL gl)
    {
        public void Switch(EnableCap feature, bool isOn)
        {
            if (isOn)
                gl.Enable(feature);
            else
                gl.Disable(feature);
        }

        /// <summary>Makes the bound texture bilinear, and stops it at its edges.</summary>
        public void SampleSmoothly()
        {
            gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureMinFilter, (int)GLEnum.Linear);
            gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureMagFilter, (int)GLEnum.Linear);
            gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureWrapS, (int)GLEnum.ClampToEdge);
            gl.TexParameter(GLEnum.Texture2D, GLEnum.TextureWrapT, (int)GLEnum.ClampToEdge);
        }

        /// <summary>Lays the bound buffer out as vectors of these lengths, followed by a colour in four bytes.</summary>
        public unsafe void DescribeVertices(int[] floats)
        {
            var (stride, offset) = ((uint)(floats.Sum() + 1) * sizeof(float), 0);
            for (var i = 0u; i <= floats.Length; i++)
            {
                var isColor = i == floats.Length;
                gl.EnableVertexAttribArray(i);
                gl.VertexAttribPointer(i, isColor ? 4 : floats[i], isColor ? GLEnum.UnsignedByte : GLEnum.Float, isColor, stride, (void*)offset);
                offset += isColor ? 0 : floats[i] * sizeof(float);
            }
        }
    }
}
