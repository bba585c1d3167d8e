/*
 * Draws each particle as an optional trail, then a mesh, sprite or circle over it. Positions and
 * velocities go into the emitter's space and lose their z. Trail and body each rely on the latest
 * Place call.
 */
using System.Numerics;
using Strideform.Engine.Graphics;
using Strideform.Engine.Maths;

namespace Strideform.Engine.Canvas;

public sealed partial class Painter
{
    /// <summary>Flattens an effect into its emitter's plane, which <paramref name="toPixels"/> places.</summary>
    internal void Particles(ParticleSystem system, in Matrix3x2 toPixels, float alpha)
    {
        var emitter = system.Transform;
        var tint = system.Material?.Color ?? Color.White;
        // Placing again on each pass undoes the previous particle's own placement, which would
        // otherwise distort this one's trail.
        for (var i = 0; i < system.Count && Place(toPixels, alpha); i++)
        {
            var particle = system.Shown(i);
            var (centre, size) = (emitter.InverseTransformPoint(particle.Position).XY, particle.Size / Math.Abs(emitter.WorldScale.X));
            if (system.TrailSeconds > 0)
            {
                // With 0.5 seconds of trail, a particle aged 0.2 gets only 0.2 seconds' worth of
                // streak.
                var streak = emitter.InverseTransformVector(particle.Velocity).XY * Math.Min(system.TrailSeconds, particle.Age);
                Line(centre - streak, centre, size / 2, particle.Color * system.TrailColor);
            }

            // Silhouette turns a mesh in three dimensions, so turning it here too would rotate it
            // twice.
            var turn = Matrix3x2.CreateRotation(system.Mesh == null ? particle.Angle * Scalar.DegreesToRadians : 0);
            if (!Place(Matrix3x2.CreateScale(size) * turn * Matrix3x2.CreateTranslation(centre) * toPixels, alpha))
                continue;
            if (system.Mesh != null)
                Silhouette(system.Mesh, Quaternion.AngleAxis(particle.Angle, particle.Axis), particle.Color * tint);
            else if (system.Sprite != null)
                Picture(system.Sprite, new(-0.5f, -0.5f, 1, 1), particle.Color * tint);
            else
                Circle(Vector2.Zero, 0.5f, particle.Color * tint);
        }
    }

    private void Silhouette(Mesh mesh, Quaternion rotation, Color color)
    {
        foreach (var indices in mesh.SubMeshes)
        {
            // Triangles keep their index order, with no sorting by depth.
            for (var i = 0; i + 2 < indices.Length; i += 3)
                Triangle(At(indices[i]), color, At(indices[i + 1]), color, At(indices[i + 2]), color);
        }

        Vector2 At(int index) => (rotation * mesh.Vertices[index]).XY;
    }
}
