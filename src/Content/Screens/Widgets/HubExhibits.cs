/*
 * Builds showroom pages for score, rank, munition and tutorial pieces, and stores several of them
 * in fields of the running hub. The static calls on the hub made by the controls then have
 * something to act on. The hub must therefore exist before a page is built, and building a page
 * replaces whatever those fields held. Local functions put the calls in the order each
 * demonstration needs.
 */
using System.Numerics;
using Brisklane.Ui;
using Strideform.Content.Catalogue;
using Strideform.Content.Scenery;
using Strideform.Content.Screens.Kit;
using Strideform.Engine.Canvas;
using Strideform.Engine.Scenes;
using Strideform.Engine.Tweens;
using static Strideform.Content.Screens.Widgets.WidgetsScene;

namespace Strideform.Content.Screens.Widgets;

/// <summary>Pieces that the hub's entry points drive. The showroom lends them to the hub, which has none of its own.</summary>
public static class HubExhibits
{
    /// <summary>
    /// Read afresh at each use, so it follows the current instance; with no hub, the first member
    /// access throws.
    /// </summary>
    private static IMenuManager Hub => IMenuManager.instance!;

    public static SceneObject Score()
    {
        var best = Ui.Box("Best score", 400, 120,
            Ui.Icon("crown", 120).At(-110, 4).Having(out Image crown), Ui.Label("", TypeSize.Button, 220).At(70, 0).Having(out Text number));
        var label = best.Grouped(out var group).Add(new UITextBestScore
        {
            canvasGroup = group,
            imageCrown = crown,
            textBestScore = number,
            displayTextScore = new() { value = true },
        });
        // Captured by Combo and kept as long as the page's handlers live. It is raised before use,
        // so the first press shows 1 and the second 2.
        var combo = 0;

        return Ui.Layer("Score", best.At(0, 130),
            Ui.Label("0", TypeSize.Hero).At(0, -60).Having(out Text score),
            Ui.Counter("star").At(0, -260).Labelled(out Hub.textDiamond),
            Controls(
                ("Points", AddPoints), ("Record", Record), ("Diamond", IMenuManager.Add1Diamond),
                ("Praise", () => IMenuManager.DOCongratsLONG("AMAZING!")), ("Combo", Combo)));

        void AddPoints()
        {
            // The position is written before the points are raised, so a listener that reads it
            // finds this place, up and to the right of the score. The text is filled last, from
            // the hub's own total.
            Values.TextScorePosition.value = score.Transform.Position + new Vector3(1.4f, 1.2f, 0);
            Events.AddPoint.Raise(5);
            score.Content = $"{IMenuManager.GetLastScore()}";
        }

        void Record()
        {
            // Saving comes first; the label is then told that a game started, so that it runs its
            // usual start path with the saved score in place.
            IMenuManager.SaveLastScore(true);
            label.OnGameManagerStarted();
        }

        void Combo()
        {
            IMenuManager.DOCongratsLONG("");
            IMenuManager.AnimTextComboCount("COMBO x", ++combo);
        }
    }

    public static SceneObject RankAndMunition()
    {
        var rank = Ui.Box("Rank bar", 700, 200,
            Ui.Label("", TypeSize.Button).At(0, 90).Having(out Text name), Ui.Bar(700, 70, Theme.Green, out var fill, "").Labelled(out var figures));
        // The hub's static progression calls, used by Run and Fade, work on this object once it is
        // assigned. It joins the tree in the layer returned below.
        Hub.progression = new Progression
        {
            canvasGroupParent = rank.Add<CanvasGroup>(),
            textRanking = name,
            textRankingProgression = figures,
            fillImage = fill,
        };

        var strip = Ui.Row("Munition", 8).Grouped(out var group);
        // The component goes both onto the strip and into the hub, so the hub's munition calls and
        // the local start call reach the same panel. The pool of 8 leaves room for the 6 that Load
        // asks for.
        var munition = Hub.panelMunition = strip.Add(new PanelMunition
        {
            canvasGroup = group,
            settings = new() { usePanelMunition = true, poolCount = 8, itemTemplate = Ui.Icon("speed", 120).Add<MunitionItem>() },
        });

        // Run and Load are each given to an OnOpening as well as to a button, so the opening and a
        // replay share one path.
        return Ui.Layer("Rank", new OnOpening(Run), new OnOpening(Load), Ui.Layer("Ranking", Hub.progression, rank.At(0, 280)), strip.At(0, -80),
            Controls(("Run", Run), ("Fade", () => IMenuManager.DOFadeOutProgression(0.5f, 0)), ("Load", Load), ("Shoot", IMenuManager.UseOneMunition)));

        static void Run() => IMenuManager.ShowProgression(449, null);

        void Load()
        {
            // The panel is filled before it is told that the game started, so the start finds its
            // six items set up.
            IMenuManager.InitMunitionPanel(6);
            munition.OnGameStarted(true);
        }
    }

    public static SceneObject Tutorial()
    {
        // The hand is placed in pixels, so it has an overlay of its own.
        var overlay = Ui.Canvas("Pointing hand", Sorting.Popup, Ui.Layer("Gesture",
            Ui.Icon("hand", 220).Having(out Image image).Inactive(),
            Ui.Label("", TypeSize.Number).At(0, -100).Having(out Text caption)).As(out var gesture));
        // The pivot is the point of the image that lands on a given position: 40% across and 90%
        // up, which on a 220 icon is 88 from the left and 198 from the foot.
        image.Rect.Pivot = new(0.4f, 0.9f);
        var hand = gesture.Add(new TutoHandAnimation { handImage = image, tutoText = caption });
        var pointer = Hub.uiTutorial = overlay.Add(new UITutorial { tutoHandAnimation = hand });
        // The buoy stands in the world and not on a canvas, which is why it goes to Companions
        // along with the hand's overlay; the pointer is given its transform as a target.
        var buoy = Seascape.Buoy(-7, 14);

        var hint = EndPanels.Hint(out var box).At(0, 200).Inactive();
        box.tutoTexts = new() { value = ["LIFT YOUR KNEES ON STEPS", "A SLOW LOOP IS A SLOW WALK", "KEEP LOW UNDER ROOFS"] };
        var logo = Ui.Label("STRIDEFORM", TypeSize.Hero).At(0, 440).Grouped(out var group).Add(new UILogo { canvasGroup = group });

        return Ui.Layer("Tutorial", new Companions(overlay, buoy), hint, logo.Owner, Controls(
            ("Point", Point),
            ("Down", Gesture(() => hand.AnimateHandSwipeDown(null, null))),
            ("Across", Gesture(() => hand.AnimateHandSwipeHorizontal(null, null))),
            ("Release", Gesture(() => hand.AnimateHandRelease(null, null))),
            ("Hold", Gesture(() => hand.HoldAnimation(1.5f, null, null))),
            ("Hint", box.Show),
            // The hub's upgrade cards stand along the foot, so the controls stand above them and the caption above those.
            ("Logo", logo.Hide)).Pin(Anchor.Bottom, 0, 610));

        void Point()
        {
            // Init comes before ShowTuto, at each press, so the pointer starts from its set-up
            // state even after a gesture was played.
            pointer.Init();
            pointer.ShowTuto(buoy.Transform, "TAP THE BUOY");
        }

        // Wraps a hand animation as a button action. The pointing tutorial is hidden first and the
        // gesture layer activated after, so the layer is active when the animation starts,
        // whatever HideTuto did to it.
        Action Gesture(Action play) => () =>
        {
            pointer.HideTuto();
            gesture.SetActive(true);
            hand.SetText("");
            play();
        };
    }
}
