/*
 * Measures template meshes, decides which template each tile takes, and builds per tile a
 * MeshBender fitted to its stretch of the spline and a collider object. FastInit and InitRoutine
 * keep the same order: UpdateMeshTemplate fills the measured lists and templateIndex,
 * CheckSplineLengthChange derives stretchRatio from them, DestroyObjects clears the old tiles and
 * UpdateMeshes lays the new ones. Bender, mesh, renderer and collider lists are indexed by tile,
 * while meshes, lengths and materials are indexed by template, with templateIndex leading from one
 * to the other. UpdateColliders later hands the bent meshes to the SplineColliderContainer
 * objects, whose id is the tile's index.
 */
using System.Numerics;
using Brisklane.Framework;
using Strideform.Engine.Geometry;
using Strideform.Engine.Graphics;
using Strideform.Engine.Maths;
using Strideform.Engine.Physics;
using Strideform.Engine.Scenes;
using Strideform.Engine.Timing;

namespace Brisklane.Geometry;

/// <summary>In what order the templates follow one another along a spline.</summary>
public enum TEMPLATE_MODE
{
    /// <summary>
    /// With three templates: 0, 1, 2, 0, 1.
    /// </summary>
    ORDER = 0,
    /// <summary>
    /// With three templates: 0, 1, 2, 1, 0, 1; the ones at the turns are not repeated.
    /// </summary>
    YOYO = 1,
    /// <summary>
    /// Drawn afresh for each tile, so neighbours may be alike.
    /// </summary>
    RANDOM = 2,
    /// <summary>
    /// With three templates and five tiles: 0, 1, 1, 1, 2. Only the second template fills the
    /// middle.
    /// </summary>
    STARTEND = 3,
}

/// <summary>
/// Covers a spline with tiles: bent copies of template meshes laid end to end from its start, each with its own collider,
/// optionally stretched to end exactly at the spline's end. Colliders follow the meshes one frame later.
/// </summary>
public sealed class MeshAlongSplineV2 : Component
{
    private const int WaitFrames = 100;

    /// <summary>
    /// Grid steps for ApplyGrid, for node positions and node directions; they must not be zero, as
    /// values are divided by them.
    /// </summary>
    public float posPrecision = 0.5f, dirPrecision = 0.05f;
    public Spline? spline;
    /// <summary>
    /// Distance along the spline at which the tile last built begins.
    /// </summary>
    public float rate;

    [NotCopied]
    public List<MeshBender?> meshBender = [];

    [NotCopied]
    public List<SplineColliderContainer?> meshCollider = [];

    /// <summary>
    /// The bent mesh of each tile, kept for UpdateColliders. An emptied slot makes that tile's
    /// collider be skipped.
    /// </summary>
    [NotCopied]
    public List<Mesh?> sharedMeshes = [];

    [NotCopied]
    public List<MeshRenderer?> renderers = [];

    [NotCopied]
    public List<SceneObject?> templatesOverMesh = [];

    public List<SceneObject?>? meshTemplate = [];
    public TEMPLATE_MODE templateMode;
    /// <summary>
    /// Cycled by tile, not by template; when the list or the entry is empty, the template's own
    /// material is used.
    /// </summary>
    public List<Material?> materialList = [];
    /// <summary>
    /// Refilled by UpdateMeshTemplate, so values put here beforehand are lost.
    /// </summary>
    public List<PhysicsMaterial?> templatePhysicMaterial = [];

    /// <summary>Added to every tile's length: negative overlaps neighbours, positive leaves gaps.</summary>
    public float meshShift;

    public Vector3 rotation;
    public Vector3 scale = Vector3.One;
    public string objectNamePrefix = "mesh_";
    public SingleLayer layerForColliders = new();
    public string tagForCollider = "Untagged", tagIfMeshShiftPositive = "Untagged";
    public SceneObject? templateToAddOverMesh;
    public Vector3 moveTemplateFromCenter;
    public PhysicsMaterial? physicMaterial;
    public bool stretchMeshes;
    public float stretchRatio = 1;
    public bool convexColliders, isTrigger, castShadows, receiveShadows = true;
    public bool copyLayerFromTemplate;
    public bool updateSpline;
    public bool isInit;
    public SceneObject? parentSpline;
    public Transform? transformParent;
    /// <summary>
    /// One entry per tile; its value is an index into meshTemplate and the lists measured from it.
    /// </summary>
    public List<int> templateIndex = [];
    public List<Mesh?> meshes = [];
    /// <summary>
    /// Length each template takes up along the spline, with meshShift added but before stretching,
    /// and at least 0.05.
    /// </summary>
    public List<float> lengths = [];
    public List<Material?> materials = [];
    public List<PhysicsMaterial?> PhysicMaterials = [];
    public float splineLength, currentLength, totalLength;
    public Vector3 orientation;
    public bool yoyoDirect;
    public bool splineReady;
    public bool isFastInit;
    public int templateID;
    public float dist;

    [NotCopied]
    public Routine? routine, collidersRoutine;

    /// <summary>Cloned for every tile.</summary>
    public SceneObject? meshBenderTemplate;

    /// <summary>Cloned for every tile's collider.</summary>
    public SceneObject? colliderContainerTemplate;

    protected override void OnEnable()
    {
        if (isInit)
            collidersRoutine = StartRoutine(UpdateCollidersRoutine());
    }

    protected override void OnDisable()
    {
        // Tiles do not outlive a disable; clearing the flag lets Init build them again.
        isInit = false;
        DestroyObjects(0);
        StopRoutines();
    }

    protected override void OnDestroy()
    {
        DestroyObjects(0);
        parentSpline.OrNone()?.Destroy();
        StopRoutines();
    }

    /// <summary>Rebuilds at once; nothing on an inactive object.</summary>
    public void FastInit(bool updateColliders, SceneObject? mb = null, SceneObject? mc = null)
    {
        if (!Owner.IsActiveInHierarchy)
            return;
        (isFastInit, updateSpline) = (true, true);
        // Leaving a template argument out keeps the one set earlier.
        meshBenderTemplate = mb ?? meshBenderTemplate;
        colliderContainerTemplate = mc ?? colliderContainerTemplate;
        transformParent = Transform;
        spline ??= Get<Spline>();
        UpdateMeshTemplate();
        CheckSplineLengthChange();
        // With the old tiles gone, UpdateMeshes finds empty lists and makes new objects instead of
        // reusing slots laid out for another order.
        DestroyObjects(0);
        UpdateMeshes();
        // Drops a collider update still waiting from an earlier call, so that only the new one
        // runs.
        collidersRoutine?.Stop();
        if (updateColliders && Owner.IsActiveInHierarchy)
            collidersRoutine = StartRoutine(UpdateCollidersRoutine());
    }

    /// <summary>Measures each template and chooses which one each tile takes.</summary>
    public void UpdateMeshTemplate()
    {
        (meshes, lengths, materials, PhysicMaterials, templatePhysicMaterial, templateIndex) = ([], [], [], [], [], []);
        splineLength = 0;
        meshTemplate ??= [];
        // Also true for a length that is not a number. The lists were emptied above, so
        // UpdateMeshes then builds nothing.
        if (spline == null || !(spline.Length > 0))
            return;
        splineLength = spline.Length;
        // Empty entries go first so that positions in meshTemplate match those in the measured
        // lists; UpdateMeshes uses one index for both.
        meshTemplate.RemoveAll(template => template == null);
        foreach (var template in meshTemplate.OfType<SceneObject>())
        {
            var renderer = template.GetInChildren<MeshRenderer>(includeInactive: true);
            var mesh = renderer?.Mesh;
            meshes.Add(mesh);
            // The turned x axis serves as weights for the mesh's size. After a quarter turn about
            // y the weight falls on z, so a mesh of size (1, 1, 3) at scale 1 with a meshShift of
            // -0.2 takes up 2.8.
            orientation = (template.Transform.LocalRotation * Quaternion.Euler(rotation)) * Vector3.UnitX;
            var size = mesh?.Bounds.Size ?? Vector3.Zero;
            var length = (size.X * Math.Abs(orientation.X) + size.Y * Math.Abs(orientation.Y) + size.Z * Math.Abs(orientation.Z))
                * scale.X * template.Transform.LocalScale.X + meshShift;
            // A missing mesh or a large negative meshShift would give zero or less, and the
            // filling loop below would never reach the spline's end.
            lengths.Add(Math.Max(length, 0.05f));
            materials.Add(renderer?.Material);
            var collider = template.GetInChildren<Collider>(includeInactive: true);
            templatePhysicMaterial.Add(collider?.Material);
            // A template without a collider takes the common material here; one whose collider has
            // no material gets it in UpdateMeshes.
            PhysicMaterials.Add(collider == null ? physicMaterial : collider.Material);
        }
        if (meshes.Count == 0)
            return;

        var count = meshes.Count;
        var current = templateMode == TEMPLATE_MODE.RANDOM ? Chance.Range(0, count) : 0;
        yoyoDirect = true;
        // With a negative shift a mesh is longer than the room counted for it, so the last one's
        // overhang is reserved beforehand.
        currentLength = meshShift < 0 ? Math.Abs(meshShift) : 0;
        while (true)
        {
            currentLength += lengths[current];
            // A tile that would end exactly at the spline's end is left out too. On a spline of 10
            // with lengths of 3, the ends fall at 3, 6, 9 and 12, so three tiles are laid.
            if (!(currentLength < splineLength))
                break;
            templateIndex.Add(current);
            current = templateMode switch
            {
                TEMPLATE_MODE.ORDER => (current + 1) % count,
                TEMPLATE_MODE.YOYO => NextYoyo(current, count),
                TEMPLATE_MODE.RANDOM => Chance.Range(0, count),
                _ => count > 1 ? 1 : 0,
            };
        }
        // Done after the loop, since only then is the last tile known. The fit was measured with
        // the template it replaces, while the stretch ratio is worked out from the new one. A lone
        // tile takes the last template, not the first.
        if (templateMode == TEMPLATE_MODE.STARTEND && templateIndex.Count > 0)
            templateIndex[^1] = count - 1;
    }

    private int NextYoyo(int current, int count)
    {
        // A single template has no neighbour to step to; without this the step would leave the
        // list.
        if (count == 1)
            return 0;
        // The direction is turned at an end before the step is taken, so the result stays between
        // 0 and count - 1. yoyoDirect carries the direction from call to call.
        if (yoyoDirect && current == count - 1)
            yoyoDirect = false;
        else if (!yoyoDirect && current == 0)
            yoyoDirect = true;
        return yoyoDirect ? current + 1 : current - 1;
    }

    /// <summary>
    /// Needs the lists of UpdateMeshTemplate, and must come before UpdateMeshes, which scales and
    /// places tiles by the ratio.
    /// </summary>
    public void CheckSplineLengthChange()
    {
        if (!stretchMeshes)
        {
            stretchRatio = 1;
            return;
        }
        // Counts the same reserve for a negative shift as the filling loop. Three tiles of 3 on a
        // spline of 10 total 9, so the ratio is about 1.11.
        totalLength = templateIndex.Sum(index => lengths[index]) + (meshShift < 0 ? Math.Abs(meshShift) : 0);
        stretchRatio = totalLength > 0 ? splineLength / totalLength : 1;
    }

    /// <summary>Builds every tile of the order; a spline that holds no tile builds nothing.</summary>
    public void UpdateMeshes()
    {
        if (spline == null || templateIndex.Count == 0)
            return;
        var parent = transformParent ?? Transform;
        for (var i = 0; i < templateIndex.Count; i++)
        {
            var t = templateIndex[i];
            var template = meshTemplate![t]!;
            if (GetCurveSample(i) is not { } sample)
                return;

            SceneObject? over = null;
            if (templateToAddOverMesh != null)
            {
                // A living object already in the slot is reused; an empty, missing or destroyed
                // one is replaced by a new copy.
                over = At(templatesOverMesh, i) ?? Template.Instantiate(templateToAddOverMesh, parent);
                Put(templatesOverMesh, i, over);
                over.Transform.LocalPosition = sample.Location;
                // Cancels this object's own rotation, so that directly under it the copy stands
                // along the world axes.
                over.Transform.LocalRotation = Quaternion.Conjugate(Transform.Rotation);
                // The scale is turned to match those axes: a quarter turn about y swaps x and z,
                // and Abs removes the signs that turning brings in.
                over.Transform.LocalScale = Vector3.Abs(Transform.Rotation * new Vector3(scale.X * stretchRatio, scale.Y, scale.Z));
            }

            var bender = At(meshBender, i);
            if (bender == null)
            {
                // Clones the given template or makes a bare object; either way the pose is reset
                // next, so an offset in the template does not move the tile.
                var made = meshBenderTemplate != null ? Template.Instantiate(meshBenderTemplate, Transform) : new SceneObject("bender", new MeshBender(), new MeshRenderer());
                if (meshBenderTemplate == null)
                    made.Transform.SetParent(Transform, keepWorld: false);
                (made.Transform.LocalPosition, made.Transform.LocalRotation, made.Transform.LocalScale) = (Vector3.Zero, Quaternion.Identity, Vector3.One);
                bender = made.GetOrAdd<MeshBender>();
                Put(meshBender, i, bender);
            }
            bender.Transform.SetParent(parent, keepWorld: false);
            bender.Transform.LocalPosition = Vector3.Zero;
            if (copyLayerFromTemplate)
                bender.Owner.Layer = template.Layer;
            var renderer = bender.Owner.GetOrAdd<MeshRenderer>();
            Put(renderers, i, renderer);
            renderer.Material = materialList.Count > 0 && materialList[i % materialList.Count] is { } own ? own : materials[t];
            renderer.CastsShadows = castShadows;

            var local = template.Transform.LocalScale;
            // Turned before it is scaled, so the stretch on x acts along the laid axis however the
            // template is oriented, and the cross-section on y and z keeps its size. A template
            // without a mesh gives a bender without a source.
            bender.Source = meshes[t] == null ? null : SourceMesh.Build(meshes[t]!)
                .Rotate(Quaternion.Euler(template.Transform.LocalEulerAngles) * Quaternion.Euler(rotation))
                .Scaled(new(scale.X * stretchRatio * local.X, scale.Y * local.Y, scale.Z * local.Z));
            bender.Mode = FillingMode.Once;
            // The summed lengths of the tiles before this one, stretched: with lengths of 3 and a
            // ratio of 1.11, the third tile starts at about 6.67.
            rate = templateIndex.Take(i).Sum(index => lengths[index]) * stretchRatio;
            bender.SetInterval(spline, rate);
            Put(sharedMeshes, i, bender.Result);

            var container = At(meshCollider, i);
            if (container == null)
            {
                var made = colliderContainerTemplate != null ? Template.Instantiate(colliderContainerTemplate, bender.Transform.Parent)
                    : new SceneObject("collider", new SplineColliderContainer(), new MeshCollider());
                if (colliderContainerTemplate == null)
                    made.Transform.SetParent(bender.Transform.Parent, keepWorld: false);
                container = made.GetOrAdd<SplineColliderContainer>();
                container.meshCollider ??= made.GetOrAdd<MeshCollider>();
                Put(meshCollider, i, container);
            }
            (container.convex, container.isTrigger, container.id) = (convexColliders, isTrigger, i);
            container.sharedMaterial = PhysicMaterials[t] ?? physicMaterial;
            (container.Transform.LocalPosition, container.Transform.LocalRotation, container.Transform.LocalScale) =
                (bender.Transform.LocalPosition, bender.Transform.LocalRotation, bender.Transform.LocalScale);
            // The bender's local pose was copied above; for a new container both still hang under
            // the same parent at that moment, so nesting it with its world pose kept leaves the
            // collider lying on the mesh.
            container.Transform.SetParent(bender.Transform, keepWorld: true);
            // Layer 0 means no choice: the container keeps the layer it came with.
            if (layerForColliders.LayerIndex != 0)
                container.Owner.Layer = layerForColliders.LayerIndex;
            container.Owner.Tag = meshShift > 0 ? tagIfMeshShiftPositive : tagForCollider;

            if (over != null)
            {
                // Bender and container both move under the added object, the container leaving the
                // bender it was nested in, and keep their places in the world.
                bender.Transform.SetParent(over.Transform, keepWorld: true);
                container.Transform.SetParent(over.Transform, keepWorld: true);
                over.Tag = template.Tag;
            }
        }
    }

    /// <summary>The spline's sample at the centre of a tile.</summary>
    public CurveSample? GetCurveSample(int index)
    {
        if (spline == null || index >= templateIndex.Count)
            return null;
        var before = templateIndex.Take(index).Sum(t => lengths[t]);
        var own = lengths[templateIndex[index]];
        // Taking meshShift off again gives the mesh's real length, and half of that leads to its
        // centre. With lengths of 2.5, a shift of -0.5 and no stretch, the second tile's centre is
        // at 2.5 + 1.5 = 4. The clamp keeps the result on the spline.
        dist = Scalar.Clamp(before * stretchRatio + (own - meshShift) * stretchRatio * 0.5f, 0, spline.Length);
        return spline.GetSampleAtDistance(dist);
    }

    public void UpdateColliders()
    {
        // The two lists are walked by one index, so nothing is done unless they pair up.
        if (meshCollider.Count == 0 || meshCollider.Count != meshBender.Count)
            return;
        for (var i = 0; i < meshBender.Count; i++)
        {
            if (At(sharedMeshes, i) is not { } mesh || At(meshCollider, i) is not { } container)
                continue;
            // Only a different old mesh is emptied; clearing the same one would wipe the shape
            // about to be assigned.
            if (container.sharedMesh != null && container.sharedMesh != mesh)
                container.sharedMesh.Clear();
            // Going through null makes the next assignment a change of value even when the same
            // mesh object was bent again.
            container.sharedMesh = null;
            container.sharedMesh = mesh;
            (container.convex, container.isTrigger) = (convexColliders, isTrigger);
        }
    }

    public IEnumerator<Wait> UpdateCollidersRoutine()
    {
        yield return Wait.Frame;
        UpdateColliders();
    }

    public void Init()
    {
        // Further calls do nothing until a disable clears the flag.
        if (isInit)
            return;
        isInit = true;
        routine?.Stop();
        FastInit(true);
    }

    /// <summary>Waits, a frame at a time, for the spline to get a length; gives up after a hundred frames.</summary>
    public IEnumerator<Wait> InitRoutine()
    {
        // Still false at the end when the routine gave up, which is how a caller can tell.
        splineReady = false;
        for (var left = WaitFrames; left > 0; left--)
        {
            if (spline is { Curves.Count: > 0 } && spline.Curves[0].Length > 0)
            {
                splineReady = true;
                // The same steps as FastInit but without colliders; they stay without meshes until
                // UpdateColliders runs.
                UpdateMeshTemplate();
                CheckSplineLengthChange();
                DestroyObjects(0);
                UpdateMeshes();
                yield break;
            }
            yield return Wait.Frame;
        }
    }

    /// <summary>Removes every tile with 0, or cuts the lists back to their first entries.</summary>
    public void DestroyObjects(int index)
    {
        if (index <= 0)
        {
            foreach (var mesh in sharedMeshes)
                mesh?.Clear();
            foreach (var bender in meshBender)
                bender.OrNone()?.Owner.Destroy();
            foreach (var container in meshCollider)
            {
                // A collider may still hold a mesh from before the last collider update, which
                // sharedMeshes no longer lists, so it is cleared here as well.
                container.OrNone()?.sharedMesh?.Clear();
                container.OrNone()?.Owner.Destroy();
            }
            foreach (var over in templatesOverMesh)
                over.OrNone()?.Destroy();
            foreach (var renderer in renderers)
                renderer.OrNone()?.Owner.Destroy();
            (sharedMeshes, meshBender, meshCollider, templatesOverMesh, renderers) = ([], [], [], [], []);
            return;
        }
        // An index of 3 keeps tiles 0 to 2. templateIndex is not shortened, so a later
        // UpdateMeshes lays the removed tiles again.
        Cut(sharedMeshes, index, mesh => mesh?.Clear());
        Cut(meshBender, index, bender => bender.OrNone()?.Owner.Destroy());
        Cut(meshCollider, index, container => container.OrNone()?.Owner.Destroy());
        Cut(templatesOverMesh, index, over => over.OrNone()?.Destroy());
        Cut(renderers, index, renderer => renderer.OrNone()?.Owner.Destroy());
    }

    /// <summary>Removes one tile's mesh and collider, leaving empty slots.</summary>
    public void DestroySharedMeshAndCollider(SceneObject colliderObject)
    {
        // Objects without a container, or whose id lies past the list, are ignored.
        if (colliderObject.Get<SplineColliderContainer>() is not { } container || container.id >= sharedMeshes.Count)
            return;
        sharedMeshes[container.id]?.Clear();
        // The slot is emptied, not removed, so the ids of the other tiles still point at their own
        // entries. The bender's object stays, with its mesh cleared.
        sharedMeshes[container.id] = null;
        container.sharedMesh?.Clear();
        if (container.id < meshCollider.Count)
            meshCollider[container.id] = null;
        container.Owner.Destroy();
    }

    public void DestroyParentSpline() => parentSpline.OrNone()?.Destroy();

    /// <summary>Becomes a copy of another: its spline's nodes and its settings; then rebuilds.</summary>
    public void CopyFrom(MeshAlongSplineV2 source, bool colliderUpdate)
    {
        // New nodes are made so that moving one spline's nodes does not move the other's. If
        // either spline is missing, the nodes stay as they are.
        if (spline != null && source.spline != null)
            spline.SetNodes(source.spline.Nodes.Select(node => new SplineNode(node.Position, node.Direction)));
        // Copied because UpdateMeshTemplate removes empty entries from this list in place, which
        // would otherwise reach the source. materialList, in contrast, is shared with it.
        meshTemplate = source.meshTemplate == null ? null : [.. source.meshTemplate];
        (templateMode, materialList, meshShift, rotation, scale) = (source.templateMode, source.materialList, source.meshShift, source.rotation, source.scale);
        (objectNamePrefix, layerForColliders, tagForCollider, tagIfMeshShiftPositive) = (source.objectNamePrefix, source.layerForColliders, source.tagForCollider, source.tagIfMeshShiftPositive);
        (templateToAddOverMesh, moveTemplateFromCenter, physicMaterial, stretchMeshes) = (source.templateToAddOverMesh, source.moveTemplateFromCenter, source.physicMaterial, source.stretchMeshes);
        (convexColliders, isTrigger, copyLayerFromTemplate, updateSpline) = (source.convexColliders, source.isTrigger, source.copyLayerFromTemplate, source.updateSpline);
        (castShadows, receiveShadows) = (source.castShadows, source.receiveShadows);
        FastInit(colliderUpdate);
    }

    /// <summary>Takes the arms of a skin upgrade as templates; it does not rebuild.</summary>
    public void UpdateSkin(Brisklane.Gameplay.ElementSkinUpgrade skinUpgrade)
    {
        var (arms, armMaterials, armColors) = (skinUpgrade.armsObjects, skinUpgrade.armsMaterials, skinUpgrade.armsColors);
        meshTemplate = [.. arms];
        // Without materials the arms keep the ones they have.
        if (armMaterials.Count > 0)
        {
            for (var i = 0; i < arms.Count; i++)
            {
                if (arms[i].GetInChildren<MeshRenderer>(includeInactive: true) is not { } renderer)
                    continue;
                // The arm gets its own copy, so the tint does not spread to others using that
                // material. It is set on the arm itself, where the next UpdateMeshTemplate picks
                // it up.
                var own = armMaterials[i % armMaterials.Count].Copy();
                // A colour list shorter than the material list wraps rather than running off its end.
                if (armColors.Count > 0)
                    own.Color = armColors[i % armMaterials.Count % armColors.Count];
                renderer.Material = own;
            }
        }
        scale = skinUpgrade.armScale;
    }

    /// <summary>Snaps every node to the grid: y becomes 0, and x and z are truncated to the steps.</summary>
    public void ApplyGrid()
    {
        if (spline == null)
            return;
        // Truncation goes towards zero on both sides: with a step of 0.5, 1.4 becomes 1 and -1.4
        // becomes -1, and anything smaller than a step becomes 0.
        static float Snap(float value, float step) => step * MathF.Truncate(value / step);
        foreach (var node in spline.Nodes)
        {
            node.Position = new(Snap(node.Position.X, posPrecision), 0, Snap(node.Position.Z, posPrecision));
            node.Direction = new(Snap(node.Direction.X, dirPrecision), 0, Snap(node.Direction.Z, dirPrecision));
        }
        // Once, after the last node has moved. Tiles already laid are not rebuilt here.
        spline.RefreshCurves();
    }

    /// <summary>The highest set bit of a positive mask; 31 for none.</summary>
    public static int ToLayer(int bitmask) => bitmask <= 0 ? 31 : 31 - int.LeadingZeroCount(bitmask);

    /// <summary>
    /// Gives null alike for an index past the end, an empty slot and a destroyed entity, so callers
    /// need a single test before making a replacement.
    /// </summary>
    private static T? At<T>(List<T?> list, int i) where T : class => i < list.Count && list[i] is { } item && item is not Entity { IsDestroyed: true } ? item : null;

    private static void Put<T>(List<T?> list, int i, T value) where T : class
    {
        // Pads with empty slots so that an entry always sits at its tile's index, even when
        // earlier tiles have none.
        while (list.Count <= i)
            list.Add(null);
        list[i] = value;
    }

    private static void Cut<T>(List<T> list, int keep, Action<T> destroy)
    {
        // Works from the end, so the entries that stay keep their indexes.
        while (list.Count > keep)
        {
            destroy(list[^1]);
            list.RemoveAt(list.Count - 1);
        }
    }
}

/// <summary>A tile's collider, standing in front of the mesh collider it holds.</summary>
public sealed class SplineColliderContainer : Component
{
    /// <summary>
    /// The tile's index, set by UpdateMeshes; DestroySharedMeshAndCollider finds the slots to empty
    /// by it.
    /// </summary>
    public int id;
    public MeshCollider? meshCollider;

    /// <summary>
    /// Without a mesh collider, reading gives null and writing does nothing; the properties below
    /// behave likewise, the flags reading as false.
    /// </summary>
    public Mesh? sharedMesh { get => meshCollider?.Mesh; set => meshCollider?.Mesh = value; }

    public bool convex { get => meshCollider?.IsConvex ?? false; set => meshCollider?.IsConvex = value; }

    public bool isTrigger { get => meshCollider?.IsTrigger ?? false; set => meshCollider?.IsTrigger = value; }

    public PhysicsMaterial? sharedMaterial { get => meshCollider?.Material; set => meshCollider?.Material = value; }

    /// <summary>
    /// A collider assigned beforehand is kept; otherwise the one on the same object is taken.
    /// </summary>
    protected override void OnCreate() => meshCollider ??= Get<MeshCollider>();
}
