/*
 * Drives the buttons of the video offers on a bare stage and checks what a player would see or
 * feel. Handler spawns a button with its ButtonStandard on one object, and tests call the pointer
 * methods directly instead of simulating touches. ButtonHub switches named groups of these
 * handlers on and off, and the success and failure views choose a group through it. Time-based
 * parts need the stage to advance, and countdowns also need TimerPump to pass physics steps on to
 * the TimeManager.
 */
using System.Numerics;
using Brisklane.Internal;
using Brisklane.Meta;
using Strideform.Engine.Animation;
using Strideform.Engine.Canvas;
using Strideform.Engine.Graphics;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;
using TamboroPackages.Tech.EasedAnimations;
using TamboroPackages.Tech.Times;
using Delay = TamboroPackages.Tech.Times.Delay;

namespace Strideform.Tests.Game.Meta;

/// <summary>The buttons of the video modules: press reports, named groups, expiring offers, the shine and the end views.</summary>
public sealed class ButtonKitTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance of the class for each test case, so a stage is not
    /// shared between cases and Dispose ends it.
    /// </summary>
    private readonly Stage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Theory]
    [InlineData(true, "click down up", 1)]
    [InlineData(false, "", 0)]
    public void A_button_reports_its_click_press_and_release_and_pulses_on_the_press_only_while_it_can_be_worked(
        bool interactable, string heard, int pulses)
    {
        // The switch is static, so the test sets it instead of relying on the value it happens to
        // have.
        HapticHelper.vibrationEnabled = true;
        _stage.Seconds(0.1f);
        var handler = Handler();
        handler.button.IsInteractable = interactable;
        var reports = new List<string>();
        handler.OnClicked += () => reports.Add("click");
        handler.OnDown += () => reports.Add("down");
        handler.OnUp += () => reports.Add("up");

        handler.OnPointerClick();
        handler.OnPointerDown();
        handler.OnPointerUp();

        Assert.Equal(heard, string.Join(' ', reports));
        // Click, press and release together may log only one pulse. A button that cannot be worked
        // logs none and reports nothing.
        Assert.Equal(pulses, _stage.Logged.Count(line => line.Contains("Haptics: MediumImpact", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_hub_shows_one_named_group_keeps_it_for_an_unknown_name_and_has_none_after_hiding()
    {
        // Both start inactive, so whatever becomes active was switched on by the hub.
        var (revive, skip) = (Handler(isActive: false), Handler(isActive: false));
        var hub = _stage.Add(new ButtonHub
        {
            states = [new() { name = "Revive", buttonHandlers = [revive] }, new() { name = "Skip Level", buttonHandlers = [skip] }],
        });

        hub.Show("Revive");
        // An unknown name must not clear the screen: the group shown before stays active and stays
        // the current one.
        hub.Show("No such group");
        Assert.Equal((true, false), (revive.Owner.IsActive, skip.Owner.IsActive));
        Assert.Equal([revive], hub.GetCurrentStateButtons());

        hub.Show("Skip Level");
        Assert.Equal((false, true), (revive.Owner.IsActive, skip.Owner.IsActive));

        hub.Hide();
        Assert.Equal((false, false), (revive.Owner.IsActive, skip.Owner.IsActive));
        Assert.Empty(hub.GetCurrentStateButtons());
    }

    [Theory]
    [InlineData(1f, false, true)]
    [InlineData(0f, true, false)]
    public void A_video_offer_whose_countdown_ends_stays_in_view_but_cannot_be_pressed_and_one_without_a_countdown_hides_it(
        float seconds, bool pressable, bool countdownShown)
    {
        // The countdown moves only when the TimeManager is stepped, which TimerPump does here.
        _stage.Spawn(new TimeManager(), new TimerPump());
        var delay = new Delay { delay = seconds, atStart = false };
        var countdown = _stage.Spawn(delay);
        var button = new Button();
        var offer = _stage.Spawn(button, new ButtonRVDelayed { button = button, delay = delay });

        // Long enough for the one-second countdown to run out. With zero seconds there is no
        // countdown, so the button stays pressable and the countdown object is hidden.
        _stage.Seconds(1.5f);

        Assert.Equal((pressable, countdownShown, true), (button.IsInteractable, countdown.IsActive, offer.IsActive));
    }

    /// <summary>
    /// The held-back value tells the two sweeps apart: Shine starts over at the left end, while
    /// ButtonPressed goes on from where it stopped, near the middle.
    /// </summary>
    [Theory]
    [InlineData(false, -110f)]
    [InlineData(true, 0f)]
    public void A_shine_crosses_its_button_in_its_time_of_travel_and_starts_again_and_held_back_it_starts_over_or_resumes(
        bool resumes, float afterHoldingBack)
    {
        var button = new RectTransform { SizeDelta = new(200, 50) };
        _stage.Spawn(button);
        Sweep sweep = resumes ? new ButtonPressed { mainRectTransform = button } : new Shine { mainRectTransform = button };
        // A sweep 20 wide over a button 200 wide travels from -110 to 110, where it is just clear
        // of the edges. Half a second takes it to the middle, so a crossing lasts about one
        // second.
        _stage.Spawn(new RectTransform { SizeDelta = new(20, 50) }, sweep);

        _stage.Seconds(0.5f);
        Assert.Equal(0, sweep.Transform.LocalPosition.X, 8f);
        _stage.Seconds(0.6f);
        // After 1.1 seconds the sweep has wrapped round and is about a tenth of the way into its
        // second crossing, near -88.
        Assert.InRange(sweep.Transform.LocalPosition.X, -110, -80);

        _stage.Seconds(0.4f);
        // Holding back parks the sweep at the left end at once, for both kinds. The 0.4 seconds
        // before it had brought the sweep to the middle again, which is the place a resuming one
        // returns to.
        sweep.Animated(false);
        Assert.Equal(-110, sweep.Transform.LocalPosition.X);
        _stage.Seconds(0.3f);
        sweep.Animated(true);
        _stage.Frames();
        Assert.Equal(afterHoldingBack, sweep.Transform.LocalPosition.X, 10f);
    }

    [Fact]
    public void A_video_button_is_pressable_only_with_a_video_ready_and_its_icon_spins_until_then()
    {
        var (play, loading) = (Sprite.Named("play"), Sprite.Named("circle"));
        var image = new Image();
        var spin = new EasedAnimation { launchAtStart = false };
        var icon = new IconRV { image = image, rvSprite = play, loadingSprite = loading, loadingColor = Color.Red, genericAnimation = spin };
        _stage.Spawn(new RectTransform(), image, spin, icon);
        var button = new Button();
        var rv = new ButtonRV { button = button };
        _stage.Spawn(new RectTransform(), button, rv, new ButtonRVVisual { rvButton = rv, rvIcon = icon });
        // Lets the components start, so that the visual has put the button and icon into their
        // waiting state.
        _stage.Frames();

        // No advertiser on this stage: nothing is ready.
        Assert.Equal((false, loading, Color.Red), (button.IsInteractable, image.Sprite, image.Color));

        // A visible tilt is set by hand, so the check below proves that becoming ready also
        // straightens the icon.
        image.Transform.LocalRotation = Quaternion.Euler(0, 0, 40);
        rv.Owner.Require<ButtonRVVisual>().SetInteractivity(rv, true);
        Assert.Equal((true, play, Color.White, Quaternion.Identity), (button.IsInteractable, image.Sprite, image.Color, image.Transform.LocalRotation));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_pressed_button_stops_its_loop_and_shine_and_its_release_brings_them_back(bool loop)
    {
        var handler = Handler();
        var animator = new Animator();
        var shineOver = new RectTransform { SizeDelta = new(200, 50) };
        _stage.Spawn(shineOver);
        var shine = new Shine { mainRectTransform = shineOver };
        _stage.Spawn(new RectTransform(), shine);
        handler.Owner.Add(animator);
        handler.Owner.Add(new ButtonAnimation { buttonHandler = handler, animator = animator, shine = shine, loop = loop });
        // The loop flag reaches the animator only once the animation component has started, so a
        // frame must pass before it is read.
        _stage.Frames();
        Assert.Equal(loop, animator.GetBool("Loop"));

        handler.OnPointerDown();
        Assert.Equal((false, true, false), (animator.GetBool("Loop"), animator.GetBool("Pressed"), shine.animated));
        handler.OnPointerUp();
        // Release restores the loop only if it was configured, but the shine comes back in both
        // cases.
        Assert.Equal((loop, true, true), (animator.GetBool("Loop"), animator.GetBool("Released"), shine.animated));
    }

    [Fact]
    public void The_end_views_show_one_offer_with_its_picture()
    {
        var (reward, revive, next) = (Sprite.Named("star"), Sprite.Named("circle"), Sprite.Named("outline"));
        var groups = new[] { "RewardedVideo", "Revive", "Skip Level" }.ToDictionary(name => name, _ => Handler(isActive: false));
        var hub = _stage.Add(new ButtonHub { states = [.. groups.Select(group => new ButtonHub.State { name = group.Key, buttonHandlers = [group.Value] })] });
        var icon = new Image();
        var success = new SuccessView { m_Group = new(), buttonHub = hub, icon = icon, spriteReward = reward };
        _stage.Spawn(success.m_Group, success);

        success.Show();
        Assert.Equal((true, reward, Color.White), (groups["RewardedVideo"].Owner.IsActive, icon.Sprite, icon.Color));

        var failure = new FailureView { m_Group = new(), buttonHub = hub, icon = icon, spriteRevive = revive, spriteNextLevel = next };
        _stage.Spawn(failure.m_Group, failure);
        var shown = new HashSet<string>();
        // The failure view may offer either group on a call, so it is shown many times to meet
        // both. In each round exactly one group may be active, and the picture must belong to it.
        for (var i = 0; i < 40; i++)
        {
            failure.Show();
            var group = Assert.Single(groups, each => each.Value.Owner.IsActive).Key;
            Assert.Equal(group == "Revive" ? revive : next, icon.Sprite);
            shown.Add(group);
        }
        // A set has no order to rely on, so the names are sorted before the comparison.
        Assert.Equal(["Revive", "Skip Level"], shown.Order());
    }

    /// <summary>
    /// The object is spawned first and then switched off if asked, and its button and handler sit
    /// together, so the handler's Owner is what a hub turns on and off.
    /// </summary>
    private ButtonStandard Handler(bool isActive = true)
    {
        var button = new Button();
        var handler = new ButtonStandard { button = button };
        _stage.Spawn(new RectTransform(), button, handler).SetActive(isActive);
        return handler;
    }

    /// <summary>
    /// Stands in for the game loop that would step the TimeManager. It needs a TimeManager on the
    /// stage, because Required is read on each physics step.
    /// </summary>
    private sealed class TimerPump : Component
    {
        protected override void OnPhysicsStep() => TimeManager.Required.ONFixedUpdate(false);
    }
}
