using Strideform.Engine.Graphics;
using Strideform.Engine.Physics;

namespace Brisklane.Framework;

/// <summary>The pieces of something that bursts, listed side by side.</summary>
public sealed class ExplosionObject
{
    public List<BoxCollider> boxes = [];
    public List<RigidBody> rigs = [];
    public List<Mesh> mehFilters = [];
    public List<Renderer> renderers = [];
}
