using System.Numerics;
using Brisklane.Services;
using Strideform.Engine.Geometry;
using Strideform.Engine.Graphics;
using Strideform.Engine.Maths;
using Strideform.Engine.Physics;
using Strideform.Engine.Scenes;
using Strideform.Engine.Timing;

namespace Brisklane.Geometry;

/// <summary>
/// The older way of covering a spline: one template repeated as many times as fits, stretched to the end when asked,
/// each tile with a plain collider object. It waits for the SDK hub before it builds.
/// </summary>
public sealed class MeshAlongSpline : Component
{
    private const int WaitFrames = 100;

    public SceneObject? meshTemplate;
    public SceneObject? savedMeshTemplate;
    public Material? material;
    public Mesh? mesh;
    public float meshLength;
    public Spline? spline;
    public float meshShift;
    public Vector3 rotation;
    public Vector3 scale = Vector3.One;
    public bool stretchMeshes;
    public float stretchRatio = 1;
    public string objectNamePrefix = "mesh_";

    /// <summary>A mask; the colliders go on its highest layer.</summary>
    public int layerForColliders;

    public int tileCount;

    [NotCopied]
    public List<MeshBender> tiles = [];

    [NotCopied]
    public List<MeshCollider> colliders = [];

    protected override void OnCreate()
    {
        spline ??= Get<Spline>();
        StartRoutine(BuildWhenReady());
    }

    /// <summary>Takes the template's mesh, material and length along the laid axis.</summary>
    public void Measure()
    {
        savedMeshTemplate = meshTemplate;
        var renderer = meshTemplate?.GetInChildren<MeshRenderer>(includeInactive: true);
        (mesh, material) = (renderer?.Mesh, renderer?.Material);
        if (mesh == null || meshTemplate == null)
            return;
        var along = (meshTemplate.Transform.Rotation * Quaternion.Euler(rotation)) * Vector3.UnitX;
        var size = mesh.Bounds.Size;
        meshLength = Math.Max(0.05f, (size.X * Math.Abs(along.X) + size.Y * Math.Abs(along.Y) + size.Z * Math.Abs(along.Z)) * scale.X + meshShift);
    }

    /// <summary>As many tiles as fit, at least one; stretched, they reach the spline's end.</summary>
    public void Count()
    {
        var length = spline?.Length ?? 0;
        var usable = length - (meshShift < 0 ? Math.Abs(meshShift) : 0);
        tileCount = Math.Max(1, Scalar.CeilingToInt((usable - meshLength) / meshLength));
        stretchRatio = 1;
        if (stretchMeshes && tileCount > 0)
        {
            var stretched = length / tileCount;
            stretchRatio = stretched / meshLength;
            meshLength = stretched;
        }
    }

    public void Build()
    {
        if (spline == null || mesh == null || meshTemplate == null)
            return;
        while (tiles.Count > tileCount)
        {
            tiles[^1].OrNone()?.Owner.Destroy();
            tiles.RemoveAt(tiles.Count - 1);
            colliders.RemoveAt(colliders.Count - 1);
        }
        var layer = MeshAlongSplineV2.ToLayer(layerForColliders);
        for (var i = 0; i < tileCount; i++)
        {
            if (i >= tiles.Count)
            {
                var tile = new SceneObject(objectNamePrefix + i, new MeshRenderer { Material = material }, new MeshBender());
                tile.Transform.SetParent(Transform, keepWorld: false);
                var collider = new SceneObject("collider", new MeshCollider()) { Layer = layer };
                collider.Transform.SetParent(tile.Transform, keepWorld: false);
                tiles.Add(tile.Require<MeshBender>());
                colliders.Add(collider.Require<MeshCollider>());
            }
            var bender = tiles[i];
            bender.Source = SourceMesh.Build(mesh).Rotate(meshTemplate.Transform.Rotation * Quaternion.Euler(rotation))
                .Scaled(new(scale.X * stretchRatio, scale.Y, scale.Z));
            var centre = meshLength * i + (meshLength - meshShift * stretchRatio) / 2;
            bender.SetInterval(spline, Math.Max(0, centre - meshLength / 2));
        }
        StartRoutine(GiveColliders());
    }

    // Only once the SDK hub is up, and the spline has a length; after a hundred frames it gives up.
    private IEnumerator<Wait> BuildWhenReady()
    {
        for (var left = WaitFrames; left > 0; left--)
        {
            if (BkRelay.isInit && spline is { Curves.Count: > 0 } && spline.Curves[0].Length > 0)
            {
                Measure();
                Count();
                Build();
                yield break;
            }
            yield return Wait.Frame;
        }
    }

    private IEnumerator<Wait> GiveColliders()
    {
        yield return Wait.Frame;
        for (var i = 0; i < tiles.Count && i < colliders.Count; i++)
            colliders[i].Mesh = tiles[i].Result;
    }
}
