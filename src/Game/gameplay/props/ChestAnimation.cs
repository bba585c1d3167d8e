using System.Numerics;
using Brisklane.Devkit;
using Brisklane.Framework;
using Brisklane.Internal;
using Brisklane.Internal.Sound;
using Brisklane.MyNewGame;
using Strideform.Engine.Maths;
using Strideform.Engine.Physics;
using Strideform.Engine.Scenes;
using Strideform.Engine.Tweens;

namespace Brisklane.Gameplay;

/// <summary>
/// The reward chest that ends a bonus level: it squashes while it waits, opens, throws its coins, flies them to the walker
/// and then declares the level won.
/// </summary>
public sealed class ChestAnimation : BkBehaviour
{
    public const float ThrowDelay = 0.25f;
    public const float CollectDelay = 2;
    public const float FlightSeconds = 1;

    public Transform? chestTop;
    public List<Transform> chestPieces = [];
    public SceneObject? coin3DTemplate;
    public SceneObject? openSparkles;
    public SceneObject? sparkles;
    public BkGameEvent? onCollectCoinEvent;
    public int numberOfCoins = 20;
    public Vector3 localScale = Vector3.One;
    public List<RigidBody> coinList = [];

    /// <summary>
    /// Who the coins fly to; by default the scene's first active runner, or else its walker's body, which walks away from the
    /// walker's own object, when it is active.
    /// </summary>
    public Func<Transform?> FindPlayer { get; set; } = static () =>
        SceneObject.Find<PlayerBase>() is { } runner ? runner.Transform
        : GameManager.instance?.player.OrNone() is { Owner.IsActiveInHierarchy: true } player ? player.TransformPosition : null;

    /// <summary>Declares the level won; by default through the scene's level flow.</summary>
    public Action DeclareSuccess { get; set; } = static () => GameManager.instance?.OnSuccess();

    protected override void OnCreate()
    {
        localScale = Transform.LocalScale;
        Transform.TweenScale(localScale * new Vector3(1.2f, 0.8f, 1.2f), 0.5f).Eased(Ease.InOutSine).Looped(Tween.Forever, LoopKind.Yoyo);
    }

    /// <param name="numberOfCoins">0 or less keeps the stored count.</param>
    public void OpenChest(int numberOfCoins)
    {
        openSparkles?.SetActive(true);
        if (numberOfCoins > 0)
            this.numberOfCoins = numberOfCoins;
        Transform.KillTweens();
        Transform.LocalScale = localScale;
        chestTop?.TweenLocalEulerAngles(new(-150, 0, 0), 1).Eased(Ease.OutBounce);
        foreach (var piece in chestPieces)
        {
            if (piece.Owner.Get<RigidBody>() != null)
                continue;
            var body = new RigidBody();
            piece.Owner.With(body);
            body.IsKinematic = false;
            body.AddForce(Vector3.Up * 10, ForceMode.Impulse);
        }
        this.After(ThrowDelay, Throw).Unscaled();
    }

    private void Throw()
    {
        sparkles?.SetActive(true);
        for (var i = 0; i < numberOfCoins; i++)
        {
            this.After(i * 0.075f, static () => SoundManager.PlayFX(SoundFX.SOUND_COIN)).Unscaled();
            if (coin3DTemplate == null)
                continue;
            var coin = Template.Instantiate(coin3DTemplate, Transform);
            if (coin.Get<RigidBody>() is not { } body)
                continue;
            coin.Transform.LocalPosition += new Vector3(BkRandom.RandomValue() * 0.5f - 0.25f, BkRandom.RandomValue(), BkRandom.RandomValue() * 0.5f - 0.25f);
            coin.Transform.Rotation = Quaternion.Euler(BkRandom.RandomRange(0, 360), BkRandom.RandomRange(0, 360), BkRandom.RandomRange(0, 360));
            body.AddForce(2 * (RandomDirection() + 4 * Vector3.Up), ForceMode.Impulse);
            coinList.Add(body);
        }
        this.After(CollectDelay, Collect).Unscaled();
    }

    private void Collect()
    {
        // With no coin to fly there is nothing to wait for, so the chest pays as it does without a walker.
        if (FindPlayer() is not { } player || coinList.Count == 0)
        {
            foreach (var _ in coinList)
                onCollectCoinEvent?.Raise();
            HapticHelper.MediumImpact();
            DeclareSuccess();
            return;
        }
        for (var i = 0; i < coinList.Count; i++)
        {
            var (coin, isLast) = (coinList[i], i == coinList.Count - 1);
            coin.IsKinematic = true;
            var from = coin.Position;
            var to = player.Position - from;
            var (reach, height) = (to.Length(), 3 + BkRandom.RandomRange(0, 2));
            var ahead = to.Normalized;
            Vector3[] route = [from, from + 0.3f * reach * ahead + height * Vector3.Up, from + 0.6f * reach * ahead + height * Vector3.Up, player.Position];
            coin.Transform.TweenPath(route, FlightSeconds, isSmooth: true).Eased(Ease.InQuad).Delayed(i * 0.01f)
                .OnStart(() =>
                {
                    coin.Transform.TweenScale(Vector3.One, FlightSeconds).Eased(Ease.InQuad);
                    coin.Transform.TweenLocalEulerAngles(Vector3.Zero, FlightSeconds).Eased(Ease.InQuad);
                })
                .OnComplete(() =>
                {
                    coin.Owner.SetActive(false);
                    HapticHelper.MediumImpact();
                    onCollectCoinEvent?.Raise();
                    if (isLast)
                        DeclareSuccess();
                });
        }
    }

    private static Vector3 RandomDirection()
    {
        var direction = new Vector3(BkRandom.RandomRange(-1f, 1f), BkRandom.RandomRange(-1f, 1f), BkRandom.RandomRange(-1f, 1f));
        return direction == Vector3.Zero ? Vector3.Up : direction.Normalized;
    }
}
