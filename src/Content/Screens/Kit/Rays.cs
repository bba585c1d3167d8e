/*
 * Paints 14 triangles that share the rectangle's centre and fade from the image's colour to
 * transparent at the rim.
 */
using System.Numerics;
using Strideform.Engine.Canvas;
using Strideform.Engine.Maths;

namespace Strideform.Content.Screens.Kit;

/// <summary>Beams from the centre that fade towards the rim.</summary>
public sealed class Rays : Image
{
    private const int Count = 14;
    private const float BeamDegrees = 12;

    protected override void PaintWhole(Painter painter, Rect rect)
    {
        var clear = Color.WithAlpha(0);
        for (var i = 0; i < Count; i++)
        {
            // Beams start 360 / 14, about 25.7 degrees apart, and are 12 wide, so gaps of about
            // 13.7 remain.
            var angle = i * 360f / Count;
            var (left, right) = (Rim(angle), Rim(angle + BeamDegrees));
            painter.Triangle(rect.Centre, Color, left, clear, right, clear);
        }

        Vector2 Rim(float degrees) => rect.Centre + Painter.OnDial(degrees) * rect.Size / 2;
    }
}
