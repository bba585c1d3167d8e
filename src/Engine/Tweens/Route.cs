namespace Strideform.Engine.Tweens;

/// <summary>A line through points, straight or as a Catmull-Rom spline, measured so that it can be walked at an even speed.</summary>
internal sealed class Route
{
    private const int SamplesPerLeg = 16;

    private readonly Vector3[] _points;
    private readonly float[] _distances;

    public Route(Vector3[] points, bool isSmooth)
    {
        _points = isSmooth ? Smooth(points) : points;
        _distances = new float[_points.Length];
        for (var i = 1; i < _points.Length; i++)
            _distances[i] = _distances[i - 1] + Vector3.Distance(_points[i - 1], _points[i]);
    }

    public Vector3 PointAt(float fraction)
    {
        var distance = fraction * _distances[^1];
        for (var i = 1; i < _points.Length; i++)
        {
            if (distance < _distances[i])
                return Vector3.Mix(_points[i - 1], _points[i], Scalar.Unmix(_distances[i - 1], _distances[i], distance));
        }
        return _points[^1];
    }

    private static Vector3[] Smooth(Vector3[] points) => [.. Enumerable.Range(0, (points.Length - 1) * SamplesPerLeg + 1).Select(sample =>
    {
        var (leg, t) = (sample / SamplesPerLeg, sample % SamplesPerLeg / (float)SamplesPerLeg);
        Vector3 At(int offset) => points[Math.Clamp(leg + offset, 0, points.Length - 1)];
        var (a, b, c, d) = (At(-1), At(0), At(1), At(2));
        return b + 0.5f * t * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));
    })];
}
