/*
 * Builds the canvases that cover the seams between scenes or lie above the game: the curtain, the
 * notice card, the refusal window, the loading page and the studio logo. Each method assembles a
 * new object tree and returns it, and nothing is kept here between calls. Parts are captured with
 * out variables inside the tree expression, and C# evaluates arguments left to right, so a
 * component that uses a captured part has to stand after it in the list.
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

namespace Strideform.Content.Screens;

/// <summary>What hides the seams between scenes.</summary>
public static class Covers
{
    /// <summary>
    /// The cloth catches touches so that presses meant for the covered scene land on it instead.
    /// The group sits on the canvas itself, and the fade manager is given both it and the cloth's
    /// image.
    /// </summary>
    public static SceneObject Curtain() => Ui.Canvas("Curtain", Sorting.Curtain,
        Ui.Layer("Cloth", new Image { CatchesTouches = true }.As(out var cloth)),
        new CanvasGroup().As(out var group),
        new FadeManager
        {
            canvasHidder = group,
            canvasImageHidder = cloth,
            colorIn = Values.CurtainColorIn,
            colorOut = Values.CurtainColorOut,
            durationIn = Values.CurtainSecondsIn,
            durationOut = Values.CurtainSecondsOut,
            delayIn = Values.CurtainDelayIn,
            delayOut = Values.CurtainDelayOut,
        });

    /// <summary>A card at the top, over everything, for what the player must be told and the log cannot keep.</summary>
    public static SceneObject Notice()
    {
        var words = Ui.Body("", 44, 860).Having(out Text text);
        // The text box is 40 narrower than the 940 by 210 card on each side and 20 shorter above
        // and below, so wrapped words keep a margin. Change the two sizes together.
        words.Require<RectTransform>().SizeDelta = new(860, 170);
        text.Wraps = true;
        var card = Ui.Button("Notice", "", Theme.Plain, 940, 210).Showing(words).Pin(Anchor.Top, 0, -150);
        var board = new ShowsNotices { card = card, text = text };
        // The board needs the card and the card needs the board's Hide, so the click is wired
        // last, once both exist.
        card.OnClick(board.Hide);
        return Ui.Canvas("Notices", Sorting.Notice, new DontDestroyMeOnLoad(), card, board);
    }

    /// <summary>
    /// The whole window of a copy of the game that may not play, such as a second one on the same data folder: the title,
    /// why, and the way out.
    /// </summary>
    public static SceneObject Refusal(string why)
    {
        var words = Ui.Body(why, TypeSize.Body, 800).Having(out Text text);
        words.Require<RectTransform>().SizeDelta = new(800, 300);
        text.Wraps = true;
        // Made ahead of the tree because the button takes its End method, while the same instance
        // must also hang on the canvas.
        var ending = new EndsGame();
        return Ui.Canvas("Refusal", Sorting.Notice,
            Ui.Backdrop(Theme.Blue, Color.Hex(0x9FE4FF)),
            Ui.Rays(1300).At(0, 200),
            Title().At(0, 420),
            Ui.Panel("Card", 900, 560, words.At(0, 80),
                Ui.Button("Close", "OK", Theme.Green, 420, 140).At(0, -170).OnClick(ending.End)).At(0, -420),
            ending);
    }

    /// <summary>
    /// Kept across scene loads, since it has to stay up while the scene beneath it is replaced.
    /// </summary>
    public static SceneObject LoadingPage() => Ui.Canvas("Loading", Sorting.Loading,
        new DontDestroyMeOnLoad(),
        Ui.Layer("Page",
            Ui.Backdrop(Settings.Menus.loadingPageBackgroundColor, Color.Hex(0x9FE4FF)).Having(out Shape backdrop),
            Ui.Rays(1300).At(0, 200),
            Title().At(0, 200).As(out var title),
            Ui.Bar(640, 64, Theme.Green, out var fill).At(0, -520),
            Ui.Label("LOADING").At(0, -420),
            new CanvasGroup().As(out var group),
            new UILoadingPage
            {
                CanvasGroup = group,
                background = backdrop,
                fillImage = fill,
                LOGO = title,
                settings = Settings.Menus,
                useLogo = Values.UseLogo,
                useLoadingPage = Values.UseLoadingPage,
                onLoadingPageStartAnim = Events.LoadingPageHurries,
                onLoadingPageFillAmountImageDone = Events.LoadingPageFull,
            }));

    /// <summary>
    /// The group is put on the whole layer, so the ink background and the word fade as one.
    /// </summary>
    public static SceneObject StudioLogo() => Ui.Canvas("Studio logo", Sorting.Loading,
        Ui.Layer("Logo", new Image { Color = Theme.Ink }, Ui.Label("WRENFOLD", TypeSize.Hero)).Grouped(out var group),
        new LoadingLogoWrenfold { canvasGroup = group });

    /// <summary>
    /// Shared by the refusal window and the loading page, so a change here shows in both. The two
    /// words stand 220 apart with the same tilt, which keeps their slopes parallel.
    /// </summary>
    private static SceneObject Title() => Ui.Box("Title", 900, 700,
        Ui.Ring(465),
        Ui.Label("STRIDE", 230, 900).At(0, 110).Tilted(5),
        Ui.Label("FORM", 230, 900).Tinted(Theme.Trail).At(0, -110).Tilted(5),
        Ui.Sparkle(90).At(-410, 390),
        Ui.Sparkle(64).At(430, -350));
}
