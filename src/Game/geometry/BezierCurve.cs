using System.Globalization;
using System.Numerics;
using Strideform.Engine.Geometry;
using Strideform.Engine.Hosting;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;

namespace Brisklane.Geometry;

/// <summary>
/// A path of cubic Bezier segments through authored nodes, resampled into frames spaced by arc length. Everything laid
/// along or inside a path reads its samples or asks for a frame at a distance. World values derive from the object's
/// transform as it was at the last build or extraction.
/// </summary>
public sealed partial class BezierCurve : Component
{
    private const int Resolution = 20;

    public SceneObject? bezierNodeTemplate;
    public bool extractCurveAtStart;
    public bool curveExtracted;

    /// <summary>The editing handles; building the segments empties it.</summary>
    public List<BezierNode> bezierNodes = [];

    [NotCopied]
    public List<Bezier> bezierList = [];

    public List<BezierNodeInfo> bezierNodesInfo = [];
    public bool loop;
    public bool force2D;

    /// <summary>The sampling steps, in turn: comma-separated decimals.</summary>
    public string segmentsSizes = "0.1";

    public List<float> currentSegmentsSizes = [0.1f];
    public float totalSegmentsLengths = 0.1f;

    /// <summary>Stretches the step pattern to whole repetitions of each run.</summary>
    public bool doStretch;

    /// <summary>Frames keep <see cref="forceNormal"/> as their up instead of carrying it along the path.</summary>
    public bool forceNormals;

    public Vector3 forceNormal = Vector3.Up;

    [NotCopied]
    public List<BezierPos> bezierPosList = [];

    public float totalCurveLength;
    public Matrix4x4 worldToLocalMatrix = Matrix4x4.Identity;
    public Matrix4x4 localToWorldMatrix = Matrix4x4.Identity;

    /// <summary>Not used by the path; the runner finds the meshes laid along this spline.</summary>
    public Spline? spline;

    public float rest, currentDistance;
    public Vector3 tangent, dU;
    public float arcLength;

    private Vector3 cForward, pForward;

    /// <summary>Builds the segments when there are none, then extracts when forced or never done.</summary>
    public void Init(bool forceInit = false)
    {
        if (bezierList.Count == 0)
            bezierNodes = GetBezierNodes();
        if (forceInit || !curveExtracted || bezierPosList.Count == 0)
            bezierPosList = CurveExtract(currentSegmentsSizes, doStretch, true);
    }

    protected override void OnFirstFrame()
    {
        if (extractCurveAtStart || spawnTemplatesAtStart)
        {
            Init();
            if (spawnTemplatesAtStart)
                SpawnTemplates();
        }
    }

    /// <summary>Links the records, makes the segments and measures them. Gives an empty list of handles.</summary>
    public List<BezierNode> GetBezierNodes()
    {
        bezierList = [];
        var count = bezierNodesInfo.Count;
        for (var i = 0; i < count; i++)
        {
            var record = bezierNodesInfo[i];
            record.prevBezierNodeInfo = i > 0 ? bezierNodesInfo[i - 1] : loop ? bezierNodesInfo[^1] : null;
            record.nextBezierNodeInfo = i < count - 1 ? bezierNodesInfo[i + 1] : loop ? bezierNodesInfo[0] : null;
            if (i < count - 1)
                bezierList.Add(new Bezier(record, bezierNodesInfo[i + 1]));
        }
        if (loop && count > 1)
            bezierList.Add(new Bezier(bezierNodesInfo[^1], bezierNodesInfo[0]));
        foreach (var record in bezierNodesInfo)
            record.UpdateControlPoints();

        currentSegmentsSizes = ParseSizes(segmentsSizes);
        totalSegmentsLengths = currentSegmentsSizes.Sum();
        totalCurveLength = GetCurveLength();
        if (forceNormals)
            forceNormal = forceNormal.Normalized;
        UpdateTransformMatrix();
        return [];
    }

    /// <summary>Steps of 0.01 or less are dropped, and so are those that cannot be read; with none left, one of 1.</summary>
    private List<float> ParseSizes(string text)
    {
        var sizes = new List<float>();
        foreach (var entry in (text ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            if (float.TryParse(entry, NumberStyles.Float, CultureInfo.InvariantCulture, out var size))
            {
                if (size > 0.01f && float.IsFinite(size))
                    sizes.Add(size);
            }
            else
            {
                Log.Warning($"{this}: the step \"{entry}\" is not a number and is left out.");
            }
        }
        return sizes.Count > 0 ? sizes : [1];
    }

    public float GetCurveLength()
    {
        foreach (var segment in bezierList)
            segment.SetCurveLength();
        return bezierList.Sum(segment => segment.curveLength);
    }

    public void UpdateTransformMatrix()
    {
        localToWorldMatrix = Transform.LocalToWorld;
        worldToLocalMatrix = Matrix4x4.Invert(localToWorldMatrix, out var inverse) ? inverse : Matrix4x4.Identity;
    }

    public void CurveExtraction()
    {
        bezierPosList = CurveExtract(currentSegmentsSizes, doStretch, true);
        if (spawnTemplatesAtStart)
            SpawnTemplates();
    }

    // Evaluation of one segment.

    public static Vector3 DeCasteljausAlgorithm(float t, Bezier b)
    {
        var u = 1 - t;
        return u * u * u * b.p0 + 3 * u * u * t * b.p1 + 3 * u * t * t * b.p2 + t * t * t * b.p3;
    }

    public static Vector3 GetPosAtT(float t, Bezier b) => DeCasteljausAlgorithm(t, b);

    public static Vector3 DeCasteljausAlgorithmDerivative(float t, Bezier b)
    {
        if ((t == 0 && b.p0 == b.p1) || (t == 1 && b.p2 == b.p3))
            return b.p2 - b.p1;
        return -3 * (b.p0 - b.p1) + 6 * t * (b.p0 - 2 * b.p1 + b.p2) + 3 * t * t * (-b.p0 + 3 * b.p1 - 3 * b.p2 + b.p3);
    }

    public Vector3 GetVelocity(float t, Bezier b) => tangent = DeCasteljausAlgorithmDerivative(t, b).Normalized;

    /// <summary>
    /// The curve's true speed. The stand-in direction that a collapsed handle gets at an end is no speed, and measured as
    /// one it would add two thirds of an integration step to the length for every such end.
    /// </summary>
    public static float GetArcLengthIntegrand(float t, Bezier b) =>
        (-3 * (b.p0 - b.p1) + 6 * t * (b.p0 - 2 * b.p1 + b.p2) + 3 * t * t * (-b.p0 + 3 * b.p1 - 3 * b.p2 + b.p3)).Length();

    public static float GetLengthSimpsons(float tStart, float tEnd, Bezier b, int resolution)
    {
        var h = (tEnd - tStart) / resolution;
        var sum = GetArcLengthIntegrand(tStart, b) + GetArcLengthIntegrand(tEnd, b);
        if (resolution >= 2)
        {
            for (var i = 1; i < resolution; i++)
                sum += (i % 2 == 1 ? 4 : 2) * GetArcLengthIntegrand(tStart + i * h, b);
        }
        return h / 3 * sum;
    }

    public static float GetLengthSimpsons(Bezier b, int resolution) => GetLengthSimpsons(0, 1, b, resolution);

    /// <summary>The parameter at a distance within the segment, by Newton's method; the proportional guess when that fails.</summary>
    public float FindTValue(float d, Bezier b)
    {
        var t0 = b.curveLength > 0 ? d / b.curveLength : 0;
        var t = t0;
        for (var step = 0; step < 1001; step++)
        {
            arcLength = GetArcLengthIntegrand(t, b);
            if (arcLength == 0)
                break;
            var next = t - (GetLengthSimpsons(0, t, b, Resolution) - d) / arcLength;
            if (Math.Abs(next - t) < 0.001f)
                break;
            t = next;
        }
        return t is >= 0 and <= 1 ? t : t0;
    }

    public static float Find_t_From_Distance_Fast(float distance, Bezier bezier)
    {
        if (distance <= 0)
            return 0;
        if (bezier.endBezierPos != null && distance >= bezier.endBezierPos.distance)
            return 1;
        for (var i = 0; i + 1 < bezier.points.Count; i++)
        {
            var (a, c) = (bezier.points[i], bezier.points[i + 1]);
            if (a.distance <= distance && distance <= c.distance)
                return Scalar.Mix(a.t, c.t, Scalar.Unmix(a.distance, c.distance, distance));
        }
        return 0;
    }

    public (float T, Bezier? Segment) Find_t_From_Distance_Fast(float totalDistance)
    {
        if (bezierList.Count == 0)
            return (0, null);
        if (totalDistance <= 0)
            return (0, bezierList[0]);
        if (totalDistance >= totalCurveLength)
            return (1, bezierList[^1]);
        foreach (var segment in bezierList)
        {
            if (segment.endBezierPos == null || segment.endBezierPos.totalDistance < totalDistance)
                continue;
            for (var i = 0; i + 1 < segment.points.Count; i++)
            {
                var (a, c) = (segment.points[i], segment.points[i + 1]);
                if (a.totalDistance <= totalDistance && totalDistance <= c.totalDistance)
                    return (Scalar.Mix(a.t, c.t, Scalar.Unmix(a.totalDistance, c.totalDistance, totalDistance)), segment);
            }
            return (0, segment);
        }
        return (0, bezierList[^1]);
    }

    /// <summary>One vector for each stored sample; none without samples.</summary>
    public List<Vector3>? GetBezierPointList(BEZIER_POINT_TYPE bezierPointType)
    {
        Init();
        if (bezierPosList.Count == 0)
            return null;
        var turn = BezierPos.RotationOf(localToWorldMatrix);
        return [.. bezierPosList.Select(sample => bezierPointType switch
        {
            BEZIER_POINT_TYPE.GLOBAL_POSITION => Vector3.Transform(sample.position, localToWorldMatrix),
            BEZIER_POINT_TYPE.TANGENT => sample.forward,
            BEZIER_POINT_TYPE.GLOBAL_TANGENT => Vector3.TransformNormal(sample.forward, localToWorldMatrix),
            BEZIER_POINT_TYPE.NORMAL => sample.normal,
            BEZIER_POINT_TYPE.GLOBAL_NORMAL => Vector3.TransformNormal(sample.normal, localToWorldMatrix),
            BEZIER_POINT_TYPE.PERPENDICULAR => sample.right,
            BEZIER_POINT_TYPE.GLOBAL_PERPENDICULAR => Vector3.TransformNormal(sample.right, localToWorldMatrix),
            BEZIER_POINT_TYPE.ROTATION => sample.rotation.EulerAngles,
            // Euler angles are no direction; the world rotation's own angles are what a caller would want.
            BEZIER_POINT_TYPE.GLOBAL_ROTATION => (turn * sample.rotation).EulerAngles,
            _ => sample.position,
        })];
    }
}
