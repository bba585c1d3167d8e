/*
 * Checks tweens and sequences by running a Stage at 60 frames a second and comparing positions or
 * callback frames with values worked out by hand. The constructor spawns one object and keeps its
 * transform in _it, and tests that need a second target spawn it themselves. Tweens are started
 * first and time is run afterwards, so a callback is only heard during a Frames or Seconds call.
 */
using System.Numerics;
using Strideform.Engine.Scenes;
using Strideform.Engine.Timing;
using Strideform.Engine.Tweens;

namespace Strideform.Tests.Engine;

public sealed class TweenTests : IDisposable
{
    private readonly Stage _stage = new();
    private readonly Transform _it;

    public TweenTests() => _it = _stage.Spawn().Transform;

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void A_tween_reads_its_start_after_its_delay_and_completes_once_on_time()
    {
        var completions = new List<int>();
        // The delay ends at frame 30, after the move made at frame 10, so x runs from 1 to 5 and
        // the new y is kept. At frame 45, half of the tween's time, the default ease has covered 3
        // of the 4 units. Completion comes at frame 60.
        _it.TweenPosition(Axis.X, 4, 0.5f).Relative().Delayed(0.5f).OnComplete(() => completions.Add(Time.FrameCount));
        _stage.Frames(10);
        _it.Position = new(1, 7, 0);
        _stage.Frames(35);
        Near.Equal(new Vector3(4, 7, 0), _it.Position);
        _stage.Seconds(1);
        Assert.Equal(new Vector3(5, 7, 0), _it.Position);
        Assert.Equal([60], completions);
    }

    /// <summary>
    /// Both objects move 1 unit a loop, and 1.25 s is a quarter into the second loop: Restart gives
    /// 0.25, Yoyo runs back from 1 to 0.75, and Incremental adds to the first loop's 1 for 1.25.
    /// </summary>
    [Theory]
    [InlineData(LoopKind.Restart, 0.25f, 1)]
    [InlineData(LoopKind.Yoyo, 0.75f, 0)]
    [InlineData(LoopKind.Incremental, 1.25f, 2)]
    public void Loops_play_alike_alone_and_as_a_sequence(LoopKind kind, float inSecondLoop, float atEnd)
    {
        var other = _stage.Spawn().Transform;
        Move(_it, 1).Looped(2, kind);
        Tween.Sequence().Append(Move(other, 0.5f)).Append(Move(other, 0.5f)).Looped(2, kind);

        _stage.Seconds(1.25f);
        Assert.All([_it, other], t => Assert.Equal(inSecondLoop, t.Position.X, 1e-3f));
        _stage.Seconds(1);
        Assert.All([_it, other], t => Assert.Equal(atEnd, t.Position.X, 1e-3f));

        // The one number is both distance and duration, so speed is 1 unit a second and two halves
        // in a row match one whole.
        static Tween Move(Transform t, float by) => t.TweenPosition(Axis.X, by, by).Relative().Eased(Ease.Linear);
    }

    [Fact]
    public void A_looping_sequence_makes_each_call_once_a_loop()
    {
        var calls = new List<string>();
        Tween.Sequence()
            .AppendCall(() => calls.Add($"start {Time.FrameCount}"))
            .AppendInterval(1.5f)
            .AppendCall(() => calls.Add($"end {Time.FrameCount}"))
            .Looped(Tween.Forever);
        // 3.5 s is 210 frames, and each loop takes 90. A new loop's start call comes in the same
        // frame as the last loop's end call, and the third end, due at 270, is not reached.
        _stage.Seconds(3.5f);
        Assert.Equal(["start 1", "end 90", "start 90", "end 180", "start 180"], calls);
    }

    [Fact]
    public void Time_scales_multiply_and_unscaled_tweens_ignore_the_shared_ones()
    {
        var ends = new List<int>();
        (Time.Scale, Tween.GlobalTimeScale) = (0.5f, 0.5f);
        // The first runs at 0.5 × 0.5 × its own 2 = 0.5 speed, so its second lasts 120 frames. The
        // unscaled one ends at 60.
        Tween.After(1, () => ends.Add(Time.FrameCount)).TimeScale = 2;
        Tween.After(1, () => ends.Add(Time.FrameCount)).Unscaled();
        _stage.Seconds(3);
        Assert.Equal([60, 120], ends);
    }

    [Fact]
    public void Killed_tweens_and_those_of_destroyed_targets_never_call_back()
    {
        var calls = new List<string>();
        var doomed = _stage.Spawn();
        _it.TweenScale(2, 0.1f).OnComplete(() => calls.Add("killed by target"));
        doomed.After(0.1f, () => calls.Add("destroyed"));
        // KillAll and the call after it fall due at the same time, so the last one stays silent
        // only because tweens run in the order they were made.
        Tween.After(0.2f, Tween.KillAll);
        Tween.After(0.2f, () => calls.Add("killed with all"));
        _it.KillTweens();
        doomed.Destroy();
        _stage.Seconds(1);
        Assert.Empty(calls);
    }

    [Fact]
    public void Jumps_arc_and_paths_are_walked_at_an_even_speed()
    {
        var walker = _stage.Spawn().Transform;
        _it.TweenJump(new(4, 0, 0), height: 2, jumps: 1, duration: 1);
        // The walker's own position is the path's first point, so the legs are 1 and 3 long. Half
        // of 4 is 2, which is 1 unit up the second leg; equal time per leg would have left it at
        // the corner.
        walker.TweenPath([new(1, 0, 0), new(1, 3, 0)], 1).Eased(Ease.Linear);
        _stage.Seconds(0.5f);
        Near.Equal(new Vector3(2, 2, 0), _it.Position);
        Near.Equal(new Vector3(1, 1, 0), walker.Position);
    }

    [Fact]
    public void Every_ease_runs_from_0_to_1_without_a_leap()
    {
        foreach (var ease in Enum.GetValues<Ease>())
        {
            // A step of 1/1000 moves a linear ease by 0.001; the bound of 0.05 leaves room for
            // steep eases and still catches a jump.
            for (var i = 0; i < 1000; i++)
                Assert.True(Math.Abs(ease.At((i + 1) / 1000f) - ease.At(i / 1000f)) < 0.05f, $"{ease} at {i}");
        }
    }
}
