using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using Strideform.Engine.Graphics;
using Strideform.Engine.Hosting;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;

namespace Strideform.Engine.Physics.Solver;

/// <summary>An enabled collider as the solver has it: some shapes on an actor.</summary>
[NotCopied]
internal sealed class Fixture
{
    private readonly PhysicsWorld _world = App.Get<PhysicsWorld>();
    private readonly ConvexShape _convex;
    private (Vector3 Position, Quaternion Rotation, Vector3 Scale) _place;

    public Fixture(Collider collider)
    {
        Collider = collider;
        _convex = new(this);
        Number = _world.NextNumber();
        collider.Transform.Moved += OnMoved;
        Invalidate();
    }

    public Collider Collider { get; }

    /// <summary>Counts from the start of the run, so that orders by it repeat.</summary>
    public int Number { get; }

    public Actor? Actor { get; private set; }

    public List<RigidBodyShape> Shapes { get; } = [];

    public bool IsRemoved { get; private set; }

    public bool HasMass => !Collider.IsTrigger && !_convex.Solid.IsEmpty;

    public float Volume => _convex.Solid.Extents.X * _convex.Solid.Extents.Y * _convex.Solid.Extents.Z;

    /// <summary>In the axes of the actor's object.</summary>
    public Vector3 Centre => _place.Position + _place.Rotation * _convex.Solid.Centre;

    public void Invalidate() => _world.StaleFixtures.Add(this);

    public void Remove()
    {
        IsRemoved = true;
        Collider.Transform.Moved -= OnMoved;
        _world.StaleFixtures.Remove(this);
        Leave();
    }

    /// <summary>Joins the body that it now belongs to, or an actor of its own.</summary>
    public void Rehome()
    {
        var wanted = Collider.Body?.Actor;
        if (Actor == null || (wanted == null ? Actor.Body != null : Actor != wanted))
        {
            Leave();
            Actor = wanted ?? new(Collider.Transform, null);
            Actor.Fixtures.Add(this);
        }
        Actor.Invalidate();
    }

    public void Leave()
    {
        Actor?.Drop(this);
        Actor = null;
    }

    /// <summary>Notices that the collider was moved on its actor, resized or hung elsewhere.</summary>
    public void CheckPlace()
    {
        var (position, rotation, scale) = PlaceOn(Actor!.Transform);
        if (Collider.Body != Actor.Body || Vector3.Distance(position, _place.Position) > 1e-3f
            || Math.Abs(Quaternion.Dot(rotation, _place.Rotation)) < 1 - 1e-6f || Vector3.Distance(scale, _place.Scale) > 1e-4f)
            Invalidate();
    }

    public void Measure()
    {
        _place = PlaceOn(Actor!.Transform);
        _convex.Solid = Collider.Solid(_place.Scale);
    }

    /// <summary>The inertia of a unit of mass about a point, in the axes of the actor's object.</summary>
    public Symmetric UnitInertia(Vector3 about)
    {
        var back = Quaternion.Conjugate(_place.Rotation);
        var own = Symmetric.Diagonal(_convex.Solid.UnitInertia());
        return own.Along(back * Vector3.UnitX, back * Vector3.UnitY, back * Vector3.UnitZ)
            + Symmetric.Diagonal(Vector3.One).Levered(Centre - about);
    }

    /// <summary>Makes the shapes, around the origin of the solver's body.</summary>
    public void Build(Vector3 origin, bool needsHull)
    {
        Shapes.Clear();
        (_convex.Offset, _convex.Turn) = (_place.Position - origin, _place.Rotation);
        if (_convex.Solid.IsEmpty)
            return;
        if (Collider is MeshCollider { IsConvex: false, Mesh: { } mesh } && !needsHull)
            BuildFaces(mesh);
        else
            Shapes.Add(_convex);
    }

    private void BuildFaces(Mesh mesh)
    {
        var place = Matrix4x4.Place(_convex.Offset, _convex.Turn, _place.Scale);
        var vertices = Array.ConvertAll(mesh.Vertices, vertex => Vector3.Transform(vertex, place).Theirs());
        var isMirrored = _place.Scale.X * _place.Scale.Y * _place.Scale.Z < 0;
        int[] indices = isMirrored ? [.. mesh.Triangles.Reverse()] : mesh.Triangles;
        var faces = new TriangleMesh((ReadOnlySpan<JVector>)vertices, indices, ignoreDegenerated: true);
        for (var i = 0; i < faces.Indices.Length; i++)
            Shapes.Add(new FaceShape(this, faces, i));
    }

    private (Vector3, Quaternion, Vector3) PlaceOn(Transform holder)
    {
        var own = Collider.Transform;
        if (own == holder)
            return (Vector3.Zero, Quaternion.Identity, own.WorldScale);
        var back = Quaternion.Conjugate(holder.Rotation);
        return (back * (own.Position - holder.Position), Quaternion.Normalize(back * own.Rotation), own.WorldScale);
    }

    private void OnMoved() => Actor?.OnMoved();
}
