using System.Numerics;
using Brisklane.MyNewGame;
using Strideform.Engine.Canvas;
using Strideform.Engine.Input;

namespace Strideform.Workbench.Scripts;

public partial class Director
{
    /// <summary>
    /// Waits for the hand marker, presses it, visits one point a frame and lifts. Points are in radii of the drawing circle,
    /// x towards the finish and y up; with none, the marker is only tapped. Without a press they are counted from the
    /// circle's centre and the finger goes down on the marker's middle; with one, the press and the points are counted
    /// from the marker's middle, wherever the canvas has put it.
    /// </summary>
    public void Gait(IReadOnlyList<Vector2> points, Vector2? press = null, float seconds = 20)
    {
        Until(() => CanvasAnimation.instance is { IsDrawingActivated: true }, seconds, () => "the hand marker never appeared");
        var canvas = CanvasAnimation.instance!;
        var marker = canvas.MainHandIcon.Rect.ToScreen(Vector2.Zero);
        Vector2 Pixel(Vector2 point) => press == null ? PixelOf(canvas, point) : marker + point * canvas.CircleRadius;
        Report(Touch.Press, press is { } at ? Pixel(at) : marker);
        foreach (var point in points)
            Report(Touch.Move, Pixel(point));
        Report(Touch.Release, Touch.Position);
    }

    public void Gait(HandLoop loop) => Gait(loop.Points, loop.Press);

    /// <summary>The screen point of a point of the drawing circle, the walker facing right.</summary>
    public static Vector2 PixelOf(CanvasAnimation canvas, Vector2 point) => canvas.ScreenCenter + point * canvas.CircleRadius;
}
