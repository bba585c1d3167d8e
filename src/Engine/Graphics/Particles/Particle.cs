using System.Numerics;
using Strideform.Engine.Maths;

namespace Strideform.Engine.Graphics;

/// <summary>A number drawn anew for each particle. Write it as <c>2</c> or as <c>(1, 3)</c>.</summary>
public readonly record struct Spread(float Min, float Max)
{
    public static implicit operator Spread(float value) => new(value, value);

    public static implicit operator Spread((float Min, float Max) range) => new(range.Min, range.Max);

    public float Draw(Random random) => Min + (Max - Min) * random.NextSingle();
}

/// <summary>One live particle: in the world's space, or in its emitter's when it follows the emitter.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public Color Color;
    public float Size;
    public float Age;
    public float Lifetime;

    /// <summary>What a mesh tumbles about; a flat particle turns in the picture.</summary>
    public Vector3 Axis;
    public float Angle;
    public float Spin;
}
