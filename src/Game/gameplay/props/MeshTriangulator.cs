using System.Numerics;
using Brisklane.Devkit;
using Brisklane.Framework;
using Strideform.Engine.Graphics;
using Strideform.Engine.Maths;
using Strideform.Engine.Physics;
using Strideform.Engine.Scenes;

namespace Brisklane.Gameplay;

/// <summary>
/// Shatters a solid object: hides it and puts a small two-sided triangle body in place of each of its triangles, thrown out
/// by an explosion and gone after a few seconds. Meant for low-polygon props, since each triangle is an object of its own.
/// </summary>
public static class MeshTriangulator
{
    public const float destroySeconds = 5;
    public const float explosionForce = 1500;

    /// <summary>Shatters the object; it must carry a mesh renderer with one material per sub-mesh.</summary>
    public static void Triangulate(Transform _objTransform) => Shatter(_objTransform, keeps: static () => true, LayerNames.Find("ObstacleExploded"));

    /// <summary>The shards of one triangle, in the world where the object stood.</summary>
    internal static void Shatter(Transform source, Func<bool> keeps, int layer)
    {
        if (source.Owner.Get<MeshRenderer>() is not { Mesh: { } drawn } renderer)
            return;
        // A mesh with a coarse form breaks along that: a bevel's strips and corners are many triangles too small to be seen
        // flying apart, and a body each of them cost a wall of glass over twenty milliseconds a step and as many draws.
        var mesh = drawn.Caster is { SubMeshes.Length: > 0 } coarse && coarse.SubMeshes.Length == drawn.SubMeshes.Length ? coarse : drawn;
        var (vertices, normals, uvs, colors) = (mesh.Vertices, mesh.Normals, mesh.Uvs, mesh.Colors);
        var (position, rotation, scale) = (source.Position, source.Rotation, source.WorldScale);
        source.Owner.SetActive(false);

        for (var s = 0; s < mesh.SubMeshes.Length; s++)
        {
            var triangles = mesh.SubMeshes[s];
            for (var i = 0; i + 2 < triangles.Length; i += 3)
            {
                if (!keeps())
                    continue;
                int[] corners = [triangles[i], triangles[i + 1], triangles[i + 2]];
                // A mesh without normals, UVs or colours still shatters; the missing ones are zero, or white.
                var shard = new Mesh
                {
                    Vertices = [.. corners.Select(c => vertices[c])],
                    Normals = [.. corners.Select(c => c < normals.Length ? normals[c] : Vector3.Zero)],
                    Uvs = [.. corners.Select(c => c < uvs.Length ? uvs[c] : Vector2.Zero)],
                    Colors = [.. corners.Select(c => c < colors.Length ? colors[c] : Color.White)],
                    SubMeshes = [[0, 1, 2, 2, 1, 0]],
                };
                var material = renderer.Materials.Length == 0 ? null : renderer.Materials[Math.Min(s, renderer.Materials.Length - 1)];
                var bounds = shard.Bounds;
                var body = new RigidBody { IsContinuous = true, UseGravity = true };
                var piece = new SceneObject($"Tiangle{s + i / 3}",
                    new MeshRenderer { Mesh = shard, Materials = material == null ? [] : [material] },
                    new BoxCollider { Centre = bounds.Centre, Size = Vector3.Max(bounds.Size, new Vector3(0.01f)) },
                    body);
                piece.Transform.Position = position;
                piece.Transform.Rotation = rotation;
                piece.Transform.LocalScale = scale;
                if (layer >= 0)
                    piece.OnLayer(layer);
                piece.Spawn();
                body.AddExplosionForce(BkRandom.RandomRange(50, explosionForce), position with { Y = 0 }, 50);
                piece.Destroy(destroySeconds);
            }
        }
    }
}

/// <summary>The same shatter, keeping about three triangles in ten, on the default layer.</summary>
public static class MeshTriangulatorIO
{
    public static void Triangulate(Transform _objTransform) =>
        MeshTriangulator.Shatter(_objTransform, keeps: static () => BkRandom.GetRandom100("MeshTriangulator") <= 29, LayersInt.Default);
}
