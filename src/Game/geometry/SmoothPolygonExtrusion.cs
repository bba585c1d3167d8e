using System.Numerics;
using Strideform.Engine.Geometry;
using Strideform.Engine.Graphics;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;

namespace Brisklane.Geometry;

/// <summary>
/// Turns a flat outline with holes into a closed, rounded body: the outline is cleaned, triangulated to a quality,
/// refined along its rim, raised by a smooth distance to its edges, and mirrored.
/// </summary>
public sealed class SmoothPolygonExtrusion : Component
{
    /// <summary>Splits rim triangles that touch another rim triangle or have two rim edges, so the rim has no flat spots.</summary>
    public static readonly Func<PlanarTriangle, double, bool> myTriTest = (triangle, area) =>
    {
        if (area < 0.01)
            return false;
        if (LabelSum(triangle) <= 2)
            return false;
        var missing = 0;
        for (var i = 0; i < 3; i++)
        {
            if (triangle.Neighbour(i) is { } neighbour)
            {
                if (LabelSum(neighbour) > 2)
                    return true;
            }
            else
            {
                missing++;
            }
        }
        return missing >= 2;
    };

    public Material? material;
    public bool useClipper;
    public float simplifyPath;
    public float subdividePath;
    public Transform? parentForMesh;
    public float minimumAngle = 25;
    public float maximumArea = 1;
    public float inflate = -1.5f;
    public float maxSDF = 3;
    public float _UVScale;
    public Curve? _animationCurve;
    public List<Vector2> _Contour = [];
    public List<List<Vector2>> _Holes = [];
    public float _ContourLockRadius;
    public List<Vector2> _CurrentHole = [];

    protected override void OnFirstFrame() => (_Contour, _Holes) = ([], []);

    public MeshRenderer? GenerateMesh(List<Vector2> contourPoints, List<List<Vector2>>? holesPoints, out List<Vector2> outContour, out List<List<Vector2>> outHoles) =>
        GenerateMesh(contourPoints, holesPoints, out outContour, out outHoles, parentForMesh, simplifyPath, subdividePath, minimumAngle, maximumArea,
            inflate, maxSDF, material, useClipper, _UVScale, _animationCurve);

    /// <summary>For outlines that were simplified already: the tolerance given is not used, and near-duplicates go instead.</summary>
    public static MeshRenderer? GenerateMesh(
        List<Vector3> contourPoints, List<List<Vector3>>? holesPoints, out List<Vector2> outContour, out List<List<Vector2>> outHoles,
        Transform? parentForMesh, float simplifyPath, float subdividePath, float minimumAngle, float maximumArea, float inflate, float maxSDF,
        Material? material, bool useClipper, float uvScale, Curve? animationCurve) =>
        GenerateMesh(VectorUtil.ConvertV3ToV2List(contourPoints), holesPoints?.Select(VectorUtil.ConvertV3ToV2List).ToList(), out outContour, out outHoles,
            parentForMesh, 0, subdividePath, minimumAngle, maximumArea, inflate, maxSDF, material, useClipper, uvScale, animationCurve);

    /// <summary>The body's renderer, or none when the outline cannot be triangulated, smoothed or refined.</summary>
    public static MeshRenderer? GenerateMesh(
        List<Vector2> contourPoints, List<List<Vector2>>? holesPoints, out List<Vector2> outContour, out List<List<Vector2>> outHoles,
        Transform? parentForMesh, float simplifyPath, float subdividePath, float minimumAngle, float maximumArea, float inflate, float maxSDF,
        Material? material, bool useClipper, float uvScale, Curve? animationCurve)
    {
        if (Generate(contourPoints, holesPoints ?? [], out outContour, out outHoles, simplifyPath, subdividePath, minimumAngle, maximumArea,
            inflate, maxSDF, useClipper, animationCurve) is not { } mesh)
            return null;
        mesh.Uvs = GenerateUv(mesh.Vertices, uvScale);
        var body = new SceneObject("SmoothPolygonExtrusion");
        body.Transform.SetParent(parentForMesh, keepWorld: true);
        (body.Transform.LocalPosition, body.Transform.LocalRotation, body.Transform.LocalScale) = (Vector3.Zero, Quaternion.Identity, Vector3.One);
        var renderer = body.Add(new MeshRenderer { Mesh = mesh });
        if (material != null)
            renderer.Material = material;
        if (parentForMesh == null)
            body.Spawn();
        return renderer;
    }

    /// <summary>
    /// The core without a scene object: the closed body's mesh, or none. The rim test of the refinement is
    /// <see cref="myTriTest"/> unless another is given.
    /// </summary>
    public static Mesh? Generate(
        List<Vector2> contour, List<List<Vector2>> holes, out List<Vector2> outContour, out List<List<Vector2>> outHoles,
        float simplifyPath, float subdividePath, float minimumAngle, float maximumArea, float inflate, float maxSDF, bool useClipper, Curve? animationCurve,
        Func<PlanarTriangle, double, bool>? refinementTest = null)
    {
        outContour = [.. contour];
        outHoles = [.. holes.Select(hole => hole.ToList())];
        var c = contour.ToList();
        if (useClipper)
            c = Outlines.Untangle(c);
        List<List<Vector2>> cleanHoles;
        if (simplifyPath > 0)
        {
            c = Outlines.Simplify(c, simplifyPath);
            cleanHoles = [.. holes.Select(hole => Outlines.Simplify(hole, simplifyPath))];
        }
        else
        {
            c = WithoutNearDuplicates(c, contour);
            cleanHoles = [.. holes.Select(hole => WithoutNearDuplicates(hole, hole))];
        }
        if (useClipper)
        {
            var pieces = Outlines.Repair(c);
            var largest = pieces.MaxBy(piece => Math.Abs(Framework.Geometry.SignedArea(piece)));
            if (largest != null && Framework.Geometry.SignedArea(largest) != 0)
                c = largest;
        }
        if (subdividePath > 0)
        {
            c = Subdivided(c, subdividePath);
            cleanHoles = [.. cleanHoles.Select(hole => Subdivided(hole, subdividePath))];
        }
        outContour = c;
        outHoles = cleanHoles;

        var input = new PolygonInput();
        PolygonMeshExtensions.Add(input, c, false);
        foreach (var hole in cleanHoles)
            PolygonMeshExtensions.Add(input, hole, true);
        var triangulation = input.Triangulate();
        if (triangulation == null)
            return null;
        var refinement = new QualityOptions { MinimumAngle = minimumAngle, MaximumArea = maximumArea, UserTest = refinementTest ?? myTriTest };
        if (!triangulation.Smooth(10) || !triangulation.Refine(refinement) || !triangulation.Smooth(10))
            return null;
        var body = PolygonMeshExtensions.GenerateInflatedMesh(triangulation, null, inflate, maxSDF, c, cleanHoles, animationCurve, 160);
        // An outline too thin or too small to hold an inner corner cannot swell, and a sheet of no thickness is no body.
        return inflate != 0 && body.Vertices.All(vertex => vertex.Z == 0) ? null : body;
    }

    public static Vector2[] GenerateUv(Vector3[] vertices, float uvScale) => [.. vertices.Select(vertex => uvScale * vertex.XY)];

    private static int LabelSum(PlanarTriangle triangle) => triangle[0].Label + triangle[1].Label + triangle[2].Label;

    /// <summary>Drops the earlier of two points closer than 0.01, and a last point that close to the first.</summary>
    private static List<Vector2> WithoutNearDuplicates(List<Vector2> points, List<Vector2> received)
    {
        var result = points.ToList();
        var i = 0;
        while (i + 1 < result.Count)
        {
            if (Vector2.DistanceSquared(result[i], result[i + 1]) < 1e-4f)
                result.RemoveAt(i);
            else
                i++;
        }
        if (result.Count > 1 && Vector2.DistanceSquared(result[^1], result[0]) < 1e-4f)
            result.RemoveAt(result.Count - 1);
        return result.Count <= 2 ? [.. received] : result;
    }

    private static List<Vector2> Subdivided(List<Vector2> points, float length)
    {
        var result = new List<Vector2>();
        for (var i = 0; i < points.Count; i++)
        {
            var (a, b) = (points[i], points[(i + 1) % points.Count]);
            var parts = Scalar.RoundToInt(Vector2.Distance(a, b) / length);
            result.Add(a);
            for (var k = 1; k < parts; k++)
                result.Add(Vector2.Lerp(a, b, k / (float)parts));
        }
        return result;
    }
}
