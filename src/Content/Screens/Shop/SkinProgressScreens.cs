using System.Numerics;
using Brisklane.Meta;
using Strideform.Content.Catalogue;
using Strideform.Content.Screens.Kit;
using Strideform.Content.Wiring;
using Strideform.Engine.Canvas;
using Strideform.Engine.Scenes;
using Strideform.Engine.Tweens;

namespace Strideform.Content.Screens;

/// <summary>The bar towards the next skin on a won level's coin popup, and the offer of that skin when the bar is full.</summary>
public static class SkinProgressScreens
{
    /// <summary>Hangs the bar over the popup's coins. The popup's own group is the one that fades when the bar is full.</summary>
    public static void AddBar(UICollectRewardContainer popup)
    {
        var card = popup.Owner;
        var root = Ui.Box("Skin progress", 700, 200,
            Ui.Bar(520, 70, Theme.Green, out var fill).At(40, 0),
            Ui.Label("0%", 52, 200).At(40, 2).Having(out Text text),
            Ui.Disc(170, Theme.Prize).At(-330, 0).As(out var dock).With(Ui.Picture(null, 150).Having(out Image skin)),
            Ui.Sparkle(120, Theme.Amber).At(-330, 0).As(out var fx)).Pin(Anchor.Bottom, 0, 880);
        card.With(root);
        card.With(new SkinProgressionView
        {
            Root = root,
            ProgressImage = fill,
            SkinImages = [skin],
            Text = text,
            OnSkinProgressionReadyEvent = Events.SkinProgressionReady,
            ParentGroup = popup.canvasGroup!,
            FX = fx,
            ButtonsDock = card.Transform.Find("Buttons")?.Owner,
            SkinDock = dock.Rect,
        });
    }

    /// <summary>The full bar's skin for one video; "no thanks" comes after three seconds.</summary>
    public static SceneObject UnlockPopup()
    {
        var card = Ui.Popup("NEW SKIN", 900, 900,
            Ui.Rays(330).At(0, 80),
            Ui.Box("Skin", 420, 420, Ui.Picture(null, 400).Having(out Image icon)).At(0, 80).As(out var dock),
            Ui.VideoButton("ClaimSkin", "UNLOCK", 600, 150).Pin(Anchor.Bottom, 0, 230).As(out var claim),
            Ui.Button("Close", "NO THANKS", Theme.Plain, 420, 100).Pin(Anchor.Bottom, 0, 90).As(out var noThanks));
        var root = Ui.Sheet("Skin offer", Sorting.Popup, card);
        var popup = new SkinRVUnlockPopup
        {
            iconSkinImage = icon,
            Root = root,
            SkinDock = dock.Rect,
            Rotation = null,
            NoThanksButton = noThanks,
            onClickedNextLevelButton = Events.ClickedNext,
        };
        claim.OnClick(popup.OnClaimClicked);
        noThanks.OnClick(popup.OnNoThanksClicked);
        return Ui.Layer("Skin progression", root, popup, Events.SkinProgressionReady.Calls(popup.ShowSkinToBuy));
    }
}
