using System.Numerics;
using Strideform.Engine.Maths;

namespace Strideform.Engine.Graphics;

internal readonly record struct ProfilePoint(Vector2 Position, Vector2 Normal);

/// <summary>A cross-section whose outside lies to the right of its direction. A sharp corner is one place with two normals.</summary>
internal sealed class Profile : List<ProfilePoint>
{
    /// <summary>Corners that turn by more degrees than this are shaded as sharp.</summary>
    public const float Crease = 40;

    /// <summary>Anticlockwise between two angles from +x, as finely as a whole circle of that many segments.</summary>
    public static Profile Arc(Vector2 centre, float radius, float from, float to, int segments)
    {
        var steps = Math.Max(1, Scalar.RoundToInt((to - from) / 360 * segments));
        var normals = Enumerable.Range(0, steps + 1).Select(step => Vector2.AtAngle(Scalar.Mix(from, to, (float)step / steps)));
        return [.. normals.Select(normal => new ProfilePoint(centre + normal * radius, normal))];
    }

    public static Profile Corner(Vector2 position, float from, float to) =>
        [new(position, Vector2.AtAngle(from)), new(position, Vector2.AtAngle(to))];

    public static Profile Through(Vector2[] points, float crease, bool isLoop = false)
    {
        points = [.. points.Where((point, i) => i == 0 || point != points[i - 1])];
        Profile profile = [];
        for (var i = 0; i < points.Length; i++)
        {
            var before = NormalOfSide(isLoop || i > 0 ? i - 1 : i);
            var after = NormalOfSide(isLoop || i < points.Length - 1 ? i : i - 1);
            if (Vector2.Angle(before, after) > crease)
                profile.AddRange(new ProfilePoint(points[i], before), new ProfilePoint(points[i], after));
            else
                profile.Add(new(points[i], (before + after).Normalized));
        }
        if (isLoop)
            profile.Add(profile[0]);
        return profile;

        Vector2 NormalOfSide(int side) =>
            (points[(side + points.Length) % points.Length] - points[(side + 1) % points.Length]).Perpendicular.Normalized;
    }
}
