/*
 * Builds the showroom pages for three progress bars, for the stars and for the fever gauge. Each
 * page method gets finished widgets from the private builders, places their owners on a layer, and
 * links Controls to the widgets' methods. The builders create the images and texts, then attach
 * the component that refers to them, so the visual and the reference are always the same piece.
 * Bars and Stars start their widgets through OnOpening, which calls the local Begin two frames
 * after each opening, and the Again button calls the same method to start over.
 */
using System.Numerics;
using Brisklane.Framework;
using Brisklane.Ui;
using Strideform.Content.Catalogue;
using Strideform.Content.Screens.Kit;
using Strideform.Content.Wiring;
using Strideform.Engine.Canvas;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;
using Strideform.Engine.Tweens;
using static Strideform.Content.Screens.Widgets.WidgetsScene;

namespace Strideform.Content.Screens.Widgets;

/// <summary>The other progress widgets, the stars and the fever gauge.</summary>
public static class ProgressExhibits
{
    /// <summary>
    /// The length given to all three bars, so that one press of Step moves them along the same
    /// scale. The grid has eight cells, so a value above 8 would ask for more steps than it has
    /// cells.
    /// </summary>
    private const int Steps = 6;

    public static SceneObject Bars()
    {
        var (race, icon, grid) = (ProgressBars.Race(), IconBar(), Grid());
        UIProgression[] bars = [race, icon, grid];
        // The icon bar only refers to its star row and does not contain it, so the page has to
        // place the row itself; otherwise the stars would be in no scene.
        return Ui.Layer("Bars", new OnOpening(Begin),
            race.Owner.At(0, 380), grid.Owner.At(0, 180), icon.Owner.At(0, -50), icon.starsPanel.Owner.At(0, -270),
            Controls(
                ("Step", ForAll(bar => bar.Increment())),
                ("Perfect", () => grid.Increment(isPerfect: true)),
                ("Back", ForAll(bar => bar.DecrementProgression(1))),
                ("Win", ForAll(bar => bar.OnLevelCompleted(CurrentLevel.Get(), true, 0))),
                ("Bonus", icon.DOSetupForBonusLevel),
                ("Again", Begin)));

        // Turns an action on one bar into a button's action on all three. The inner call runs at
        // the click, so Win reads the level stored at that moment and not the one at building.
        Action ForAll(Action<UIProgression> act) => () => Array.ForEach(bars, act);

        // Must be repeatable, as it runs at every opening and again from the Again button: it sets
        // up the stars, then each bar, before that bar is told the game has started.
        void Begin()
        {
            icon.starsPanel.Init();
            foreach (var bar in bars)
            {
                bar.Init(CurrentLevel.Get(), Steps);
                bar.OnGameHasStarted(true);
            }
        }
    }

    public static SceneObject Stars()
    {
        var (stars, strip) = (StarRow(), BonusStrip());
        // Begin handles only the star row. The strip is set up from this page by Cycle alone.
        return Ui.Layer("Stars", new OnOpening(Begin), strip.Owner.At(0, 330), stars.Owner.At(0, -100),
            Controls(("Half", stars.Add1HalfStar), ("Whole", () => stars.AddStars(1)), ("Hide", stars.Hide), ("Again", Begin), ("Cycle", Cycle)));

        void Begin()
        {
            stars.Init();
            stars.Show();
        }

        // The strip follows the stored level, which the showroom leaves alone; it changes the cycle's length instead.
        void Cycle()
        {
            // Goes round 1 to 5: 3 becomes 4, 5 becomes 1. The upper limit matches the strip's
            // five dots, so change both together.
            strip.totalSteps.value = strip.totalSteps.value % 5 + 1;
            strip.Setup();
        }
    }

    public static SceneObject Fever()
    {
        // The rays and the button sit in a box of no size inside the trigger, so the box can be
        // moved as one piece while the trigger, which holds the canvas group and ButtonFever,
        // stays where it is.
        var trigger = Ui.Layer("Fever button", Ui.Box("Slide", 0, 0,
            Ui.Rays(300, turns: false).Having(out Image rays),
            Ui.RoundButton("Trigger", "speed", Theme.Coral, 240).Having(out Button button)).As(out var slide)).Grouped(out var group);
        // The trigger has to be built before this, because the gauge keeps the ButtonFever that is
        // added to it here.
        var gauge = new UIPanelFever
        {
            useFever = new() { value = true },
            onFeverTriggered = new(),
            container = Ui.Box("Gauge", 700, 200,
                    Ui.Bar(700, 70, Theme.Amber, out var fill).Having(out Image back), Ui.Label("FEVER").At(0, 80).Having(out Text label))
                .At(0, 330).Contained(new()).Require<UIPanelContainer>(),
            imageFill = fill,
            imageBack = back,
            text = label,
            buttonFever = trigger.Add(new ButtonFever
            {
                feverButtonCanvasGroup = group,
                triggerButtons = [button],
                imageParent = slide.Transform,
                rayonFadeBack = rays.Transform,
                imageRayon = rays,
                imageBack = button.Require<Slab>(),
            }),
        };
        // The gauge is attached to the layer itself, while its container is placed as a child. Its
        // OnUpdate is called through the Events.Update link made here. The "four" in the label is
        // plain text, not worked out from the gauge, so it needs changing by hand if the filling
        // changes.
        return Ui.Layer("Fever", gauge, gauge.container.Owner, trigger,
            Ui.Label("FOUR QUICK POINTS FILL THE GAUGE", TypeSize.Body).At(0, -420),
            Events.Update.Calls(gauge.OnUpdate),
            gauge.onFeverTriggered.Calls(IMenuManager.DOCongrats, "FEVER START"),
            Controls(("Point", gauge.Add1Fever), ("Done", gauge.OnFeverDone)));
    }

    /// <summary>
    /// Returns the component rather than its object, so that Bars can reach both the bar and its
    /// star row. The markers are children of the bar, and the same array goes to the widget in the
    /// same order.
    /// </summary>
    private static FillImageWithIcon IconBar()
    {
        StarFillIconParent[] markers = [Marker(), Marker(), Marker()];
        var widget = Ui.Box("Icon bar", 700, 160, Ui.Box("Bar", 640, 64,
            Ui.Bar(640, 64, Theme.Green, out var fill, "").Having(out Image back).Labelled(out var steps)
                .With([.. markers.Select(marker => marker.Owner)]),
            Ui.Disc(120, Color.White).At(-340, 0).With(Ui.Picture(null, 90).Having(out Image icon), Ui.Icon("coin").Having(out Image bonus))
                .As(out var holder)).As(out var bar));
        return widget.Add(new FillImageWithIcon
        {
            containerBar = bar.Rect,
            fillImage = fill,
            imageBack = [back],
            textProgression = steps,
            icon = icon,
            iconBonus = bonus,
            iconParent = holder.Transform,
            iconToShowOrNot = [holder],
            starParents = markers,
            starsPanel = StarRow(),
        });

        // The box has no size, so placing the marker places a point, with the star 66 above it.
        static StarFillIconParent Marker() =>
            Ui.Box("Marker", 0, 0, Ui.Icon("star", 70).At(0, 66).Having(out Image star)).Add(new StarFillIconParent { star = star });
    }

    /// <summary>
    /// Makes a new row at each call, so the Bars and Stars pages never share stars. The list gives
    /// both the order on screen and the order in which the panel holds them.
    /// </summary>
    private static StarsPanel StarRow()
    {
        List<StarElement> stars = [Star(), Star(), Star()];
        var row = Ui.Row("Stars", 10, [.. stars.Select(star => star.Owner)]);
        return row.Add(new StarsPanel { _canvas = row.Add<UiCanvas>(), canvasGroup = row.Add<CanvasGroup>(), starElements = stars });

        // The empty and full stars have the same size and place, so that one can stand in for the
        // other without a shift.
        static StarElement Star() => Ui.Box("Star", 190, 190,
                Ui.Icon("star-empty", 190).Having(out Image empty), Ui.Icon("star", 190).Having(out Image full))
            .Add(new StarElement { settings = Settings.Stars, emptyWhite = empty, fullYellow = full });
    }

    /// <summary>
    /// The line is 680 long and reaches 340 to each side, which ends it 10 short of the centres of
    /// the circles at 350.
    /// </summary>
    private static UIGridManager Grid()
    {
        List<GridProgressionElement> cells = [.. Enumerable.Range(0, 8).Select(_ => Cell())];
        var widget = Ui.Box("Grid", 800, 120, Ui.Box("Bar", 800, 120,
            Ui.Patch(680, 24, Theme.Track, isOutlined: true).Having(out Image line),
            Ui.Row("Cells", 26, [.. cells.Select(cell => cell.Owner)]),
            ProgressBars.Circle(out var left).At(-350, 0),
            ProgressBars.Circle(out var right).At(350, 0)).As(out var bar));
        return widget.Add(new UIGridManager
        {
            containerBar = bar.Rect,
            gridProgressionElements = cells,
            imageLineBackground = line,
            imageRoundLeft = left.Disc,
            imageRoundLeftBorder = left.Rim,
            imageRoundRight = right.Disc,
            imageRoundRightBorder = right.Rim,
            textCurrentLevel = left.Number,
            textNextLevel = right.Number,
        });

        // The fill is a child of the rim, so switching the unlocked object switches both. The star
        // is a sibling of the two states and can be shown with either.
        static GridProgressionElement Cell() => Ui.Box("Cell", 66, 66,
                Ui.Disc(56, Theme.Disabled).Having(out Image empty),
                Ui.Disc(66, Color.White).Having(out Image rim).With(Ui.Patch(46, 46, Theme.Green).Having(out Image fill)),
                Ui.Icon("star", 60).Having(out Image star))
            .Add(new GridProgressionElement
            {
                lockedGO = empty.Owner,
                imageFillLOCKED = empty,
                unlockedGO = rim.Owner,
                imageBorderUNLOCKED = rim,
                imageFillUNLOCKED = fill,
                imageStar = star,
            });
    }

    /// <summary>
    /// The component sits on the outer box and its container is the inner one, so the container can
    /// be moved or hidden without touching the object that runs it. The total is a new object
    /// holding a copy of the number, which lets Cycle change it and leave
    /// Values.BonusLevelFrequency alone. The bonus text is the last dot's own, as the bonus comes
    /// at the end.
    /// </summary>
    private static UiGridStepToBonus BonusStrip()
    {
        List<UIGridStepToBonusElement> dots = [.. Enumerable.Range(0, 5).Select(_ => Dot())];
        var strip = Ui.Box("Strip", 800, 260,
            Ui.Label("", TypeSize.Button).At(0, 110).Having(out Text caption),
            Ui.Patch(600, 20, Theme.Track, isOutlined: true),
            Ui.Row("Dots", 60, [.. dots.Select(dot => dot.Owner)]));
        return Ui.Box("Steps to bonus", 800, 260, strip).Add(new UiGridStepToBonus
        {
            containerBar = strip.Transform,
            totalSteps = new() { value = Values.BonusLevelFrequency.value },
            currentStep = new(),
            textLevel = caption,
            textBonus = dots[^1].textBonus,
            list = dots,
        });

        // The check, the position and the coin all stand at the disc's centre, so the element has
        // to choose which to show.
        static UIGridStepToBonusElement Dot() => Ui.Disc(90, Color.White).Having(out Image outline).With(
                Ui.Patch(68, 68, Theme.Blue).Having(out Image inner),
                Ui.Icon("check", 64).As(out var done),
                Ui.Icon("force", 64).As(out var here),
                Ui.Icon("coin", 64).Having(out Image bonus),
                Ui.Label("", 34, 220).At(0, -78).Having(out Text words))
            .Add(new UIGridStepToBonusElement
            {
                outline = outline,
                inner = inner,
                iconValidatedLevel = done,
                iconCurrentPosition = here,
                imageIconBonus = bonus,
                textBonus = words,
            });
    }
}
