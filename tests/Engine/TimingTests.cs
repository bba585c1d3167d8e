/*
 * Checks physics stepping, routines and awaited delays against exact frame numbers. xUnit builds a
 * new instance for each case, so each gets its own Stage, whose Frames and Seconds calls move time
 * by hand at 60 frames a second. StepCounter counts physics steps and also serves as an object for
 * a routine to run on.
 */
using Strideform.Engine.Hosting;
using Strideform.Engine.Scenes;
using Strideform.Engine.Timing;

namespace Strideform.Tests.Engine;

public sealed class TimingTests : IDisposable
{
    private readonly Stage _stage = new();

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// The count is scaled time over step length: 100 s × 0.5 ÷ (1/60 s) = 3000. The wall clock
    /// ignores the scale and moves the full 100 seconds.
    /// </summary>
    [Theory]
    [InlineData(1 / 60f, 1, 6000)]
    [InlineData(0.02f, 1, 5000)]
    [InlineData(1 / 60f, 0.5f, 3000)]
    public void Physics_steps_follow_scaled_time(float step, float scale, int stepsIn100Seconds)
    {
        (Time.PhysicsStep, Time.Scale) = (step, scale);
        var counter = _stage.Add(new StepCounter());
        _stage.Seconds(100);
        Assert.Equal(stepsIn100Seconds, counter.Steps);
        Assert.Equal(Stage.Launch.AddSeconds(100), WallClock.Now);
    }

    [Fact]
    public void A_routine_starts_at_once_waits_in_frames_and_ends_when_its_object_is_deactivated()
    {
        var frames = new List<int>();
        var owner = _stage.Add(new StepCounter());
        Time.Scale = 0.5f;
        owner.StartRoutine(Steps());
        // At half speed the scaled half second takes 60 frames, from 1 to 61; the real one takes
        // 30, to 91. Deactivation then falls within the last wait, and reactivation does not
        // revive the routine, so no fifth entry comes.
        _stage.Frames(91);
        owner.Owner.SetActive(false);
        owner.Owner.SetActive(true);
        _stage.Frames(5);
        Assert.Equal([0, 1, 61, 91], frames);

        IEnumerator<Wait> Steps()
        {
            frames.Add(Time.FrameCount);
            yield return Wait.Frame;
            frames.Add(Time.FrameCount);
            yield return Wait.Seconds(0.5f);
            frames.Add(Time.FrameCount);
            yield return Wait.RealSeconds(0.5f);
            frames.Add(Time.FrameCount);
            yield return Wait.Frame;
            frames.Add(Time.FrameCount);
        }
    }

    [Fact]
    public void Awaited_work_resumes_on_the_game_clock_unless_its_owner_is_gone()
    {
        var resumed = new List<int>();
        var doomed = _stage.Spawn();
        using (App.Get<MainThread>().Enter())
        {
            _ = Work(null);
            _ = Work(doomed);
        }
        // Both calls have already reached their await, so the owner is lost during the wait. Only
        // the ownerless call resumes, after 500 ms, which is frame 30.
        doomed.Destroy();
        _stage.Seconds(2);
        Assert.Equal([30], resumed);

        async Task Work(Entity? owner)
        {
            await Task.WhenAny(Delay.Milliseconds(500, owner), Delay.Milliseconds(900, owner));
            resumed.Add(Time.FrameCount);
        }
    }

    private sealed class StepCounter : Component
    {
        public int Steps;

        protected override void OnPhysicsStep() => Steps++;
    }
}
