using Strideform.Engine.Canvas;
using Strideform.Engine.Scenes;

namespace Strideform.Content.Screens;

/// <summary>
/// Turns a slice's sector so that it covers the slice's own angles: a radial fill runs clockwise from the top, and a slice
/// runs counter-clockwise from its start.
/// </summary>
public sealed class SectorTurn : Component
{
    public required Image sector;

    protected override void OnLateFrame() => Transform.LocalEulerAngles = new(0, 0, sector.Fill * 360 - 90);
}
