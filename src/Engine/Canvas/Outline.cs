using System.Numerics;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;

namespace Strideform.Engine.Canvas;

/// <summary>
/// Draws the graphics of its object again behind them, in one colour and shifted four ways by the distance, so that they
/// stand out with a rim of that width.
/// </summary>
public sealed class Outline : Component
{
    /// <summary>The rim's colour, whatever the graphics' own.</summary>
    public Color EffectColor { get; set; } = Color.Black.WithAlpha(0.5f);

    /// <summary>In the object's local units; the rim is this far out to each side, across and up.</summary>
    public Vector2 EffectDistance { get; set; } = new(1, -1);
}
