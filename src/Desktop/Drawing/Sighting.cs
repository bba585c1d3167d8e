/*
 * Sorts what is visible into draw lists for one camera. Gather keeps the view, empties what the
 * last camera left, and hands each renderer on a layer the camera sees to AddMesh, AddSprite or
 * AddParticles; lines are just collected in Lines. Those methods pair a Batch, which says what to
 * draw and how, with an Instance, made from one object's placement, tint and surface. The next
 * Gather clears the lists, so they must be used before it.
 */
using System.Numerics;
using Strideform.Desktop.Drawing.Gpu;
using Strideform.Engine.Canvas;
using Strideform.Engine.Graphics;
using Strideform.Engine.Maths;

namespace Strideform.Desktop.Drawing;

/// <summary>Goes through the renderers and lists what one camera, and the sun over it, can see.</summary>
internal sealed class Sighting
{
    private static readonly Vector4 Unfogged = Vector4.Zero;

    private readonly Mesh _quad = new MeshBuilder().Quad(1, 1).Build();
    private readonly Mesh _disc = Disc();
    private readonly Material _plain = new();
    /// <summary>
    /// Each material's look, worked out once per Gather and cleared there, so that a changed
    /// material shows its new look at the next one.
    /// </summary>
    private readonly Dictionary<Material, (Color Tint, Vector4 Surface)> _looks = [];
    private readonly Dictionary<Rect, Mesh> _spriteQuads = [];
    private View _view;

    public DrawList Casters { get; } = new(isBlended: false);

    public DrawList Solid { get; } = new(isBlended: false);

    public DrawList Blended { get; } = new(isBlended: true);

    public List<LineRenderer> Lines { get; } = [];

    /// <summary>The camera sees the default layer, where the editor's lines are.</summary>
    public bool SeesGizmos { get; private set; }

    public void Gather(Camera camera, in View view, in View? sun)
    {
        _view = view;
        _looks.Clear();
        Casters.Clear();
        Solid.Clear();
        Blended.Clear();
        Lines.Clear();
        SeesGizmos = camera.Layers.Has(0);
        foreach (var renderer in Renderer.All)
        {
            if (!camera.Layers.Has(renderer.Layer))
                continue;
            // A renderer with nothing to show matches no case: a mesh without vertices, a sprite
            // of alpha 0, a system without particles, a line without points. Ribbon relies on the
            // last, since its i % Count would divide by zero for an empty loop.
            if (renderer is MeshRenderer { Mesh: { Vertices.Length: > 0 } mesh })
                AddMesh(renderer, mesh, sun);
            else if (renderer is SpriteRenderer { Sprite: { } sprite, Color.A: > 0 } picture)
                AddSprite(picture, sprite);
            else if (renderer is ParticleSystem { Count: > 0 } system && system.Owner.GetInParents<UiCanvas>() == null)
                AddParticles(system);
            else if (renderer is LineRenderer { Points.Count: > 0 } line)
                Lines.Add(line);
        }
    }

    /// <summary>
    /// The corners lie at radius 1/2, so the disc fits the same unit square as the quad. They are
    /// fanned from corner 0 into 12 triangles.
    /// </summary>
    private static Mesh Disc()
    {
        const int corners = 14;
        return new()
        {
            Vertices = [.. Enumerable.Range(0, corners).Select(i => (Vector2.AtAngle(-360f * i / corners) / 2).WithZ())],
            Triangles = [.. Enumerable.Range(2, corners - 2).SelectMany(i => new[] { 0, i - 1, i })],
        };
    }

    private static Batch BatchOf(Mesh mesh, int subMesh, Material material) => new(mesh, subMesh, material.Shading)
    {
        Texture = material.Texture,
        Water = material.Shading == Shading.Water ? material : null,
        IsDoubleSided = material.IsDoubleSided,
        IsInShadowMap = material.Shading == Shading.Lit,
    };

    private (Color Tint, Vector4 Surface) LookOf(Material material)
    {
        if (_looks.TryGetValue(material, out var look))
            return look;
        var tint = material.Shading == Shading.Water ? material.GetColor("_DeepColor") : material.Color * material.GetColor("_BaseColor");
        // An opaque material gets alpha 1 whatever its colour says, so the test for tint.A > 0 in
        // AddMesh can drop only transparent ones.
        return _looks[material] = (material.IsTransparent ? tint : tint.WithAlpha(1), new(material.Gloss, material.Rim, material.Glow, material.Fog));
    }

    private void AddMesh(Renderer renderer, Mesh mesh, in View? sun)
    {
        var placement = renderer.Transform.LocalToWorld;
        var bounds = mesh.Bounds.Transformed(placement);
        var isInShadowMap = sun is { } light && light.Sees(bounds);
        var (isSeen, isSunlit) = (_view.Sees(bounds), renderer.CastsShadows && isInShadowMap);
        // A mesh out of the camera's sight still counts if it casts, since its shadow may fall
        // where the camera looks. Without a sun, isSunlit is false and Casters stays empty.
        if (!isSeen && !isSunlit)
            return;

        // A negative determinant, as from a scale of (−1, 1, 1), reverses the winding of the
        // triangles, so the batch has to carry it.
        var (depth, isMirrored) = (_view.DepthOf(bounds.Centre), placement.GetDeterminant() < 0);
        // The coarse mesh stands in only when it has as many submeshes, because the same i picks
        // the submesh in both and the material.
        var caster = mesh.Caster is { } coarse && coarse.SubMeshes.Length == mesh.SubMeshes.Length ? coarse : mesh;
        for (var i = 0; i < mesh.SubMeshes.Length; i++)
        {
            if (mesh.SubMeshes[i].Length == 0)
                continue;
            // The last material serves the submeshes left over: 3 submeshes with 2 materials use
            // 0, 1 and 1.
            var material = renderer.Materials.Length == 0 ? _plain : renderer.Materials[Math.Min(i, renderer.Materials.Length - 1)];
            var (tint, surface) = LookOf(material);
            var instance = Instance.Of(placement, tint, surface);
            if (isSeen && tint.A > 0)
            {
                var batch = BatchOf(mesh, i, material) with { IsMirrored = isMirrored };
                (material.IsTransparent ? Blended : Solid).Add(batch with { IsInShadowMap = batch.IsInShadowMap && isInShadowMap }, instance, depth);
            }
            if (isSunlit && material is { IsTransparent: false, Shading: not Shading.Water })
                Casters.Add(new(caster, i) { IsMirrored = isMirrored, IsDoubleSided = material.IsDoubleSided }, instance, 0);
        }
    }

    private void AddSprite(SpriteRenderer renderer, Sprite sprite)
    {
        var transform = renderer.Transform;
        var placement = Matrix4x4.CreateScale(renderer.Size.WithZ(1))
            * (renderer.FacesCamera ? Matrix4x4.Place(transform.Position, _view.Rotation, transform.WorldScale) : transform.LocalToWorld);
        if (_view.Sees(_quad.Bounds.Transformed(placement)))
            Blended.Add(FlatBatch(sprite), Instance.Of(placement, renderer.Color, Unfogged), _view.DepthOf(transform.Position));
    }

    private void AddParticles(ParticleSystem system)
    {
        var material = system.Material ?? _plain;
        var (tint, surface) = LookOf(material);
        var batch = system.Mesh is { SubMeshes.Length: > 0 } mesh ? BatchOf(mesh, 0, material) with { IsDoubleSided = true } : FlatBatch(system.Sprite);
        // Solid takes only mesh particles with an opaque material and no colour over lifetime,
        // which could make them fade.
        var list = system.Mesh != null && !material.IsTransparent && system.ColorOverLifetime == null ? Solid : Blended;
        // Dividing by the height turns a 200 by 100 sprite into (2, 1, 1), so particle.Size sets
        // the height and the width keeps its proportion.
        var shape = system is { Mesh: null, Sprite: { } sprite } ? new Vector3(sprite.Size / sprite.Size.Y, 1) : Vector3.One;

        // One depth for the whole effect keeps it in one call.
        var depth = _view.DepthOf(system.Transform.Position);
        for (var i = 0; system.TrailSeconds > 0 && i < system.Count; i++)
        {
            var particle = system.Shown(i);
            // The age keeps a trail from reaching back beyond the particle's start: at age 0.1,
            // with TrailSeconds 0.5 and a speed of 4 across the view, it is 0.4 long and not 2.
            var streak = (particle.Velocity * Math.Min(system.TrailSeconds, particle.Age)).ProjectedOnPlane(_view.Forward);
            // The centre lies half a streak back, so that the front end is at the particle.
            var placement = Matrix4x4.Place(particle.Position - streak / 2, Quaternion.LookRotation(_view.Forward, streak),
                new(particle.Size / 2, streak.Length(), 1));
            Blended.Add(FlatBatch(null), Instance.Of(placement, particle.Color * system.TrailColor, Unfogged), depth);
        }
        for (var i = 0; i < system.Count; i++)
        {
            var particle = system.Shown(i);
            var rotation = system.Mesh == null
                ? _view.Rotation * Quaternion.AngleAxis(particle.Angle, Vector3.Forward)
                : Quaternion.AngleAxis(particle.Angle, particle.Axis);
            list.Add(batch, Instance.Of(Matrix4x4.Place(particle.Position, rotation, shape * particle.Size), particle.Color * tint, surface), depth);
        }
    }

    /// <summary>A unit square showing the sprite, or without one a disc.</summary>
    private Batch FlatBatch(Sprite? sprite) =>
        new(sprite == null ? _disc : QuadShowing(sprite.Region), 0) { Texture = sprite?.Texture, IsDoubleSided = true };

    /// <summary>
    /// Sprites with equal regions share one mesh whatever their texture, which the batch holds. The
    /// coordinates are changed on a copy, because _quad is the starting point for every other
    /// region.
    /// </summary>
    private Mesh QuadShowing(Rect region)
    {
        if (_spriteQuads.TryGetValue(region, out var quad))
            return quad;
        quad = _spriteQuads[region] = _quad.Copy();
        for (var i = 0; i < quad.Uvs.Length; i++)
            quad.Uvs[i] = region.PointAt(quad.Uvs[i]);
        return quad;
    }
}
