using System.Numerics;
using Brisklane.Devkit;
using Brisklane.Framework;
using Brisklane.Internal;
using Brisklane.Internal.Sound;
using Strideform.Engine.Animation;
using Strideform.Engine.Graphics;
using Strideform.Engine.Physics;
using Strideform.Engine.Scenes;
using Strideform.Engine.Tweens;

namespace Brisklane.Meta;

/// <summary>
/// A key on the course, taken by the first touch of the walker's body and counted towards the chest room: it sparkles,
/// leaps and shrinks away. It shows only when the key counter lets a key appear at this level, so a level lost and
/// played again does not hand out its key twice.
/// </summary>
public sealed class KeyCollectable : BkBehaviour
{
    public const string COLLECT_TRIGGER = "Collect";
    public const string IDLE_ANIMATION = "KeyIdle";

    /// <summary>The visible key, which spins while it waits and leaps when taken.</summary>
    public required Transform shown;
    public Collider? Collider;
    public ParticleSystem? Particle;

    /// <summary>An authored animation of the key, when it has one, besides the spin and leap of <see cref="shown"/>.</summary>
    public Animator? Anim;
    public BkGameEvent? onCollectKeyEvent;

    private bool _collected;

    public bool IsCollected => _collected;

    /// <summary>Puts the key back, waiting to be taken, at a world position under the parent.</summary>
    public KeyCollectable Init(Transform parent, Vector3 position)
    {
        _collected = false;
        Collider?.IsEnabled = true;
        Anim?.IsEnabled = true;
        Transform.SetParent(parent);
        Transform.Position = position;
        Play(IDLE_ANIMATION);
        return this;
    }

    protected override void OnFirstFrame()
    {
        Collider ??= Owner.Get<Collider>();
        if (ChestRoomKeysManager.Instance is { } keys && !keys.ShouldSpawnKey(CurrentLevel.instance?.currentLevel ?? 1))
            Owner.SetActive(false);
    }

    protected override void OnEnable() => Play(IDLE_ANIMATION);

    protected override void OnTriggerEnter(Collider other)
    {
        if (_collected || other.Layer != LayersInt.Default || !Owner.IsActiveInHierarchy)
            return;
        HapticHelper.Success();
        if (Particle != null)
        {
            Particle.Owner.SetActive(true);
            Particle.Clear();
            Particle.Play();
        }
        else
        {
            BkPoolManager.instance?.SpawnParticleSparkCoinCollected(Transform.Position);
        }

        Collider?.IsEnabled = false;
        onCollectKeyEvent?.Raise();
        // The counter tells the key popup itself.
        ChestRoomKeysManager.Instance?.ComputeKeyCollected(CurrentLevel.instance?.currentLevel ?? 1);
        Play(COLLECT_TRIGGER);
        SoundManager.PlayFX(SoundFX.SOUND_GET_KEY_IN_GAME);
        _collected = true;
    }

    protected override void OnDisable()
    {
        Particle?.Stop();
        Anim?.IsEnabled = false;
        shown.KillTweens();
    }

    private void Play(string animation)
    {
        shown.KillTweens();
        if (animation == COLLECT_TRIGGER)
        {
            Anim?.SetTrigger(COLLECT_TRIGGER);
            shown.TweenLocalPosition(shown.LocalPosition + new Vector3(0, 1.2f, 0), 0.35f).Eased(Ease.OutQuad);
            shown.TweenScale(0, 0.35f).Eased(Ease.InBack).OnComplete(() => Owner.SetActive(false));
            return;
        }

        if (Anim?.Controller != null)
            Anim.Play(IDLE_ANIMATION);
        (shown.LocalScale, shown.LocalPosition) = (Vector3.One, Vector3.Zero);
        shown.TweenLocalEulerAngles(new(0, 90, 0), 0.4f).Eased(Ease.Linear).Looped(Tween.Forever, LoopKind.Incremental);
    }
}
