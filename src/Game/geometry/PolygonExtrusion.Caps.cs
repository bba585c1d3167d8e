/*
 * Turns an outline with holes into a flat cap mesh and derives collision shapes from it, either
 * one prism per cap triangle or one solid swept through matrices. CreateMesh rotates the outline
 * to face +z, triangulates it in two dimensions and maps the corners back to their given
 * positions. Both collider builders put simplified points into outside and holes, call CreateMesh
 * and then restore the lists, so these fields are shared working state and such calls must not
 * overlap. Erasing the body also erases the copies its clones hold, and rebuilding clones needs a
 * finished body first.
 */
using System.Numerics;
using Strideform.Engine.Geometry;
using Strideform.Engine.Graphics;
using Strideform.Engine.Hosting;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;

namespace Brisklane.Geometry;

// Caps, colliders, and what is destroyed when the component builds again.
public sealed partial class PolygonExtrusion
{
    /// <summary>
    /// Corners 0 to 2 are the cap triangle and 3 to 5 the same corners lifted. The eight triangles
    /// are the two ends and two for each side; the far end runs 5, 4, 3 so that it faces away from
    /// the near one.
    /// </summary>
    private static readonly int[] PrismIndices = [0, 1, 2, 1, 4, 5, 1, 5, 2, 0, 3, 4, 0, 4, 1, 2, 5, 3, 2, 3, 0, 5, 4, 3];

    /// <summary>The flat cap of a component's <see cref="outside"/> and <see cref="holes"/>, or none.</summary>
    public static Mesh? CreateMesh(PolygonExtrusion polygon, bool doubleSided)
    {
        var outline = polygon.outside;
        // A lone triangle needs no triangulation, whether given as three points or as four with
        // the first repeated to close it.
        if (polygon.holes.Count == 0 && (outline.Count == 3 || (outline.Count == 4 && outline[3] == outline[0])))
            return CreateTriangle(polygon);
        if (outline.Count < 3)
            return null;
        // Identity doubles as "not yet worked out". Any other rotation is reused as it stands, and
        // for a normal already at +z the repeated call just gives identity again.
        if (polygon.rotation == Quaternion.Identity)
            polygon.CalcRotation();
        if (polygon.planeNormal == Vector3.Zero)
            return null;
        // Height of the outline's plane once turned, taken from the first point; it restores the
        // depth that flattening drops.
        var z0 = (polygon.rotation * outline[0]).Z;
        // Outline and holes share this lookup, so a triangle corner can return to its exact given
        // position without rounding from turning it there and back.
        var codes = new Dictionary<Vector2, Vector3>();
        var flat = ConvertPoints(outline, polygon.rotation, codes);
        var flatHoles = polygon.holes.Select(hole => (IReadOnlyList<Vector2>)ConvertPoints(hole, polygon.rotation, codes)).ToList();
        if (MeshTools.TriangulateFlat(flat, flatHoles) is not { } triangles)
            return null;

        var inverse = Quaternion.Conjugate(polygon.rotation);
        var (vertices, indices, indexOf) = (new List<Vector3>(), new List<int>(), new Dictionary<Vector2, int>());
        foreach (var (a, b, c) in triangles)
        {
            foreach (var corner in new[] { a, b, c })
            {
                // Corners with equal flat coordinates share one vertex, so a square cut into two
                // triangles has 4 vertices and 6 indices.
                if (!indexOf.TryGetValue(corner, out var index))
                {
                    indexOf[corner] = index = vertices.Count;
                    // A corner that matches no given point is placed on the plane at z0 and turned
                    // back.
                    vertices.Add(codes.TryGetValue(corner, out var given) ? given : inverse * new Vector3(corner, z0));
                }
                indices.Add(index);
            }
        }
        var uvs = polygon.outsideUVs.Count > 0 ? vertices.Select(polygon.ClosestUV).ToList() : [];
        // Must be read before the lists double, because it is the offset to the second side: with
        // 4 vertices, index 2 becomes 6 there.
        var count = vertices.Count;
        if (doubleSided)
        {
            // The second side gets its own vertices, since one vertex can hold only one normal.
            vertices.AddRange([.. vertices]);
            uvs.AddRange([.. uvs]);
            indices.AddRange([.. MeshTools.Reversed([.. indices]).Select(index => index + count)]);
        }
        var mesh = new Mesh { Name = polygon.meshName, Vertices = [.. vertices], Triangles = [.. indices], Uvs = [.. uvs] };
        mesh.RecalculateNormals();
        return mesh;
    }

    /// <summary>The cap of three points, in the order given.</summary>
    public static Mesh CreateTriangle(PolygonExtrusion polygon)
    {
        Log.Info("CreateTriangle 1: three points");
        // Only the first three points are read, which drops a repeated closing point.
        Vector3[] vertices = [polygon.outside[0], polygon.outside[1], polygon.outside[2]];
        Log.Info("CreateTriangle 2: vertices");
        var mesh = new Mesh { Name = polygon.meshName, Vertices = vertices, Triangles = [0, 1, 2] };
        Log.Info("CreateTriangle 3: triangle");
        if (polygon.outsideUVs.Count > 0)
            mesh.Uvs = [.. vertices.Select(polygon.ClosestUV)];
        Log.Info("CreateTriangle 4: uvs");
        mesh.RecalculateNormals();
        Log.Info("CreateTriangle 5: normals");
        return mesh;
    }

    /// <summary>Each point turned so that the plane normal is +z, reduced to x and y; the original is kept under that code.</summary>
    public static List<Vector2> ConvertPoints(List<Vector3> points, Quaternion rotation, Dictionary<Vector2, Vector3> codeToPosition)
    {
        var result = new List<Vector2>();
        foreach (var point in points)
        {
            var flat = (rotation * point).XY;
            // When two points flatten to the same code the first one wins, and the outline is
            // converted before the holes.
            codeToPosition.TryAdd(flat, point);
            result.Add(flat);
        }
        return result;
    }

    /// <summary>
    /// A plane normal that is already set is kept; only a zero one is computed from the outline.
    /// </summary>
    public void CalcRotation()
    {
        if (planeNormal == Vector3.Zero)
            CalcPlaneNormal();
        rotation = planeNormal == Vector3.Forward ? Quaternion.Identity : Quaternion.FromTo(planeNormal, Vector3.Forward);
    }

    /// <summary>The normal of the outline's fan of triangles about its first point.</summary>
    public void CalcPlaneNormal()
    {
        if (outside.Count < 3)
            return;
        var p0 = outside[0];
        var sum = Vector3.Zero;
        // Each cross product is as long as twice its triangle's area, so big triangles weigh more
        // and the backward ones of a concave outline cancel out. A unit square sums to (0, 0, 2),
        // giving (0, 0, 1).
        for (var i = 1; i + 1 < outside.Count; i++)
        {
            if (outside[i] != p0 && outside[i + 1] != p0)
                sum += Vector3.Cross(outside[i] - p0, outside[i + 1] - p0);
        }
        planeNormal = sum.Normalized;
    }

    /// <summary>
    /// Uses just the first three points and picks the side nearer the hint. At equal angles the
    /// normal from the point order stays.
    /// </summary>
    public void CalcPlaneNormal(Vector3 hint)
    {
        if (outside.Count < 3)
            return;
        var normal = Vector3.Cross(outside[1] - outside[0], outside[2] - outside[0]).Normalized;
        planeNormal = Vector3.Angle(-normal, hint) < Vector3.Angle(normal, hint) ? -normal : normal;
    }

    /// <summary>One convex prism for each cap triangle of the outline, thicker than a sliver.</summary>
    public List<Mesh> CreateConcaveMeshColliders(
        List<Vector3> outsidePoints, List<List<Vector3>> holesPoints, float extrusionDepth, Transform? parent, bool simplifyCollider,
        float simplifyColliderCurve, int layer)
    {
        parent ??= Transform;
        newSimplifyColliderCurve = simplifyColliderCurve * XScale(parent);
        float tolerance, depth;
        List<Vector3> points;
        if (extrusionType == ExtrusionType.SMOOTH)
        {
            // The smooth body reaches equally to both sides of the outline, so the points start
            // one depth back and the prism is twice as deep. With depth 0.5, z scale 2 and no
            // rotation it spans z -1 to 1. TransformNormal leaves out the position.
            var placed = newMeshFilter?.Transform ?? Transform;
            var matrix = placed.LocalToWorld;
            points = [.. outsidePoints.Select(p => Vector3.TransformNormal(new(p.X, p.Y, p.Z - extrusionDepth), matrix))];
            tolerance = newSimplifyColliderCurve;
            depth = placed.WorldScale.Z * extrusionDepth * 2;
        }
        else
        {
            points = outsidePoints;
            tolerance = newSimplifyColliderCurve = simplifyColliderCurve;
            depth = extrusionDepth;
        }
        // CreateMesh reads the fields, not arguments, so the component's own lists are set aside
        // here and must return before any exit.
        var (keptOutside, keptHoles) = (outside, holes);
        outside = Simplified(points, tolerance);
        holes = [.. holesPoints.Select(hole => newSimplifyColliderCurve > 0 ? Simplified(hole, newSimplifyColliderCurve) : hole)];
        ResetUvs();
        var cap = CreateMesh(this, doubleSided);
        (outside, holes) = (keptOutside, keptHoles);
        if (cap == null)
            return [];

        // Undoes the parent's rotation and scale but not its position, which the points are
        // therefore taken not to include.
        Matrix4x4.Invert(Matrix4x4.Place(Vector3.Zero, parent.Rotation, parent.WorldScale), out var m);
        var prisms = new List<Mesh>();
        var (vertices, indices) = (cap.Vertices, cap.Triangles);
        for (var i = 0; i + 2 < indices.Length; i += 3)
        {
            var (a, b, c) = (vertices[indices[i]], vertices[indices[i + 1]], vertices[indices[i + 2]]);
            var (pa, pb, pc) = (Vector3.Transform(a, m), Vector3.Transform(b, m), Vector3.Transform(c, m));
            // The cross product's length is twice the area, so triangles up to about 0.079 square
            // units in the parent's space are dropped. Legs of 0.3 and 0.5 give 0.0225 and are
            // skipped; 0.5 and 0.6 give 0.09 and stay.
            if (Vector3.Cross(pb - pa, pc - pa).LengthSquared() <= 0.025f)
                continue;
            // Added before the matrix is applied, so the depth is measured in the points' space
            // and not the parent's.
            var lift = new Vector3(0, 0, depth);
            var prism = new Mesh
            {
                Vertices = [pa, pb, pc, Vector3.Transform(a + lift, m), Vector3.Transform(b + lift, m), Vector3.Transform(c + lift, m)],
                Triangles = PrismIndices,
            };
            prism.RecalculateNormals();
            prisms.Add(prism);
        }
        // The cap was only a source of triangles; the prisms hold their own vertices.
        cap.Clear();
        return prisms;
    }

    /// <summary>The collision solid from the component's own paths, simplified more; none without a sweep.</summary>
    public Mesh? CreateMeshCollider()
    {
        if (outsideBezierCurve?.GetBezierPointList(BEZIER_POINT_TYPE.POSITION) is not { } samples)
            return null;
        newSimplifyColliderCurve = simplifyColliderCurve * XScale(Transform);
        // Holes are sampled and simplified in world space, then moved into the outline path's
        // local space. Missing hole paths are passed over.
        var toOutline = outsideBezierCurve.worldToLocalMatrix;
        var pathHoles = holeBezierCurves.Select(path => path?.GetBezierPointList(BEZIER_POINT_TYPE.GLOBAL_POSITION)).OfType<List<Vector3>>()
            .Select(world => Simplified(world, newSimplifyColliderCurve).Select(point => Vector3.Transform(point, toOutline)).ToList()).ToList();
        var matrices = extrusionCurve == null ? TwoMatrices() : AlongCurve(extrusionCurve);
        return CreateMeshCollider(samples, pathHoles, newSimplifyColliderCurve, matrices, extrudeMesh);
    }

    private Mesh? CreateMeshCollider(List<Vector3> outline, List<List<Vector3>> outlineHoles, float tolerance, List<Matrix4x4> matrices, bool extrude)
    {
        var (keptOutside, keptHoles) = (outside, holes);
        outside = Simplified(outline, tolerance);
        holes = outlineHoles;
        ResetUvs();
        var cap = CreateMesh(this, false);
        (outside, holes) = (keptOutside, keptHoles);
        if (cap == null || !extrude)
            return null;
        // The UVs must be on the cap before the sweep takes it as input.
        SetUvsByBounds(cap);
        var swept = MeshTools.Sweep(cap, matrices);
        cap.Clear();
        MeshTools.SmoothNormals(swept, meshSmoothingAngle);
        return swept;
    }

    /// <summary>Each UV is the vertex's place in the cap's square bounds.</summary>
    public static void SetUvsByBounds(Mesh cap)
    {
        if (cap.Vertices.Length == 0)
            return;
        var (min, max) = (cap.Vertices.Aggregate(Vector3.Min), cap.Vertices.Aggregate(Vector3.Max));
        // One size for both axes keeps the proportions: a cap 4 wide and 2 high gets U from 0 to 1
        // and V from 0 to 0.5.
        var size = Math.Max(max.X - min.X, max.Y - min.Y);
        if (size <= 0)
            size = 1;
        cap.Uvs = [.. cap.Vertices.Select(vertex => new Vector2(Math.Abs(vertex.X - min.X) / size, Math.Abs(vertex.Y - min.Y) / size))];
    }

    public void EraseMesh()
    {
        if (newMeshFilter.Exists())
        {
            // A saved mesh keeps its data, and only the scene object holding it goes. Clearing has
            // to come before the references are dropped below.
            if (!meshSaved)
                DestroyMeshes();
            newMeshFilter.Owner.Destroy();
        }
        (newMeshFilter, newMeshCollider, newMeshColliders) = (null, null, []);
        foreach (var clone in polygonExtrusionClones.Where(clone => clone.Exists()))
        {
            clone.EraseClones();
            // A clone without a source is tied to this component, so the next rebuild keeps it in
            // the list.
            clone.polygonExtrusionHoleSource ??= this;
        }
        // The next body starts out unsaved, so erasing it will clear its meshes.
        meshSaved = false;
    }

    private void DestroyMeshes()
    {
        newMeshFilter?.Mesh?.Clear();
        newMeshCollider?.Mesh?.Clear();
        foreach (var collider in newMeshColliders)
            collider.Mesh?.Clear();
    }

    public void AddClone(PolygonExtrusionClone clone)
    {
        // Listing a clone once means a rebuild builds it once.
        if (!polygonExtrusionClones.Contains(clone))
            polygonExtrusionClones.Add(clone);
    }

    public void RemoveClone(PolygonExtrusionClone clone) => polygonExtrusionClones.Remove(clone);

    /// <summary>Clones of this component copy the new body; clones of another leave the list.</summary>
    private void RebuildClones()
    {
        polygonExtrusionClones.RemoveAll(clone => !clone.Exists());
        // Loops over a copy because the body removes entries from the list.
        foreach (var clone in polygonExtrusionClones.ToList())
        {
            if (clone.polygonExtrusionHoleSource != this)
                polygonExtrusionClones.Remove(clone);
            else if (newMeshFilter != null)
                clone.BuildClones(newMeshFilter);
            else
                clone.EraseClones();
        }
    }

    /// <summary>Area and centroid of a closed outline in its xy plane, either way round.</summary>
    public void CalculateAreaAndCentroid(IReadOnlyList<Vector3> vertices) =>
        CalculateAreaAndCentroid([.. vertices.Select(vertex => vertex.XY)]);

    public void CalculateAreaAndCentroid(IReadOnlyList<Vector2> vertices)
    {
        double sum = 0, x = 0, y = 0;
        for (var i = 0; i < vertices.Count; i++)
        {
            // The index wraps to close the outline; a repeated closing point adds nothing.
            var (a, b) = (vertices[i], vertices[(i + 1) % vertices.Count]);
            double c = a.X * b.Y - b.X * a.Y;
            (sum, x, y) = (sum + c, x + (a.X + b.X) * c, y + (a.Y + b.Y) * c);
        }
        // The sum is twice the signed area. A unit square gives sum 2 and x 3, so area 1 and
        // centroid x 3 / (3 * 2) = 0.5. The sign cancels in the centroid, and a zero sum is kept
        // from dividing.
        polygonArea = (float)(Math.Abs(sum) / 2);
        polygonCentroid = sum == 0 ? Vector2.Zero : new((float)(x / (3 * sum)), (float)(y / (3 * sum)));
    }

    /// <summary>The UV of the outline or hole point nearest to a position; the outline first, the first of equals.</summary>
    public Vector2 ClosestUV(Vector3 pos)
    {
        var (best, uv) = (float.PositiveInfinity, Vector2.Zero);
        // Zip leaves out holes that have no UV list, and with no UVs at all the result is zero.
        foreach (var (points, uvs) in holes.Zip(holesUVs).Prepend((outside, outsideUVs)))
        {
            for (var i = 0; i < points.Count && i < uvs.Count; i++)
            {
                var d = (points[i] - pos).LengthSquared();
                if (d < best)
                    (best, uv) = (d, uvs[i]);
            }
        }
        return uv;
    }

    public bool CheckLastPointAligned(List<Vector3> points) => false;

    /// <summary>Editing hooks: an opened template builds, a closed one lets go of its body. At run time they do nothing.</summary>
    public void OnTemplateOpened()
    {
        if (!App.IsEditor || !createMeshAtStart)
            return;
        // The body comes first because the clones copy it.
        CreateMesh();
        RebuildClones();
    }

    public void OnTemplateClosing()
    {
        // Does not look at createMeshAtStart, so a body built in another way is erased as well.
        if (App.IsEditor)
            EraseMesh();
    }

    public void OnTemplateSaving() { }

    public void OnTemplateSaved() { }
}
