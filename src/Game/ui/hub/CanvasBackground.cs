using Brisklane.Framework;
using Strideform.Engine.Canvas;
using Strideform.Engine.Maths;

namespace Brisklane.Ui;

/// <summary>A vertical gradient behind a canvas, which the level flow paints with the sky of the level's palette.</summary>
public sealed class CanvasBackground : BkBehaviour
{
    public required Shape gradientEffect;
    public required UiCanvas canvas;

    public void SetColor(Color top, Color bottom)
    {
        (gradientEffect.Color, gradientEffect.BottomColor) = (top, bottom);
        gradientEffect.Owner.SetActive(true);
    }

    /// <summary>The top colour for 0, and the bottom one for anything else.</summary>
    public Color GetColor(int color) => color == 0 ? gradientEffect.Color : gradientEffect.BottomColor ?? gradientEffect.Color;

    public void SetCanvasPlaneDistance(float distance) => canvas.PlaneDistance = distance;
}
