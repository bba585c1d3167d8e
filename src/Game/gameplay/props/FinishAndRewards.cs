/*
 * Runs the effects around a level's end and its pickups: a finish grid that bursts, a chest that
 * pays out coins, diamonds that fly off when touched, and a pulsing lock sign. The grid needs DOIT
 * before DOExplosion, which works on the bodies kept in list. The chest goes from OpenChest to
 * Throw to Collect by timers, with coinList carrying the thrown coins between the last two. A
 * diamond is set off through DOOnTriggerEnter, which the listener calls from its own trigger. The
 * lock sign works alone.
 */
namespace Brisklane.Gameplay;

/// <summary>The chequered finish grid, whose cubes burst away from the walker that crosses it.</summary>
public sealed class EndScript : BkBehaviour
{
    public const int HalfWidth = 50;

    public Material? cubeWhite;
    public Material? cubeBlack;
    public List<RigidBody> list = [];
    public float force = 1000;
    public float rot = 1000;

    /// <summary>Builds three rows of 101 kinematic cubes, white where x + z is even.</summary>
    public void DOIT()
    {
        list = [];
        var layer = LayerNames.Find("END");
        var cube = AssetStore.Cached("Unit cube", () => new MeshBuilder().Box(1, 1, 1).Build("Unit cube"));
        for (var z = -1; z <= 1; z++)
        {
            for (var x = -HalfWidth; x <= HalfWidth; x++)
            {
                var material = (x + z) % 2 != 0 ? cubeBlack : cubeWhite;
                var body = new RigidBody { IsKinematic = true };
                var piece = new SceneObject("Cube", new MeshRenderer { Mesh = cube, Materials = material == null ? [] : [material] },
                    new BoxCollider { Size = Vector3.One }, body);
                // A negative index means that no layer has that name; the cubes then keep the
                // layer they were made with.
                if (layer >= 0)
                    piece.OnLayer(layer);
                piece.Transform.SetParent(Transform, keepWorld: false);
                piece.Transform.LocalPosition = new(x, 0, z);
                list.Add(body);
            }
        }
    }

    public void DOExplosion(Vector3 positionPlayer) => StartRoutine(CODOExplosion(positionPlayer));

    private IEnumerator<Wait> CODOExplosion(Vector3 positionPlayer)
    {
        foreach (var body in list)
        {
            // Freed before the pushes, as a kinematic body does not answer to forces.
            body.IsKinematic = false;
            // The vector to the player is negated, so the push points away from the player,
            // equally strong at any distance.
            body.AddForce(-force * (positionPlayer - body.Position).Normalized);
            body.AddForce(force * Vector3.Right);
            body.AddTorque(RandomSpin());
            body.AddForce(Vector3.Up * BkRandom.RandomRange(0.3f * force, force));
            body.AddForce(Vector3.Right * BkRandom.RandomRange(-force, force));
            body.AddForce(Vector3.Forward * BkRandom.RandomRange(-force, force));
            body.AddTorque(RandomSpin());
        }
        yield return Wait.Frame;
    }

    private Vector3 RandomSpin() => new Vector3(BkRandom.RandomValue(), BkRandom.RandomValue(), BkRandom.RandomValue()) * rot;
}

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
        // Taken before the tween starts, so that it holds the resting scale OpenChest goes back
        // to.
        localScale = Transform.LocalScale;
        // Each half of the swing takes 0.5 seconds: a chest of scale 1 goes to (1.2, 0.8, 1.2) and
        // back until its tweens are killed.
        Transform.TweenScale(localScale * new Vector3(1.2f, 0.8f, 1.2f), 0.5f).Eased(Ease.InOutSine).Looped(Tween.Forever, LoopKind.Yoyo);
    }

    /// <param name="numberOfCoins">0 or less keeps the stored count.</param>
    public void OpenChest(int numberOfCoins)
    {
        openSparkles?.SetActive(true);
        if (numberOfCoins > 0)
            this.numberOfCoins = numberOfCoins;
        // The endless squash can be stopped at any point of its swing, so the resting scale has to
        // be put back after the kill.
        Transform.KillTweens();
        Transform.LocalScale = localScale;
        chestTop?.TweenLocalEulerAngles(new(-150, 0, 0), 1).Eased(Ease.OutBounce);
        foreach (var piece in chestPieces)
        {
            // A piece that already has a body is left alone, so a second opening adds neither body
            // nor push.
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
            // Queued ahead of the template check, so the sound plays for each counted coin even
            // where none can be made. With 20 coins the last comes at 19 * 0.075 = 1.425 seconds,
            // before CollectDelay is over.
            this.After(i * 0.075f, static () => SoundManager.PlayFX(SoundFX.SOUND_COIN)).Unscaled();
            if (coin3DTemplate == null)
                continue;
            var coin = Template.Instantiate(coin3DTemplate, Transform);
            if (coin.Get<RigidBody>() is not { } body)
                continue;
            coin.Transform.LocalPosition += new Vector3(BkRandom.RandomValue() * 0.5f - 0.25f, BkRandom.RandomValue(), BkRandom.RandomValue() * 0.5f - 0.25f);
            coin.Transform.Rotation = Quaternion.Euler(BkRandom.RandomRange(0, 360), BkRandom.RandomRange(0, 360), BkRandom.RandomRange(0, 360));
            // The random direction has length 1, so the upward part of the impulse lies between 2
            // * (4 - 1) = 6 and 2 * (4 + 1) = 10, and a coin goes up whichever way is drawn.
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
            // Declared inside the loop, so that each coin's callbacks keep their own values.
            var (coin, isLast) = (coinList[i], i == coinList.Count - 1);
            // Physics would otherwise pull the coin off the tweened path.
            coin.IsKinematic = true;
            var from = coin.Position;
            var to = player.Position - from;
            // The whole-number range leaves out its upper bound, so the arch is 3 or 4 units high.
            var (reach, height) = (to.Length(), 3 + BkRandom.RandomRange(0, 2));
            var ahead = to.Normalized;
            // From (0, 0, 0) to a player at (10, 0, 0) with height 3, the points are (0, 0, 0),
            // (3, 3, 0), (6, 3, 0) and (10, 0, 0). The end is fixed here, so a coin does not
            // follow a player who moves on.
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
                    // Starts are 0.01 seconds apart and flights equally long, so the last coin
                    // lands last and the win is declared once: with 20 coins, 0.19 + 1 = 1.19
                    // seconds after Collect.
                    if (isLast)
                        DeclareSuccess();
                });
        }
    }

    private static Vector3 RandomDirection()
    {
        var direction = new Vector3(BkRandom.RandomRange(-1f, 1f), BkRandom.RandomRange(-1f, 1f), BkRandom.RandomRange(-1f, 1f));
        // A zero vector has no direction to normalize, so Up stands in and the length is still 1.
        return direction == Vector3.Zero ? Vector3.Up : direction.Normalized;
    }
}

/// <summary>A diamond that flies off, away from whatever touched it, and vanishes.</summary>
public sealed class DiamondContainer : BkBehaviour
{
    public required Collider col;
    public required Transform t;
    public required Transform parent;
    public Vector3 posTarget;
    public Tween? tween;
    public bool haveTween;
    public bool alreadyAnimated;

    protected override void OnEnable()
    {
        (haveTween, alreadyAnimated) = (false, false);
        t.LocalRotation = Quaternion.Identity;
        t.LocalScale = new(1, 3, 1);
        t.Position = parent.Position;
    }

    protected override void OnFirstFrame() => alreadyAnimated = false;

    public void DOOnTriggerEnter(Collider other)
    {
        if (alreadyAnimated)
            return;
        // Set before the flight starts, so that a second collider touching the diamond cannot
        // start another tween.
        alreadyAnimated = true;
        HapticHelper.Selection();
        col.IsEnabled = false;
        // The point 3 units down the toucher's own up axis lies behind the flight, so the diamond
        // leaves upwards as well as away.
        var below = other.Transform.Position - 3 * other.Transform.Up;
        posTarget = 100 * (t.Position - below).Normalized;
        haveTween = true;
        // posTarget is an offset of length 100, covered twice at an even pace, 50 units a second.
        tween = Transform.TweenPosition(posTarget, 2).Relative().Eased(Ease.Linear).Looped(2, LoopKind.Incremental).OnComplete(() =>
        {
            tween?.Kill();
            t.Position = parent.Position;
            Owner.SetActive(false);
        });
    }
}

/// <summary>Passes its trigger on to a diamond, so that the trigger can sit on another object.</summary>
public sealed class DiamondCollisionListener : BkBehaviour
{
    public required DiamondContainer diamondContainer;

    protected override void OnTriggerEnter(Collider other) => diamondContainer.DOOnTriggerEnter(other);
}

/// <summary>The lock sign over something not yet open, with a pulse that draws the eye.</summary>
public sealed class LockedCanvas : BkBehaviour
{
    public float outCursorScale = 1;
    public float minCursorScale = 0.025f;
    public float maxCursorScale = 0.035f;
    public SceneObject? lockedImage;
    public Vector3 localPos;
    public Sequence? animate;
    private Tween? _pulse;

    public void Toggle(bool on) => lockedImage?.SetActive(on);

    public void Animate()
    {
        // An earlier run has to end first, or two tweens would set the scale at once.
        StopAnimate();
        Transform.SetScale(outCursorScale);
        Transform.LocalPosition = localPos;
        animate = Tween.Sequence();
        // With the default values the sign shrinks from 1 to 0.025 in 0.3 seconds. The pulse
        // starts only from there, so it swings between 0.025 and 0.035.
        animate.Append(Transform.TweenScale(minCursorScale, 0.3f))
            .AppendCall(() => _pulse = Transform.TweenScale(maxCursorScale, 0.3f).Looped(Tween.Forever, LoopKind.Yoyo));
        animate.Unscaled();
    }

    /// <summary>Ends the pulse too, which the sequence started and would otherwise run on.</summary>
    public void StopAnimate()
    {
        animate?.Kill();
        _pulse?.Kill();
        _pulse = null;
    }
}
