using System.Numerics;
using Brisklane.Framework;
using Brisklane.Ui;
using Strideform.Engine.Canvas;
using Strideform.Engine.Graphics;
using Strideform.Engine.Hosting;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;
using Strideform.Engine.Storage;

namespace Brisklane.Meta;

/// <summary>
/// Counts the coins of a level, and pays any reward as a flight of icons to the counter. A paying flight is a debt:
/// whatever ends it, be it a newer flight, a reload or the quit, the player gets the rest at once.
/// </summary>
public sealed class RewardManager : TemplateBehaviour
{
    private const string LegacyCoinsKey = "COIN_COUNT";

    public required CoinUiParent coinUiParent;
    public GlobalBool? useRewardManager;
    public CoinUI? coinUITemplate;
    public Coin3D? coin3DTemplate;
    public Transform? coinDestination;
    public BkGameEvent? onUpdateCoinTotal;

    private Camera? cam;
    private CoinFlight? _flight;
    private bool _doubleCoins;

    /// <summary>None until its first frame, and when it is switched off.</summary>
    public static RewardManager? instance => Singleton<RewardManager>.Instance;

    public int coinsEarned { get => coinUiParent.coinsEarned; set => coinUiParent.coinsEarned = value; }

    /// <summary>True from a flight's start to its end.</summary>
    public bool IsPlaying => _flight is { IsOver: false };

    public static void ForceCoinsEarned(int forcedValue)
    {
        if (instance is { } manager)
            manager.coinsEarned = forcedValue;
        else
            App.Get<WithoutManager>().CoinsEarned = forcedValue;
    }

    public static void DOCollectCoin()
    {
        if (instance is { } manager)
            manager.OnCollectCoin();
        else
            CoinUiParent.AddCoin(1);
    }

    /// <summary>
    /// Flies <see cref="coinsEarned"/> into the balance, or with <paramref name="addToCurrency"/> off only shows
    /// <paramref name="fakeAmount"/>. The callback runs once all is paid, unless a newer flight or a reload comes first.
    /// </summary>
    public static void SpawnUICoins(
        RectTransform startT, RectTransform targetT, RectTransform parent, Action? callback,
        bool forceStartPos = false, bool addToCurrency = true, int fakeAmount = CoinFlight.MostIcons)
    {
        if (instance is not { } manager)
        {
            var forced = App.Get<WithoutManager>();
            if (addToCurrency)
                CoinUiParent.AddCoin(forced.CoinsEarned);
            forced.CoinsEarned = 0;
            callback?.Invoke();
            return;
        }

        manager.AbandonFlight();
        manager.coinUiParent.ForceShow();
        var flight = manager._flight = new CoinFlight(manager, startT, targetT, callback);
        flight.Start(addToCurrency ? manager.coinsEarned : fakeAmount, addToCurrency, parent, forceStartPos);
    }

    public static Coin3D? SpawnCoin(Vector3 pos, Quaternion rot, Transform? container)
    {
        var coin = instance?.coin3DTemplate?.GetPooledInstance<Coin3D>(pos, rot);
        if (container != null)
            coin?.Transform.SetParent(container);
        coin?.SetActive(true);
        return coin;
    }

    /// <summary>The point of a canvas that lies over a point of the world.</summary>
    public static Vector3 worldToUISpace(UiCanvas parentCanvas, Vector3 worldPos) => parentCanvas.Transform.TransformPoint(
        (parentCanvas.Rect.FromScreen(Camera.Main?.WorldToScreen(worldPos).XY ?? default) ?? default).WithZ());

    /// <summary>The point of the world behind the counter, <paramref name="zDist"/> further from the camera than <paramref name="t"/>.</summary>
    public static Vector3 GetEndPosCoin(Transform t, float zDist)
    {
        if (instance is not { coinDestination: RectTransform destination } manager || (manager.cam.OrNone() ?? Camera.Main) is not { } camera)
            return t.Position;
        var depth = Vector3.Distance(t.Position, camera.Transform.Position) + zDist;
        return camera.ScreenToWorld(destination.ToScreen(Vector2.Zero).WithZ(depth));
    }

    public void OnCollectCoin()
    {
        if (CoinUiParent.settings.giveCoinsWhenLevelCompleted)
            coinsEarned += _doubleCoins ? 2 : 1;
        else
            coinUiParent.Add1coin();
    }

    public void OnClickedClaimCoin(int mult) => coinsEarned *= mult;

    /// <summary>
    /// What a claim of <paramref name="coins"/> times <paramref name="multiplier"/> pays: its count-up adds the coins
    /// (multiplier − 1) times over, each step counted as a picked-up coin is, and so twice during a gold event.
    /// </summary>
    public static int PaidByClaim(int coins, int multiplier) =>
        coins + coins * Math.Max(multiplier - 1, 0) * (instance is { _doubleCoins: true } ? 2 : 1);

    /// <summary>Pays what the running flight still owes, and hurries its icons home.</summary>
    public void CancelCurrentAnim()
    {
        _flight?.Hurry();
        coinsEarned = 0;
    }

    public void OnMainSceneWillBeReloaded()
    {
        Clear();
        (coinsEarned, cam) = (0, Camera.Main);
        coin3DTemplate?.DespawnAll();
    }

    public void OnTemporaryEventsRefreshed(TemporaryEventType type, bool firstShow) => _doubleCoins = type == TemporaryEventType.GOLD_BONUS;

    protected override void OnFirstFrame()
    {
        if (instance is { IsDoomed: false } || useRewardManager is { value: false })
        {
            SUtil.DestroyIfInPlayMode(Owner);
            return;
        }
        if (!CoinUiParent.settings.useCoins)
            SUtil.DestroyIfInPlayMode(coinUiParent.Owner);

        Owner.KeepAcrossLoads();
        Singleton<RewardManager>.Instance = this;
        coinsEarned = 0;
        ImportLegacyCoins();
        coinUITemplate?.InitPool();
        coin3DTemplate?.InitPool();

        // A flight that begins under the closing curtain loses its tweens to the reload without hearing of it.
        SceneLoader.Unloaded.Add(Clear);
        App.Quitting.Add(AbandonFlight);
    }

    protected override void OnDestroy() => AbandonFlight();

    private static void ImportLegacyCoins()
    {
        if (Preferences.GetInt(LegacyCoinsKey) is not (> 0 and var coins) || CoinUiParent.coinCount == null)
            return;
        CoinUiParent.AddCoin(coins);
        Preferences.SetInt(LegacyCoinsKey, 0);
    }

    private void AbandonFlight() => _flight?.Abandon();

    private void Clear()
    {
        AbandonFlight();
        coinUITemplate?.DespawnAll();
    }

    private sealed class WithoutManager
    {
        public int CoinsEarned;
    }
}
