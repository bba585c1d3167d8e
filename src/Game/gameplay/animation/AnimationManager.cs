using Brisklane.Framework;
using Strideform.Engine.Animation;
using Strideform.Engine.Assets;
using Strideform.Engine.Tweens;

namespace Brisklane.animation;

/// <summary>The named sets of clips that every character shares, authored once.</summary>
public sealed class AnimationManagerSO : Asset
{
    public List<ClipTransition> SPRINT_ANIMS = [];
    public List<ClipTransition> IDLE_ANIMS = [];
    public List<ClipTransition> PARKOUR_ANIMS = [];
    public List<ClipTransition> DANCE_ANIM = [];
    public List<ClipTransition> BUMP_ANIMS = [];
    public List<ClipTransition> DEATH_ANIMS = [];
}

/// <summary>
/// Plays a character's animations from the shared sets: the next clip of a set in turn, a random dance, or a bump on the
/// upper body over whatever the rest is doing. It keeps copies of the sets, so that shuffling them changes no asset.
/// </summary>
public class AnimationManagerBase : Brisklane.Framework.BkBehaviour
{

    public AnimationManagerSO? animationManagerSO;
    public ClipPlayer? animationComponent;
    public List<ClipTransition> SPRINT_ANIMS = [];
    public List<ClipTransition> IDLE_ANIMS = [];
    public List<ClipTransition> PARKOUR_ANIMS = [];
    public List<ClipTransition> DANCE_ANIM = [];
    public List<ClipTransition> BUMP_ANIMS = [];
    public List<ClipTransition> DEATH_ANIMS = [];
    public ClipTransition? currentSprintAnim, currentIDLEAnim, currentPARKOURAnim, currentDANCEAnim, currentBumpAnim, currentDeathAnim;
    public BoneMask? topMask = BoneMask.UpperBody;
    public BoneMask? bottomMask = BoneMask.LowerBody;
    public int idleCount, parkourCount, sprintCount, danceCount, deathCount;

    protected override void OnCreate()
    {
        if (animationManagerSO is not { } sets)
            return;
        (SPRINT_ANIMS, IDLE_ANIMS, PARKOUR_ANIMS) = ([.. sets.SPRINT_ANIMS], [.. sets.IDLE_ANIMS], [.. sets.PARKOUR_ANIMS]);
        (DANCE_ANIM, BUMP_ANIMS, DEATH_ANIMS) = ([.. sets.DANCE_ANIM], [.. sets.BUMP_ANIMS], [.. sets.DEATH_ANIMS]);
    }

    public virtual void ShuffleLists()
    {
        foreach (var list in new[] { IDLE_ANIMS, PARKOUR_ANIMS, DANCE_ANIM, SPRINT_ANIMS, BUMP_ANIMS, DEATH_ANIMS })
        {
            for (var k = list.Count; k >= 2; k--)
            {
                var j = BkRandom.RandomRange(0, k);
                (list[j], list[k - 1]) = (list[k - 1], list[j]);
            }
        }
    }

    public virtual void SetIdleAnim()
    {
        animationComponent?.IsEnabled = true;
        currentIDLEAnim = PlayNext(IDLE_ANIMS, ref idleCount) ?? currentIDLEAnim;
    }

    public virtual void SetSprintAnim()
    {
        EnableAnimator(true);
        currentSprintAnim = PlayNext(SPRINT_ANIMS, ref sprintCount) ?? currentSprintAnim;
    }

    /// <param name="speed">Not used.</param>
    public void SetParkourAnim(float speed)
    {
        EnableAnimator(true);
        currentPARKOURAnim = PlayNext(PARKOUR_ANIMS, ref parkourCount) ?? currentPARKOURAnim;
    }

    public virtual void OnLevelCompeted(int level, bool isSuccess, int score) { }

    /// <summary>Stops the animator a moment, then starts a dance drawn at random.</summary>
    public virtual void SetDanceAnim()
    {
        EnableAnimator(false);
        this.After(0.1f, () =>
        {
            EnableAnimator(true);
            if (DANCE_ANIM.Count == 0)
                return;
            currentDANCEAnim = DANCE_ANIM[BkRandom.RandomRange(0, DANCE_ANIM.Count)];
            animationComponent?.Play(currentDANCEAnim);
        }).Unscaled();
    }

    /// <summary>A bump on the upper body, on layer 1, that stops when its clip has played.</summary>
    public virtual void SetBumpAnim(int index)
    {
        EnableAnimator(true);
        if (BUMP_ANIMS.Count == 0 || animationComponent == null)
            return;
        currentBumpAnim = BUMP_ANIMS[Math.Abs(index) % BUMP_ANIMS.Count];
        animationComponent.SetMask(1, topMask);
        if (animationComponent.Play(currentBumpAnim, layer: 1) is { } state)
            state.Ended.Add(state.Stop);
    }

    public virtual void SetDeathAnim()
    {
        animationComponent?.IsEnabled = true;
        currentDeathAnim = PlayNext(DEATH_ANIMS, ref deathCount) ?? currentDeathAnim;
    }

    /// <summary>The set's next clip, played; none for a set without clips, which plays nothing.</summary>
    private ClipTransition? PlayNext(List<ClipTransition> set, ref int count)
    {
        if (set.Count == 0)
            return null;
        var clip = set[count % set.Count];
        count++;
        animationComponent?.Play(clip);
        return clip;
    }

    private void EnableAnimator(bool isOn) => animationComponent?.Animator?.IsEnabled = isOn;
}

/// <summary>The concrete manager that characters carry.</summary>
public sealed class AnimationManager : AnimationManagerBase;
