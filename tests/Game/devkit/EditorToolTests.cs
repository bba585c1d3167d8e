/*
 * Checks the game's maker tools: text replacement, deployment settings, key copying, the location
 * test and icon capture, with file names in a class of their own. Platform services are swapped
 * for small fakes: Slow is a location service that never becomes ready, and Painter is a capture
 * host that notes its request and returns one byte instead of a picture. The tests then read what
 * the tools left behind, such as console text, saved files, log lines and settings.
 */
using Brisklane.Devkit;
using Brisklane.Framework;
using Brisklane.Services;
using Strideform.Engine.Assets;
using Strideform.Engine.Canvas;
using Strideform.Engine.Graphics;
using Strideform.Engine.Services;
using Strideform.Engine.Storage;
using Strideform.Tests.Game.Services;

namespace Strideform.Tests.Game.Devkit;

public sealed class EditorToolTests : IDisposable
{
    private readonly Stage _stage = new();

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// The row with nothing to remove matters because string.Replace throws on an empty search
    /// text, while this method must hand the text back unchanged.
    /// </summary>
    [Theory]
    [InlineData("a b c", " ", "abc")]
    [InlineData("abc", "", "abc")]
    [InlineData("", "x", "")]
    public void RReplace_removes_every_occurrence_and_nothing_for_an_empty_text(string text, string removed, string expected) =>
        Assert.Equal(expected, SAVE_PROJECT.RReplace(text, removed));

    [Fact]
    public void The_makers_servers_and_accounts_are_empty_settings_unless_deployed()
    {
        Assert.Equal(("", "", "", 22), (SftpManager._sftpHost, SftpManager._sftpPassword, DatabaseHandler._host, SftpManager._sftpPort));
        // The same static members are read before and after the relaunch, so they must follow the
        // running app's options and not keep the first values. The password must not reach the log
        // either.
        _stage.Relaunch(configure: options => options.With(("STRIDEFORM_SFTP_PASSWORD", "hunter2"), ("STRIDEFORM_SFTP_PORT", "2222")));
        Assert.Equal(("hunter2", 2222), (SftpManager._sftpPassword, SftpManager._sftpPort));
        Assert.DoesNotContain(_stage.Logged, line => line.Contains("hunter2"));
    }

    [Fact]
    public void The_publisher_kit_takes_the_keys_and_tokens_only_once_it_is_loaded()
    {
        // Called before this test has made a relay or a kit, to show that it does not throw.
        SAVE_PROJECT.CopyToMinnowkit();
        var relay = new BkRelaySettings
        {
            StatsIosGameKey = "ig",
            StatsIosSecretKey = "is",
            StatsAndroidGameKey = "ag",
            StatsAndroidSecretKey = "as",
            attributionKey_iOS = "ai",
            attributionKey_Android = "aa",
        };
        relay.INIT();
        // The relay is now set up but the store holds no kit, so the copy must leave the link
        // null.
        SAVE_PROJECT.CopyToMinnowkit();
        Assert.Null(relay.minnowkitSettings);

        var kit = new MinnowkitSettings();
        AssetStore.Add(kit);
        SAVE_PROJECT.CopyToMinnowkit();
        Assert.Same(kit, relay.minnowkitSettings);
        // Each of the six values is different, so a mix-up of platforms or of public and secret
        // keys would show.
        Assert.Equal(("ig", "is", "ag", "as", "ai", "aa"), (kit.StatsIosGameKey, kit.StatsIosSecretKey, kit.StatsAndroidGameKey,
            kit.StatsAndroidSecretKey, kit.attributionKey_iOS, kit.attributionKey_Android));
    }

    [Fact]
    public void The_location_test_reports_the_desktops_failure_and_a_service_that_never_starts_times_out()
    {
        var console = new Text();
        _stage.Spawn(console, new TestLocationService { console = console });
        _stage.Frames(2);
        Assert.Equal("Starting location service\nUnable to determine device location", console.Content);

        // The status never leaves Initializing, so the tester writes one waiting line a second and
        // gives up after 20. The run of 21 seconds takes in the timeout line.
        Platform.Location = new Slow();
        var waiting = new Text();
        _stage.Spawn(waiting, new TestLocationService { console = waiting });
        _stage.Seconds(21);
        Assert.EndsWith("still initializing location\nLocation Timed out", waiting.Content);
        Assert.Equal(20, waiting.Content.Split('\n').Count(line => line == "still initializing location"));
    }

    [Fact]
    public void A_capture_is_saved_under_its_prefix_name_size_and_suffix_and_leaves_the_camera_as_it_was()
    {
        var capture = new Painter();
        // From here on captures go to the fake, so the test needs no real rendering.
        Capture.Host = capture;
        var target = new RenderTexture(4, 4);
        var camera = _stage.Add(new Camera { Target = target });
        var folder = DataFolder.PathOf("icons");

        // The name is built as prefix, name, size, suffix and extension. The fake encoder writes
        // the format as the file's only byte, so the content shows which format was asked for, and
        // the camera must get its own target back.
        var path = ScreenIconShooter.TakeScreenshot(camera, folder, "icon_", "", new("App", 512, 300, ScreenshotConfig.Format.PNG));
        Assert.Equal(folder + "/icon_App.512x300.png", path);
        Assert.Equal([(byte)ImageFormat.Png], File.ReadAllBytes(path));
        Assert.Equal((camera, 512, 300), capture.Asked);
        Assert.Same(target, camera.Target);
        Assert.Contains("Image saved to: " + path, _stage.Logged);

        Assert.EndsWith("/shot.8x8_b.jpg", ScreenIconShooter.TakeScreenshot(camera, folder, "", "_b", new("shot", 8, 8, ScreenshotConfig.Format.JPG)));
        // A format outside the enum must throw before anything is written: the folder still holds
        // only the two earlier files.
        Assert.Throws<ArgumentOutOfRangeException>(() =>
            ScreenIconShooter.TakeScreenshot(camera, folder, "", "", new("odd", 8, 8, (ScreenshotConfig.Format)2)));
        Assert.Equal(2, Directory.GetFiles(folder).Length);
    }

    private sealed class Painter : ICapture
    {
        public (Camera, int, int) Asked { get; private set; }

        public PixelTexture Render(Camera camera, int width, int height)
        {
            Asked = (camera, width, height);
            return new(width, height);
        }

        public PixelTexture RenderScreen() => new(1, 1);

        /// <summary>
        /// One byte holding the format stands for the encoded picture, which lets a test read the
        /// choice of format from the saved file.
        /// </summary>
        public byte[] Encode(PixelTexture picture, ImageFormat format) => [(byte)format];
    }

    /// <summary>
    /// Start changes nothing, so whoever waits for this service has to rely on its own time limit.
    /// </summary>
    private sealed class Slow : ILocation
    {
        public LocationStatus Status => LocationStatus.Initializing;

        public LocationFix Last => default;

        public void Start() { }

        public void Stop() { }
    }
}

public sealed class ScreenshotNameTests
{
    /// <summary>
    /// A whole run of forbidden characters becomes one underscore, as do trailing dots, and dots
    /// inside the name stay. In the last row the slashes and the final dot form a single run, so
    /// a//. gives a_ and not a__.
    /// </summary>
    [Theory]
    [InlineData("icon_App.512x512.png", "icon_App.512x512.png")]
    [InlineData("a/\0/b.png", "a_b.png")]
    [InlineData("name...", "name_")]
    [InlineData("a//.", "a_")]
    public void A_file_name_loses_its_forbidden_runs_and_its_trailing_dots(string name, string expected) =>
        Assert.Equal(expected, Brisklane.Framework.ScreenIconShooter.MakeValidFileName(name));
}
