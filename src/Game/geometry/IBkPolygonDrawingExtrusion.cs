/*
 * Collects finger events into a list of plane points, cleans that list into a flat outline and has
 * PolygonExtrusion make a body from it. OnTouchStart, OnSwipe and OnTouchUp share pointList,
 * normalList, swipeDown and totalSegmentLength, and a finished or live stroke passes through
 * BuildStroke, which decides what becomes of the former body, and then BuildPolygon, which makes
 * the new one. SetUp has to run before the handlers, as it reads the layer, the plane bounds and
 * the camera size they rely on. outPoints2D holds the outline to be saved: OnExit writes it
 * through drawingPref, and Restore reads it back or falls back on the default curve.
 */
using System.Numerics;
using Brisklane.Devkit;
using Brisklane.Framework;
using Brisklane.Internal;
using Brisklane.Internal.Sound;
using Strideform.Engine.Geometry;
using Strideform.Engine.Graphics;
using Strideform.Engine.Hosting;
using Strideform.Engine.Input;
using Strideform.Engine.Maths;
using Strideform.Engine.Physics;
using Strideform.Engine.Scenes;
using Strideform.Engine.Timing;

namespace Brisklane.Geometry;

/// <summary>
/// The drawing pad: one finger stroke on a flat plane becomes a solid body. While the finger moves, points are taken on the
/// plane at a spacing, up to a length budget, and shown as a line; when the stroke ends it is cleaned into a closed outline
/// and built by the mesh parent's <see cref="PolygonExtrusion"/>. The last outline is saved when the pad is closed and built
/// again when it is next created; until the player has drawn, a default outline stands in.
/// </summary>
public class IBkPolygonDrawingExtrusion : Component
{
    /// <summary>
    /// Points are added, built and finished only in DRAWING, which OnTouchStart sets. In DRAGGING,
    /// OnSwipe still casts its ray but takes no point, and OnTouchUp returns at once.
    /// </summary>
    public enum DRAWING_MODE
    {
        DRAWING = 0,
        DRAGGING = 1,
    }

    /// <summary>Orthographic; the finger is projected through it onto the plane.</summary>
    public required Camera drawingCamera;

    /// <summary>Its object's layer is the one strokes start on; its local x scale scales the default outline.</summary>
    public required Transform drawingPlane;

    /// <summary>Its world bounds, as at creation, limit every stroke point.</summary>
    public required BoxCollider planeCollider;

    /// <summary>Shown while a stroke is in progress; its z, lifted, is the z of every stroke point.</summary>
    public required Transform transparentDrawingPlane;

    public LineRenderer? lineRenderer;
    public required Transform drawingParent;

    /// <summary>Carries the builder and receives the built body.</summary>
    public required SceneObject meshParent;

    public required PolygonExtrusion polygonExtrusion;
    public required BezierCurve defaultBodyExtrusion;
    public required DrawingPref drawingPref;
    public Material? meshMaterial;
    public Transform? parentForMesh;
    public SingleLayer layerForMesh = new();
    public BkGameEvent? meshCreatedEvent;

    /// <summary>Also hit by the stroke-start ray; a stroke does not start when it is hit first.</summary>
    public int playerPartLayer;

    /// <summary>
    /// Depth of the body for extrusion types other than SMOOTH; a SMOOTH body takes the builder's
    /// own extrusionDepth.
    /// </summary>
    public float meshHeight = 0.25f;
    /// <summary>
    /// Used twice: it lifts the z of the stroke points off the overlay, and UpdateLineRenderer
    /// pushes the line out by it along the normals.
    /// </summary>
    public float lineNormalShift = 0.1f;
    public float maxLineLength = 4;
    /// <summary>
    /// Measured from the last kept point, so slow moves add up until they reach it.
    /// </summary>
    public float minLineLength = 0.1f;
    /// <summary>
    /// Both components are fractions of the screen's height, x as well.
    /// </summary>
    public Vector2 fingerShiftScreenRatio;
    public float transparentRatio = 0.75f;
    public bool activateOnAwake;
    public bool duplicateMesh;

    /// <summary>From 1, rebuilds while the finger moves, on frames whose count is a multiple of it.</summary>
    public int updateMeshEveryNFrame;

    /// <summary>
    /// Compared with the XY area of the raw stroke, before it is simplified; a smaller stroke
    /// leaves the standing body alone.
    /// </summary>
    public float minimumBodySurface = 1;
    public float drawingMargin = 0.1f;

    /// <summary>
    /// Runs parallel to normalList: AddPoint extends both, and resets replace both together.
    /// </summary>
    [NotCopied]
    public List<Vector3> pointList = [];

    [NotCopied]
    public List<Vector3> normalList = [];

    public (int X, int Y) fingerShift;
    /// <summary>
    /// Holds a layer index, not a mask: GetRaycastPoint shifts it into one, and OnTouchStart
    /// compares it with a layer directly.
    /// </summary>
    public int planeLayerMask;
    public Bounds planeColliderBounds;
    public Material? transparentDrawingPlaneMaterial;
    public Vector3? raycastPoint;
    /// <summary>
    /// Overwritten by each GetRaycastPoint call, so its collider has to be read before the next ray
    /// is cast.
    /// </summary>
    public CastHit hit;
    public Vector3 currentNormalPoint;
    public bool swipeDown;
    public bool drawingHasStarted;
    public DRAWING_MODE drawingMode;
    public float segmentLength, totalSegmentLength;
    public Vector3 diffPoints, lastPoint;
    public Vector2[] points2D = [];
    /// <summary>
    /// The outline that gets saved, in the builder's local space. After a successful build it is
    /// the contour the builder returned, which may differ from points2D.
    /// </summary>
    public Vector2[] outPoints2D = [];
    public List<Vector3> outContour = [];
    public List<List<Vector3>> outHoles = [];
    public float originalCameraSize = 7, currentCameraSize = 7;

    /// <summary>A stroke has been built since creation.</summary>
    public bool newDrawingSaved;

    protected override void OnCreate() => SetUp();

    /// <summary>
    /// Takes the handlers off the touch events. Enabling the component again does not put them
    /// back; StartDrawing does.
    /// </summary>
    protected override void OnDisable() => StopDrawing(true);

    protected override void OnDestroy() => StopDrawing(true);

    /// <summary>Under the editor, the limits of every stroke point.</summary>
    protected override void OnLateFrame() => EditorShapes.WireBox(planeColliderBounds, Color.Yellow);

    protected virtual void SetUp()
    {
        originalCameraSize = currentCameraSize = drawingCamera.OrthographicSize;
        meshParent.SetActive(false);
        HideLine();
        planeLayerMask = drawingPlane.Owner.Layer;
        ComputeFingerShift();
        if (transparentDrawingPlane.Owner.GetInChildren<MeshRenderer>(includeInactive: true) is { Material: { } material } overlay)
        {
            // The overlay gets a copy of its material, so the transparency set here stays off
            // other renderers that use the same one.
            transparentDrawingPlaneMaterial = overlay.Material = material.Copy();
            transparentDrawingPlaneMaterial.IsTransparent = true;
            transparentDrawingPlaneMaterial.Color = transparentDrawingPlaneMaterial.Color with { A = transparentRatio };
        }
        transparentDrawingPlane.Owner.SetActive(false);
        // Has to come before ResetDrawing: a restored body that is not smooth is measured against
        // these bounds and would be rejected against empty ones.
        planeColliderBounds = planeCollider.Bounds;
        ResetDrawing();
        if (activateOnAwake)
            StartDrawing();
        else
            drawingParent.Owner.SetActive(false);
    }

    /// <summary>
    /// Takes effect at the next BuildPolygon; a body already built stays where it is.
    /// </summary>
    public virtual void SetParentForMesh(Transform? parent, bool duplicate) => (parentForMesh, duplicateMesh) = (parent, duplicate);

    public virtual void StartDrawing()
    {
        drawingParent.Owner.SetActive(true);
        EnableTouch();
    }

    /// <summary>
    /// With false only the listening stops: points, line and swipeDown stay, so the stroke can go
    /// on once touch is enabled again.
    /// </summary>
    public virtual void StopDrawing(bool eraseSpline)
    {
        DisableTouch();
        if (!eraseSpline)
            return;
        HideLine();
        swipeDown = false;
        totalSegmentLength = 0;
        (pointList, normalList) = ([], []);
    }

    public void EnableTouch()
    {
        // Removing first keeps a second call from subscribing the handlers twice.
        DisableTouch();
        Touch.FingerDown.Add(OnTouchStart);
        Touch.FingerUp.Add(OnTouchUp);
        Touch.FingerUpdate.Add(OnSwipe);
    }

    public void DisableTouch()
    {
        Touch.FingerDown.Remove(OnTouchStart);
        Touch.FingerUp.Remove(OnTouchUp);
        Touch.FingerUpdate.Remove(OnSwipe);
    }

    /// <summary>Saves, gives the camera back its size, and closes the pad.</summary>
    public void OnExit()
    {
        SaveDrawingAndPlayerParts();
        drawingCamera.OrthographicSize = originalCameraSize;
        StopDrawing(true);
        Owner.SetActive(false);
    }

    /// <summary>Eases the camera back to its size at creation, until the game starts.</summary>
    public void DoUpdate(bool gameHasStarted)
    {
        // Only target sizes from one to two times the original are eased to; with an original of
        // 7, from 7 to 14.
        if (gameHasStarted || currentCameraSize < originalCameraSize || currentCameraSize > 2 * originalCameraSize)
            return;
        // Covers a share of the remaining distance per call: at 60 frames a second the share is
        // 0.025, so going from 10 towards 7 the first step gives 9.925.
        drawingCamera.OrthographicSize = Scalar.Mix(drawingCamera.OrthographicSize, currentCameraSize, Time.Delta * 1.5f);
        if (!swipeDown)
            SetOverlay(false);
    }

    // The stroke.

    public void OnTouchStart(Finger finger)
    {
        ComputeFingerShift();
        // The player part layer is included here, so a part lying in front of the plane can take
        // the touch.
        raycastPoint = GetRaycastPoint(planeLayerMask, null, false);
        if (raycastPoint is not { } point)
            return;
        HideLine();
        totalSegmentLength = 0;
        (pointList, normalList) = ([], []);
        // The ray may have met a player part first. By now the former stroke and its line are
        // already dropped, but no new one begins.
        if (hit.Collider.Owner.Layer != planeLayerMask)
            return;
        HapticHelper.MediumImpact();
        // x and y come from the hit, z from the overlay, and the clamp leaves z alone. All stroke
        // points thus share one z while the overlay stays put, and segment lengths are measured
        // within the plane.
        var first = ForceRaycastIntoBounds(new(point.X, point.Y, transparentDrawingPlane.Position.Z + lineNormalShift), planeColliderBounds, drawingMargin, true);
        swipeDown = true;
        drawingMode = DRAWING_MODE.DRAWING;
        AddPoint(first, currentNormalPoint);
    }

    public void OnSwipe(Finger finger)
    {
        if (!swipeDown)
            return;
        var ended = false;
        // Player parts are ignored once a stroke is under way, so it can pass beneath them. When
        // the ray misses, no point is taken, but the live rebuild below may still run.
        if (GetRaycastPoint(planeLayerMask, null, true) is { } point && drawingMode == DRAWING_MODE.DRAWING)
        {
            var p = ForceRaycastIntoBounds(new(point.X, point.Y, transparentDrawingPlane.Position.Z + lineNormalShift), planeColliderBounds, drawingMargin, true);
            // ResetDrawing empties the list without ending the stroke; the next point then starts
            // it afresh, with its length at zero.
            if (pointList.Count == 0)
            {
                totalSegmentLength = 0;
                AddPoint(p, currentNormalPoint);
            }
            else
            {
                drawingHasStarted = true;
                diffPoints = p - pointList[^1];
                segmentLength = diffPoints.Length();
                // With a minimum of 0.1 and finger steps of 0.04, the distances from the last kept
                // point are 0.04, 0.08 and 0.12, so the third step adds a point.
                if (segmentLength >= minLineLength)
                {
                    totalSegmentLength += segmentLength;
                    // The segment that breaks the budget is cut to fit it. With a budget of 4, 3.9
                    // already used and a segment of 0.3, the total goes back to 3.9 and the last
                    // point lands 0.1 along the segment's direction.
                    if (maxLineLength < totalSegmentLength)
                    {
                        totalSegmentLength -= segmentLength;
                        lastPoint = pointList[^1] + diffPoints.Normalized * (maxLineLength - totalSegmentLength);
                        AddPoint(lastPoint, currentNormalPoint);
                        swipeDown = false;
                        // Makes the final build happen in this call, since OnTouchUp does not
                        // build a stroke whose swipeDown is already false.
                        ended = true;
                    }
                    else
                    {
                        AddPoint(p, currentNormalPoint);
                    }
                    if (HapticHelper.canHaptic)
                        SoundManager.PlayFX(SoundFX.SOUND_PAPER);
                    HapticHelper.LightImpact();
                }
            }
            if (pointList.Count > 1)
                UpdateLineRenderer([.. pointList]);
        }

        // The test for at least 1 stands before the remainder, so a setting of 0 turns live
        // rebuilding off instead of dividing by zero. A stroke ended by the budget is built
        // whatever the frame count.
        if (drawingMode == DRAWING_MODE.DRAWING && pointList.Count >= 2
            && (ended || (updateMeshEveryNFrame >= 1 && swipeDown && Time.FrameCount % updateMeshEveryNFrame == 0)))
            BuildStroke(live: !ended);
        if (swipeDown && drawingMode == DRAWING_MODE.DRAWING)
            SetOverlay(true);
    }

    public void OnTouchUp(Finger finger)
    {
        if (drawingMode != DRAWING_MODE.DRAWING)
            return;
        // swipeDown is false when the budget has already ended and built the stroke, which keeps
        // it from being built twice.
        if (swipeDown && pointList.Count > 1 && GetPolygonArea(pointList) >= minimumBodySurface)
        {
            meshParent.SetActive(false);
            BuildStroke(live: false);
            HapticHelper.MediumImpact();
        }
        swipeDown = false;
        SetOverlay(false);
        HideLine();
    }

    /// <summary>
    /// Builds the stroke in place of the body. While the finger still moves, the old body stays until the new one stands,
    /// and a failed rebuild keeps both it and the stroke; any other failure restores the saved drawing.
    /// </summary>
    private void BuildStroke(bool live)
    {
        if (GetPolygonArea(pointList) < minimumBodySurface)
            return;
        var builder = polygonExtrusion;
        // Remembers the old body and outline. A live rebuild only empties the builder's slots, so
        // the old objects go on standing and can be put back; otherwise the old body is erased
        // before the new one is tried.
        var previous = (builder.newMeshFilter, builder.newMeshCollider, builder.newMeshColliders, outPoints2D, points2D);
        if (live)
            (builder.newMeshFilter, builder.newMeshCollider, builder.newMeshColliders) = (null, null, []);
        else
            builder.EraseMesh();
        var defaultWasShown = defaultBodyExtrusion.Owner.IsActive;
        SetDefaultBody(false);
        outContour = [.. pointList];
        // Stroke points are world positions, hence the shift into the builder's space, and this
        // outline is kept for saving.
        var built = BuildPolygon(pointList, null, true, true, true, true, true);
        HideLine();
        if (built != null)
        {
            newDrawingSaved = true;
            if (live)
            {
                // The old references go back into the builder just long enough for EraseMesh to
                // work on the old body, then the fresh ones take their place.
                var fresh = (builder.newMeshFilter, builder.newMeshCollider, builder.newMeshColliders);
                (builder.newMeshFilter, builder.newMeshCollider, builder.newMeshColliders) = (previous.newMeshFilter, previous.newMeshCollider, previous.newMeshColliders);
                builder.EraseMesh();
                (builder.newMeshFilter, builder.newMeshCollider, builder.newMeshColliders) = fresh;
            }
        }
        else if (live)
        {
            (builder.newMeshFilter, builder.newMeshCollider, builder.newMeshColliders, outPoints2D, points2D) = previous;
            // Undoes the hiding above, so a failed live rebuild leaves the default body as it was.
            SetDefaultBody(defaultWasShown);
            if (pointList.Count > 1)
                UpdateLineRenderer([.. pointList]);
        }
        else
        {
            // The old body was erased before the attempt, so there is nothing to put back but the
            // saved or default outline.
            Restore(afterFailure: true);
        }
    }

    /// <summary>Cleans the points into an outline and builds it; the body's renderer, or none.</summary>
    public MeshRenderer? BuildPolygon(
        List<Vector3> points, Transform? planeTransform, bool castShadow, bool raiseEvent, bool shiftPointsToPlanePosition, bool saveDrawing,
        bool disableCollider)
    {
        if (updateMeshEveryNFrame < 1)
            HideLine();
        meshParent.SetActive(true);
        var builder = polygonExtrusion;
        var parent = meshParent;
        // The clone's builder replaces polygonExtrusion, so later strokes and erasures work on the
        // clone, while meshParent remains the template for the next one.
        if (duplicateMesh)
        {
            parent = Template.Instantiate(meshParent, Transform);
            parent.Transform.LocalPosition = meshParent.Transform.LocalPosition;
            builder = polygonExtrusion = parent.Require<PolygonExtrusion>();
        }

        var simplified = Outlines.Simplify(points, builder.simplifyCurve);
        // A point takes the builder's own z before the inverse transform, so it lies on the
        // builder's plane and only local x and y are kept. A saved outline is already local and
        // skips this.
        var flat = shiftPointsToPlanePosition
            ? simplified.Select(point => builder.Transform.InverseTransformPoint(new(point.X, point.Y, builder.Transform.Position.Z)).XY).ToList()
            : simplified.Select(point => point.XY).ToList();

        SceneObject? body;
        var isSmooth = builder.extrusionType == PolygonExtrusion.ExtrusionType.SMOOTH;
        // Crossings are resolved here unless a smooth builder does its own simplifying; in that
        // case the corner count below is left to the builder too.
        if (!isSmooth || !builder.useClipperToSimplify)
            flat = Outlines.Untangle(flat);
        if (flat.Count < 3 && (!isSmooth || !builder.useClipperToSimplify))
            return null;
        // Set before the builder runs, so after a failure it holds the outline that failed.
        // BuildStroke then puts the former arrays back, or Restore overwrites them.
        if (saveDrawing)
            outPoints2D = points2D = [.. flat];
        body = builder.CreateMesh(VectorUtil.ConvertV2ToV3List(flat), null, out outContour, out outHoles, builder.Transform, builder.meshName,
            builder.simplifyCurve, builder.meshSmoothingAngle, meshMaterial, builder.extrudeMesh, isSmooth ? builder.extrusionDepth : meshHeight,
            builder.addMeshCollider, builder.convexCollider, builder.keepConcaveCollider, builder.simplifyCollider, builder.simplifyColliderCurve,
            layerForMesh.LayerIndex, builder.addRigidBody, true);
        if (body == null)
            return null;
        outPoints2D = VectorUtil.ConvertV3ToV2Array(outContour);
        // Extents are half sizes: a flat body wider or taller than the drawing plane is destroyed
        // and reported as a failure. The builder's mesh filter is cleared so that it does not
        // refer to the destroyed body.
        if (!isSmooth && body.GetInChildren<MeshRenderer>(includeInactive: true)?.Mesh is { } mesh
            && (mesh.Bounds.Extents.X > planeColliderBounds.Extents.X || mesh.Bounds.Extents.Y > planeColliderBounds.Extents.Y))
        {
            mesh.Clear();
            body.Destroy();
            builder.newMeshFilter = null;
            return null;
        }

        var renderer = body.Get<MeshRenderer>()!;
        renderer.CastsShadows = castShadow;
        // World position is kept, so the body does not jump when it changes parent.
        if (parentForMesh != null)
            parent.Transform.SetParent(parentForMesh, keepWorld: true);
        renderer.Owner.Layer = layerForMesh.LayerIndex;
        if (raiseEvent)
            meshCreatedEvent?.Raise();
        return renderer;
    }

    /// <summary>Builds the saved drawing again, or, with none, takes the default outline's points.</summary>
    public void ResetDrawing() => Restore(afterFailure: false);

    /// <summary>
    /// Tries the saved outline first, then the default curve. afterFailure decides whether the
    /// default body is also switched on: with nothing saved at creation, its visibility is left as
    /// the scene has it.
    /// </summary>
    private void Restore(bool afterFailure)
    {
        (pointList, normalList) = ([], []);
        points2D = drawingPref.GetDrawing();
        if (points2D.Length > 0)
        {
            var stroke = points2D.Select(point => new Vector3(point, 0)).ToList();
            outPoints2D = points2D;
            outContour = stroke;
            // The points are in the builder's space already, so no shift is asked for, but the
            // mesh event is still raised.
            if (BuildPolygon(stroke, null, true, true, false, false, true) != null)
            {
                SetDefaultBody(false);
                return;
            }
            // A saved outline that no longer builds would leave the board empty and be saved back as it is: it is
            // dropped, and the default body stands in as after a failed stroke.
            Log.Warning($"The saved drawing of {points2D.Length} points could not be built; the default body stands in.");
            meshParent.SetActive(false);
            afterFailure = true;
        }

        // A curve without points gives an empty outline.
        var scale = drawingPlane.LocalScale.X;
        points2D = [.. (defaultBodyExtrusion.GetBezierPointList(BEZIER_POINT_TYPE.POSITION) ?? []).Select(point => point.XY * scale)];
        outPoints2D = points2D;
        // Nothing saved and nothing built: the default body stands in again, and is not saved as the player's.
        if (afterFailure)
        {
            newDrawingSaved = false;
            SetDefaultBody(true);
        }
    }

    public void SaveDrawingAndPlayerParts()
    {
        // With the default body standing in and no stroke built, an empty outline is saved, so the
        // next creation takes the default again. A restored drawing hides the default body and is
        // saved once more.
        if (!newDrawingSaved && defaultBodyExtrusion.Owner.IsActive)
            outPoints2D = [];
        drawingPref.SaveDrawing("", outPoints2D, true, null, null, null, null, PolygonExtrusion.ExtrusionType.SMOOTH);
    }

    // Rays, clamps and areas.

    public Vector3? GetRaycastPoint(int layer, Vector3? pos, bool ignoreIcons)
    {
        // A given target is aimed at from the camera's position; otherwise the ray goes through
        // the finger, moved by fingerShift pixels.
        var ray = pos is { } target
            ? new Ray(drawingCamera.Transform.Position, (target - drawingCamera.Transform.Position).Normalized)
            : drawingCamera.ScreenToRay(Touch.Position + new Vector2(fingerShift.X, fingerShift.Y));
        // Turns layer indexes into bits: layer 8 gives 256, and with player parts on layer 9 the
        // mask is 768.
        var mask = 1 << layer;
        if (!ignoreIcons)
            mask |= 1 << playerPartLayer;
        if (!Simulation.Raycast(ray.Origin, ray.Direction, out hit, 1e5f, new LayerMask(mask)))
            return null;
        // On a miss this is not reached, so the normal of the last hit stays.
        currentNormalPoint = hit.Normal;
        return hit.Point;
    }

    /// <summary>
    /// Holds a point inside the box less a margin: with x from -2 to 2 and a margin of 0.1, an x of
    /// 2.5 becomes 1.9.
    /// </summary>
    public static Vector3 ForceRaycastIntoBounds(Vector3 pos, Bounds bounds, float margin, bool in2D)
    {
        // Accepts a minimum above the maximum, as when the margin is over half the box, where
        // Math.Clamp would throw.
        static float Limit(float value, float min, float max) => value < min ? min : value > max ? max : value;
        pos.X = Limit(pos.X, bounds.Min.X + margin, bounds.Max.X - margin);
        pos.Y = Limit(pos.Y, bounds.Min.Y + margin, bounds.Max.Y - margin);
        if (!in2D)
            pos.Z = Limit(pos.Z, bounds.Min.Z + margin, bounds.Max.Z - margin);
        return pos;
    }

    public static float GetPolygonArea(IReadOnlyList<Vector3> polygon) => GetPolygonArea([.. polygon.Select(point => point.XY)]);

    public static float GetPolygonArea(Vector3[] polygon) => GetPolygonArea([.. polygon.Select(point => point.XY)]);

    /// <summary>The absolute shoelace area.</summary>
    public static float GetPolygonArea(Vector2[] polygon)
    {
        // The remainders wrap to the neighbours at both ends. The square (0,0), (1,0), (1,1),
        // (0,1) sums to 2, so its area is 1; fewer than three points give 0. Loops that turn
        // opposite ways cancel, so a stroke shaped like an eight can measure close to nothing.
        var n = polygon.Length;
        var sum = 0.0;
        for (var i = 0; i < n; i++)
            sum += polygon[i].Y * (polygon[(i + n - 1) % n].X - polygon[(i + 1) % n].X);
        return (float)Math.Abs(sum / 2);
    }

    public void UpdateLineRenderer(Vector3[] points)
    {
        if (lineRenderer == null)
            return;
        // A point without a matching normal is drawn where it is.
        lineRenderer.SetPoints(points.Select((point, i) => point + (i < normalList.Count ? normalList[i] : Vector3.Zero) * lineNormalShift));
        lineRenderer.IsEnabled = true;
    }

    public static float CalculateSurfaceArea(Mesh mesh)
    {
        var (vertices, indices) = (mesh.Vertices, mesh.Triangles);
        var sum = 0f;
        // The length of the cross product is twice a triangle's area, hence the halving at the
        // end: legs of 3 and 4 at a right angle give 12, so 6.
        for (var i = 0; i + 2 < indices.Length; i += 3)
            sum += Vector3.Cross(vertices[indices[i + 1]] - vertices[indices[i]], vertices[indices[i + 2]] - vertices[indices[i]]).Length();
        return sum / 2;
    }

    /// <summary>
    /// Adds to keep, in rising order, the indexes strictly between the two ends that matter to the
    /// shape; the caller adds the ends. For (0,0), (1,0.05), (2,1), (3,0) and an epsilon of 0.1,
    /// point 2 is farthest from the whole line. Point 1 is only 0.05 off that line but 0.40 off the
    /// one from 0 to 2, so keep becomes 1, 2.
    /// </summary>
    public static void DouglasPeucker(List<Vector2> points, int startIndex, int lastIndex, float epsilon, List<int> keep)
    {
        var (farthest, distance) = (-1, 0f);
        for (var i = startIndex + 1; i < lastIndex; i++)
        {
            var d = PointLineDistance(points[i], points[startIndex], points[lastIndex]);
            if (d > distance)
                (farthest, distance) = (i, d);
        }
        if (farthest >= 0 && distance > epsilon)
        {
            DouglasPeucker(points, startIndex, farthest, epsilon, keep);
            keep.Add(farthest);
            DouglasPeucker(points, farthest, lastIndex, epsilon, keep);
        }
    }

    public static float PointLineDistance(Vector2 point, Vector2 start, Vector2 end)
    {
        var along = end - start;
        // Ends that coincide, as in a closed outline, give no line to measure from and would
        // divide by zero, so the distance to the start is taken.
        if (along.LengthSquared() < 1e-10f)
            return Vector2.Distance(point, start);
        return Math.Abs(along.X * (start.Y - point.Y) - along.Y * (start.X - point.X)) / along.Length();
    }

    private void AddPoint(Vector3 point, Vector3 normal)
    {
        pointList.Add(point);
        normalList.Add(normal);
    }

    /// <summary>
    /// The casts cut to whole pixels: a ratio of 0.1 on a screen 1920 high gives 192.
    /// </summary>
    private void ComputeFingerShift() =>
        fingerShift = ((int)(fingerShiftScreenRatio.X * Screen.Size.Y), (int)(fingerShiftScreenRatio.Y * Screen.Size.Y));

    private void HideLine()
    {
        if (lineRenderer != null)
            lineRenderer.IsEnabled = false;
    }

    private void SetOverlay(bool isShown)
    {
        if (transparentDrawingPlane.Owner.IsActive != isShown)
            transparentDrawingPlane.Owner.SetActive(isShown);
    }

    private void SetDefaultBody(bool isShown)
    {
        if (defaultBodyExtrusion.Owner.IsActive != isShown)
            defaultBodyExtrusion.Owner.SetActive(isShown);
    }
}
