using System.Numerics;
using Brisklane.Devkit;
using Brisklane.Meta;
using Brisklane.Ui;
using Strideform.Content.Catalogue;
using Strideform.Content.Screens.Kit;
using Strideform.Content.Wiring;
using Strideform.Engine.Canvas;
using Strideform.Engine.Graphics;
using Strideform.Engine.Scenes;
using Strideform.Engine.Tweens;

namespace Strideform.Content.Screens;

/// <summary>
/// The menus, built once and kept for the run. Every screen hangs under the hub's one canvas, whose camera sits at
/// x = y = 0 and sees ten units of height, because flying coins and confetti move in world units.
/// </summary>
public static class Hub
{
    private const float CameraDistance = 10;

    public static SceneObject Build(out Shop shop, out ShopPurchaseHelper purchases, out SceneObject shopStage)
    {
        InlineSprites.Define("CoinUI", Sprite.Named("coin"));
        var camera = new Camera { IsOrthographic = true, Order = 10, Clear = CameraClear.Depth, Layers = LayerMask.Of(LayersInt.UI), Far = 40 };
        var coins = CoinHud.Build(out var coinTarget);

        var home = Home(coinTarget, out var shopButton);
        var canvas = Canvas("Menus", Sorting.Hud, camera,
            LiveOpsScreens.Build(shopButton, coinTarget, out var newItemStage),
            LevelHud.Build(out var inLevel),
            EndPanels.Success(coinTarget, out var success),
            EndPanels.GameOver(out var gameOver),
            Praise(out var congratulation),
            home,
            ShopScreen.Build(out shop, out purchases, out shopStage),
            SkinProgressScreens.UnlockPopup(),
            coins).Grouped(out var group);

        var hub = new MenuManager
        {
            settings = Settings.Menus,
            UI_CAM = camera,
            canvas = canvas.Require<UiCanvas>(),
            menuManagerCanvasGroup = group,
            uiPanelInGame = inLevel.Owner,
            uiPanelSuccess = success,
            uiPanelGameOver = gameOver,
            _continueScreen = gameOver.continueScreen,
            textComboCount = congratulation,
            uiConfettis = Confetti.Build(camera),
            NO_UI = Values.NO_UI,
            NO_TEXT_SCORE = Values.NO_TEXT_SCORE,
            isOldDevice = Values.IsOldDevice,
            textScorePosition = Values.TextScorePosition,
            uiCam = Values.UiCamera,
            doOnStart = { inLevel.DOOnStart },
            onScoreUpdated = { inLevel.OnScoreUpdated },
        };

        return new SceneObject("Hub", hub,
            Events.GameManagerStarted.Calls(hub.OnGameManagerStarted),
            Events.GameHasStarted.Calls(hub.OnGameStarted),
            Events.LevelCompleted.Calls(hub.OnLevelCompleted),
            Events.AddPoint.Calls(hub.OnAddPoint),
            new SceneObject("UI camera", camera).At(0, 0, -CameraDistance),
            canvas,
            hub.uiConfettis.Owner).OnLayer(LayersInt.UI).With(newItemStage);
    }

    /// <summary>A root canvas in the hub's space.</summary>
    public static SceneObject Canvas(string name, int order, Camera camera, params ReadOnlySpan<Entity?> parts) => Ui.Box(name, 1080, 1920,
        new UiCanvas { Mode = CanvasMode.CameraSpace, Camera = camera, PlaneDistance = CameraDistance, SortingOrder = order }).With(parts);

    /// <summary>
    /// The word of praise for an upgrade: in capitals and in the gait line's yellow, so that it reads over sky and sea
    /// while it fades, and over the track between the walker's feet and the upgrade cards, clear of its head.
    /// </summary>
    private static SceneObject Praise(out Text text)
    {
        var label = Ui.Label("", TypeSize.Title, 900).Pin(Anchor.Bottom, 0, 520).Having(out text);
        text.Color = Theme.Trail;
        return Ui.Sheet("Praise", Sorting.Coins, label.With(new Capitals { Label = text }));
    }

    /// <summary>What stands around the drawing circle, from a level's arrival until its start.</summary>
    private static SceneObject Home(RectTransform coinTarget, out ShopButton shop) => Ui.Layer("Home",
        Ui.Sheet("Before the start", Sorting.Home,
            SettingsDrawer.Build(out var drawer),
            HomeMeta.ShopButton(out shop),
            HomeMeta.UpgradeCards(out var upgrades)).As(out var home),
        HomeMeta.OfflinePopup(coinTarget, out var offline),
        Events.GameManagerStarted.Calls(home.SetActive, true),
        Events.GameHasStarted.Calls(home.SetActive, false),
        Events.GameManagerStarted.Calls(drawer.OnGameManagerStarted),
        Events.GameHasStarted.Calls(drawer.OnGameHasStarted),
        Events.GameManagerStarted.Calls(shop.ShowButton),
        Events.GameManagerStarted.Calls(upgrades.OnGameManagerStarted),
        Events.GameHasStarted.Calls(upgrades.OnGameStarted),
        Events.GameManagerStarted.Calls(offline.OnGameManagerHasStarted),
        Events.VideoAvailable.Calls(upgrades.ONRvAvailable),
        Events.VideoAvailable.Calls(offline.ONRvAvailable));
}
