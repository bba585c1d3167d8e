/*
 * Builds quads, bevelled boxes and turned shapes by giving Surface.Grid a function from column and
 * row to a position and normal. Surface winds the triangles by those normals, so only the normals
 * must point outward here. Nothing is kept between calls.
 */
using System.Numerics;
using Strideform.Engine.Maths;

namespace Strideform.Engine.Graphics;

/// <summary>The geometry behind <see cref="MeshBuilder"/>'s solids.</summary>
internal static class Solids
{
    public static Mesh Quad(Vector2 size) =>
        new Surface().Grid(2, 2, (x, y) => ((new Vector2(x - 0.5f, y - 0.5f) * size).WithZ(), Vector3.Back)).ToMesh();

    /// <summary>Each face is flat in the middle and bends through half of the bevel around it, in as many steps as asked.</summary>
    public static Mesh Box(Vector3 size, float bevel, int? bends = null)
    {
        var half = size / 2;
        // A larger bevel would make the core negative: for size (1, 2, 3), 0.8 becomes 0.5.
        bevel = Math.Min(bevel, Math.Min(half.X, Math.Min(half.Y, half.Z)));
        var core = half - new Vector3(bevel);
        var steps = bevel == 0 ? 0 : bends ?? (bevel < 0.2f ? 1 : 2);
        // One step gives four lines: the outer two lean, and the inner two bound the flat middle.
        var count = 2 * steps + 2;
        var surface = new Surface();
        foreach (var facing in (Vector3[])[Vector3.Right, Vector3.Left, Vector3.Up, Vector3.Down, Vector3.Forward, Vector3.Back])
        {
            var up = facing.Y == 0 ? Vector3.Up : Vector3.Forward;
            var right = Vector3.Cross(facing, up);
            surface.Grid(count, count, (column, row) =>
            {
                var normal = (facing + right * Lean(column) + up * Lean(row)).Normalized;
                return ((facing + right * Side(column) + up * Side(row)) * core + normal * bevel, normal);
            });
        }
        return surface.ToMesh();

        float Side(int line) => line <= steps ? -1 : 1;

        // The tangent spaces the angles evenly: two steps lean by -1, -0.41, 0, 0, 0.41, 1. At 1
        // the normal is halfway to the next face, so their edges meet. Without steps the division
        // would be 0 / 0.
        float Lean(int line) => steps == 0 ? 0 : MathF.Tan(MathF.PI / 4 * (line <= steps ? line - steps : line - steps - 1) / steps);
    }

    public static Mesh Revolve(Profile profile, int segments, float degrees)
    {
        var steps = Math.Max(2, Scalar.CeilingToInt(segments * degrees / 360));
        return new Surface().Grid(steps + 1, profile.Count, (column, row) =>
        {
            // Centred on +z. A full turn repeats its first column, so texture coordinates can run
            // from 0 to 1 across the seam.
            var around = Vector2.AtAngle(90 + degrees * ((float)column / steps - 0.5f));
            return (Turned(profile[row].Position), Turned(profile[row].Normal));

            Vector3 Turned(Vector2 flat) => new(flat.X * around.X, flat.Y, flat.X * around.Y);
        }).ToMesh();
    }
}
