/*
 * Checks how a Bezier curve is turned into samples, how positions and frames are looked up by
 * distance or by nearest point, and how objects, templates and a line preview use the result.
 * Curves are spawned and initialised inside an open Stage, after which bezierPosList holds the
 * samples of the whole path and bezierList the segments. Most paths are straight lines along X, so
 * that a distance along the path can be read off as an X coordinate. Where a curve really bends,
 * chords summed in the test serve as the reference.
 */
using System.Numerics;
using Brisklane.Geometry;
using Strideform.Engine.Graphics;
using Strideform.Engine.Scenes;

namespace Strideform.Tests.Game.Geometry;

public sealed class BezierCurveTests
{
    /// <summary>A straight segment whose handles lie on it, so that its length is exact.</summary>
    private static BezierNodeInfo Node(float x, float z = 0, bool hardEdge = false) =>
        new(new(x, 0, z), new(x, 0, z), new(x, 0, z), Vector3.One, default, NodeType.Free, hardEdge);

    /// <summary>
    /// The step text, loop flag and nodes must be set before Init, which extracts the samples.
    /// </summary>
    private static BezierCurve Path(string steps, bool loop, params BezierNodeInfo[] nodes)
    {
        var curve = new BezierCurve { segmentsSizes = steps, loop = loop, bezierNodesInfo = [.. nodes] };
        new SceneObject("Path", curve).Spawn();
        curve.Init();
        return curve;
    }

    /// <summary>
    /// Rounding to three decimals hides the small error of stepping by arc length.
    /// </summary>
    private static float[] Distances(BezierCurve curve) => [.. curve.bezierPosList.Select(sample => MathF.Round(sample.totalDistance, 3))];

    [Fact]
    public void Samples_are_spaced_by_arc_length_and_the_end_is_not_sampled_twice()
    {
        using var stage = new Stage();
        var curve = Path("0.1", false, Node(0), Node(1));

        // The tenth step lands on the end of the segment, which must give one sample there and not
        // two, so 11 in all. At the open ends the links point to the sample itself, so code that
        // walks along them never meets null.
        Assert.Equal([0, 0.1f, 0.2f, 0.3f, 0.4f, 0.5f, 0.6f, 0.7f, 0.8f, 0.9f, 1], Distances(curve));
        Assert.Same(curve.bezierPosList[0], curve.bezierPosList[0].prevBezierPos);
        Assert.Same(curve.bezierPosList[^1], curve.bezierPosList[^1].nextBezierPos);

        // A second extraction starts the segment's samples afresh instead of adding to them.
        curve.Init(forceInit: true);
        Assert.Equal(11, curve.bezierList[0].points.Count);
    }

    [Fact]
    public void Spacing_runs_on_across_a_smooth_join_and_restarts_after_a_hard_edge()
    {
        using var stage = new Stage();
        // The step after 0.9 goes straight on to 1.2, so the smooth node at 1 gets no sample of
        // its own. The end is sampled even though only 0.2 is left.
        var smooth = Path("0.3", false, Node(0), Node(1), Node(2));
        Assert.Equal([0, 0.3f, 0.6f, 0.9f, 1.2f, 1.5f, 1.8f, 2], Distances(smooth));

        // A hard edge needs a sample exactly on its node, so 1 appears and the steps count from
        // there: 1.3, 1.6, 1.9 and the end.
        var hard = Path("0.3", false, Node(0), Node(1, hardEdge: true), Node(2));
        Assert.Equal([0, 0.3f, 0.6f, 0.9f, 1, 1.3f, 1.6f, 1.9f, 2], Distances(hard));
    }

    [Fact]
    public void A_loop_does_not_repeat_its_first_point_and_is_linked_round()
    {
        using var stage = new Stage();
        // The nodes form a triangle with sides of 2, √5 and √5. The closing side counts towards
        // the length, but its end is not sampled, because that point is already the first sample.
        var curve = Path("0.5", true, Node(0), Node(2), Node(1, 2));

        Assert.NotEqual(curve.bezierPosList[0].position, curve.bezierPosList[^1].position);
        Assert.Same(curve.bezierPosList[^1], curve.bezierPosList[0].prevBezierPos);
        Assert.Equal(2 + 2 * MathF.Sqrt(5), curve.totalCurveLength, 3);
    }

    /// <summary>
    /// Step texts with the steps expected from them. 0.005 is too small and is dropped; as that
    /// leaves no step, 1 is used instead. Empty and unreadable entries are skipped and the others
    /// keep their order.
    /// </summary>
    public static TheoryData<string, float[]> Patterns => new()
    {
        { "0.005", [1] },
        { "0.1,,0.2", [0.1f, 0.2f] },
        { "0.3,x,0.4", [0.3f, 0.4f] },
    };

    [Theory, MemberData(nameof(Patterns))]
    public void Step_patterns_drop_tiny_and_unreadable_entries(string text, float[] expected)
    {
        using var stage = new Stage();
        var curve = Path(text, false, Node(0), Node(1));
        Assert.Equal(expected, curve.currentSegmentsSizes);
        // An unreadable entry has to be named in the log as well as skipped.
        if (text.Contains('x'))
            Assert.Contains(stage.Logged, line => line.Contains("\"x\""));
    }

    [Fact]
    public void Stretching_fits_whole_steps_into_each_run_from_the_start_of_the_path()
    {
        using var stage = new Stage();
        var curve = new BezierCurve { segmentsSizes = "0.1", bezierNodesInfo = [Node(0), Node(1.04f)] };
        new SceneObject("Path", curve).Spawn();
        // CurveExtract is called directly to ask for stretching, so the test stores the result
        // itself. 1.04 holds ten whole steps of 0.1, and they grow to 0.104 each, which gives 11
        // samples.
        curve.bezierPosList = curve.CurveExtract([0.1f], true, true);

        Assert.Equal(11, curve.bezierPosList.Count);
        Assert.Equal(0.104f, curve.bezierPosList[1].totalDistance, 4);
    }

    [Fact]
    public void Queries_at_the_ends_give_the_stored_samples_and_between_them_the_curve()
    {
        using var stage = new Stage();
        var curve = Path("0.25", false, Node(0), Node(2));

        // At the start, and for a distance beyond the end such as 5 on a path of 2, the stored
        // sample object itself comes back. The distances below lie between samples, where a
        // position is worked out.
        Assert.Same(curve.bezierPosList[0], curve.GetBezierPointAt(0));
        Assert.Same(curve.bezierPosList[^1], curve.GetBezierPointFastLerpAt(5));
        Assert.Equal(1.1f, curve.GetBezierPointFastLerpAt(1.1f)!.position.X, 0.01f);
        Assert.Equal(1.3f, curve.GetBezierPointAt(1.3f)!.position.X, 0.01f);
        Assert.Equal(0.7f, curve.GetBezierPointFastAt(0.7f)!.position.X, 0.01f);
    }

    [Fact]
    public void Arc_lengths_agree_with_a_fine_polyline_and_collapsed_handles_still_give_a_tangent()
    {
        using var stage = new Stage();
        // A segment that bends in all three axes, so that equal steps of t are not equal steps of
        // length.
        var curve = Path("0.1", false,
            new BezierNodeInfo(Vector3.Zero, new(1, 2, 0), Vector3.Zero, Vector3.One, default, NodeType.Free),
            new BezierNodeInfo(new(3, 0, 1), new(3, 0, 1), new(2, -1, 3), Vector3.One, default, NodeType.Free));
        var segment = curve.bezierList[0];
        var polyline = Enumerable.Range(1, 20000).Sum(i =>
            Vector3.Distance(BezierCurve.GetPosAtT((i - 1) / 20000f, segment), BezierCurve.GetPosAtT(i / 20000f, segment)));

        Assert.Equal(polyline, curve.totalCurveLength, polyline * 2e-3f);
        foreach (var sample in curve.bezierPosList)
        {
            // Adds up chords from the start to the sample's own t, which checks that t and
            // totalDistance of the same sample agree.
            var t = sample.t;
            var along = Enumerable.Range(1, 4000).Sum(i =>
                Vector3.Distance(BezierCurve.GetPosAtT((i - 1) * t / 4000, segment), BezierCurve.GetPosAtT(i * t / 4000, segment)));
            Assert.Equal(along, sample.totalDistance, 0.01f);
        }

        // The first handle lies on the start point, where the usual derivative 3 * (p1 - p0) is
        // zero. The expected result points on to the next control point instead, so that a
        // direction still exists.
        var collapsed = new Bezier(Node(0), Node(1)) { p1 = Vector3.Zero, p2 = new(0.5f, 1, 0), p3 = new(1, 0, 0) };
        Assert.Equal(new Vector3(0.5f, 1, 0), BezierCurve.DeCasteljausAlgorithmDerivative(0, collapsed));
    }

    [Fact]
    public void The_closest_frame_sits_on_the_path_and_the_side_factor_prefers_samples_below_the_point()
    {
        using var stage = new Stage();
        var curve = Path("0.5", false, Node(0), Node(4));

        var stored = curve.bezierPosList[2];
        Assert.Same(stored, curve.GetClosestBezierPos(stored.position));
        Assert.Equal(stored.t, curve.GetClosestBezierPoint(stored.position)!.t, 4);
        // The point lies above the path between the samples at 2 and 2.5, so the result must be
        // worked out between them. Points beyond either end give the end itself.
        Assert.Equal(2.2f, curve.GetClosestBezierPoint(new(2.2f, 1, 0))!.position.X, 0.01f);
        Assert.Equal(Vector3.Zero, curve.GetClosestBezierPoint(new(-3, 0, 0))!.position);
        Assert.Equal(new Vector3(4, 0, 0), curve.GetClosestBezierPoint(new(9, 0, 0))!.position);

        // The point lies outside the right angle, so the corner at distance 2 is nearest to it.
        // The query after that falls exactly on a node, where a division by a zero distance would
        // give a t that is not a number.
        var turn = Path("1", false, Node(0), Node(2), Node(2, 2));
        var corner = turn.GetClosestBezierPoint(new(3, 0, -1))!;
        Assert.InRange(corner.totalDistance, 1.9f, 2.1f);
        Assert.True(float.IsFinite(turn.GetClosestBezierPoint(new(2, 0, 0))!.t));

        var ridge = new BezierCurve { segmentsSizes = "1", bezierNodesInfo = [Node(0), Node(20)] };
        new SceneObject("Ridge", ridge).Spawn();
        ridge.Init();
        // All samples are lifted out of reach, leaving two candidates at X 4: one 3 above the
        // point and one 9 below. By plain distance the upper one would win; a side factor of 10
        // must make the lower one win.
        foreach (var sample in ridge.bezierList[0].points)
            sample.position = sample.position with { Y = 100 };
        ridge.bezierPosList[3].position = new(4, 3, 0);
        ridge.bezierPosList[5].position = new(4, -9, 0);
        Assert.Same(ridge.bezierPosList[5], ridge.GetClosestBezierPos(new(4, 0, 0), 10));
    }

    [Fact]
    public void Objects_along_a_path_clamp_their_distance_and_templates_follow_each_other_by_length()
    {
        using var stage = new Stage();
        var curve = Path("0.5", false, Node(0), Node(20));
        var rider = stage.Add(new ObjectAlongCurve { bezierCurve = curve, distance = 5, deltaZPosition = -10 });
        rider.UpdateObjectPosition(1);
        // 5 - 10 is before the start of the path, so the object stands at the start.
        Assert.Equal(Vector3.Zero, rider.Transform.LocalPosition);
        (rider.distance, rider.deltaZPosition, rider.deltaXPosition) = (4, 0, 1);
        rider.UpdateObjectPosition(2);
        var frame = curve.GetBezierPointFastLerpAt(4)!;
        // The argument scales the sideways offset: 1 * 2 gives two units to the right of the
        // frame, while the distance of 4 is unchanged.
        Assert.Equal(frame.position + 2 * frame.right, rider.Transform.LocalPosition);
        Assert.Equal(4, frame.position.X, 0.01f);

        var path = Path("0.5", false, Node(0), Node(10));
        SceneObject Block(float length) => new("Block", new MeshRenderer { Mesh = new MeshBuilder().Box(1, 1, length).Build() });
        path.spawnTemplateList = [Block(2), Block(4)];
        path.SpawnTemplates();
        // The first block stands half its length in, at 1, and each next one its own length
        // further: 1 + 4 = 5, then 5 + 2 = 7. The next would be at 11, past the end.
        Assert.Equal([1, 5, 7], path.spawnedObjects.Select(placed => MathF.Round(placed.Transform.Position.X, 1)));

        path.spawnTemplateList = [new SceneObject("Marker")];
        path.SpawnTemplates();
        // A template without a mesh counts as 1 unit long, so markers stand at 0.5, 1.5 and so on
        // up to 9.5. The count of 10 also shows that the three blocks placed before are no longer
        // in the list.
        Assert.Equal(10, path.spawnedObjects.Count);
        Assert.Equal(0.5f, path.spawnedObjects[0].Transform.Position.X, 0.01f);

        // A template that gives no gap would be placed at one spot for ever.
        path.spawnTemplateList = [Block(2)];
        // The shift of -2 cancels the block's length of 2, so the gap is zero and the placing must
        // stop after one object.
        path.shiftPosition = new(0, 0, -2);
        path.SpawnTemplates();
        Assert.Single(path.spawnedObjects);
    }

    [Fact]
    public void The_line_preview_shows_the_samples_within_the_span_and_hides_for_fewer_than_two()
    {
        using var stage = new Stage();
        var curve = Path("1", false, Node(0), Node(8));
        curve.lineRenderer = curve.Owner.Add(new LineRenderer());

        curve.UpdateLineRenderer(2, 5);
        // Samples on both borders of the span belong to it. No sample lies between 2.5 and 2.9, so
        // there is no line to draw and the renderer is switched off.
        Assert.Equal([2f, 3, 4, 5], curve.lineRendererPoints.Select(point => MathF.Round(point.X, 1)));
        curve.UpdateLineRenderer(2.5f, 2.9f);
        Assert.False(curve.lineRenderer.IsEnabled);
    }
}
