using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;

namespace Strideform.Engine.Graphics;

/// <summary>Draws a mesh. Renderers that share a mesh and a material are drawn together.</summary>
public sealed class MeshRenderer : Renderer
{
    public Mesh? Mesh { get; set; }

    /// <summary>In the world.</summary>
    public Bounds Bounds => (Mesh?.Bounds ?? default).Transformed(Transform.LocalToWorld);
}
