/*
 * Changes a linked mesh in place for refinement and smoothing. Split turns a bad triangle into a
 * new corner, at its circumcentre or in the middle of a contour edge, and the insertion methods
 * pass the pieces through Replace and then Legalize, which flips edges by calling Replace again.
 * Replaced triangles are only marked IsDead and stay in the list until the Triangles property
 * sweeps them out, so code that holds on to triangles must check the flag. The returned lists hold
 * the live new triangles; an empty one means that nothing was inserted.
 */
namespace Strideform.Engine.Geometry;

// Insertion, flips and point location. Every change replaces a few triangles by new ones and links the new ones to
// each other and to what stood around the old ones, so that no step has to keep neighbour indices by hand.
public sealed partial class PlanarMesh
{
    /// <summary>
    /// Stands where an edge index from 0 to 2 would, so it cannot be mistaken for one.
    /// </summary>
    private const int Outside = -1;

    /// <summary>
    /// Flips left before Legalize gives up. It is a field because the allowance carries over
    /// between calls.
    /// </summary>
    private int _flipBudget;

    private List<PlanarTriangle> Split(PlanarTriangle triangle)
    {
        // A flat triangle has no finite circumcentre and is left alone.
        var (x, y) = Circumcentre(triangle);
        if (!double.IsFinite(x) || !double.IsFinite(y))
            return [];
        var (found, edge) = Locate(triangle, x, y);
        if (found == null)
            return [];
        // The walk met a contour edge before reaching the circumcentre, so that edge is split
        // instead and the circumcentre is dropped.
        if (edge != Outside)
            return SplitSegment(found, edge);

        var point = new PlanarVertex(x, y, 0);
        // Refuses a corner closer than _shortestSplit to one of the triangle around it, which
        // keeps refinement from crowding corners together. Both sides are squared to spare the
        // root.
        if (found.Corners.Any(corner => Distance2(corner, point) < _shortestSplit * _shortestSplit))
            return [];
        // The pattern matches only when a segment was found. The bad triangle may survive this
        // split; the refinement loop then queues it again.
        if (EncroachedSegment(found, point) is var (owner, segment))
            return SplitSegment(owner, segment);
        // A point practically on an edge would leave a triangle of no area if inserted as an inner
        // one, and IsSound demands a positive area. The tolerance grows with the squared edge
        // length: 1e-10 for an edge of length 10.
        for (var i = 0; i < 3; i++)
        {
            var (a, b) = (found.Corners[(i + 1) % 3], found.Corners[(i + 2) % 3]);
            if (Math.Abs(PlanarTriangle.Orient(a, b, point)) <= 1e-12 * Distance2(a, b))
                return found.Segment[i] != 0 ? SplitSegment(found, i) : InsertOnEdge(found, i, point, 0);
        }
        return InsertInside(found, point);
    }

    /// <summary>A contour edge whose diametral circle holds the point, among those around the triangles it would upset.</summary>
    private static (PlanarTriangle, int)? EncroachedSegment(PlanarTriangle start, PlanarVertex point)
    {
        // Spreads only through triangles whose circumcircle holds the point. Past 4096 triangles
        // the search stops and answers none.
        var seen = new HashSet<PlanarTriangle> { start };
        var open = new Stack<PlanarTriangle>([start]);
        while (open.TryPop(out var triangle) && seen.Count < 4096)
        {
            for (var i = 0; i < 3; i++)
            {
                var (a, b) = (triangle.Corners[(i + 1) % 3], triangle.Corners[(i + 2) % 3]);
                if (triangle.Segment[i] != 0 || triangle.Across[i] == null)
                {
                    // A negative dot product means the edge is seen from the point at more than 90
                    // degrees, so the point is inside the circle over it. For (0,0), (2,0) and the
                    // point (1,0.5) it is -1 + 0.25 = -0.75.
                    if ((a.X - point.X) * (b.X - point.X) + (a.Y - point.Y) * (b.Y - point.Y) < 0)
                        return (triangle, i);
                }
                else if (triangle.Across[i] is { } next && !seen.Contains(next) && InCircle(next, point) > 0)
                {
                    seen.Add(next);
                    open.Push(next);
                }
            }
        }
        return null;
    }

    private List<PlanarTriangle> SplitSegment(PlanarTriangle triangle, int edge)
    {
        var (a, b) = (triangle.Corners[(edge + 1) % 3], triangle.Corners[(edge + 2) % 3]);
        // Halves shorter than _shortestSplit are refused, so the edge itself must be at least
        // twice that long.
        if (Distance2(a, b) < 4 * _shortestSplit * _shortestSplit)
            return [];
        // The new corner's label is never 0 for a labelled contour, which keeps Smooth from moving
        // it off the edge.
        var label = triangle.Segment[edge] != 0 ? triangle.Segment[edge] : Math.Max(1, Math.Max(a.Label, b.Label));
        var middle = new PlanarVertex((a.X + b.X) / 2, (a.Y + b.Y) / 2, label);
        return InsertOnEdge(triangle, edge, middle, label);
    }

    private List<PlanarTriangle> InsertInside(PlanarTriangle triangle, PlanarVertex point)
    {
        Add(point);
        // Each piece is the old triangle with one corner exchanged for the point, so all three
        // stay anticlockwise. The outer edges keep their labels through Replace.
        var (a, b, c) = (triangle.Corners[0], triangle.Corners[1], triangle.Corners[2]);
        var fresh = Replace([triangle], [(point, b, c), (a, point, c), (a, b, point)], null);
        return Legalize(fresh);
    }

    /// <param name="segment">The label of the edge being split, which both halves keep; 0 for a free edge.</param>
    private List<PlanarTriangle> InsertOnEdge(PlanarTriangle triangle, int edge, PlanarVertex point, int segment)
    {
        Add(point);
        // The edge runs from q to r, with p opposite. The neighbour runs along it from r to q,
        // which fixes the corner order of its two pieces below.
        var (p, q, r) = (triangle.Corners[edge], triangle.Corners[(edge + 1) % 3], triangle.Corners[(edge + 2) % 3]);
        var other = triangle.Across[edge];
        // Both directions are entered because Replace looks an edge up in the direction of the
        // triangle it is filling.
        var halves = segment == 0 ? null : new Dictionary<(PlanarVertex, PlanarVertex), int>
        {
            [(q, point)] = segment,
            [(point, q)] = segment,
            [(point, r)] = segment,
            [(r, point)] = segment,
        };
        List<(PlanarVertex, PlanarVertex, PlanarVertex)> corners = [(p, q, point), (p, point, r)];
        List<PlanarTriangle> old = [triangle];
        if (other != null)
        {
            var s = other.Corners[other.EdgeTo(triangle)];
            corners.AddRange([(s, r, point), (s, point, q)]);
            old.Add(other);
        }
        return Legalize(Replace(old, corners, halves));
    }

    private void Add(PlanarVertex vertex)
    {
        // Vertices are only ever appended, so the index stays equal to the place in the list.
        vertex.Index = _vertices.Count;
        _vertices.Add(vertex);
    }

    /// <summary>Puts new triangles in the place of old ones, linked to each other and to the old ones' surroundings.</summary>
    private List<PlanarTriangle> Replace(
        List<PlanarTriangle> old, List<(PlanarVertex, PlanarVertex, PlanarVertex)> corners, Dictionary<(PlanarVertex, PlanarVertex), int>? segments)
    {
        // Holds the rim of the old triangles, each edge in its anticlockwise direction. The new
        // triangles must fill the same area with the same winding, or their edges will not be
        // found here.
        var border = new Dictionary<(PlanarVertex, PlanarVertex), (PlanarTriangle? Outer, int Segment)>();
        foreach (var triangle in old)
        {
            for (var i = 0; i < 3; i++)
            {
                // An edge between two old triangles disappears with them and is no part of the
                // rim.
                if (triangle.Across[i] is { } outer && old.Contains(outer))
                    continue;
                border[(triangle.Corners[(i + 1) % 3], triangle.Corners[(i + 2) % 3])] = (triangle.Across[i], triangle.Segment[i]);
            }
            triangle.IsDead = true;
        }

        var fresh = corners.Select(c => new PlanarTriangle(c.Item1, c.Item2, c.Item3)).ToList();
        var inner = new Dictionary<(PlanarVertex, PlanarVertex), (PlanarTriangle, int)>();
        foreach (var triangle in fresh)
        {
            triangle.Region = old[0].Region;
            triangle.AreaBound = old[0].AreaBound;
            for (var i = 0; i < 3; i++)
                inner[(triangle.Corners[(i + 1) % 3], triangle.Corners[(i + 2) % 3])] = (triangle, i);
        }
        foreach (var triangle in fresh)
        {
            for (var i = 0; i < 3; i++)
            {
                var (from, to) = (triangle.Corners[(i + 1) % 3], triangle.Corners[(i + 2) % 3]);
                // An edge shared by two new triangles is linked from each side in turn and is free
                // unless segments names it.
                if (inner.TryGetValue((to, from), out var twin))
                {
                    triangle.Across[i] = twin.Item1;
                    triangle.Segment[i] = segments?.GetValueOrDefault((from, to)) ?? 0;
                }
                else if (border.TryGetValue((from, to), out var outside))
                {
                    triangle.Across[i] = outside.Outer;
                    triangle.Segment[i] = outside.Segment;
                    // The outer triangle still points at a dead one. It is found by the reversed
                    // edge and turned to the new triangle.
                    if (outside.Outer is { } outer)
                        outer.Across[EdgeOf(outer, to, from)] = triangle;
                }
                else
                {
                    // Reached by the halves of a split rim edge: they are neither shared nor in
                    // the border, which knows only the whole edge. They have no neighbour and take
                    // the label from segments.
                    triangle.Segment[i] = segments?.GetValueOrDefault((from, to)) ?? 1;
                }
            }
        }
        _triangles.AddRange(fresh);
        return fresh;
    }

    private static int EdgeOf(PlanarTriangle triangle, PlanarVertex from, PlanarVertex to)
    {
        for (var i = 0; i < 3; i++)
        {
            if (triangle.Corners[(i + 1) % 3] == from && triangle.Corners[(i + 2) % 3] == to)
                return i;
        }
        // Broken links end the operation: Refine and Smooth catch this exception and answer false.
        throw new InvalidOperationException("The triangles around an edge do not agree.");
    }

    /// <summary>Flips free edges until every triangle's circumcircle is empty of its neighbours' far corners.</summary>
    private List<PlanarTriangle> Legalize(List<PlanarTriangle> start)
    {
        var result = new List<PlanarTriangle>(start);
        var open = new Stack<PlanarTriangle>(start);
        // Tops the allowance up to the current mesh size, for example 7424 flips for 100
        // triangles. If it runs out, the mesh stays linked but some edges may remain unflipped.
        _flipBudget = Math.Max(_flipBudget, 64 * _triangles.Count + 1024);
        while (open.TryPop(out var triangle) && _flipBudget > 0)
        {
            // An earlier flip may have replaced a triangle that was still waiting on the stack.
            if (triangle.IsDead)
                continue;
            for (var i = 0; i < 3; i++)
            {
                if (triangle.Segment[i] != 0 || triangle.Across[i] is not { IsDead: false } other)
                    continue;
                var far = other.Corners[other.EdgeTo(triangle)];
                var (p, q, r) = (triangle.Corners[i], triangle.Corners[(i + 1) % 3], triangle.Corners[(i + 2) % 3]);
                // Flips only on a clear gain, since rounding could otherwise flip four corners on
                // one circle back and forth; a square gives 0 and stays. Both new triangles must
                // also turn anticlockwise, which fails where the two together are not convex.
                if (InCircle(triangle, far) <= 1e-12 * Scale(triangle)
                    || PlanarTriangle.Orient(p, q, far) <= 0 || PlanarTriangle.Orient(p, far, r) <= 0)
                    continue;
                _flipBudget--;
                var fresh = Replace([triangle, other], [(p, q, far), (p, far, r)], null);
                result.AddRange(fresh);
                foreach (var made in fresh)
                    open.Push(made);
                // The triangle is dead now, and its remaining edges are checked through the two
                // new ones on the stack.
                break;
            }
        }
        result.RemoveAll(triangle => triangle.IsDead);
        return result;
    }

    /// <summary>
    /// InCircle grows with the fourth power of length, so its tolerance must too: a longest side of
    /// 10 gives 10000.
    /// </summary>
    private static double Scale(PlanarTriangle triangle)
    {
        var (a, b, c) = (triangle.Corners[0], triangle.Corners[1], triangle.Corners[2]);
        var size = Math.Max(Distance2(a, b), Math.Max(Distance2(b, c), Distance2(c, a)));
        return size * size;
    }

    /// <summary>Positive when the point lies inside the triangle's circumcircle.</summary>
    private static double InCircle(PlanarTriangle triangle, PlanarVertex point)
    {
        // The sign holds for anticlockwise corners only; a clockwise triangle would reverse it.
        // Zero means on the circle.
        var (a, b, c) = (triangle.Corners[0], triangle.Corners[1], triangle.Corners[2]);
        double ax = a.X - point.X, ay = a.Y - point.Y, bx = b.X - point.X, by = b.Y - point.Y, cx = c.X - point.X, cy = c.Y - point.Y;
        return (ax * ax + ay * ay) * (bx * cy - cx * by) - (bx * bx + by * by) * (ax * cy - cx * ay)
            + (cx * cx + cy * cy) * (ax * by - bx * ay);
    }

    private static (double X, double Y) Circumcentre(PlanarTriangle triangle)
    {
        var (a, b, c) = (triangle.Corners[0], triangle.Corners[1], triangle.Corners[2]);
        double bx = b.X - a.X, by = b.Y - a.Y, cx = c.X - a.X, cy = c.Y - a.Y;
        // This is four times the signed area, so corners in line divide by zero and give a result
        // that is not finite, which Split checks for. For (0,0), (2,0), (0,2) it is 8 and the
        // centre is (1,1).
        var d = 2 * (bx * cy - by * cx);
        var (b2, c2) = (bx * bx + by * by, cx * cx + cy * cy);
        return (a.X + (cy * b2 - by * c2) / d, a.Y + (bx * c2 - cx * b2) / d);
    }

    /// <summary>
    /// Walks towards a point. Gives the triangle that holds it and <see cref="Outside"/>, or the triangle and the contour
    /// edge that stands in the way, or none when the walk goes round in circles.
    /// </summary>
    private (PlanarTriangle?, int) Locate(PlanarTriangle start, double x, double y)
    {
        var current = start;
        // The bound ends a walk that would circle for ever; Split then inserts nothing.
        for (var step = 0; step < 4 * _triangles.Count + 64; step++)
        {
            var crossed = Outside;
            for (var k = 0; k < 3; k++)
            {
                // The first edge tried changes with each step, which helps the walk out of a loop
                // that a fixed order could repeat.
                var i = (k + step) % 3;
                var (a, b) = (current.Corners[(i + 1) % 3], current.Corners[(i + 2) % 3]);
                // Clearly to the right of an anticlockwise edge means outside it. A point on the
                // edge, within the tolerance, counts as inside.
                if (PlanarTriangle.Orient(a.X, a.Y, b.X, b.Y, x, y) < -1e-12 * Distance2(a, b))
                {
                    crossed = i;
                    break;
                }
            }
            if (crossed == Outside)
                return (current, Outside);
            if (current.Segment[crossed] != 0 || current.Across[crossed] is not { } next)
                return (current, crossed);
            current = next;
        }
        return (null, Outside);
    }
}
