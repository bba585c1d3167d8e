/*
 * Holds separate static helpers that share no state: contour and segment tests, path building, and
 * the conversion of an outline with holes into vertex and index lists. The path methods join a
 * name to a root chosen by editor mode or operating system and create no folders. The conversion
 * hands the contours to PolygonInput, then rebuilds the resulting triangles with shared corners
 * and reversed winding.
 */
using System.Numerics;
using Strideform.Engine.Geometry;
using Strideform.Engine.Hosting;
using Strideform.Engine.Storage;

/// <summary>Whether points lie in contours, and where segments meet.</summary>
public static class MathUtils
{
    /// <summary>The even-odd rule; false for fewer than three points.</summary>
    public static bool IsPointInsideCountour(List<Vector2> contour, Vector2 p)
    {
        if (contour.Count < 3)
            return false;
        var inside = false;
        // j trails i by one, starting at the last point, so the closing edge is tested too.
        for (int i = 0, j = contour.Count - 1; i < contour.Count; j = i++)
        {
            var (a, b) = (contour[j], contour[i]);
            var (left, right) = a.X <= b.X ? (a, b) : (b, a);
            // Counts edges above p. Leaving out the left end but taking the right keeps a shared
            // corner from counting twice, and vertical edges never count. For p = (1, 1) in the
            // square from (0, 0) to (2, 2), only the top edge passes, as -2 < 0, so p is inside.
            if (p.X > left.X && p.X <= right.X && (right.X - left.X) * (p.Y - left.Y) < (p.X - left.X) * (right.Y - left.Y))
                inside = !inside;
        }
        return inside;
    }

    /// <summary>Where segments p1p2 and p3p4 meet, or none.</summary>
    public static Vector2? LineSegmentsIntersection(Vector2 p1, Vector2 p2, Vector2 p3, Vector2 p4)
    {
        var a = p2 - p1;
        var f = a.Y * (p3.X - p4.X) - a.X * (p3.Y - p4.Y);
        // Zero for parallel segments, overlapping ones included, and for a segment of no length.
        if (f == 0)
            return null;
        var alpha = (p1.X - p3.X) * (p3.Y - p4.Y) - (p1.Y - p3.Y) * (p3.X - p4.X);
        var beta = a.X * (p1.Y - p3.Y) - a.Y * (p1.X - p3.X);
        // alpha / f and beta / f are the positions along p1p2 and p3p4, and both must lie in 0 to
        // 1, ends included. Comparing with f itself puts off the division, but a negative f turns
        // the inequalities round. For (0, 0)-(2, 2) and (0, 2)-(2, 0), f = -8 and alpha = beta =
        // -4, so they meet halfway, at (1, 1).
        var meets = f > 0 ? alpha >= 0 && alpha <= f && beta >= 0 && beta <= f : alpha <= 0 && alpha >= f && beta <= 0 && beta >= f;
        return meets ? p1 + a * alpha / f : null;
    }
}

/// <summary>Folders of the run, with forward slashes.</summary>
public static class PathUtil
{
    /// <summary>
    /// A rooted fileName replaces the root altogether, as Path.Combine does.
    /// </summary>
    public static string GetDocumentFilePath(string fileName) => Slashed(Path.Combine(DocumentRoot, fileName));

    public static string GetDocumentFolderPath() => GetDocumentFilePath("");

    public static string GetTemporaryCacheFilePath(string fileName) => Slashed(Path.Combine(CacheRoot, fileName));

    public static string GetTemporaryCacheFolderPath() => GetTemporaryCacheFilePath("");

    public static string GetStreamingAssetsPath() => Slashed(Path.Combine(AppContext.BaseDirectory, "assets"));

    public static string GetStreamingAssetsFilePath(string fileName) => Slashed(Path.Combine(GetStreamingAssetsPath(), fileName));

    /// <summary>
    /// The ".." segments stay in the returned text, since only the slashes are changed.
    /// </summary>
    public static string GetApplicationPath() => OperatingSystem.IsMacOS() ? Slashed(AppContext.BaseDirectory + "/../../")
        : OperatingSystem.IsWindows() ? Slashed(AppContext.BaseDirectory + "/../") : GetTemporaryCacheFolderPath();

    public static string GetApplicationFilePath(string fileName) => Slashed(Path.Combine(GetApplicationPath(), fileName));

    // In the editor, documents and caches sit beside the project; elsewhere, in the run's data folder.
    private static string DocumentRoot => App.IsEditor ? Path.Combine(Directory.GetCurrentDirectory(), "_doc_")
        : OperatingSystem.IsWindows() ? AppContext.BaseDirectory : DataFolder.Path;

    private static string CacheRoot => App.IsEditor ? Path.Combine(Directory.GetCurrentDirectory(), "_temporaryCachePath_") : Path.GetTempPath();

    private static string Slashed(string path) => path.Replace('\\', '/');
}

/// <summary>An outline with holes as a list of vertices and triangle indices.</summary>
public static class Triangulation
{
    /// <summary>Always true; a triangulation that fails throws.</summary>
    /// <exception cref="InvalidOperationException">The outline cannot be triangulated.</exception>
    public static bool triangulate(List<Vector2> points, List<List<Vector2>> holes, float vertexY, out List<int> indices, out List<Vector3> vertices)
    {
        var input = new PolygonInput();
        input.Contours.Add(new Contour(points));
        foreach (var hole in holes)
            input.Contours.Add(new Contour(hole, IsHole: true));
        var mesh = input.Triangulate() ?? throw new InvalidOperationException("The outline cannot be triangulated.");
        (indices, vertices) = ([], []);
        foreach (var triangle in mesh.Triangles)
        {
            // Taking the corners from last to first reverses the winding of each triangle.
            foreach (var corner in new[] { triangle[2], triangle[1], triangle[0] })
            {
                var at = corner.Position;
                // float.Epsilon is the smallest positive float, so only exactly equal positions
                // are merged. The search is linear, so the cost grows with the square of the
                // vertex count.
                var found = vertices.FindIndex(vertex => Math.Abs(vertex.X - at.X) < float.Epsilon && Math.Abs(vertex.Y - at.Y) < float.Epsilon);
                if (found < 0)
                {
                    found = vertices.Count;
                    // vertexY becomes the Z coordinate; the outline stays in the xy plane.
                    vertices.Add(new(at.X, at.Y, vertexY));
                }
                indices.Add(found);
            }
        }
        return true;
    }
}
