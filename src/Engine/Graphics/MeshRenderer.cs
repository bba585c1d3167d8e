using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;

namespace Strideform.Engine.Graphics;

/// <summary>Draws a mesh. Renderers that share a mesh and a material are drawn together.</summary>
public sealed class MeshRenderer : Renderer
{
    /// <summary>The world bounds last worked out, and the mesh and placement they were worked out from.</summary>
    [NotCopied] private (Mesh? Mesh, int Shape, int Placement, Bounds World)? _bounds;

    public Mesh? Mesh { get; set; }

    /// <summary>
    /// In the world; worked out again only once the mesh, its shape or the placement has changed, since the camera's
    /// sightlines ask for every mesh's bounds several times a frame.
    /// </summary>
    public Bounds Bounds
    {
        get
        {
            var (mesh, placement) = (Mesh, Transform.Version);
            var shape = mesh?.Version ?? 0;
            if (_bounds is var (known, knownShape, knownPlacement, world) && known == mesh && knownShape == shape && knownPlacement == placement)
                return world;
            world = (mesh?.Bounds ?? default).Transformed(Transform.LocalToWorld);
            _bounds = (mesh, shape, placement, world);
            return world;
        }
    }
}
