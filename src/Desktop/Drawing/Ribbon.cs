/*
 * Builds camera-facing triangles for a LineRenderer, or for a set of GizmoLines, into one pair of
 * lists that both Build methods share. Each Build empties the lists, so a caller must be done with
 * one result before asking for the next. Stroke adds a line at its own width and, where there is
 * an edge, again at a wider radius. Add appends corners, and CloseFan joins the latest of them
 * into triangles.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Strideform.Desktop.Drawing.Gpu;
using Strideform.Engine.Graphics;
using Strideform.Engine.Maths;

namespace Strideform.Desktop.Drawing;

/// <summary>
/// A line as triangles that face the camera: a bar between each two points and a disc on each. They overlap, so the core
/// comes before its border, and the stencil must let each pixel be painted once.
/// </summary>
internal sealed class Ribbon
{
    private const int DiscCorners = 10;

    private readonly List<MeshVertex> _vertices = [];
    private readonly List<int> _indices = [];

    /// <summary>
    /// A window onto the list's own storage, so it must not be kept across a Build, which refills
    /// or replaces that storage.
    /// </summary>
    public ReadOnlySpan<MeshVertex> Vertices => CollectionsMarshal.AsSpan(_vertices);

    public ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(_indices);

    public void Build(LineRenderer line, in View view)
    {
        _vertices.Clear();
        _indices.Clear();
        Stroke(line, view, line.Width / 2, null);
        if (line.EdgeWidth > 0)
            Stroke(line, view, line.Width / 2 + line.EdgeWidth, line.EdgeColor);
    }

    /// <summary>The editor's lines that are or are not on top, each a plain bar.</summary>
    public void Build(IEnumerable<GizmoLine> lines, bool onTop, in View view, float width)
    {
        _vertices.Clear();
        _indices.Clear();
        foreach (var line in lines)
        {
            // With equal ends there is no direction from which to take the bar's width.
            if (line.IsOnTop != onTop || line.Start == line.End)
                continue;
            var aside = Vector3.Cross(view.Forward, line.End - line.Start).Normalized * (width / 2);
            var color = line.Color.Packed;
            Add(line.Start - aside, color);
            Add(line.Start + aside, color);
            Add(line.End + aside, color);
            Add(line.End - aside, color);
            CloseFan(4);
        }
    }

    private void Stroke(LineRenderer line, in View view, float radius, Color? border)
    {
        var (right, up, forward) = (view.Right * radius, view.Up * radius, view.Forward);
        var tint = line.Material?.Color ?? Color.White;
        // A loop goes one step further, and i % Count brings it back: 4 points give i = 0 to 4,
        // where 4 is point 0 again. An open line stops at 3.
        var last = line.Points.Count - (line.IsLoop ? 0 : 1);
        var (previous, previousColor) = (Vector3.Zero, 0u);
        for (var i = 0; i <= last; i++)
        {
            var point = line.Points[i % line.Points.Count];
            point = line.UseWorldSpace ? point : line.Transform.TransformPoint(point);
            // A single point has last = 0, and the Max makes that 0 / 1, the start colour, instead
            // of 0 / 0.
            var core = Color.Mix(line.StartColor, line.EndColor, (float)i / Math.Max(last, 1)) * tint;
            // The edge's alpha is scaled by the core's, so the border fades with the line.
            var color = (border is { } edge ? edge.WithAlpha(edge.A * core.A) : core).Packed;
            if (i > 0)
            {
                var aside = Vector3.Cross(forward, point - previous).Normalized * radius;
                Add(previous - aside, previousColor);
                Add(previous + aside, previousColor);
                Add(point + aside, color);
                Add(point - aside, color);
                CloseFan(4);
            }
            for (var corner = 0; corner < DiscCorners; corner++)
            {
                var way = Vector2.AtAngle(360f * corner / DiscCorners);
                Add(point + right * way.X + up * way.Y, color);
            }
            CloseFan(DiscCorners);
            (previous, previousColor) = (point, color);
        }
    }

    private void Add(Vector3 position, uint color) => _vertices.Add(new(position, Vector3.Up, default, color));

    /// <summary>
    /// The corners must be the last ones added, in order round the shape. Four give the triangles
    /// (0, 1, 2) and (0, 2, 3), counted from first.
    /// </summary>
    private void CloseFan(int corners)
    {
        var first = _vertices.Count - corners;
        for (var i = 2; i < corners; i++)
            _indices.AddRange(first, first + i - 1, first + i);
    }
}
