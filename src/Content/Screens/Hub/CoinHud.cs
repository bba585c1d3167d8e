/*
 * Builds the coin counter with its flying rewards and connects both to the game's events. The
 * counter is made first, because its icon, canvas and group feed the components that follow, and
 * the target is passed out so that other popups can send coins to the same place. The returned
 * sheet carries the event subscriptions beside the counter.
 */
using System.Numerics;
using Brisklane.Meta;
using Brisklane.Ui;
using Strideform.Content.Catalogue;
using Strideform.Content.Screens.Kit;
using Strideform.Content.Wiring;
using Strideform.Engine.Canvas;
using Strideform.Engine.Scenes;

namespace Strideform.Content.Screens;

/// <summary>The coin counter, and the manager that flies rewards into it.</summary>
public static class CoinHud
{
    /// <param name="target">Where flights end, and the parent of their icons.</param>
    public static SceneObject Build(out RectTransform target)
    {
        var counter = Ui.Counter("coin").Pin(Anchor.TopRight, -175, -112).Labelled(out var amount);
        // Looks the icon up by child name, so this must match the name given to Ui.Counter above;
        // the lookup has no fallback.
        var icon = counter.Transform.Find("coin")!.Require<Image>();
        var hud = Ui.Layer("Coin counter", new UiCanvas().As(out var canvas), counter, new CurrencyCounter { icon = icon, amount = amount });
        var coins = hud.Grouped(out var group).Add(new CoinUiParent { canvas = canvas, canvasGroup = group, onUpdateCoinTotal = Events.CoinTotalUpdated });
        // A box without size, so flights end at a point. It is pinned 115 further left than the
        // counter.
        target = Ui.Box("Coin target", 0, 0).Pin(Anchor.TopRight, -290, -110).Rect;

        var manager = new RewardManager
        {
            coinUiParent = coins,
            useRewardManager = Values.UseRewardManager,
            coinUITemplate = FlyingCoin(),
            coinDestination = target,
            onUpdateCoinTotal = Events.CoinTotalUpdated,
        };

        // The manager removes its object when it is switched off; the counter and the target stay.
        return Ui.Sheet("Coins", Sorting.Coins, hud, target.Owner,
            Ui.Layer("Rewards", manager, Events.MainSceneWillBeReloaded.Calls(manager.OnMainSceneWillBeReloaded)),
            Events.CollectCoin.Calls(RewardManager.DOCollectCoin),
            Events.GameManagerStarted.Calls(coins.OnGameManagerStarted),
            Events.GameHasStarted.Calls(coins.OnGameHasStarted),
            Events.LevelCompleted.Calls(coins.OnLevelCompleted),
            Events.CoinTotalUpdated.Calls(coins.OnUpdateCoinTotal),
            Events.CoinTotalUpdated.Calls(icon.Owner.Add<Bump>().Play));
    }

    /// <summary>
    /// The outer box is what travels, while the picture inside has its own transform, so it can be
    /// animated without disturbing the flight.
    /// </summary>
    private static CoinUI FlyingCoin() => Ui.Box("Flying coin", 0, 0, Ui.Icon("coin", 104).As(out var picture)).As(out var coin)
        .Add(new CoinUI { rect = coin.Rect, coinRenderer = picture.Transform });
}
