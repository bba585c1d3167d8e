using System.Numerics;
using Strideform.Engine.Maths;
using Strideform.Engine.Physics.Solver;
using Strideform.Engine.Scenes;

namespace Strideform.Engine.Physics;

/// <summary>
/// A solid or a trigger volume that follows its transform, scale included. It is part of the nearest
/// <see cref="RigidBody"/> at or above it. Without one it is scenery: free while it is still, and when its transform
/// moves it pushes and carries what it touches.
/// </summary>
public abstract class Collider : Component
{
    private HashSet<Collider>? _ignored;

    /// <summary>A trigger blocks nothing and only reports overlaps.</summary>
    public bool IsTrigger { get; set => field = Changed(value); }

    /// <summary>The surface; none means friction 1 and no bounce.</summary>
    public PhysicsMaterial? Material { get; set => field = Changed(value); }

    /// <summary>
    /// The nearest enabled body at or above this object, which moves this collider; none for scenery.
    /// </summary>
    public RigidBody? Body
    {
        get
        {
            for (var at = Owner; at != null; at = at.Parent)
            {
                if (at.Get<RigidBody>() is { IsEnabled: true } body && (body.IsRunning || !body.IsDoomed))
                    return body;
            }
            return null;
        }
    }

    /// <summary>In the world.</summary>
    public Bounds Bounds => Solid(Transform.WorldScale).BoundsAt(Transform.Position, Transform.Rotation);

    internal Fixture? Fixture { get; private set; }

    /// <summary>Lets this and another collider pass through each other unreported, or undoes that.</summary>
    public void Ignore(Collider other, bool isIgnored = true)
    {
        SetIgnored(other, isIgnored);
        other.SetIgnored(this, isIgnored);
    }

    /// <summary>Whether the two were told to pass through each other, from either side.</summary>
    public bool Ignores(Collider other) => _ignored?.Contains(other) == true || other._ignored?.Contains(this) == true;

    /// <summary>The shape at a scale, in the object's own axes.</summary>
    internal abstract ConvexSolid Solid(Vector3 scale);

    /// <summary>Joins the simulation, as part of its body or as scenery.</summary>
    protected override void OnEnable() => Fixture = new(this);

    /// <summary>Leaves the simulation at once; touches it was part of end unreported.</summary>
    protected override void OnDisable()
    {
        Fixture?.Remove();
        Fixture = null;
    }

    private protected T Changed<T>(T value)
    {
        Fixture?.Invalidate();
        return value;
    }

    private void SetIgnored(Collider other, bool isIgnored) =>
        Changed(isIgnored ? (_ignored ??= []).Add(other) : _ignored?.Remove(other));
}
