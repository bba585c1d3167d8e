using Brisklane.Geometry;
using Brisklane.MyNewGame;

namespace Strideform.Content.Wiring;

/// <summary>
/// Hands a runner a sample of the track a little ahead of it at every physics step, since a runner follows a curve only
/// when it is given one, and keeps how far along the whole track it is.
/// </summary>
public sealed class FollowsTrack : Component
{
    public required PlayerBase Runner { get; init; }

    /// <summary>In the order that they are run, each starting where the one before ends; the level's, once it is laid.</summary>
    public IReadOnlyList<Portion> Portions { get; set; } = [];

    public float Distance { get; private set; }

    public float Length => Portions.Sum(portion => portion.curveLength);

    public float Share => Length > 0 ? Scalar.Clamp01(Distance / Length) : 0;

    protected override void OnFirstFrame() => Hand();

    protected override void OnPhysicsStep()
    {
        // A few small steps, so that a runner that strays sideways on a bend still reads as far along as it is.
        for (var i = 0; i < 3 && SampleAt(Distance) is { } here; i++)
        {
            var ahead = Vector3.Dot(Runner.Transform.Position - here.globalPosition, here.globalForward);
            if (ahead <= 0)
                break;
            Distance = Math.Min(Distance + ahead, Length);
        }
        Hand();
    }

    private void Hand() => Runner.bezierPos = SampleAt(Distance + Runner.currentPosAheadDist);

    private BezierPos? SampleAt(float distance)
    {
        if (Portions.Count == 0)
            return null;
        foreach (var portion in Portions)
        {
            if (distance <= portion.curveLength || portion == Portions[^1])
            {
                var sample = portion.GetCurvePositionAt(Math.Min(distance, portion.curveLength));
                sample?.ComputeGlobalPosition(portion.bezierPath.Transform.LocalToWorld);
                return sample;
            }
            distance -= portion.curveLength;
        }
        return null;
    }
}

/// <summary>
/// Lays the spawned level's track portions for the race: the level's own as the player's copy, wider for as many
/// opponents as run beside it, and for each opponent a copy of its own, which keeps the path and the obstacles but
/// neither coins nor ground. Each runner is then handed its own copy.
/// </summary>
/// <remarks>
/// The copies are laid along the player's own path, not shifted into lanes: four copies of every crate side by side
/// would leave no lane clear on a track of this width, and the opponents, whose casts need a clear lane, would run into
/// them. So every runner dodges the same crates, and each starts in a lane of its own.
/// </remarks>
public sealed class LaysTrack : Component
{
    private const float Precision = 0.5f;

    /// <summary>The player's first, then the opponents'.</summary>
    public required IReadOnlyList<FollowsTrack> Runners { get; init; }

    protected override void OnCreate()
    {
        if (GameManager.instance?.LevelInstance is not { } level)
            return;
        var own = level.Owner.GetAllInChildren<Portion>();
        var opponents = Runners.Count - 1;
        // Copied before the player's copy is restyled, so that each copy starts from the portions as authored.
        var copies = Runners.Skip(1).Select(runner => own.Select(portion => Copy(portion, runner)).ToList()).ToList();
        foreach (var portion in own)
            portion.Init(true, Precision, 1, opponents, 0, null, level);
        Hand(Runners[0], own, level);
        for (var i = 0; i < copies.Count; i++)
        {
            foreach (var portion in copies[i])
                portion.Init(false, Precision, 1, opponents, 0, null, level);
            Hand(Runners[i + 1], copies[i], level);
        }
    }

    private static Portion Copy(Portion portion, FollowsTrack runner)
    {
        var copy = Template.Instantiate(portion.Owner, portion.Transform.Parent);
        copy.Name = $"{portion.Owner.Name} ({runner.Owner.Name})";
        copy.Transform.LocalPosition = portion.Transform.LocalPosition;
        copy.Transform.LocalRotation = portion.Transform.LocalRotation;
        copy.Transform.LocalScale = portion.Transform.LocalScale;
        return copy.Require<Portion>();
    }

    private static void Hand(FollowsTrack runner, IReadOnlyList<Portion> portions, Level level)
    {
        runner.Portions = portions;
        runner.Runner.SetLevel(level);
    }
}

/// <summary>Ranks the runners by how far along the track they are, for the race strip and the player's smiley.</summary>
public sealed class RanksRunners : Component
{
    public required FollowsTrack Player { get; init; }

    public required IReadOnlyList<FollowsTrack> Opponents { get; init; }

    public required GlobalFloat PlayerShare { get; init; }

    public required GlobalListFloat OpponentShares { get; init; }

    public required GlobalBool IsUnderWay { get; init; }

    public SmileyManager? Smiley { get; init; }

    /// <summary>1 while the player leads, 2 once anyone is ahead.</summary>
    public int Rank { get; private set; }

    protected override void OnFrame()
    {
        if (!IsUnderWay.value)
            return;
        PlayerShare.value = Player.Share;
        var shares = OpponentShares.value;
        for (var i = 0; i < Opponents.Count && i < shares.Count; i++)
            shares[i] = Opponents[i].Share;
        var rank = Opponents.Any(opponent => opponent.Distance > Player.Distance) ? 2 : 1;
        if (rank == Rank)
            return;
        Rank = rank;
        Smiley?.OnRankChanged(rank);
    }
}

/// <summary>
/// The finish line: a runner that crosses it stops there and dances, and the smiley hears who it was. The player's runner
/// opens the reward chest, which declares the win once its coins have flown to it.
/// </summary>
public sealed class FinishesRace : Component
{
    public required ChestAnimation Chest { get; init; }

    /// <summary>When unset, the scene's first.</summary>
    public SmileyManager? Smiley { get; set; }

    [NotCopied]
    private readonly List<PlayerBase> _arrived = [];

    /// <summary>The runners that have crossed it, first first.</summary>
    public IReadOnlyList<PlayerBase> Arrived => _arrived;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Owner.GetInParents<PlayerBase>() is not { canRun: true } runner || _arrived.Contains(runner))
            return;
        _arrived.Add(runner);
        var isPlayer = runner is Player;
        (Smiley ?? SceneObject.Find<SmileyManager>())?.OnFinished(isPlayer);
        runner.OnSuccess();
        if (!isPlayer)
            return;
        SoundManager.PlayFX(SoundFX.SOUND_UNLOCK_CHESS);
        Chest.OpenChest(0);
    }
}

/// <summary>Turns a flat thing in the world, such as a name tag, to face the camera.</summary>
public sealed class FacesCamera : Component
{
    protected override void OnLateFrame()
    {
        if (Camera.Main.OrNone() is { } camera)
            Transform.Rotation = camera.Transform.Rotation;
    }
}

/// <summary>Turns a thing to look at the camera, so that what hangs along its own z lies on the line of sight to it.</summary>
public sealed class LooksAtCamera : Component
{
    protected override void OnLateFrame()
    {
        if (Camera.Main.OrNone() is { } camera)
            Transform.LookAt(camera.Transform.Position);
    }
}

/// <summary>Puts an opponent's name tag over it once the scene is up.</summary>
public sealed class TagsOpponent : Component
{
    public required FlagAndNicknameInGame Tag { get; init; }

    public required Transform Target { get; init; }

    protected override void OnFirstFrame() => Tag.INIT(Target);
}

/// <summary>
/// Spins a runner's coin, and pays it as the level's other coins pay when the player's coin reach takes it. It must come
/// before the coin on its object, which switches itself off at that touch.
/// </summary>
public sealed class PaysCoin : Component
{
    public required Coin Coin { get; init; }

    public required Transform Face { get; init; }

    protected override void OnEnable()
    {
        Face.LocalRotation = Quaternion.Identity;
        Coin.tween = Face.TweenLocalEulerAngles(new(0, 90, 0), 0.25f / Coin.rotationSpeed).Eased(Ease.Linear).Looped(Tween.Forever, LoopKind.Incremental);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Layer != Coin.TakerLayer || !Owner.IsActiveInHierarchy)
            return;
        BkPoolManager.instance?.SpawnParticleSparkCoinCollected(Transform.Position);
        Events.CollectCoin.Raise();
        HapticHelper.MediumImpact();
    }
}

/// <summary>The level bar shows how far the player's runner has come, as the race strip does.</summary>
public sealed class ShowsRaceShare : Component
{
    public required GlobalFloat PlayerShare { get; init; }

    public void OnUpdate(bool gameHasStarted)
    {
        if (gameHasStarted)
            Events.ForceProgressionFloat.Raise(PlayerShare.value);
    }
}
