using Brisklane.MyNewGame;

namespace Strideform.Workbench.Scripts;

public partial class Director
{
    /// <summary>
    /// Waits for the hand marker, presses it, visits one point a frame and lifts. Points are in radii of the drawing circle
    /// from its centre, x towards the finish and y up; with none, the marker is only tapped. The finger goes down on the
    /// marker's middle, or at the point given.
    /// </summary>
    public void Gait(IReadOnlyList<Vector2> points, Vector2? press = null, float seconds = 20)
    {
        Until(() => CanvasAnimation.instance is { IsDrawingActivated: true }, seconds, () => "the hand marker never appeared");
        var canvas = CanvasAnimation.instance!;
        Report(Touch.Press, press is { } at ? PixelOf(canvas, at) : canvas.MainHandIcon.Rect.ToScreen(Vector2.Zero));
        foreach (var point in points)
            Report(Touch.Move, PixelOf(canvas, point));
        Report(Touch.Release, Touch.Position);
    }

    public void Gait(HandLoop loop) => Gait(loop.Points, loop.Press);

    /// <summary>The screen point of a point of the drawing circle, the walker facing right.</summary>
    public static Vector2 PixelOf(CanvasAnimation canvas, Vector2 point) => canvas.ScreenCenter + point * canvas.CircleRadius;
}
