/*
 * Checks the game's timekeeping: day and session counts, timers, countdowns, delayed effects, a
 * clock label and eased animations. A TimeManager is spawned before each test and again after
 * every relaunch, since much of the code under test reaches it through TimeManager.Required. Time
 * moves in two ways: Steps calls the manager's fixed update directly for exact step counts, while
 * Pump does the same on each physics step when a test lets the stage run for seconds. Relaunching
 * with another date imitates closing the game and opening it later, with stored values kept.
 */
using Strideform.Engine.Canvas;
using Strideform.Engine.Scenes;
using Strideform.Engine.Timing;
using Strideform.Engine.Tweens;
using TamboroPackages.Tech;
using TamboroPackages.Tech.EasedAnimations;
using TamboroPackages.Tech.Times;
using Timer = TamboroPackages.Tech.Times.Timer;

namespace Strideform.Tests.Game.Framework;

public sealed class TimeTests : IDisposable
{
    private readonly Stage _stage = new();

    public TimeTests() => AddManager();

    /// <summary>
    /// Reads all three counters at once, in the order days, sessions, sessions today.
    /// </summary>
    private static (int Days, int Sessions, int Today) Counts =>
        (TimeManager.DayCount, TimeManager.SessionCount, TimeManager.DailySessionCount);

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void Days_and_launches_are_counted_from_one()
    {
        Assert.Equal((1, 1, 1), Counts);
        // Thirteen hours later is still the same day, so only the two session counts rise.
        Relaunch(Stage.Launch.AddHours(13));
        Assert.Equal((1, 2, 2), Counts);
        // Two months later adds one day, not sixty: days with a launch are counted, not days gone
        // by. The count for today starts again at one.
        Relaunch(Stage.Launch.AddMonths(2));
        Assert.Equal((2, 3, 1), Counts);

        // A stored number that makes no usable date must not break the launch, which then counts
        // as the first of its day.
        foreach (var notADate in new[] { double.NaN, 1e300, -1e9 })
        {
            BinaryPrefs.SetDouble(TimeManager.LastDayKey, notADate);
            Relaunch(Stage.Launch);
            Assert.Equal(1, Counts.Today);
        }
    }

    /// <summary>
    /// One step is 0.02 seconds, so ten steps after the last start give 0.2. In the second row a
    /// step passes before the restart, and the result is still 0.2 and not 0.22, so a restart
    /// begins from zero. The last row ends on a stop and leaves nothing.
    /// </summary>
    [Theory]
    [InlineData("start start", 0.2f)]
    [InlineData("start step start start", 0.2f)]
    [InlineData("start step stop start stop start", 0.2f)]
    [InlineData("start step start stop", 0)]
    public void Of_several_requests_before_a_step_the_last_wins(string requests, float expected)
    {
        var timer = new Timer(10);
        foreach (var request in requests.Split(' '))
        {
            if (request == "start")
                timer.Start();
            else if (request == "stop")
                timer.Stop();
            else
                Steps(1);
        }
        Steps(10);
        Assert.Equal(expected, timer.Past, 1e-4f);
    }

    [Fact]
    public void Timers_tick_loop_pause_and_stop()
    {
        // A tick rate of 0 means a tick on every step, while 0.5 means one each half second.
        var (once, looping) = (new Timer(1, tickRate: 0), new Timer(1, tickRate: 0.5f, loop: true));
        var (steps, stops, ticks, loops) = (0, 0, 0, 0);
        once.Ticked += _ => steps++;
        once.Stopped += _ => stops++;
        looping.Ticked += _ => ticks++;
        looping.Looped += _ => loops++;
        once.Start();
        looping.Start();
        // 160 steps are 3.2 seconds, enough for the first timer to run out and for the second to
        // complete three loops of one second.
        Steps(160);
        looping.IsRunning = false;
        // These 100 steps are 2 more seconds, room for two further loops, so the totals below also
        // prove that clearing IsRunning holds the timer still.
        Steps(100);
        Assert.Equal((51, 1, 7, 3), (steps, stops, ticks, loops));
    }

    /// <summary>
    /// Values are rounded up, so one second over two days reads as 3days and 5400 seconds, an hour
    /// and a half, as 2h. A unit is used only once it is exceeded: 60 seconds stay 60s and 61
    /// become 2m. A single second shows no text.
    /// </summary>
    [Theory]
    [InlineData(2 * 86400, "2days")]
    [InlineData(2 * 86400 + 1, "3days")]
    [InlineData(5400, "2h")]
    [InlineData(61, "2m")]
    [InlineData(60, "60s")]
    [InlineData(1, "")]
    public void Time_left_is_shown_in_its_largest_unit(int seconds, string text) =>
        Assert.Equal(text, TimeManager.Required.GetCountdownDisplayValue(Stage.Launch, Stage.Launch.AddSeconds(seconds)));

    [Fact]
    public void Delays_fill_their_bars_and_switch_their_objects()
    {
        var (image, target) = (new Image(), _stage.Spawn());
        _stage.Spawn(new DelayBar { delay = 1, isInversed = true }, new SceneObject("Bar", new RectTransform(), image));
        _stage.Add(new DelaySceneObjectActivation { delay = 1, sceneObjects = [target] });
        _stage.Seconds(0.25f);
        // The inverted bar runs from full to empty, so a quarter of its one second leaves 0.75.
        // The tolerance allows for time advancing in whole frames.
        Assert.Equal(0.75f, image.Fill, 0.03f);
        Assert.False(target.IsActive);
        _stage.Seconds(1);
        Assert.True(target.IsActive);
    }

    [Fact]
    public void A_clock_label_tells_the_time_every_second_while_it_is_on()
    {
        var label = new Text();
        var clock = _stage.Add(new ActualTime { text = label });
        // The label is written after a full second has passed, not when the clock starts, so it is
        // still empty halfway.
        _stage.Seconds(0.5f);
        Assert.Equal("", label.Content);
        _stage.Seconds(1);
        Assert.Equal(WallClock.Now.ToString("T", System.Globalization.CultureInfo.CurrentCulture), label.Content);

        clock.IsEnabled = false;
        // Emptying the label first makes any further write by the disabled clock visible.
        label.Content = "";
        _stage.Seconds(2);
        Assert.Equal("", label.Content);
    }

    [Fact]
    public void A_countdown_ends_once_however_often_it_was_started()
    {
        var ends = 0;
        var countdown = _stage.Add(new UICountdown { buttonKey = "gift" });
        countdown.OnCountdownEnded += () => ends++;
        countdown.AddSeconds(2);
        countdown.StartCountdown();
        countdown.StartCountdown();
        // Six seconds are three times the countdown's length, so an end raised by a second run
        // would show up as well.
        _stage.Seconds(6);
        Assert.Equal(1, ends);
    }

    [Fact]
    public void A_saved_countdown_goes_on_while_the_game_is_closed()
    {
        var ends = 0;
        var countdown = Open();
        countdown.AddHours(5);
        countdown.StartCountdown();

        Relaunch(Stage.Launch.AddHours(2.5));
        // Of the five hours 2.5 are left, shown rounded up as 3h. The tuple is evaluated from left
        // to right, so ends is read only after Open has run its frame.
        Assert.Equal(("3h", 0), (Open().countdownDisplayValue, ends));
        // The first pass finds the countdown over and raises the end. The second opens it again at
        // the same hour and must not raise it a second time, so the finished state has to be
        // stored too.
        for (var i = 0; i < 2; i++)
        {
            Relaunch(Stage.Launch.AddHours(6));
            Open();
            Assert.Equal(1, ends);
        }

        // A stored text that is no date leaves the countdown not running instead of failing.
        BinaryPrefs.SetString("gift", "not a date");
        Assert.False(Open().IsCountdownRunning());

        // Subscribes before running a frame, so an end found during the component's first frame is
        // counted. All opened countdowns add to the same counter, which outlives the relaunches.
        UICountdown Open()
        {
            var opened = _stage.Add(new UICountdown { buttonKey = "gift", saveThisCountdown = true });
            opened.OnCountdownEnded += () => ends++;
            _stage.Frames();
            return opened;
        }
    }

    [Fact]
    public void Every_ease_joins_its_ends_and_its_derivative_adds_up_to_it()
    {
        foreach (var ease in Enum.GetValues<CalculationEasing.Ease>())
        {
            var curve = CalculationEasing.GetEasingFunction(ease)!;
            var slope = CalculationEasing.GetEasingFunctionDerivative(ease)!;
            Assert.Equal((2, 5), (curve(2, 5, 0), curve(2, 5, 1)));
            // Adds up the slope at the middle of 400 slices, each 1/1000 wide, covering 0 to 0.4.
            // The sum has to match how far the curve has risen above its start value of 2 by then.
            Assert.Equal(curve(2, 5, 0.4f) - 2, Enumerable.Range(0, 400).Sum(i => slope(2, 5, (i + 0.5f) / 1000)) / 1000, 0.02f);
        }
        // Ease 0 is quadratic at its start: half the time gives 0.5 * 0.5 = 0.25.
        Assert.Equal(0.25f, CalculationEasing.GetEasingFunction(0)!(0, 1, 0.5f));
        Assert.Null(CalculationEasing.GetEasingFunction((CalculationEasing.Ease)32));
    }

    [Fact]
    public void An_animation_loops_around_its_origin_and_never_hangs()
    {
        var there = new FloatData { toggle = true, methodChoice = 1, endValue = 2 };
        var data = new AnimationData { duration = 1, beforeDelay = 0.5f, loop = true };
        data.position = new() { toggle = true, yData = there };
        var animation = new EasedAnimation { animationData = data };
        new SceneObject("Icon", animation).At(0, 10, 0).Spawn();
        // A looping animation with no duration set shares the stage, so a loop that finishes
        // without using up time would stall the frames below.
        _stage.Add(new EasedAnimation { animationData = new() { loop = true } });

        _stage.Seconds(2.5f);
        // The icon started at height 10 and moves by 2, so it is near 12 after more than one pass.
        // Offsets that piled up over the loops would carry it beyond that.
        Assert.Equal(12, animation.Transform.LocalPosition.Y, 0.25f);
        animation.animated = false;
        // There is nothing to assert here: the test passes when these frames return after the
        // animation was switched off.
        _stage.Frames(5);
    }

    /// <summary>
    /// Advances the manager without running stage frames, 0.02 seconds of timer time per call.
    /// </summary>
    private static void Steps(int count)
    {
        for (var i = 0; i < count; i++)
            TimeManager.Required.ONFixedUpdate(false);
    }

    private void AddManager() => _stage.Spawn(new TimeManager(), new Pump());

    /// <summary>
    /// The manager has to be added after the relaunch, so that it starts up with the new date and
    /// belongs to the new run.
    /// </summary>
    private void Relaunch(DateTime now)
    {
        _stage.Relaunch(configure: options => options with { Now = now });
        AddManager();
    }

    /// <summary>
    /// Ties the manager to the stage's clock; without it, letting the stage run for seconds would
    /// bring no fixed update to the manager.
    /// </summary>
    private sealed class Pump : Component
    {
        protected override void OnPhysicsStep() => Steps(1);
    }
}
