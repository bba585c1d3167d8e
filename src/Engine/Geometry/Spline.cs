using System.Numerics;
using Strideform.Engine.Graphics;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;

namespace Strideform.Engine.Geometry;

/// <summary>A point of a <see cref="Spline"/> and the handle it leaves by, both in the spline's space.</summary>
public sealed class SplineNode(Vector3 position, Vector3 direction)
{
    public Vector3 Position { get; set; } = position;

    /// <summary>Where the handle stands; the curve arriving at the node comes in from the mirror of it.</summary>
    public Vector3 Direction { get; set; } = direction;

    public Vector2 Scale { get; set; } = Vector2.One;
}

/// <summary>Where a spline is at a distance, and how it turns and swells there.</summary>
public readonly record struct CurveSample(Vector3 Location, Vector3 Tangent, Vector3 Up, Vector2 Scale, float Distance)
{
    /// <summary>Looks along the tangent.</summary>
    public Quaternion Rotation => Quaternion.LookRotation(Tangent, Up);
}

/// <summary>One cubic piece of a spline, measured by a table of its samples.</summary>
public sealed class CubicCurve
{
    private const int Steps = 30;
    private readonly CurveSample[] _samples = new CurveSample[Steps + 1];

    internal CubicCurve(SplineNode from, SplineNode to)
    {
        (From, To) = (from, to);
        Measure();
    }

    public SplineNode From { get; }

    public SplineNode To { get; }

    public float Length { get; private set; }

    /// <summary>Raised when it is measured again.</summary>
    public event Action? Changed;

    public Vector3 Location(float t)
    {
        var (p0, p1, p2, p3) = Controls;
        var u = 1 - t;
        return u * u * u * p0 + 3 * u * u * t * p1 + 3 * u * t * t * p2 + t * t * t * p3;
    }

    public Vector3 Tangent(float t)
    {
        var (p0, p1, p2, p3) = Controls;
        var u = 1 - t;
        var tangent = 3 * u * u * (p1 - p0) + 6 * u * t * (p2 - p1) + 3 * t * t * (p3 - p2);
        return tangent.Normalized == Vector3.Zero ? (p3 - p0).Normalized : tangent.Normalized;
    }

    /// <summary>Clamped to the curve's ends.</summary>
    public CurveSample AtDistance(float distance)
    {
        if (distance <= 0)
            return _samples[0];
        for (var i = 1; i <= Steps; i++)
        {
            if (_samples[i].Distance >= distance)
            {
                var (a, b) = (_samples[i - 1], _samples[i]);
                var share = Scalar.Unmix(a.Distance, b.Distance, distance);
                return Sample((i - 1 + share) / Steps, distance);
            }
        }
        return _samples[^1];
    }

    internal void Measure()
    {
        var length = 0f;
        var previous = Location(0);
        for (var i = 0; i <= Steps; i++)
        {
            var t = i / (float)Steps;
            var here = Location(t);
            length += Vector3.Distance(previous, here);
            previous = here;
            _samples[i] = Sample(t, length);
        }
        Length = length;
        Changed?.Invoke();
    }

    private (Vector3, Vector3, Vector3, Vector3) Controls => (From.Position, From.Direction, 2 * To.Position - To.Direction, To.Position);

    private CurveSample Sample(float t, float distance) => new(
        Location(t), Tangent(t), Vector3.Up, Vector2.Mix(From.Scale, To.Scale, t), distance);
}

/// <summary>A chain of cubic curves through nodes, in its object's space.</summary>
public sealed class Spline : Component
{
    private readonly List<SplineNode> _nodes = [];
    private readonly List<CubicCurve> _curves = [];

    public IReadOnlyList<SplineNode> Nodes => _nodes;

    public IReadOnlyList<CubicCurve> Curves => _curves;

    public float Length => _curves.Sum(curve => curve.Length);

    /// <summary>Raised after the node list changed and the curves were made again.</summary>
    public event Action? NodeListChanged;

    public void AddNode(SplineNode node)
    {
        _nodes.Add(node);
        RefreshCurves();
    }

    public void SetNodes(IEnumerable<SplineNode> nodes)
    {
        _nodes.Clear();
        _nodes.AddRange(nodes);
        RefreshCurves();
    }

    /// <summary>Measures again after a node was moved.</summary>
    public void RefreshCurves()
    {
        _curves.Clear();
        for (var i = 0; i + 1 < _nodes.Count; i++)
            _curves.Add(new CubicCurve(_nodes[i], _nodes[i + 1]));
        NodeListChanged?.Invoke();
    }

    /// <summary>Clamped to the ends; at the origin for a spline of fewer than two nodes.</summary>
    public CurveSample GetSampleAtDistance(float distance)
    {
        if (_curves.Count == 0)
            return new(Vector3.Zero, Vector3.Forward, Vector3.Up, Vector2.One, 0);
        var start = 0f;
        foreach (var curve in _curves)
        {
            if (distance <= start + curve.Length || curve == _curves[^1])
                return curve.AtDistance(distance - start) with { Distance = Math.Clamp(distance, 0, Length) };
            start += curve.Length;
        }
        return _curves[^1].AtDistance(float.MaxValue);
    }
}

/// <summary>A mesh made ready to be bent: turned and scaled once, with its extent along x.</summary>
public sealed class SourceMesh
{
    private SourceMesh(Mesh mesh, Quaternion rotation, Vector3 scale)
    {
        (Mesh, Rotation, Scale) = (mesh, rotation, scale);
        Vertices = [.. mesh.Vertices.Select(vertex => rotation * vertex * scale)];
        Normals = mesh.Normals.Length == mesh.Vertices.Length
            ? [.. mesh.Normals.Select(normal => (rotation * (normal / Vector3.Max(Vector3.Abs(scale), new(1e-6f)))).Normalized)]
            : [.. mesh.Vertices.Select(_ => Vector3.Up)];
        Triangles = mesh.Triangles;
        if (scale.X * scale.Y * scale.Z < 0)
            Triangles = MeshTools.Reversed(Triangles);
        MinX = Vertices.Length == 0 ? 0 : Vertices.Min(vertex => vertex.X);
        Length = Vertices.Length == 0 ? 0 : Vertices.Max(vertex => vertex.X) - MinX;
    }

    public Mesh Mesh { get; }

    public Quaternion Rotation { get; }

    public Vector3 Scale { get; }

    public Vector3[] Vertices { get; }

    public Vector3[] Normals { get; }

    public int[] Triangles { get; }

    public float MinX { get; }

    public float Length { get; }

    public static SourceMesh Build(Mesh mesh) => new(mesh, Quaternion.Identity, Vector3.One);

    public SourceMesh Rotate(Quaternion rotation) => new(Mesh, rotation * Rotation, Scale);

    public SourceMesh Scaled(Vector3 scale) => new(Mesh, Rotation, Scale * scale);
}

/// <summary>How many copies a <see cref="MeshBender"/> lays.</summary>
public enum FillingMode
{
    /// <summary>One copy from the start of the interval, of its own length.</summary>
    Once,

    /// <summary>As many whole copies as fit.</summary>
    Repeat,

    /// <summary>As many copies as fit, stretched to fill the interval.</summary>
    StretchToInterval,
}
