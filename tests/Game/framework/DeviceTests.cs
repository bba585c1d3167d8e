using Strideform.Content.Wiring;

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
        Screen.Resize(0, 0);
        _stage.Frames();

        Assert.Equal(121.3f, camera.FieldOfView, 0.05f);
    }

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
        _stage.Spawn(new UpdateManager { gameIsStarted = started, OnUpdateBool = pumped }, pumped.Calls(resolution.ONUpdate));
        started.value = true;

        _stage.Seconds(9);
        Assert.Null(Screen.RequestedResolution);
        resolution.OnGameManagerStarted();

        Assert.Equal((width, height), Screen.RequestedResolution ?? default);
    }

    [Fact]
    public void Only_the_light_haptics_are_rate_limited_and_the_switch_stops_all()
    {
        Time.TargetFrameRate = 100;
        _stage.Seconds(1);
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
}
