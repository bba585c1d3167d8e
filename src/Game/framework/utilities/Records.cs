using System.Numerics;
using Strideform.Engine.Scenes;

namespace Brisklane.Framework;

/// <summary>A transform's placement within its parent, kept to be put back later.</summary>
public readonly record struct BkLocalPositions(Vector3 localPosition, Vector3 localEulerAngles, Vector3 localScale)
{
    public BkLocalPositions(Transform transform)
        : this(transform.LocalPosition, transform.LocalEulerAngles, transform.LocalScale) { }

    public BkLocalPositions(float x, float y, float z, float pitch, float yaw, float roll, float width, float height, float depth)
        : this(new(x, y, z), new(pitch, yaw, roll), new(width, height, depth)) { }

    public void SetLocalPositions(Transform transform)
    {
        transform.LocalPosition = localPosition;
        transform.LocalEulerAngles = localEulerAngles;
        transform.LocalScale = localScale;
    }
}

/// <summary>One layer; 0 until another is chosen.</summary>
public sealed class SingleLayer
{
    public int LayerIndex { get; private set; }

    /// <summary>Ignores anything but 1 to 31.</summary>
    public void Set(int index)
    {
        if (index is >= 1 and <= 31)
            LayerIndex = index;
    }
}

/// <summary>The limits of a position across a path, or an interval along one.</summary>
public record struct LateralVector(float left, float right);

public record struct MinMaxFloat(float min, float max);
