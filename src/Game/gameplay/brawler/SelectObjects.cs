using Strideform.Engine.Scenes;
using Strideform.Engine.Tweens;

namespace Brisklane.Scrapwick;

/// <summary>Picks the objects on one side of a plane across an axis, for tools that act on a part of a level.</summary>
public sealed class SelectObjects : Component
{
    public enum Comparer { Less, Greater }

    public required Transform parent;
    public Axis _axis;
    public Comparer _comparer;
    public float value;

    /// <summary>Strictly on the chosen side; never the parent itself.</summary>
    public bool Filter(Transform t)
    {
        if (t == parent)
            return false;
        var coordinate = _axis switch { Axis.X => t.Position.X, Axis.Y => t.Position.Y, _ => t.Position.Z };
        return _comparer == Comparer.Less ? coordinate < value : value < coordinate;
    }

    public void SelectAllObjects() { }
}
