using System.Numerics;

namespace Strideform.Engine.Geometry;

/// <summary>Points scattered over a rectangle with no two closer than a radius, by Bridson's method.</summary>
public static class PoissonDisc
{
    /// <summary>Beyond this many grid cells the rectangle is too fine for its radius, and nothing is sampled.</summary>
    public const int MaximumCells = 1 << 22;

    /// <summary>
    /// Points in [0, width] × [0, height]. The first is uniformly random; each active point tries up to
    /// <paramref name="tries"/> candidates uniformly by area between one and two radii away. Empty for a radius or size
    /// that is not positive.
    /// </summary>
    public static List<Vector2> Sample(float width, float height, float radius, Random random, int tries = 30)
    {
        if (!(radius > 0) || !(width > 0) || !(height > 0) || !float.IsFinite(width * height))
            return [];
        var cell = radius / MathF.Sqrt(2);
        var (columns, rows) = ((long)MathF.Ceiling(width / cell) + 1, (long)MathF.Ceiling(height / cell) + 1);
        if (columns * rows > MaximumCells)
            return [];
        var grid = new int[columns * rows];
        Array.Fill(grid, -1);
        var points = new List<Vector2>();
        var active = new List<int>();
        long CellOf(Vector2 point) => (long)(point.Y / cell) * columns + (long)(point.X / cell);
        void Keep(Vector2 point)
        {
            grid[CellOf(point)] = points.Count;
            active.Add(points.Count);
            points.Add(point);
        }
        bool IsFree(Vector2 point)
        {
            var (cx, cy) = ((long)(point.X / cell), (long)(point.Y / cell));
            for (var y = Math.Max(0, cy - 2); y <= Math.Min(rows - 1, cy + 2); y++)
            {
                for (var x = Math.Max(0, cx - 2); x <= Math.Min(columns - 1, cx + 2); x++)
                {
                    if (grid[y * columns + x] is >= 0 and var other && Vector2.DistanceSquared(points[other], point) < radius * radius)
                        return false;
                }
            }
            return true;
        }

        Keep(new(random.NextSingle() * width, random.NextSingle() * height));
        while (active.Count > 0)
        {
            var pick = random.Next(active.Count);
            var centre = points[active[pick]];
            var found = false;
            for (var i = 0; i < tries; i++)
            {
                var distance = MathF.Sqrt(radius * radius + 3 * radius * radius * random.NextSingle());
                var angle = random.NextSingle() * MathF.Tau;
                var candidate = centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * distance;
                if (candidate.X >= 0 && candidate.Y >= 0 && candidate.X <= width && candidate.Y <= height && IsFree(candidate))
                {
                    Keep(candidate);
                    found = true;
                    break;
                }
            }
            if (!found)
                active.RemoveAt(pick);
        }
        return points;
    }
}
