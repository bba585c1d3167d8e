using System.Numerics;
using Strideform.Engine.Maths;

namespace Brisklane.Geometry;

/// <summary>Conversions between 2D points and 3D points in the xy plane, and the nearest point of a segment.</summary>
public static class VectorUtil
{
    public static Vector2 GetV2fromV3(Vector3 v) => new(v.X, v.Y);

    public static Vector3 GetV3fromV2(Vector2 v) => new(v.X, v.Y, 0);

    public static List<Vector3> ConvertV2ToV3List(IEnumerable<Vector2> points) => [.. points.Select(GetV3fromV2)];

    public static Vector3[] ConvertV2ToV3Array(IEnumerable<Vector2> points) => [.. points.Select(GetV3fromV2)];

    public static List<Vector2> ConvertV3ToV2List(IEnumerable<Vector3> points) => [.. points.Select(GetV2fromV3)];

    public static Vector2[] ConvertV3ToV2Array(IEnumerable<Vector3> points) => [.. points.Select(GetV2fromV3)];

    public static Vector3 ProjectPoint(Vector3 point, Vector3 segmentStart, Vector3 segmentEnd) =>
        segmentStart + (point - segmentStart).ProjectedOn(segmentEnd - segmentStart);

    /// <summary>The point itself while it lies between the ends, else the nearer end.</summary>
    public static Vector3 ClampProjection(Vector3 point, Vector3 start, Vector3 end)
    {
        var (a, b, length) = ((point - start).LengthSquared(), (point - end).LengthSquared(), (start - end).LengthSquared());
        if (a > length || b > length)
            return a > b ? end : start;
        return point;
    }

    public static Vector3 ClampPoint(Vector3 point, Vector3 segmentStart, Vector3 segmentEnd) =>
        ClampProjection(ProjectPoint(point, segmentStart, segmentEnd), segmentStart, segmentEnd);
}
