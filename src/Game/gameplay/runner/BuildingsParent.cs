using System.Numerics;
using Brisklane.Framework;
using Strideform.Engine.Scenes;
using Strideform.Engine.Timing;

namespace Brisklane.MyNewGame;

/// <summary>Raises each building of a skyline by its own random height.</summary>
public sealed class BuildingsParent : BkBehaviour
{
    public MinMaxFloat height;

    protected override void OnCreate()
    {
        foreach (var child in Transform.Children)
            child.LocalPosition += new Vector3(0, Chance.Range(height.min, height.max), 0);
    }
}
