/*
 * Builds three showroom pieces and one row of controls that plays them. Each private builder
 * returns the object to place and hands out the component that drives it, and Build binds the
 * control buttons to those components. The components sit on the layers around their pictures, so
 * they are not switched off along with what they hide.
 */
using Brisklane.Ui;
using Strideform.Content.Screens.Kit;
using Strideform.Engine.Canvas;
using Strideform.Engine.Graphics;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;
using Strideform.Engine.Tweens;
using static Strideform.Content.Screens.Widgets.WidgetsScene;

namespace Strideform.Content.Screens.Widgets;

/// <summary>The pieces that a game may place and none of ours drives: the game-over confetti, the level preview, the photo.</summary>
public static class ExtraExhibits
{
    /// <summary>
    /// Taken in turn by index modulo the length: piece 6 is amber again, so 24 pieces make four of
    /// each colour.
    /// </summary>
    private static readonly Color[] Ribbons = [Theme.Amber, Theme.Green, Theme.Pink, Theme.Blue, Theme.Violet, Theme.Coral];

    public static SceneObject Build()
    {
        var confetti = Confetti(out var burst);
        var preview = Preview(out var panel);
        var photo = Photo(out var player);
        // The lambda behind "Next" makes a new empty feature box at each press, so no object is
        // handed to the panel twice.
        return Ui.Layer("Extras", confetti, preview, photo,
            Controls(
                ("Confetti", burst.DOAnim), ("Next", () => panel.DOOPENLevelFeaturePreviewPanel(Ui.Box("Feature", 0, 0))),
                ("Close preview", panel.DOCLOSELevelFeaturePreviewPanel), ("Photo", () => player.ChangePhotoAndHide3dRenderer(Sprite.Named("star").Texture))));
    }

    private static SceneObject Confetti(out ConfettiGameOver burst)
    {
        var (left, right) = (Ui.Box("Left target", 10, 10).At(-420, 520), Ui.Box("Right target", 10, 10).At(420, 520));
        // The first twelve pieces start left of centre and the rest right, which must agree with
        // the slices at 12 below. ToArray matters: the query is lazy, and a second pass would
        // build new pieces, leaving the burst with images that are not the ones on screen. The
        // tilt grows by 37 a piece, so piece 10 stands at 370, a full turn and 10 degrees.
        var pieces = Enumerable.Range(0, 24).Select(i => Ui.Patch(34, 54, Ribbons[i % Ribbons.Length], 8).Tilted(i * 37).At(i < 12 ? -120 : 120, -300)).ToArray();
        burst = new ConfettiGameOver
        {
            leftTarget = left.Rect,
            rightTarget = right.Rect,
            imagesLeft = [.. pieces[..12].Select(piece => piece.Require<Image>())],
            imagesRight = [.. pieces[12..].Select(piece => piece.Require<Image>())],
            jumpMax = 2.5f,
        };
        return Ui.Layer("Confetti", burst, left, right).With(pieces);
    }

    private static SceneObject Preview(out UILevelFeaturePreviewPanel panel)
    {
        // The slot shares the star's centre on the card, so a feature shown in it appears over the
        // star.
        var slot = Ui.Box("Preview slot", 500, 300);
        var element = new UIFeatureElement { objectToShowParent = slot.Transform };
        var card = Ui.Panel("Level preview", 720, 520,
            Ui.Ribbon("NEXT LEVEL", Theme.Violet, 600, 120).At(0, 250),
            Ui.Icon("star", 220).At(0, 10), slot.At(0, 10), Ui.Body("A new star to collect", TypeSize.Body, 640).At(0, -190)).Grouped(out var group);
        panel = new UILevelFeaturePreviewPanel { canvasGroup = group, nextFeature = element };
        return Ui.Layer("Preview", card.At(0, 160), element, panel);
    }

    private static SceneObject Photo(out CanvasPhotoPlayer player)
    {
        var picture = Ui.Panel("Photo", 820, 820, Ui.Box("Picture", 700, 700, new Image()).Having(out Image image),
            Ui.Button("Close photo", "BACK", Theme.Plain, 300, 100).At(0, -360)).Inactive();
        player = new CanvasPhotoPlayer { canvas = picture, imagePhoto = image };
        // The button is built before the player exists, so its click is bound afterwards by
        // finding it under its name. Renaming the button without changing this string makes the
        // lookup null and the build throw.
        picture.Transform.Find("Close photo")!.Owner.OnClick(player.HidePhoto);
        return Ui.Layer("Photo player", player, picture.At(0, 120));
    }
}
