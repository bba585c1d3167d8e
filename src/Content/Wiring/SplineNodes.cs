using Strideform.Engine.Geometry;
using Strideform.Engine.Scenes;

namespace Strideform.Content.Wiring;

/// <summary>Gives a spline its nodes when it is created.</summary>
public sealed class SplineNodes(params SplineNode[] nodes) : Component
{
    private readonly SplineNode[] _nodes = nodes;

    protected override void OnCreate() => Require<Spline>().SetNodes(_nodes.Select(node => new SplineNode(node.Position, node.Direction)));
}
