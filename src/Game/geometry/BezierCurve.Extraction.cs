/*
 * Turns the path's segments into a list of oriented samples spaced by arc length, and finds the
 * frame at a given distance. CurveExtract walks the segments in order, carrying leftover step
 * length across joins and handing each frame on through Orient, so samples have to be made from
 * start to end. Each segment keeps its own points with both ends, while the returned list leaves
 * out the duplicates at joins. The distance queries search the segments' points; all but the mesh
 * bender's run Init first. Frames made between samples are new objects that enter neither list.
 */
using System.Numerics;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;

namespace Brisklane.Geometry;

public sealed partial class BezierCurve
{
    /// <summary>
    /// Samples the path by arc length, the steps taken in turn from the pattern. A new list each time; the segments'
    /// own sample lists start afresh.
    /// </summary>
    public List<BezierPos> CurveExtract(List<float> _segmentsSizes, bool _stretch, bool computeGlobalPositions)
    {
        // Has to come before the first sample is made, because Sample hands these matrices to each
        // one.
        UpdateTransformMatrix();
        curveExtracted = true;
        // Besides filling bezierList, this measures the segments and sets totalSegmentsLengths,
        // both of which the sampling below relies on.
        if (bezierList.Count == 0)
            bezierNodes = GetBezierNodes();
        var result = new List<BezierPos>();
        if (bezierNodesInfo.Count < 2 || bezierList.Count == 0)
            return result;
        // A step of nothing would never reach the end of a segment.
        var sizes = _segmentsSizes.Where(size => size > 0.01f && float.IsFinite(size)).ToList();
        if (sizes.Count == 0)
            sizes = [1];
        foreach (var segment in bezierList)
            segment.Reset();

        (currentDistance, rest, doStretch) = (0, 0, _stretch);
        // Length of the segments already finished; a sample's total distance is this plus its
        // distance within its own segment.
        var cumulative = 0f;
        var stepIndex = 0;
        var factors = StretchFactors(_stretch);
        float Step(int k) => sizes[stepIndex] * (_stretch ? factors[k] : 1);
        void Advance() => stepIndex = (stepIndex + 1) % sizes.Count;

        var restart = true;
        for (var k = 0; k < bezierList.Count; k++)
        {
            var segment = bezierList[k];
            BezierPos start;
            if (k == 0)
            {
                // The first sample has no predecessor to carry a frame from, so FirstFrame makes
                // one and the backward link points to the sample itself.
                var forward = GetVelocity(0, segment);
                start = Sample(0, 0, 0, 0, segment.p0, FirstFrame(forward, segment.startNode.roll), segment.startNode.scaleNode, forward);
                start.prevBezierPos = start;
                result.Add(start);
            }
            else
            {
                // This start lies where the previous segment ended, so it carries on from that
                // end's frame, forced rotation or roll included. It goes into the segment's points
                // but not into the result, which would otherwise hold the join twice.
                var before = bezierList[k - 1].endBezierPos!;
                var forward = GetVelocity(0, segment);
                start = Sample(k, 0, 0, cumulative, segment.p0, Quaternion.Identity, segment.startNode.scaleNode, forward);
                Orient(start, before);
                start.prevBezierPos = before;
            }
            start.isControlPoint = true;
            segment.points.Add(start);
            segment.startBezierPos = start;
            segment.startNode.UpdateTangent(start);

            var length = segment.curveLength;
            // After a restart the first sample lies one whole step in; otherwise the remainder of
            // the step that crossed the join places it. With a step of 0.3 and a segment of length
            // 1, samples fall at 0.3, 0.6 and 0.9, c stops at 1.2, and the next segment's first
            // sample lies at 0.2.
            var c = restart ? Step(k) : rest;
            var previous = start;
            BezierPos? firstInner = null;
            var step = Step(k);
            while (c < length)
            {
                // Equal steps of the parameter are not equal distances, so the distance is turned
                // into a parameter first.
                var t = FindTValue(c, segment);
                var scale = Vector2.Mix(segment.startNode.scaleNode, segment.endNode.scaleNode, t);
                var sample = Sample(k, t, c, cumulative + c, GetPosAtT(t, segment), Quaternion.Identity, scale, GetVelocity(t, segment));
                Orient(sample, previous);
                segment.points.Add(sample);
                result.Add(sample);
                (sample.prevBezierPos, previous.nextBezierPos) = (previous, sample);
                firstInner ??= sample;
                previous = sample;
                Advance();
                step = Step(k);
                c += step;
                // A sample less than a hundredth of a step before the end would almost coincide
                // with the end sample, so the end takes its place.
                if (c >= length || length - c < 0.01f * step)
                    break;
            }

            var end = Sample(k, 1, length, cumulative + length, segment.p3, Quaternion.Identity, segment.endNode.scaleNode, GetVelocity(1, segment));
            Orient(end, previous);
            end.isControlPoint = true;
            segment.endBezierPos = end;
            segment.points.Add(end);
            // The forward link passes over the duplicate start at the join: it leads to the first
            // sample inside this segment, or to its end when no step fell inside.
            if (k > 0)
                bezierList[k - 1].endBezierPos!.nextBezierPos = firstInner ?? end;
            (end.prevBezierPos, previous.nextBezierPos) = (previous, end);
            // Index 1 exists even without inner samples, because the end has been added by now.
            start.nextBezierPos = segment.points[1];

            var isLast = k == bezierList.Count - 1;
            // The end enters the result when a step lands on it, and at a hard edge or the end of
            // the path whatever the spacing. Otherwise it stays only in the segment's points, and
            // the overshoot is carried over.
            if (Math.Abs(length - c) < 0.01f * step || segment.endNode.hardEdge || isLast)
            {
                result.Add(end);
                // This link lasts only on the final segment; at an earlier join the next pass of
                // the loop replaces it.
                end.nextBezierPos = end;
                restart = true;
            }
            else
            {
                restart = false;
                rest = c - length;
            }

            // The blend covers all points of the segment, so it waits until they exist, and it
            // must precede the next segment, whose start carries on from this end's frame.
            if (segment.startNode.forceRotation || segment.endNode.forceRotation || segment.endNode.roll != 0)
                UpdateForceRotation(segment, loop && isLast);
            cumulative += length;
            Advance();
        }

        CloseList(result);
        if (computeGlobalPositions)
        {
            foreach (var sample in result)
                sample.ComputeGlobalPosition();
        }
        return result;
    }

    /// <summary>
    /// Settles the links at the path's two ends. On a loop the closing sample repeats the first
    /// one's place and leaves the list, but it remains the last segment's end, so distances up to
    /// the full length still find an enclosing pair. On an open path the last sample links to
    /// itself.
    /// </summary>
    private void CloseList(List<BezierPos> result)
    {
        if (loop && result.Count > 1)
        {
            var removed = result[^1];
            result.RemoveAt(result.Count - 1);
            var last = result[^1];
            last.nextBezierPos = removed;
            result[0].prevBezierPos = last;
            removed.prevBezierPos = last;
            removed.nextBezierPos = bezierList[0].points.Count > 1 ? bezierList[0].points[1] : result[0];
        }
        else if (!loop)
        {
            result[^1].nextBezierPos = result[^1];
            // A loop needs no such call, since its last segment ends in the first node, which got
            // its tangent from the first sample.
            bezierList[^1].endNode.UpdateTangent(result[^1]);
        }
    }

    /// <summary>For each segment, the factor that fits the pattern a whole number of times into its run.</summary>
    private float[] StretchFactors(bool stretch)
    {
        var factors = Enumerable.Repeat(1f, bezierList.Count).ToArray();
        if (!stretch)
            return factors;
        // A run reaches to the next hard edge or the end of the path. Its segments share one
        // factor, because steps continue across the joins inside it.
        var (sum, runStart) = (0f, 0);
        for (var k = 0; k < bezierList.Count; k++)
        {
            sum += bezierList[k].curveLength;
            if (!bezierList[k].endNode.hardEdge && k != bezierList.Count - 1)
                continue;
            // A run of 1.04 with a pattern of 0.1 rounds to 10 repetitions, giving a factor of
            // 1.04 and steps of 0.104. A run under half a pattern rounds to none; the infinite
            // factor then carries the first step past the whole run, leaving no inner samples. The
            // fit assumes that the sizes being sampled add up to totalSegmentsLengths.
            var repetitions = Scalar.RoundToInt(sum / totalSegmentsLengths);
            var factor = repetitions == 0 ? float.PositiveInfinity : sum / repetitions / totalSegmentsLengths;
            for (var j = runStart; j <= k; j++)
                factors[j] = factor;
            runStart = k + 1;
        }
        return factors;
    }

    private BezierPos Sample(int index, float t, float distance, float total, Vector3 position, Quaternion rotation, Vector2 scale, Vector3 forward) =>
        new(index, t, distance, total, position, rotation, scale, forward, localToWorldMatrix, worldToLocalMatrix);

    /// <summary>The first frame: up as near the world's as the tangent allows, then rolled.</summary>
    private Quaternion FirstFrame(Vector3 forward, float roll)
    {
        if (forward == Vector3.Zero)
            forward = Transform.Forward;
        // A tangent straight up or down leaves LookRotation no sideways direction with the world's
        // up, so the tangent turned by 90 degrees serves as up instead.
        var angle = Vector3.Angle(forward, Vector3.Up);
        var up = angle is 0 or 180
            ? Quaternion.AngleAxis(90, Vector3.Forward) * forward
            : Quaternion.LookRotation(forward, Vector3.Up) * Vector3.Up;
        if (up == Vector3.Zero)
            up = Vector3.Up;
        // With a fixed normal, the part of the tangent along it is removed, so that the normal can
        // be the exact up.
        var rotation = forceNormals
            ? Quaternion.LookRotation(forward - forward.ProjectedOn(forceNormal), forceNormal)
            : Quaternion.LookRotation(forward, up);
        // Multiplied on the right, the roll turns about the frame's own forward axis.
        return rotation * Quaternion.Euler(0, 0, roll);
    }

    /// <summary>Carries the previous frame along, or forces it about the fixed normal.</summary>
    private void Orient(BezierPos sample, BezierPos previous)
    {
        if (forceNormals)
        {
            var along = sample.forward - sample.forward.ProjectedOn(forceNormal);
            // A tangent nearly parallel to the fixed normal leaves less than 0.01 to look along,
            // so the previous frame is kept.
            sample.UpdateRotation(along.LengthSquared() < 0.0001f ? previous.rotation : Quaternion.LookRotation(along, forceNormal));
            sample.forceForward = sample.rotation * sample.forward;
        }
        else
        {
            sample.UpdateRotation(GetOrientation_RotationFrame(sample, previous));
        }
    }

    /// <summary>The previous frame turned by the least rotation that takes its forward onto this sample's.</summary>
    public Quaternion GetOrientation_RotationFrame(BezierPos bezierPos, BezierPos previousBezierPos)
    {
        pForward = previousBezierPos.forward;
        cForward = bezierPos.forward;
        // Exactly opposite forwards have a zero cross product and so no axis to turn about; a tiny
        // tilt about the previous right supplies one.
        if (pForward + cForward == Vector3.Zero)
            cForward = Quaternion.AngleAxis(0.0001f, previousBezierPos.right) * cForward;
        // Rounding can push the dot product past 1, where Acos gives NaN, hence the clamp. From
        // forward (0, 0, 1) to (1, 0, 0) the dot is 0, so the frame turns 90 degrees about (0, 1,
        // 0).
        var angle = MathF.Acos(Math.Clamp(Vector3.Dot(pForward, cForward), -1, 1)) * 57.29578f;
        return RotateQuaternion(previousBezierPos.rotation, angle, Vector3.Cross(pForward, cForward));
    }

    public Quaternion GetRotationMinimisingFrame(BezierPos bezierPos, BezierPos prevBezierPos) =>
        GetOrientation_RotationFrame(bezierPos, prevBezierPos);

    /// <summary>
    /// Multiplied on the left, the turn is about an axis given in the path's space, not in the old
    /// frame's.
    /// </summary>
    public static Quaternion RotateQuaternion(Quaternion oldQuaternion, float angleInDegrees, Vector3 rotationAxis) =>
        Quaternion.AngleAxis(angleInDegrees, rotationAxis) * oldQuaternion;

    /// <summary>Blends the forced frames of a segment's nodes into its samples.</summary>
    public void UpdateForceRotation(Bezier bezier, bool lastBezierLoop)
    {
        var (from, to) = (bezier.startNode, bezier.endNode);
        var qs = Quaternion.Euler(from.newRotation) * Quaternion.Euler(0, 0, from.roll);
        var qe = Quaternion.Euler(to.newRotation) * Quaternion.Euler(0, 0, to.roll);
        // A forced frame has full weight at its own node and fades with the curve parameter, not
        // with distance. The roll branch applies only when neither node forces a frame: a roll of
        // 30 adds about 15 degrees at t = 0.5. A loop's closing segment leaves it out, since
        // FirstFrame has already rolled the first node.
        foreach (var sample in bezier.points)
        {
            var own = sample.rotation;
            if (from.forceRotation && to.forceRotation)
                sample.UpdateRotation(Quaternion.Mix(qs, qe, sample.t));
            else if (from.forceRotation)
                sample.UpdateRotation(Quaternion.Mix(qs, own, sample.t));
            else if (to.forceRotation)
                sample.UpdateRotation(Quaternion.Mix(own, qe, sample.t));
            else if (to.roll != 0 && !lastBezierLoop)
                sample.UpdateRotation(Quaternion.Mix(own, own * Quaternion.Euler(0, 0, to.roll), sample.t));
        }
    }

    // Queries by distance from the start of the path.

    /// <summary>Exact: integrates to the distance.</summary>
    public BezierPos? GetBezierPointAt(float d)
    {
        Init();
        if (bezierPosList.Count == 0)
            return null;
        // At or beyond either end the stored sample itself is returned, so changing it changes the
        // path.
        if (d <= 0)
            return bezierPosList[0];
        if (d >= totalCurveLength)
            return LastSample;
        var start = 0f;
        foreach (var segment in bezierList)
        {
            // A distance exactly on a join belongs to the later segment here, whereas Enclosing
            // gives it to the earlier one.
            if (d >= start + segment.curveLength)
            {
                start += segment.curveLength;
                continue;
            }
            // The first stored sample beyond the distance, and through its backward link the one
            // before, whose frame Orient carries to the new sample.
            var next = segment.points.FirstOrDefault(sample => sample.totalDistance > d) ?? segment.points[^1];
            var prev = next.prevBezierPos ?? next;
            var t = FindTValue(d - start, segment);
            var forward = GetVelocity(t, segment);
            var result = Sample(bezierList.IndexOf(segment), t, d - start, d, GetPosAtT(t, segment), Quaternion.Identity,
                Vector2.Mix(prev.scale, next.scale, t), forward);
            Orient(result, prev);
            (result.prevBezierPos, result.nextBezierPos) = (prev, next);
            return result;
        }
        return bezierPosList[0];
    }

    public BezierPos? GetBezierPointFastLerpAt(float d, bool computeWorldPos = false) =>
        BetweenSamples(d, computeWorldPos, (a, b, ratio) => new BezierPos(a, b, ratio, d));

    /// <summary>Only the scale, position and rotation; the path must have been extracted already.</summary>
    public BezierPos? GetBezierPointFastLerpAt_ForMeshBender(float d)
    {
        // Without Init nothing is built here, so a path not yet extracted gives null.
        if (bezierPosList.Count == 0 || bezierList.Count == 0)
            return null;
        if (d <= 0)
            return bezierPosList[0];
        if (d >= totalCurveLength)
            return bezierList[^1].endBezierPos ?? bezierPosList[^1];
        // A null from Enclosing does not match the pattern and leads to the first sample.
        return Enclosing(d) is var (a, b) ? new BezierPos(a, b, Ratio(a, b, d)) : bezierPosList[0];
    }

    /// <summary>
    /// Mixes the parameter between two samples and evaluates the curve there, so the position lies
    /// on the curve rather than on the chord. The forward comes from the mixed rotation, not from
    /// the derivative.
    /// </summary>
    public BezierPos? GetBezierPointFastAt(float d, bool computeWorldPos = false) => BetweenSamples(d, computeWorldPos, (a, b, ratio) =>
    {
        var segment = bezierList[Math.Clamp(a.bezierIndex, 0, bezierList.Count - 1)];
        var rotation = Quaternion.Mix(a.rotation, b.rotation, ratio);
        var t = Scalar.Mix(a.t, b.t, ratio);
        var start = segment.startBezierPos?.totalDistance ?? 0;
        var result = Sample(a.bezierIndex, t, d - start, d, GetPosAtT(t, segment), rotation, Vector2.Mix(a.scale, b.scale, ratio), rotation * Vector3.Forward);
        (result.prevBezierPos, result.nextBezierPos) = (a, b);
        return result;
    });

    /// <summary>
    /// A frame made between the two stored samples that enclose a distance. At the near end the first sample itself; at
    /// the far end the last, its world values computed again on request.
    /// </summary>
    private BezierPos? BetweenSamples(float d, bool computeWorldPos, Func<BezierPos, BezierPos, float, BezierPos> make)
    {
        Init();
        if (bezierPosList.Count == 0)
            return null;
        if (d <= 0)
            return bezierPosList[0];
        if (d >= totalCurveLength)
        {
            var last = LastSample;
            if (computeWorldPos)
                last.ComputeGlobalPosition(localToWorldMatrix);
            return last;
        }
        if (Enclosing(d) is not var (a, b))
            return bezierPosList[0];
        var result = make(a, b, Ratio(a, b, d));
        if (computeWorldPos)
            result.ComputeGlobalPosition(localToWorldMatrix);
        return result;
    }

    /// <summary>
    /// On an open path the last segment's end; on a loop the last list entry, CloseList having
    /// taken out the closing sample.
    /// </summary>
    private BezierPos LastSample => loop || bezierList.Count == 0 ? bezierPosList[^1] : bezierList[^1].endBezierPos ?? bezierPosList[^1];

    /// <summary>The two stored samples of the first segment that reaches the distance, with the distance between them.</summary>
    private (BezierPos, BezierPos)? Enclosing(float d)
    {
        foreach (var segment in bezierList)
        {
            if (segment.endBezierPos == null || segment.endBezierPos.totalDistance < d)
                continue;
            // The points include both ends of the segment, so an end left out of the result still
            // bounds a pair. With points at 0.6 and 0.9, a distance of 0.7 gives that pair and a
            // ratio of one third.
            for (var i = 0; i + 1 < segment.points.Count; i++)
            {
                if (d <= segment.points[i + 1].totalDistance)
                    return (segment.points[i], segment.points[i + 1]);
            }
        }
        return null;
    }

    /// <summary>
    /// Two samples at the same distance would divide by zero, so the first is taken.
    /// </summary>
    private static float Ratio(BezierPos a, BezierPos b, float d) =>
        b.totalDistance == a.totalDistance ? 0 : (d - a.totalDistance) / (b.totalDistance - a.totalDistance);
}
