using System.Numerics;
using Strideform.Engine.Maths;

namespace Strideform.Engine.Tweens;

/// <summary>A line through points, straight or as a Catmull-Rom spline, measured so that it can be walked at an even speed.</summary>
internal sealed class Route
{
    private const int SamplesPerLeg = 16;

    private readonly Vector3[] _points;
    private readonly float[] _distances;

    public Route(Vector3[] points, bool isSmooth)
    {
        _points = isSmooth ? Splines.Through(points, SamplesPerLeg) : points;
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
}
