/*
 * Drives an Animator on a small spawned skeleton for set times and compares bone poses with values
 * worked out by hand. The controller test goes through states and triggers, the fading test
 * through a ClipPlayer on the same object, and the last two through goals set in an IkPass
 * handler. Poses are read only after the stage has run, because clips and goals reach the bones as
 * frames pass.
 */
using System.Numerics;
using Strideform.Engine.Animation;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;
using Strideform.Engine.Tweens;

namespace Strideform.Tests.Engine;

public sealed class AnimationTests : IDisposable
{
    private readonly Stage _stage = new();
    private readonly Animator _animator = new();

    /// <summary>
    /// With the hips at the origin, the head rests at (0, 1, 0) and the right leg hangs straight
    /// down in two bones of length 1. The foot therefore rests at (0, -2, 0) and the leg reaches 2
    /// at most.
    /// </summary>
    public AnimationTests() => _stage.Spawn(_animator, new SceneObject("Hips",
        new SceneObject("Head").At(0, 1, 0),
        new SceneObject("RightUpperLeg", new SceneObject("RightLowerLeg", new SceneObject("RightFoot").At(0, -1, 0)).At(0, -1, 0))));

    private Transform Head => _animator.GetBone(Bone.Head)!;

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void A_controller_follows_triggers_and_ends()
    {
        _animator.Controller = new AnimatorController()
            .State(new Clip("Idle", 0.5f, isLooping: true))
            .State(new Clip("Hop", 1).Move(Bone.Head, phase => Vector3.Up * phase))
            .When("Go", to: "Hop", fade: 0)
            .AtEnd("Hop", to: "Idle");
        _stage.Seconds(1);
        _animator.SetTrigger("Go");
        _stage.Seconds(0.5f);
        // Halfway through the one-second Hop, its move of 0.5 is added to the head's rest height
        // of 1.
        Near.Equal(new(0, 1.5f, 0), Head.LocalPosition);
        // The copy is taken while the head is lifted to 1.5. It must still come back to 1 below,
        // so the lifted pose must not become the copy's rest pose.
        var copy = Template.Instantiate(_animator);

        _stage.Seconds(1);
        Assert.Equal("Idle", _animator.StateName);
        Near.Equal(Vector3.Up, Head.LocalPosition);
        Near.Equal(Vector3.Up, copy.GetBone(Bone.Head)!.LocalPosition);
    }

    [Fact]
    public void Clips_fade_and_a_masked_layer_covers_only_its_bones_until_it_stops()
    {
        var player = _animator.Owner.Add<ClipPlayer>();
        var leg = _animator.GetBone(Bone.RightUpperLeg)!;
        player.Play(new(Bend(40), Fade: 1));
        _stage.Seconds(0.5f);
        // Half of the one-second fade has passed, so 40 degrees counts for 20.
        Near.Equal(Quaternion.Euler(20, 0, 0), Head.LocalRotation);

        _stage.Seconds(0.5f);
        player.SetMask(1, BoneMask.UpperBody);
        var bump = player.Play(new(Bend(-30), Fade: 0), layer: 1)!;
        // Stopping the layer when its clip ends uncovers the base layer. After 1.1 seconds the
        // head is back at 40 degrees, which the base clip still holds past its own end.
        bump.Ended.Add(bump.Stop);
        _stage.Frames();
        Near.Equal(Quaternion.Euler(-30, 0, 0), Head.LocalRotation);
        Near.Equal(Quaternion.Euler(40, 0, 0), leg.LocalRotation);

        _stage.Seconds(1.1f);
        Near.Equal(Quaternion.Euler(40, 0, 0), Head.LocalRotation);

        static Clip Bend(float degrees) =>
            new Clip("Bend", 1).Turn(Bone.Head, new Vector3(degrees, 0, 0)).Turn(Bone.RightUpperLeg, new Vector3(degrees, 0, 0));
    }

    [Theory]
    [InlineData(1, 5, 0)]
    [InlineData(1, -5, 0)]
    [InlineData(1, 5, 3)]
    [InlineData(0.5f, 5, 0)]
    public void A_foot_reaches_its_goal_by_its_weight_with_the_knee_forwards_and_towards_the_hint(
        float weight, float hintZ, float hintX)
    {
        // The goal is about 1.26 from the hip, well within the reach of 2, so the knee has to
        // bend.
        var goal = new Vector3(0, -1.2f, 0.4f);
        _animator.IkPass.Add(() =>
        {
            _animator.Ik[Limb.RightLeg] = new() { Position = goal, PositionWeight = weight, Hint = new(hintX, 0, hintZ), HintWeight = 1 };
            (_animator.Ik.LookPoint, _animator.Ik.LookWeight) = (new(4, 1, 4), 1);
        });
        _stage.Frames(3);

        var (knee, foot) = (_animator.GetBone(Bone.RightLowerLeg)!.Position, _animator.GetBone(Bone.RightFoot)!.Position);
        // Weight blends from the resting foot to the goal: 0.5 gives (0, -1.6, 0.2).
        Near.Equal(Vector3.Mix(Vector3.Down * 2, goal, weight), foot);
        // This holds for the hint behind the leg (Z of -5) too, so a hint cannot bend the knee
        // backwards.
        Assert.True(knee.Z > foot.Z);
        // Rounding first keeps a tiny sideways error from counting as a direction when the hint
        // has no X.
        Assert.Equal(Math.Sign(hintX), Math.Sign(Math.Round(knee.X, 3)));
        Near.Equal(Quaternion.Euler(0, 45, 0), Head.Rotation);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(0.9f)]
    public void A_goal_out_of_reach_straightens_the_leg_only_to_its_reach_and_aims_the_foot_at_the_goal(float reach)
    {
        var goal = new Vector3(0, -3, 0.5f);
        _animator.Ik.LegReach = reach;
        _animator.IkPass.Add(() => _animator.Ik[Limb.RightLeg] = new() { Position = goal, PositionWeight = 1, Hint = new(0, 0, 5), HintWeight = 1 });
        _stage.Frames(3);

        var (hip, knee, foot) = (_animator.GetBone(Bone.RightUpperLeg)!.Position, _animator.GetBone(Bone.RightLowerLeg)!.Position,
            _animator.GetBone(Bone.RightFoot)!.Position);
        // The goal is about 3.04 away, so the foot stops on the line towards it, at 2 for a full
        // reach and 1.8 for 0.9.
        Near.Equal(hip + Vector3.Normalize(goal - hip) * 2 * reach, foot);
        Assert.True(reach == 1 || knee.Z > (hip.Z + foot.Z) / 2 + 0.1f, "a leg held short keeps its knee bent forwards");
    }
}
