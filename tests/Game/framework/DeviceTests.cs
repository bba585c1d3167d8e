/*
 * Checks components that adapt the game to the device: camera, resolution, haptics, old-device
 * switches, frame rate and the shop cover. A test places components on its own Stage, advances it
 * by frames or seconds, and then reads the outcome from the components or from static state such
 * as Screen and Time. That static state is set inside the test, after the Stage has been
 * constructed. Several tests depend on how many frames pass between two checks, so the calls that
 * advance the stage are part of what is tested.
 */
using Brisklane.Framework;
using Brisklane.Internal;
using Brisklane.Services;
using Strideform.Content.Wiring;
using Strideform.Engine.Assets;
using Strideform.Engine.Canvas;
using Strideform.Engine.Graphics;
using Strideform.Engine.Hosting;
using Strideform.Engine.Timing;

namespace Strideform.Tests.Game.Framework;

public sealed class DeviceTests : IDisposable
{
    private readonly Stage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void The_camera_keeps_its_width_and_ignores_a_minimised_window()
    {
        var camera = new Camera();
        _stage.Spawn(camera, new MatchWidthCamera());
        _stage.Frames();
        // A minimised window reports a size of 0 by 0, from which no aspect ratio can be worked
        // out. The field of view from the first frame has to survive the second.
        Screen.Resize(0, 0);
        _stage.Frames();

        Assert.Equal(121.3f, camera.FieldOfView, 0.05f);
    }

    /// <summary>
    /// At 20 frames a second an old device goes to about 82% of each side, 1280 by 720 becoming
    /// 1049 by 590. At 40 it asks for the full size. A newer device asks for nothing, and the
    /// missing request is compared as (0, 0).
    /// </summary>
    [Theory]
    [InlineData(true, 20, 1049, 590)]
    [InlineData(true, 40, 1280, 720)]
    [InlineData(false, 20, 0, 0)]
    public void A_slow_old_device_draws_fewer_pixels_from_the_next_game_start(bool isOld, int frameRate, int width, int height)
    {
        Screen.Resize(1280, 720);
        (Time.TargetFrameRate, ABTestHandlerInterface.isInit) = (frameRate, true);
        var (started, pumped) = (new GlobalBool(), new UpdateBoolEvent());
        var resolution = _stage.Add(new DynamicResolution { isOldDevice = new() { value = isOld }, RESIZED = new() });
        // The manager raises the event as frames pass, and the listener forwards it to ONUpdate,
        // which is how the component gets to see the frame rate.
        _stage.Spawn(new UpdateManager { gameIsStarted = started, OnUpdateBool = pumped }, pumped.Calls(resolution.ONUpdate));
        started.value = true;

        _stage.Seconds(9);
        // Nine slow seconds alone must not change the resolution; the request comes with the next
        // game start.
        Assert.Null(Screen.RequestedResolution);
        resolution.OnGameManagerStarted();

        Assert.Equal((width, height), Screen.RequestedResolution ?? default);
    }

    [Fact]
    public void Only_the_light_haptics_are_rate_limited_and_the_switch_stops_all()
    {
        Time.TargetFrameRate = 100;
        _stage.Seconds(1);
        // Four rounds at 100 frames a second span about 0.04 seconds, in which two light impacts
        // pass and all four successes do. The calls after the switch is off must add to neither
        // count.
        for (var i = 0; i < 4; i++)
        {
            HapticHelper.LightImpact();
            HapticHelper.Success();
            _stage.Frames();
        }
        HapticHelper.vibrationEnabled = false;
        HapticHelper.LightImpact();
        HapticHelper.Success();

        Assert.Equal(2, _stage.Logged.Count(line => line.Contains("LightImpact")));
        Assert.Equal(4, _stage.Logged.Count(line => line.Contains("Success")));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_switches_spare_an_old_device_and_keep_a_flagged_object_off(bool flagged)
    {
        var flag = new GlobalBool { value = flagged };
        var spared = new MeshRenderer();
        // The null entry checks that a gap in the list is tolerated.
        var sparing = new DisableScriptIfOldDevice { isOldDevice = flag, scripts = [spared, null] };
        _stage.Spawn(spared, sparing);
        var disabler = new DisableIf { condition = flag };
        var watched = _stage.Spawn(disabler);
        var designerShape = new MeshRenderer();
        _stage.Spawn(designerShape, new DisableRendererAtStart { myRenderer = designerShape });
        _stage.Frames(2);

        // The sparing script ends up disabled whether or not it had anything to switch off.
        // DisableIf stays enabled when its flag is set and turns itself off otherwise.
        Assert.Equal((!flagged, false), (spared.IsEnabled, sparing.IsEnabled));
        Assert.Equal((!flagged, flagged), (watched.IsActive, disabler.IsEnabled));
        Assert.False(designerShape.IsEnabled);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void No_device_is_old_and_the_sixty_frame_profile_applies_once_the_tests_are_ready(bool hasFlag)
    {
        AssetStore.Add(new BkRelaySettings()).INIT();
        (Time.TargetFrameRate, Time.PhysicsStep) = (30, 1 / 30f);
        // The flag starts as true so that the detection's writing of false can be seen.
        var flag = new GlobalBool { value = true };
        var detection = _stage.Add(new OldDeviceDetection { isOldDevice = hasFlag ? flag : null });
        // Until isInit is set, twenty frames must leave the frame rate alone.
        _stage.Frames(20);
        Assert.Equal(30, Time.TargetFrameRate);

        ABTestHandlerInterface.isInit = true;
        _stage.Frames(2);

        // With a flag, it is cleared and the sixty-frame profile applies. Without one, the
        // detection destroys its own object and the old timing stays.
        Assert.Equal(!hasFlag, flag.value);
        Assert.Equal(hasFlag ? (60, 0.016666666f) : (30, 1 / 30f), (Time.TargetFrameRate, Time.PhysicsStep));
        Assert.Equal(!hasFlag, detection.Owner.IsDestroyed);
    }

    [Fact]
    public void The_water_camera_keeps_its_depth_and_then_stops_asking()
    {
        var camera = new Camera();
        var fix = new WaterCameraDepthFix { m_camera = camera };
        _stage.Spawn(camera, fix);
        _stage.Frames();
        // The first frame sets the camera's depth and the second disables the component, so both
        // moments are checked.
        Assert.True(camera.KeepsDepth);
        _stage.Frames();
        Assert.False(fix.IsEnabled);
    }

    [Fact]
    public void The_shop_cover_fades_on_unscaled_time_and_leaves()
    {
        var group = new CanvasGroup { Alpha = 1 };
        var cover = new CanvasFixBlueBackgroundShopAtRun();
        var covering = _stage.Spawn(group, cover);
        _stage.Frames();
        // A fade on scaled time would stand still from here on.
        Time.Scale = 0;

        cover.OnLoadingPageStartAnim();
        _stage.Seconds(0.1f);
        // Halfway through the 0.2 seconds the group must be partly faded; the wide range leaves
        // room for frame timing and easing.
        Assert.InRange(group.Alpha, 0.1f, 0.6f);
        _stage.Seconds(0.1f);
        Assert.True(covering.IsDestroyed);
    }
}
