using System.Numerics;
using Strideform.Engine.Assets;

namespace Strideform.Engine.Physics;

/// <summary>Where another collider first touched this one. The normal points away from the other, in the world.</summary>
public readonly record struct Contact(Collider Collider, Vector3 Point, Vector3 Normal)
{
    /// <summary>The other collider's body, if it has one.</summary>
    public RigidBody? Body => Collider.Body;
}

/// <summary>What a cast met, with the normal of its surface there.</summary>
public readonly record struct CastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance);

/// <summary>A kind of surface. Of two that touch, the slipperier decides the friction and the livelier the bounce.</summary>
public sealed class PhysicsMaterial : Asset
{
    /// <summary>The friction of a collider without a material.</summary>
    public const float DefaultFriction = 1;

    /// <summary>From 0, ice, upwards; the lower of two touching surfaces counts.</summary>
    public float Friction { get; init; } = DefaultFriction;

    /// <summary>From 0 to 1.</summary>
    public float Bounciness { get; init; }
}
