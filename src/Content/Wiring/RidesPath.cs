using Brisklane.Geometry;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;
using Strideform.Engine.Timing;

namespace Strideform.Content.Wiring;

/// <summary>Moves an object along its path at a steady speed, round and round.</summary>
public sealed class RidesPath : Component
{
    public required ObjectAlongCurve rider;

    /// <summary>Units a second.</summary>
    public float speed = 2;

    protected override void OnFrame()
    {
        if (rider.bezierCurve is not { totalCurveLength: > 0 } path)
            return;
        rider.distance = Scalar.Repeat(rider.distance + speed * Time.Delta, path.totalCurveLength);
        rider.UpdateObjectPosition(1);
    }
}
