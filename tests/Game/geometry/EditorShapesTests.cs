/*
 * Checks which gizmo lines the geometry components draw under the editor, and that the same scene
 * draws none in a player's run. Build puts the drawing scene, a scaled outline, a straight path
 * with a seeker and a triangulated square on a stage and runs two frames; Lines then returns what
 * was shown. The added shapes are told apart by colour and by position, so moving one of them in
 * Build means changing the matching filter.
 */
using System.Numerics;
using Brisklane.Geometry;
using Strideform.Content.Scenes;
using Strideform.Engine.Geometry;
using Strideform.Engine.Graphics;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;

namespace Strideform.Tests.Game.Geometry;

public sealed class EditorShapesTests
{
    private static GizmoLine[] Lines() => EditorLines.Shown();

    /// <summary>
    /// Position and both handles coincide, so a path between two such nodes is a straight line
    /// along the X axis.
    /// </summary>
    private static BezierNodeInfo Node(float x) => new(new(x, 0, 0), new(x, 0, 0), new(x, 0, 0), Vector3.One, default, NodeType.Free, false);

    private static void Build(Stage stage)
    {
        foreach (var root in DrawingScene.Build())
            root.Spawn();
        var outline = new DrawingPref { pointList = [new(0, 0), new(1, 0), new(0, 1)], loop = true, gizmoColor = Color.Red };
        var outlineObject = new SceneObject("Outline", outline).Spawn();
        outlineObject.Transform.Position = new(10, 0, 0);
        // Scale comes before the offset: the local point (1,0) lands at 1 * 2 + 10 = 12 on X.
        outlineObject.Transform.LocalScale = new(2);

        var path = new BezierCurve { segmentsSizes = "0.5", bezierNodesInfo = [Node(0), Node(4)] };
        new SceneObject("Path", path).Spawn();
        path.Init();
        var seeker = new ClosestBezierPoint { bezierCurveList = [path] };
        // The path runs from x = 0 to x = 4 at y = 0, so its closest point to (2,3,0) is (2,0,0).
        new SceneObject("Seeker", seeker).Spawn().Transform.Position = new(2, 3, 0);
        // Lying at x = 20 and beyond keeps these edges apart from the other shapes. Two triangles
        // of three edges give six lines, the shared diagonal being drawn twice.
        var square = new TriangulationNewTest { _QualityMesh = PlanarMesh.Triangulate([new Contour([new(20, 0), new(21, 0), new(21, 1), new(20, 1)])], []) };
        new SceneObject("Triangulation", square).Spawn();
        stage.Frames(2);
    }

    [Fact]
    public void Under_the_editor_the_board_the_saved_outline_the_closest_frame_and_a_triangulation_are_drawn_and_in_a_players_run_nothing()
    {
        using (var player = new Stage())
        {
            Build(player);
            Assert.Empty(Lines());
        }

        using var stage = new Stage(options => options with { IsEditor = true });
        Build(stage);
        var lines = Lines();

        var board = SceneObject.Find<IBkPolygonDrawingExtrusion>()!.planeColliderBounds;
        bool IsCorner(Vector3 point) =>
            (point.X == board.Min.X || point.X == board.Max.X) && (point.Y == board.Min.Y || point.Y == board.Max.Y)
            && (point.Z == board.Min.Z || point.Z == board.Max.Z);
        // A box has twelve edges, each joining two corners. The corner test compares exactly, so
        // the lines must use the very values of the bounds.
        Assert.Equal(12, lines.Count(line => line.Color == Color.Yellow && line.Points.All(IsCorner)));

        // The outline goes through its transform and closes its loop.
        Assert.Equal(
            [[new(10, 0, 0), new(12, 0, 0)], [new(12, 0, 0), new(10, 2, 0)], [new(10, 2, 0), new(10, 0, 0)]],
            lines.Where(line => line.Color == Color.Red && line.Points.All(point => point.X >= 10)).Select(line => line.Points.ToArray()));

        // The triangulation test shows its two triangles' edges.
        Assert.Equal(6, lines.Count(line => line.Color == Color.White && line.Points.All(point => point.X >= 20)));

        // The closest frame lies under the seeker: a line joins them and the frame's normal points up at it.
        Assert.Contains(lines, line => line.Points.SequenceEqual([new Vector3(2, 0, 0), new Vector3(2, 3, 0)]) && line.Color == new Color(1, 0, 1));
        // The normal is nearly 4 long; the bound sits just below that to absorb rounding.
        Assert.Contains(lines, line => line.Color == Color.Green && line.Points[0] == new Vector3(2, 0, 0) && Vector3.Distance(line.Points[1], line.Points[0]) > 3.99f);
    }
}
