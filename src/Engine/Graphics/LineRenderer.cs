using System.Numerics;
using Strideform.Engine.Maths;

namespace Strideform.Engine.Graphics;

/// <summary>Draws an unlit ribbon through points, facing the camera, with round joins and ends.</summary>
public sealed class LineRenderer : Renderer
{
    public List<Vector3> Points { get; } = [];

    public bool UseWorldSpace { get; set; } = true;

    public bool IsLoop { get; set; }

    public float Width { get; set; } = 0.1f;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    /// <summary>A border on both sides of the line, which fades with it.</summary>
    public float EdgeWidth { get; set; }

    public Color EdgeColor { get; set; } = Color.Black;

    /// <summary>Drawn over everything in the world, however near.</summary>
    public bool IsOnTop { get; set; }

    public void SetPoints(IEnumerable<Vector3> points)
    {
        Points.Clear();
        Points.AddRange(points);
    }
}
