/*
 * Tests how a character is animated and dressed. The first class gives an AnimationManager short
 * generated clips and reads the animator's layers to see what plays: idle and dance on layer 0,
 * bumps on the masked layer 1. The second swaps skins on a player template and checks that the new
 * skin's animator reaches the clip player, then follows the upgrade particles through their delay.
 * Both build their objects in the constructor, so each test starts from an unused set.
 */
using System.Numerics;
using Brisklane.animation;
using Brisklane.Gameplay;
using Brisklane.Meta;
using Strideform.Engine.Animation;
using Strideform.Engine.Scenes;
using Strideform.Engine.Tweens;

namespace Strideform.Tests.Game.Gameplay;

/// <summary>A character's animation sets: the next clip in turn, the dance after its pause, and the bump on the upper body.</summary>
public sealed class AnimationSetTests : IDisposable
{
    private readonly Stage _stage = new();
    private readonly Animator _animator = new();
    private readonly AnimationManager _manager;

    public AnimationSetTests()
    {
        // The other sets, the death clips among them, are left unfilled, which the test of an
        // empty set relies on.
        var sets = new AnimationManagerSO
        {
            IDLE_ANIMS = Clips("idle", 3),
            DANCE_ANIM = Clips("dance", 4),
            BUMP_ANIMS = Clips("bump", 2),
        };
        var player = new ClipPlayer { Animator = _animator };
        _manager = new AnimationManager { animationManagerSO = sets, animationComponent = player };
        _stage.Spawn(_animator, player, _manager);
    }

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void A_set_plays_its_clips_in_turn_from_the_first_and_the_asset_keeps_its_own_lists()
    {
        // Five requests on three clips show the turn wrapping back to idle0 after idle2.
        var played = Enumerable.Range(0, 5).Select(_ =>
        {
            _manager.SetIdleAnim();
            return _manager.currentIDLEAnim!.Clip.Name;
        });
        Assert.Equal(["idle0", "idle1", "idle2", "idle0", "idle1"], played);

        // Only the manager's own list may change order. The asset must keep its order, or a
        // shuffle would leak into everything else that uses it. The shuffled list is sorted before
        // comparing because its order is not predictable.
        _manager.ShuffleLists();
        Assert.Equal(["idle0", "idle1", "idle2"], _manager.animationManagerSO!.IDLE_ANIMS.Select(clip => clip.Clip.Name));
        Assert.Equal(["idle0", "idle1", "idle2"], _manager.IDLE_ANIMS.Select(clip => clip.Clip.Name).Order());
    }

    /// <summary>
    /// The index wraps around the number of clips: 1 of 1 and 4 of 2 both come to 0, while 1 of 2
    /// stays 1.
    /// </summary>
    [Theory]
    [InlineData(1, 1, "bump0")]
    [InlineData(2, 1, "bump1")]
    [InlineData(2, 4, "bump0")]
    public void A_bump_plays_on_the_upper_body_layer_over_the_base_layer(int clips, int index, string expected)
    {
        _manager.BUMP_ANIMS = Clips("bump", clips);
        _manager.SetIdleAnim();
        _manager.SetBumpAnim(index);
        Assert.Equal(expected, _animator.GetLayer(1).Current!.Clip.Name);
        Assert.Same(BoneMask.UpperBody, _animator.GetLayer(1).Mask);
        // A bump lasts 0.5 seconds and does not loop, so its layer is empty again after 0.6. The
        // looping idle underneath was never interrupted.
        _stage.Seconds(0.6f);
        Assert.Null(_animator.GetLayer(1).Current);
        Assert.Equal("idle0", _animator.GetLayer(0).Current!.Clip.Name);
    }

    [Fact]
    public void A_dance_starts_after_its_pause_with_the_animator_switched_off_meanwhile()
    {
        _manager.SetDanceAnim();
        Assert.False(_animator.IsEnabled);
        _stage.Seconds(0.15f);
        Assert.True(_animator.IsEnabled);
        // Only the prefix is compared, so the test does not depend on which of the four dances is
        // chosen.
        Assert.StartsWith("dance", _animator.GetLayer(0).Current!.Clip.Name, StringComparison.Ordinal);
    }

    [Fact]
    public void A_set_without_clips_plays_nothing()
    {
        _manager.SetDeathAnim();
        Assert.Null(_manager.currentDeathAnim);
        Assert.Null(_animator.GetLayer(0).Current);
    }

    /// <summary>
    /// Names clips by set and position, so a test can tell them apart. Only idle clips loop; the
    /// rest end after half a second, which lets a bump give its layer back.
    /// </summary>
    private static List<ClipTransition> Clips(string name, int count) =>
        [.. Enumerable.Range(0, count).Select(i => new ClipTransition(new Clip($"{name}{i}", 0.5f, isLooping: name == "idle")))];
}

/// <summary>A runner's visual: its skin swapped in and bound to the animations, and its upgrade particles.</summary>
public sealed class PlayerTemplateTests : IDisposable
{
    private readonly Stage _stage = new();
    private readonly PlayerTemplateBase _template;
    private readonly SceneObject _coins = new("Coin particles");
    private readonly SceneObject _force = new("Force particles");

    public PlayerTemplateTests()
    {
        // The clip player starts without an animator, so the one checked in the skin test can only
        // have come from a skin.
        _template = new PlayerTemplateBase { animationComponent = new ClipPlayer(), particleCoinUpgrade = _coins, particleForceUpgrade = _force };
        _stage.Spawn(_template, _template.animationComponent, _coins, _force);
    }

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void A_skin_swap_replaces_the_worn_skin_at_the_template_s_origin_and_hands_its_animator_on()
    {
        _template.UpdatePlayerSkin(SkinOf("First"), atStart: true);
        _stage.Frames();
        Assert.Equal("First", _template.playerSkin!.Name);

        _template.UpdatePlayerSkin(SkinOf("Second"), atStart: false);
        // A frame is run before the skins are counted, so the removal of the old one has taken
        // effect.
        _stage.Frames();
        var worn = _template.Owner.GetAllInChildren<Brisklane.PlayerSkin>();
        Assert.Equal(["Second"], worn.Select(skin => skin.Name));
        // SkinOf places its object at x 3, so zero here proves that the position was reset when
        // the skin was put on.
        Assert.Equal(Vector3.Zero, worn[0].Transform.LocalPosition);
        Assert.Same(worn[0].animator, _template.animationComponent!.Animator);
    }

    /// <summary>
    /// The doubled name in the second row stands for the same upgrade bought twice in quick
    /// succession, which must still end with the coin particles shown.
    /// </summary>
    [Theory]
    [InlineData("Offline Earnings", true, false)]
    [InlineData("Offline Earnings Offline Earnings", true, false)]
    [InlineData("Force", false, true)]
    [InlineData("Speed", false, false)]
    public void An_upgrade_shows_its_own_particles_a_moment_later_and_hides_the_others(string upgrades, bool coins, bool force)
    {
        // Reduces the doubled text to a single upgrade name; the length check below then decides
        // whether to send it again.
        _template.OnUpgradeCompetence(upgrades == "Speed" || upgrades == "Force" ? upgrades : "Offline Earnings");
        if (upgrades.Length > "Offline Earnings".Length)
        {
            _stage.Seconds(0.05f);
            _template.OnUpgradeCompetence("Offline Earnings");
        }
        // Nothing may show yet: the particles wait a moment even after the second request, which
        // arrives while the first is still pending.
        Assert.False(_coins.IsActiveInHierarchy || _force.IsActiveInHierarchy);
        _stage.Seconds(0.2f);
        Assert.Equal((coins, force), (_coins.IsActiveInHierarchy, _force.IsActiveInHierarchy));
    }

    /// <summary>
    /// The animator sits on the skin's object and is also referenced by its PlayerSkin, through
    /// which the template finds it.
    /// </summary>
    private static Skin SkinOf(string name)
    {
        var animator = new Animator();
        return new Skin { skin = new SceneObject(name, new Brisklane.PlayerSkin { animator = animator }, animator).At(3, 0, 0) };
    }
}
