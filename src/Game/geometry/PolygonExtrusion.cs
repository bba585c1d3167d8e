/*
 * Builds a body from an outline in one of two ways: the parameterless CreateMesh reads the
 * component's Bezier paths and first erases the earlier body, while the overload takes a caller's
 * points and hands the new body back. Both simplify the outline, store it in outside and holes,
 * then make a flat cap, sweep it, or have SmoothPolygonExtrusion make a rounded body.
 * newMeshFilter carries the result from step to step, and AddColliders works on whatever it holds.
 * A straight sweep runs against planeNormal, so that must be set before TwoMatrices is called.
 */
using System.Numerics;
using Brisklane.Framework;
using Strideform.Engine.Geometry;
using Strideform.Engine.Graphics;
using Strideform.Engine.Maths;
using Strideform.Engine.Physics;
using Strideform.Engine.Scenes;

namespace Brisklane.Geometry;

/// <summary>
/// Turns a closed outline with holes into a body with colliders: a flat cap, a cap swept into a solid (<see
/// cref="ExtrusionType.NORMAL"/>), or an inflated, rounded body (<see cref="ExtrusionType.SMOOTH"/>). The outline comes from
/// its own paths or from a caller. It owns what it builds and destroys it when it builds again.
/// </summary>
public sealed partial class PolygonExtrusion : Component
{
    public enum ExtrusionType
    {
        NORMAL = 0,
        SMOOTH = 1,
    }

    public BezierCurve? outsideBezierCurve;
    public BezierCurve[] holeBezierCurves = [];
    public string meshName = "extrusion";

    /// <summary>Times the relevant world x scale.</summary>
    public float simplifyCurve;

    public float meshSmoothingAngle = 60;
    public Material? polygonMaterial;

    /// <summary>A solid; without it only the flat cap.</summary>
    public bool extrudeMesh;

    public ExtrusionType extrusionType = ExtrusionType.NORMAL;
    /// <summary>
    /// Both builds pass this and the next four settings to SmoothPolygonExtrusion.GenerateMesh; the
    /// cap and the sweep are made without them.
    /// </summary>
    public float subdividePath;
    public float minTriangleAngle = 25;
    public float maxTriangleArea = 10;
    public float maxDistanceSDF = 20;
    public bool useClipperToSimplify;
    public bool useSmoothCurveOnTop;
    public Curve smoothCurve = new();

    /// <summary>The sweep's depth; for a rounded body, its height.</summary>
    public float extrusionDepth;

    /// <summary>
    /// Moves the finished solid without changing its mesh. A flat cap that is not extruded stays
    /// where it is.
    /// </summary>
    public float shiftExtrusion;
    /// <summary>
    /// Read by the parameterless CreateMesh for a swept body: the sweep then follows this path
    /// instead of extrusionDepth. The overload sweeps straight whatever is set here.
    /// </summary>
    public BezierCurve? extrusionCurve;
    public bool addMeshCollider = true;
    /// <summary>
    /// Takes precedence over keepConcaveCollider and simplifyCollider: while it is true, the
    /// collider is one convex shape on the body's own mesh.
    /// </summary>
    public bool convexCollider = true;

    /// <summary>Without a convex collider: one convex prism for each cap triangle, which together follow a concave outline.</summary>
    public bool keepConcaveCollider;

    /// <summary>Without a convex collider: collision from a more simplified outline.</summary>
    public bool simplifyCollider;

    public float simplifyColliderCurve = 0.5f;
    public SingleLayer layer = new();
    public bool doubleSided;
    public bool addRigidBody;
    public bool kinematicRigidbody;
    public bool createMeshAtStart;

    /// <summary>
    /// Tolerances after scaling. With simplifyCurve 0.1 and a world x scale of 2, newSimplifyCurve
    /// becomes 0.2.
    /// </summary>
    public float newSimplifyCurve, newSimplifyColliderCurve;
    public List<Vector3> outside = [];
    public List<List<Vector3>> holes = [];
    /// <summary>
    /// Runs parallel to outside, one entry per point, as holesUVs does to holes; ResetUvs restores
    /// that match after the outlines change.
    /// </summary>
    public List<Vector2> outsideUVs = [];
    public List<List<Vector2>> holesUVs = [];
    /// <summary>
    /// Points away from the solid: depth is added along its negative.
    /// </summary>
    public Vector3 planeNormal;
    public Quaternion rotation = Quaternion.Identity;

    [NotCopied]
    public MeshRenderer? newMeshFilter;

    [NotCopied]
    public MeshCollider? newMeshCollider;

    [NotCopied]
    public MeshCollider[] newMeshColliders = [];

    public List<PolygonExtrusionClone> polygonExtrusionClones = [];

    /// <summary>Kept as an asset by editor tooling, and so never destroyed.</summary>
    public bool meshSaved;

    public float polygonArea;
    public Vector2 polygonCentroid;

    // What the inspector shows, by the settings that make each field matter.
    public bool simplifyMeshCollider => extrudeMesh && addMeshCollider;

    public bool simplifyMeshColliderCurve => simplifyMeshCollider && simplifyCollider;

    public bool smoothExtrusion => extrusionType == ExtrusionType.SMOOTH;

    public bool smoothExtrusionSmoothCurve => smoothExtrusion && useSmoothCurveOnTop;

    /// <summary>
    /// The mesh has to exist before the clones are rebuilt, because they copy the body's renderer
    /// and collider.
    /// </summary>
    protected override void OnFirstFrame()
    {
        if (!createMeshAtStart)
            return;
        CreateMesh();
        RebuildClones();
    }

    protected override void OnDestroy()
    {
        if (newMeshFilter?.Mesh != null && !meshSaved)
            DestroyMeshes();
    }

    /// <summary>Builds from the component's own paths, replacing what it built before.</summary>
    public void CreateMesh()
    {
        // Erasing comes before the null check, so a component whose path has been removed ends up
        // with no body instead of a stale one.
        EraseMesh();
        if (outsideBezierCurve == null)
            return;
        // A solid has a back of its own. This overwrites the field itself, so the setting stays
        // off after extrudeMesh is cleared again.
        if (extrudeMesh)
            doubleSided = false;
        newSimplifyCurve = simplifyCurve * XScale(Transform);
        outsideBezierCurve.Init();
        foreach (var hole in holeBezierCurves)
            hole?.Init();

        var samples = outsideBezierCurve.GetBezierPointList(BEZIER_POINT_TYPE.POSITION);
        if (samples is not { Count: > 0 })
            return;
        outside = Simplified(samples, newSimplifyCurve);
        // The unsimplified holes are kept beside the simplified ones because a rounded body takes
        // its colliders from the full samples.
        var unsimplifiedHoles = new List<List<Vector3>>();
        holes = [];
        foreach (var path in holeBezierCurves)
        {
            if (path?.GetBezierPointList(BEZIER_POINT_TYPE.GLOBAL_POSITION) is not { } world)
                continue;
            // Holes are sampled in world space, since each path has its own transform, and then
            // brought into the outline's space so that all the contours share one frame.
            // Simplifying happens before the transform, while the points are still in world units,
            // which is what the scaled tolerance suits.
            var toOutline = outsideBezierCurve.worldToLocalMatrix;
            unsimplifiedHoles.Add([.. world.Select(point => Vector3.Transform(point, toOutline))]);
            holes.Add([.. Simplified(world, newSimplifyCurve).Select(point => Vector3.Transform(point, toOutline))]);
        }
        ResetUvs();

        // A SMOOTH body skips the cap, so with extrudeMesh off neither branch runs and nothing is
        // built.
        if (extrusionType == ExtrusionType.NORMAL)
        {
            var body = new SceneObject(meshName);
            body.Transform.SetParent(Transform, keepWorld: true);
            (body.Transform.LocalScale, body.Transform.LocalPosition, body.Transform.LocalRotation) = (Transform.WorldScale, Vector3.Zero, Transform.Rotation);
            newMeshFilter = body.Add(new MeshRenderer());
            var cap = CreateMesh(this, doubleSided);
            if (cap == null)
                return;
            newMeshFilter.Mesh = cap;
            newMeshFilter.Material = polygonMaterial;
            SetUvsByBounds(cap);
        }

        if (extrudeMesh)
        {
            if (extrusionType == ExtrusionType.SMOOTH)
            {
                planeNormal = -Transform.Forward;
                newMeshFilter = SmoothPolygonExtrusion.GenerateMesh(outside, holes, out _, out _, Transform, newSimplifyCurve, subdividePath,
                    minTriangleAngle, maxTriangleArea, -extrusionDepth, maxDistanceSDF, polygonMaterial, useClipperToSimplify, 1,
                    useSmoothCurveOnTop ? smoothCurve : null);
                if (newMeshFilter != null)
                    newMeshFilter.Transform.LocalPosition += new Vector3(0, 0, shiftExtrusion);
            }
            else if (newMeshFilter?.Mesh is { } cap)
            {
                // Two matrices give a straight sweep with a front and a back; a curve gives one
                // cross-section for each of its samples.
                var matrices = extrusionCurve == null ? TwoMatrices() : AlongCurve(extrusionCurve);
                Swept(cap, matrices);
            }

            // Colliders belong to solids only: a flat cap gets none, nor a rigid body or layer,
            // even with addMeshCollider on.
            if (newMeshFilter != null)
            {
                List<Vector3> colliderOutline = extrusionType == ExtrusionType.SMOOTH ? samples : outside;
                var colliderHoles = extrusionType == ExtrusionType.SMOOTH ? unsimplifiedHoles : holes;
                AddColliders(colliderOutline, colliderHoles, extrusionDepth, addMeshCollider, convexCollider, keepConcaveCollider,
                    simplifyCollider, layer.LayerIndex, addRigidBody, CreateMeshCollider);
            }
        }
    }

    /// <summary>
    /// Builds from a caller's outline, without erasing what was built before. The outputs receive the outline as cleaned,
    /// or as given when the build fails early. None when nothing could be built.
    /// </summary>
    public SceneObject? CreateMesh(
        List<Vector3>? outsidePoints, List<List<Vector3>>? holesPoints, out List<Vector3> newOutContour, out List<List<Vector3>> newOutHoles,
        Transform? parent, string meshName, float simplify, float meshSmoothingAngle, Material? polygonMaterial, bool extrudeMesh,
        float extrusionDepth, bool addMeshCollider, bool convexCollider, bool keepConcaveCollider, bool simplifyCollider,
        float simplifyColliderCurve, int layer, bool addRigidBody, bool forcePlaneNormal)
    {
        // Only a rounded body replaces these with its cleaned contours. A cap or a swept body
        // hands back the caller's own lists, not the simplified copies held in outside and holes.
        newOutContour = outsidePoints ?? [];
        newOutHoles = holesPoints ?? [];
        if (outsidePoints is not { Count: > 0 })
            return null;
        if (extrudeMesh)
            doubleSided = false;
        parent ??= Transform;
        newSimplifyCurve = simplify * XScale(parent);
        // A rounded body sets the same normal further down in any case, so the flag matters only
        // for a cap or a sweep.
        if (forcePlaneNormal)
            planeNormal = -parent.Forward;
        outside = Simplified(outsidePoints, newSimplifyCurve);
        holes = [.. (holesPoints ?? []).Select(hole => Simplified(hole, newSimplifyCurve))];
        ResetUvs();
        // Drops the reference to an earlier body without destroying it, so the caller has to keep
        // the returned object to be able to remove it.
        newMeshFilter = null;

        if (extrusionType == ExtrusionType.NORMAL)
        {
            CalculateAreaAndCentroid(outside);
            var body = new SceneObject(meshName);
            body.Transform.SetParent(parent, keepWorld: true);
            (body.Transform.LocalScale, body.Transform.LocalPosition, body.Transform.LocalRotation) = (parent.WorldScale, Vector3.Zero, parent.Rotation);
            var cap = CreateMesh(this, doubleSided);
            // The empty object already hangs under the parent and would be left in the scene if it
            // were not destroyed here.
            if (cap == null)
            {
                body.Destroy();
                return null;
            }
            newMeshFilter = body.Add(new MeshRenderer { Mesh = cap, Material = polygonMaterial });
            SetUvsByBounds(cap);
        }

        if (extrudeMesh)
        {
            if (extrusionType == ExtrusionType.SMOOTH)
            {
                planeNormal = -parent.Forward;
                newMeshFilter = SmoothPolygonExtrusion.GenerateMesh(outside, holes, out var contour, out var cleanHoles, parent, simplify, subdividePath,
                    minTriangleAngle, maxTriangleArea, -extrusionDepth, maxDistanceSDF, polygonMaterial, useClipperToSimplify, 1,
                    useSmoothCurveOnTop ? smoothCurve : null);
                CalculateAreaAndCentroid(contour);
                if (newMeshFilter == null)
                    return null;
                newMeshFilter.Transform.LocalPosition += -planeNormal * shiftExtrusion;
                newOutContour = VectorUtil.ConvertV2ToV3List(contour);
                newOutHoles = [.. cleanHoles.Select(VectorUtil.ConvertV2ToV3List)];
            }
            else if (newMeshFilter?.Mesh is { } cap)
            {
                // The depth is passed because the parameter hides the field of the same name;
                // TwoMatrices without an argument would use the field.
                Swept(cap, TwoMatrices(extrusionDepth));
            }

            if (newMeshFilter != null)
            {
                // The locals are needed for the lambda below, as C# does not let a lambda capture
                // out parameters.
                var (outline, outlineHoles) = extrusionType == ExtrusionType.SMOOTH ? (newOutContour, newOutHoles) : (outside, holes);
                // The simplified collider follows the caller's outline, not the component's own path.
                AddColliders(outline, outlineHoles, extrusionDepth, addMeshCollider, convexCollider, keepConcaveCollider, simplifyCollider, layer,
                    addRigidBody, () => CreateMeshCollider(outline, outlineHoles, simplifyColliderCurve * XScale(parent), TwoMatrices(extrusionDepth), extrude: true));
            }
        }
        return newMeshFilter?.Owner;
    }

    /// <summary>
    /// Fills newMeshCollider or newMeshColliders, never both in one call. simplifiedMesh is a
    /// delegate so that the extra mesh is built only when it is used: with convex and keepConcave
    /// false and simplify true it runs, while with convex true the rendered mesh serves.
    /// </summary>
    private void AddColliders(
        List<Vector3> outline, List<List<Vector3>> outlineHoles, float depth, bool addCollider, bool convex, bool keepConcave, bool simplify,
        int bodyLayer, bool rigidBody, Func<Mesh?> simplifiedMesh)
    {
        if (newMeshFilter == null)
            return;
        var body = newMeshFilter.Owner;
        if (addCollider)
        {
            if (convex || !keepConcave)
            {
                var mesh = simplify && !convex ? simplifiedMesh() : newMeshFilter.Mesh;
                newMeshCollider = body.Add(new MeshCollider { Mesh = mesh, IsConvex = convex });
            }
            else
            {
                // Each prism is convex by itself, so together they can leave a notch open that a
                // single convex hull would close.
                newMeshColliders = [.. CreateConcaveMeshColliders(outline, outlineHoles, depth, Transform, simplifyCollider, simplifyColliderCurve, bodyLayer)
                    .Select(prism => body.Add(new MeshCollider { Mesh = prism, IsConvex = true }))];
            }
        }
        body.Layer = bodyLayer;
        if (rigidBody)
            body.Add(new RigidBody { IsKinematic = kinematicRigidbody });
    }

    /// <summary>
    /// The cap must be swept before it is cleared, since the sweep reads its geometry. The shift
    /// follows the same direction as the depth.
    /// </summary>
    private void Swept(Mesh cap, List<Matrix4x4> matrices)
    {
        var swept = MeshTools.Sweep(cap, matrices);
        cap.Clear();
        MeshTools.SmoothNormals(swept, meshSmoothingAngle);
        newMeshFilter!.Mesh = swept;
        newMeshFilter.Transform.LocalPosition += -planeNormal * shiftExtrusion;
    }

    /// <summary>The cap where it lies and moved back along the plane normal by the depth, both in the component's space.</summary>
    private List<Matrix4x4> TwoMatrices(float? depth = null)
    {
        var toLocal = Matrix4x4.Invert(Transform.LocalToWorld, out var inverse) ? inverse : Matrix4x4.Identity;
        var at = Transform.Position;
        return
        [
            Matrix4x4.CreateTranslation(at) * toLocal,
            Matrix4x4.CreateTranslation(at - planeNormal * (depth ?? extrusionDepth)) * toLocal,
        ];
    }

    private List<Matrix4x4> AlongCurve(BezierCurve path)
    {
        // Init has to come before bezierPosList is read. The unit scale keeps the cross-section
        // the same size along the path.
        path.Init(true);
        var toLocal = Matrix4x4.Invert(Transform.LocalToWorld, out var inverse) ? inverse : Matrix4x4.Identity;
        return [.. path.bezierPosList.Select(sample => Matrix4x4.Place(sample.position, sample.rotation, Vector3.One) * toLocal)];
    }

    /// <summary>
    /// A zero scale counts as 1, so that it does not cancel the tolerance and switch simplification
    /// off.
    /// </summary>
    private static float XScale(Transform transform) => transform.WorldScale.X is var x && x != 0 ? x : 1;

    private static List<Vector3> Simplified(IReadOnlyList<Vector3> points, float tolerance) =>
        tolerance > 0 ? Outlines.Simplify(points, tolerance) : [.. points];

    private void ResetUvs()
    {
        outsideUVs = [.. outside.Select(_ => Vector2.Zero)];
        holesUVs = [.. holes.Select(hole => hole.Select(_ => Vector2.Zero).ToList())];
    }
}
