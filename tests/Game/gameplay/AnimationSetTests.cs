using Brisklane.animation;

namespace Strideform.Tests.Game.Gameplay;

/// <summary>A character's animation sets: the next clip in turn, the dance after its pause, and the bump on the upper body.</summary>
public sealed class AnimationSetTests : IDisposable
{
    private readonly Stage _stage = new();
    private readonly Animator _animator = new();
    private readonly AnimationManager _manager;

    public AnimationSetTests()
    {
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
        var played = Enumerable.Range(0, 5).Select(_ =>
        {
            _manager.SetIdleAnim();
            return _manager.currentIDLEAnim!.Clip.Name;
        });
        Assert.Equal(["idle0", "idle1", "idle2", "idle0", "idle1"], played);

        _manager.ShuffleLists();
        Assert.Equal(["idle0", "idle1", "idle2"], _manager.animationManagerSO!.IDLE_ANIMS.Select(clip => clip.Clip.Name));
        Assert.Equal(["idle0", "idle1", "idle2"], _manager.IDLE_ANIMS.Select(clip => clip.Clip.Name).Order());
    }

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
        Assert.StartsWith("dance", _animator.GetLayer(0).Current!.Clip.Name, StringComparison.Ordinal);
    }

    [Fact]
    public void A_set_without_clips_plays_nothing()
    {
        _manager.SetDeathAnim();
        Assert.Null(_manager.currentDeathAnim);
        Assert.Null(_animator.GetLayer(0).Current);
    }

    private static List<ClipTransition> Clips(string name, int count) =>
        [.. Enumerable.Range(0, count).Select(i => new ClipTransition(new Clip($"{name}{i}", 0.5f, isLooping: name == "idle")))];
}
