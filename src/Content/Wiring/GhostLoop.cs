using System.Numerics;
using Strideform.Engine.Canvas;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;
using Strideform.Engine.Timing;

namespace Strideform.Content.Wiring;

/// <summary>
/// Shows the first loop to draw as a finger would draw it: its piece sets off from the hand marker, wherever the canvas
/// has put it, and goes round an ellipse through the marker, clockwise on the screen, once in so many seconds. The trail's
/// dots follow it a little behind, so that the way it goes reads at a glance.
/// </summary>
public sealed class GhostLoop : Component
{
    /// <summary>The piece the loop starts and ends on.</summary>
    public required RectTransform Marker { get; init; }

    /// <summary>Half the loop's width and height, in the canvas's units.</summary>
    public Vector2 Radii { get; init; }

    /// <summary>Where the marker lies on the loop, in radians counter-clockwise from the loop's front.</summary>
    public float MarkerAngle { get; init; }

    public float Seconds { get; init; } = 1;

    /// <summary>Dots that follow the piece, each a little further behind.</summary>
    public IReadOnlyList<RectTransform> Trail { get; init; } = [];

    /// <summary>How far behind each dot of the trail follows the one before it, in turns.</summary>
    public float TrailGap { get; init; } = 0.05f;

    private float _turned;

    protected override void OnFrame()
    {
        _turned = (_turned + Time.Delta / Seconds) % 1;
        if ((this.Rect.Parent as RectTransform)?.FromScreen(Marker.ToScreen(Vector2.Zero)) is not { } marker)
            return;
        Place(this.Rect, marker, _turned);
        for (var i = 0; i < Trail.Count; i++)
            Place(Trail[i], marker, _turned - (i + 1) * TrailGap);
    }

    /// <summary>
    /// The point of a loop through the marker reached after so many turns from it, clockwise, counted from the marker, in
    /// the units of the radii.
    /// </summary>
    public static Vector2 Along(Vector2 radii, float markerAngle, float turns) =>
        radii * (Direction(markerAngle - MathF.Tau * turns) - Direction(markerAngle));

    private void Place(RectTransform piece, Vector2 marker, float turns) =>
        piece.LocalPosition = (marker + Along(Radii, MarkerAngle, turns)).WithZ(piece.LocalPosition.Z);

    private static Vector2 Direction(float angle) => new(MathF.Cos(angle), MathF.Sin(angle));
}
