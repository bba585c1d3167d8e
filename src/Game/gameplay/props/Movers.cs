namespace Brisklane.Gameplay;

/// <summary>
/// A platform that shuttles to and fro along one axis. It moves by velocity, so that whatever stands on it rides along.
/// </summary>
public sealed class SlidingPlatform : BkBehaviour
{
    public required RigidBody body;

    /// <summary>The whole travel, in world units, from one end to the other.</summary>
    public Vector3 travel = new(3, 0, 0);

    /// <summary>Seconds from one end to the other.</summary>
    public float seconds = 2;

    private Vector3 _home;

    protected override void OnFirstFrame() => _home = Transform.Position - travel / 2;

    protected override void OnPhysicsStep()
    {
        // Where a smooth back-and-forth would be one step on, reached by the velocity of this step.
        var phase = (Time.SinceSceneLoad + Time.Delta) * MathF.PI / seconds;
        var wanted = _home + travel * (0.5f - 0.5f * MathF.Cos(phase));
        body.Velocity = (wanted - Transform.Position) / Time.Delta;
    }
}

/// <summary>
/// A key on the course, taken by the first touch of the walker's body and counted towards the chest room. It shows only
/// when the key counter lets a key appear at this level.
/// </summary>
public sealed class KeyPickup : BkBehaviour
{
    public required Transform shown;
    public BkGameEvent? onCollectKeyEvent;

    protected override void OnFirstFrame()
    {
        if (Brisklane.Meta.ChestRoomKeysManager.Instance is { } keys && !keys.ShouldSpawnKey(CurrentLevel.instance?.currentLevel ?? 1))
            Owner.SetActive(false);
    }

    protected override void OnEnable() =>
        shown.TweenLocalEulerAngles(new(0, 90, 0), 0.4f).Eased(Ease.Linear).Looped(Tween.Forever, LoopKind.Incremental);

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Layer != LayersInt.Default || !Owner.IsActiveInHierarchy)
            return;
        HapticHelper.Success();
        onCollectKeyEvent?.Raise();

        // The counter tells the key popup itself.
        Brisklane.Meta.ChestRoomKeysManager.Instance?.ComputeKeyCollected(CurrentLevel.instance?.currentLevel ?? 1);
        SoundManager.PlayFX(SoundFX.SOUND_GET_KEY_IN_GAME);
        Owner.SetActive(false);
    }

    protected override void OnDisable() => shown.KillTweens();
}
