/*
 * Keeps copies of a source extrusion's body under its own object. It registers with the source on
 * creation, so the source can call BuildClones with its renderers, and each call replaces the
 * earlier copies. On destruction it unregisters first and then erases what it made; goClones is
 * the record both steps rely on.
 */
using Strideform.Engine.Graphics;
using Strideform.Engine.Physics;
using Strideform.Engine.Scenes;

namespace Brisklane.Geometry;

/// <summary>Copies a polygon extrusion's body into children of its own object.</summary>
public sealed class PolygonExtrusionClone : Component
{
    public PolygonExtrusion? polygonExtrusionHoleSource;
    public List<BezierCurve> _bezierCurve = [];

    [NotCopied]
    public List<SceneObject> goClones = [];

    protected override void OnCreate()
    {
        if (polygonExtrusionHoleSource == null)
            return;
        polygonExtrusionHoleSource.AddClone(this);
        // The outline comes first and the holes follow in order; OfType drops the null entries.
        _bezierCurve = [.. new[] { polygonExtrusionHoleSource.outsideBezierCurve }.Concat(polygonExtrusionHoleSource.holeBezierCurves).OfType<BezierCurve>()];
    }

    protected override void OnDestroy()
    {
        polygonExtrusionHoleSource?.RemoveClone(this);
        EraseClones();
        _bezierCurve = [];
    }

    public void BuildClones(MeshRenderer meshFilter) => BuildClones([meshFilter]);

    public void BuildClones(List<MeshRenderer> meshFilters)
    {
        // Runs before the source check, so a call without a source still clears the old copies.
        EraseClones();
        if (polygonExtrusionHoleSource == null)
            return;
        foreach (var (i, filter) in meshFilters.Index())
        {
            var clone = new SceneObject("clone_" + i);
            clone.Transform.SetParent(Transform, keepWorld: true);
            var source = filter.Transform;
            (clone.Transform.LocalScale, clone.Transform.LocalPosition, clone.Transform.LocalRotation) = (source.LocalScale, source.LocalPosition, source.LocalRotation);
            clone.Add(new MeshRenderer { Mesh = filter.Mesh, Materials = filter.Materials, CastsShadows = filter.CastsShadows });
            clone.Transform.LocalPosition += source.LocalPosition;
            // A body without a collider yields a copy that is only drawn.
            if (filter.Get<MeshCollider>() is { } collider)
                clone.Add(new MeshCollider { Mesh = collider.Mesh, Material = collider.Material, IsConvex = collider.IsConvex });
            goClones.Add(clone);
        }
    }

    public void EraseClones()
    {
        // Entries for which OrNone gives null are skipped, and the list is then replaced, so
        // calling this twice does no harm.
        foreach (var clone in goClones)
            clone.OrNone()?.Destroy();
        goClones = [];
    }
}
