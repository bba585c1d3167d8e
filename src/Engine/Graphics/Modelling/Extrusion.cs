/*
 * Turns a closed 2D outline into a solid mesh centred on z = 0, with rounded rims when a bevel is
 * given. The outline is first wound so that Turn is positive at convex corners, because both the
 * inward moves of Mitre and the ear test rely on that sign. A cross-section swept around it forms
 * the wall, and Ears cuts the two flat ends into triangles.
 */
namespace Strideform.Engine.Graphics;

/// <summary>Thickens a small, authored outline. Outlines that a player draws need the repairs of Engine/Geometry.</summary>
internal static class Extrusion
{
    public static Mesh Of(Vector2[] outline, float depth, float bevel)
    {
        // Repeated points would clash as dictionary keys below.
        outline = [.. outline.Distinct()];
        // The sum is twice the signed area: 2 or −2 for a unit square, depending on its direction.
        if (outline.Select((point, i) => Turn(default, point, outline[(i + 1) % outline.Length])).Sum() < 0)
            Array.Reverse(outline);

        var inwards = outline.Index().ToDictionary(corner => corner.Item, corner => Mitre(outline, corner.Index));
        var around = Profile.Through(outline, Profile.Crease, isLoop: true);
        // X is 0 on the wall and −bevel at the faces: depth 1 and bevel 0.1 run from (−0.1, −0.5)
        // to (−0.1, 0.5).
        var shoulder = new Vector2(-bevel, depth / 2 - bevel);
        Profile across = bevel > 0
            ? [.. Profile.Arc(shoulder with { Y = -shoulder.Y }, bevel, -90, 0, 8), .. Profile.Arc(shoulder, bevel, 0, 90, 8)]
            : [new(-shoulder, Vector2.UnitX), new(shoulder, Vector2.UnitX)];

        var surface = new Surface().Grid(around.Count, across.Count, (column, row) =>
        {
            var (corner, edge) = (around[column], across[row]);
            var position = corner.Position - inwards[corner.Position] * edge.Position.X;
            return (position.WithZ(edge.Position.Y), (corner.Normal * edge.Normal.X).WithZ(edge.Normal.Y));
        });

        Vector2[] face = [.. outline.Select(point => point + inwards[point] * bevel)];
        foreach (var side in (float[])[-1, 1])
        {
            // The faces get their own vertices, so their normals stay flat along z.
            int[] corners = [.. face.Select(point => surface.Vertex(point.WithZ(side * depth / 2), new(0, 0, side)))];
            foreach (var (a, b, c) in Ears(face))
                surface.Triangle(corners[a], corners[b], corners[c]);
        }
        return surface.ToMesh();
    }

    /// <summary>The move that takes a corner one unit inside both of its sides; held short at a needle.</summary>
    private static Vector2 Mitre(Vector2[] outline, int i)
    {
        var before = (outline[i] - outline[(i + outline.Length - 1) % outline.Length]).Normalized.Perpendicular;
        var after = (outline[(i + 1) % outline.Length] - outline[i]).Normalized.Perpendicular;
        // A right angle gives a dot of 0 and a move of √2; the floor of 0.1 limits any move to
        // about 4.5.
        return (before + after) / Math.Max(1 + Vector2.Dot(before, after), 0.1f);
    }

    private static IEnumerable<(int, int, int)> Ears(Vector2[] outline)
    {
        List<int> left = [.. Enumerable.Range(0, outline.Length)];
        while (left.Count >= 3)
        {
            // With no ear left this yields 0, so each pass still removes a corner and the loop
            // ends.
            var tip = Enumerable.Range(0, left.Count).FirstOrDefault(i => IsEar(At(i)));
            yield return At(tip);
            left.RemoveAt(tip);
        }

        (int, int, int) At(int i) => (left[(i + left.Count - 1) % left.Count], left[i], left[(i + 1) % left.Count]);

        bool IsEar((int A, int B, int C) ear)
        {
            var (a, b, c) = (outline[ear.A], outline[ear.B], outline[ear.C]);
            return Turn(a, b, c) > 0 && !left.Select(i => outline[i])
                .Any(p => p != a && p != b && p != c && Turn(a, b, p) >= 0 && Turn(b, c, p) >= 0 && Turn(c, a, p) >= 0);
        }
    }

    private static float Turn(Vector2 a, Vector2 b, Vector2 c) => Vector2.Dot((b - a).Perpendicular, c - a);
}
