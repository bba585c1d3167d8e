/*
 * Builds the level progress widget and attaches the component that drives it. Plain and Race both
 * start from Layout, which creates the pieces and hands back references to them in a Parts record;
 * each then copies the references it needs into its own component and adds that to the widget.
 * Callers receive the component, and reach the object to place on screen through its Owner, as
 * LevelHud does.
 */
using System.Numerics;
using Brisklane.Ui;
using Strideform.Content.Catalogue;
using Strideform.Content.Screens.Kit;
using Strideform.Engine.Canvas;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;
using Strideform.Engine.Tweens;

namespace Strideform.Content.Screens;

/// <summary>The bars that run between the circle of this level and that of the next.</summary>
public static class ProgressBars
{
    /// <summary>The walking game's. Its track is pale so that every palette's colour shows on it.</summary>
    public static FillImage Plain()
    {
        var widget = Layout(out var parts);
        return widget.Add(new FillImage
        {
            containerBar = parts.Bar,
            textLevel = parts.Caption,
            textScore = parts.Score,
            fillImage = parts.Fill,
            imageRoundLeft = parts.Left.Disc,
            imageRoundRight = parts.Right.Disc,
            textCurrentLevel = parts.Left.Number,
            textNextLevel = parts.Right.Number,
            displayTextScore = Values.DisplayTextScore,
            textScorePosition = Values.TextScorePosition,
            forceFillImageProgressionToOneWhenSuccess = Values.FillBarOnSuccess,
            progressionCompletedEvent = Events.ProgressionCompleted,
        });
    }

    /// <summary>
    /// Shares Plain's layout, but its component is given neither the caption nor the score label,
    /// and none of the shared values or events that Plain wires in.
    /// </summary>
    public static FillImageRace Race()
    {
        var widget = Layout(out var parts);
        return widget.Add(new FillImageRace
        {
            containerBar = parts.Bar,
            fillImage = parts.Fill,
            imageRoundLeft = parts.Left.Disc,
            imageRoundRight = parts.Right.Disc,
            textCurrentLevel = parts.Left.Number,
            textNextLevel = parts.Right.Number,
        });
    }

    /// <summary>A level's number in a circle with a white rim.</summary>
    public static SceneObject Circle(out End end)
    {
        // The ink patch is 6 wider than the white disc and sits 5 lower, so it reaches 60 below
        // the centre against the disc's 52, but only 50 above: the edge shows below and stays
        // hidden at the top.
        var circle = Ui.Box("Circle", 104, 104,
            Ui.Patch(110, 110, Theme.Ink).At(0, -5),
            Ui.Disc(104, Color.White).Having(out Image rim),
            Ui.Patch(84, 84, Theme.Blue).Having(out Image disc),
            Ui.Label("", 58, 70).At(0, 3).Having(out Text number));
        end = new(disc, rim, number);
        return circle;
    }

    private static SceneObject Layout(out Parts parts)
    {
        // The track ends 250 from the centre and each circle starts at 275 - 52 = 223, so the
        // circles overlap its ends by 27. Change the track's width and the 275 together, or gaps
        // open.
        var widget = Ui.Box("Progress", 700, 120,
            Ui.Label("", TypeSize.Title, 620).At(0, 18).Having(out Text caption),
            Ui.Label("", TypeSize.Button).At(0, -120).Having(out Text score),
            Ui.Box("Bar", 660, 110,
                Ui.Bar(500, 54, Theme.Green, out var fill).Tinted(Theme.Panel),
                Circle(out var left).At(-275, 0),
                Circle(out var right).At(275, 0)).As(out var bar));
        parts = new(bar.Rect, fill, left, right, caption, score);
        return widget;
    }

    public sealed record End(Image Disc, Image Rim, Text Number);

    private sealed record Parts(RectTransform Bar, Image Fill, End Left, End Right, Text Caption, Text Score);
}
