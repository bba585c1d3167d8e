/*
 * Checks how a road built from control points measures its length, finds the point at a distance,
 * and samples and shows its line. The Road helper spawns the road, one object per control point
 * and the line's object together, and the tests then read the road's state or ask it to redraw its
 * line. xUnit makes a new instance of the class for each test, so each one gets its own stage,
 * disposed when it ends.
 */
using System.Numerics;
using Brisklane.Gameplay;
using Strideform.Engine.Graphics;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;
using Strideform.Engine.Tweens;

namespace Strideform.Tests.Game.Gameplay;

/// <summary>A road through its control points: its length, the point at a distance, and the stretch its line shows.</summary>
public sealed class RoadPathTests : IDisposable
{
    private readonly Stage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void Two_points_make_a_straight_uniform_road_sampled_per_piece()
    {
        var road = Road(new Vector3(0, 0, 0), new Vector3(0, 0, 10));

        Assert.Equal(10, road.roadLength, 1e-4f);
        // Ten pieces need eleven end positions, since neighbouring pieces share one.
        Assert.Equal(11, road.roadPathPointList![0].segmentsPositions!.Count);
        Assert.Equal(10, road.roadPathPointList[0].segmentsLength!.Count);
        Near.Equal(new Vector3(0, 0, 5), road.GetPathPoint(5));
        Near.Equal(new Vector3(0, 0, 2.5f), road.GetPathPoint(2.5f));
        // Distances before the start or past the end are held to the road's two ends.
        Assert.Equal(road.startPosition, road.GetPathPoint(-1));
        Assert.Equal(road.endPosition, road.GetPathPoint(12));
    }

    [Fact]
    public void A_curved_road_passes_through_every_control_point()
    {
        Vector3[] points = [new(0, 0, 0), new(4, 0, 5), new(0, 2, 10), new(-3, 0, 15)];
        var road = Road(points);
        // The points span 15 along Z alone, so a road that also climbs and swerves must be longer.
        Assert.True(road.roadLength > 15);
        var along = 0f;
        for (var i = 0; i < points.Length - 1; i++)
        {
            Near.Equal(points[i], road.GetPathPoint(along), 0.05f);
            // Adding up the portions already passed gives the distance at which the next control
            // point should lie.
            along += road.roadPathPointList![i].splinePortionLength;
        }
        Near.Equal(points[^1], road.GetPathPoint(road.roadLength));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_road_of_fewer_than_two_points_has_no_length_and_shows_nothing(int count)
    {
        var road = Road([.. Enumerable.Repeat(new Vector3(1, 2, 3), count)]);
        Assert.Equal(0, road.roadLength);
        // A lone point answers for any distance, and with no point at all the answer is the
        // origin.
        Assert.Equal(count == 0 ? Vector3.Zero : new Vector3(1, 2, 3), road.GetPathPoint(3));
        road.UpdateLineRenderer(0, 5, 1);
        Assert.False(road.line!.Owner.IsActiveInHierarchy);
    }

    [Theory]
    [InlineData(1, "0 1 2 3 4 5 6 7 8 9 10")]
    [InlineData(3, "0 3 6 9 10")]
    [InlineData(0, "")]
    [InlineData(-2, "")]
    public void The_line_is_sampled_at_its_spacing_up_to_the_exact_end_and_a_spacing_of_nothing_gives_no_samples(float spacing, string expected)
    {
        var road = Road(new Vector3(0, 0, 0), new Vector3(0, 0, 10));
        // A spacing of 3 gives 0, 3, 6 and 9, then a shorter last step to the end at 10.
        road.InitLineRenderer(spacing);
        Assert.Equal(expected, string.Join(' ', road.lineSegmentPoints.Select(sample => MathF.Round(sample.distance, 3))));
    }

    [Theory]
    [InlineData(2.2f, 7.5f, "2.2 3 4 5 6 7")]
    [InlineData(2.5f, 3.5f, "2.5 3")]
    [InlineData(2.2f, 2.8f, "")]
    public void The_line_shows_the_stretch_from_its_exact_start_to_the_last_sample_before_its_end(float start, float end, string expected)
    {
        var road = Road(new Vector3(0, 0, 0), new Vector3(0, 0, 10));
        road.UpdateLineRenderer(start, end, 1);
        // A hidden line is read as no points, as for 2.2 to 2.8, where no whole sample lies
        // between start and end.
        var shown = road.line!.Owner.IsActiveInHierarchy ? road.line.Points.Select(p => MathF.Round(p.Z, 3)) : [];
        Assert.Equal(expected, string.Join(' ', shown));
    }

    [Fact]
    public void Under_the_editor_a_road_draws_its_pieces_and_its_points_and_a_lock_its_bounds_and_in_a_players_run_nothing()
    {
        // Colour tells the shapes apart: green for the road's pieces, yellow for its points, black
        // for the lock.
        static GizmoLine[] Drawn(Color color) => [.. EditorLines.Shown().Where(line => line.Color == color)];
        static void Build(Stage stage)
        {
            stage.Spawn([new RoadPath { pathColor = Color.Green }, new SceneObject("A", new RoadPathPoint()), new SceneObject("B", new RoadPathPoint()).At(0, 0, 10)]);
            stage.Spawn(new Lockable { size = Vector3.One });
            stage.Frames(2);
        }

        Build(_stage);
        Assert.Empty(Drawn(Color.Green));

        _stage.Relaunch(configure: options => options with { IsEditor = true });
        Build(_stage);
        var pieces = Drawn(Color.Green);
        Assert.Equal(10, pieces.Length);
        Assert.All(pieces, piece => Assert.Equal(1, Vector3.Distance(piece.Points[0], piece.Points[1]), 1e-4f));
        Assert.Equal(2 * 48, Drawn(Color.Yellow).Length);
        Assert.Equal(12, Drawn(Color.Black).Length);
    }

    /// <summary>
    /// The points are spawned in the order given, which is their order along the road. The line is
    /// attached only after the spawn, so the tests that show it call UpdateLineRenderer or
    /// InitLineRenderer themselves.
    /// </summary>
    private RoadPath Road(params Vector3[] points)
    {
        var line = new SceneObject("Line", new LineRenderer { Material = new Material() });
        var road = new RoadPath();
        _stage.Spawn([road, .. points.Select(p => new SceneObject("Point", new RoadPathPoint()).At(p)), line]);
        road.line = line.Get<LineRenderer>();
        return road;
    }
}
