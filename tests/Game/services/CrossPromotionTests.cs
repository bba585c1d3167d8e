/*
 * Runs the cross promotion from end to end against a web server on the local machine. The
 * constructor points the game at that server, boots it and allows promotions; Request then queues
 * replies and lets the client fetch a record, and Show goes on to download and play the video.
 * Replies are served in the order queued, and tests count the server's requests to tell a retry
 * from a rest. The video tests need ffmpeg on the PATH. After each test, Dispose checks that
 * neither the token nor the server's address was logged.
 */
using System.Diagnostics;
using System.Text.Json;
using Brisklane.Framework;
using Brisklane.Services;
using Strideform.Engine.Graphics;
using Strideform.Engine.Hosting;
using Strideform.Engine.Scenes;
using Strideform.Engine.Services;
using Strideform.Engine.Storage;

namespace Strideform.Tests.Game.Services;

public sealed class CrossPromotionTests : IDisposable
{
    private const string Token = "fourteen-chars";
    /// <summary>
    /// The unclosed tag is deliberate input: the name must appear on screen and in the log letter
    /// for letter, not be read as markup.
    /// </summary>
    private const string Name = "Other <b>Game";
    private const string Shown = "Analytics: Cross Promo - OnShow, thisGame=Strideform, gameShowed=" + Name;

    private readonly LoopbackServer _server;
    private readonly Stage _stage;
    private readonly InstantHttp _http;
    private readonly Queue<HttpReply> _replies = [];
    private byte[] _video = [];

    /// <summary>
    /// The handler reads the video and the queue at each request, so a test may fill them after
    /// this has run. With the queue empty it answers an empty object. The HTTP layer has to be
    /// replaced before the boot.
    /// </summary>
    public CrossPromotionTests()
    {
        _server = new(path =>
            path == "/video" ? new(200, _video) : _replies.TryDequeue(out var next) ? next : LoopbackServer.Text("{}"));
        _stage = new(options => options.With(
            ("STRIDEFORM_PROMO_SERVER", _server.Address), ("STRIDEFORM_PROMO_TOKEN", Token), ("STRIDEFORM_APP_ID", "42"),
            ("STRIDEFORM_BUNDLE_ID", "example.strideform"), ("STRIDEFORM_STORE_PAGE_PREFIX", "https://store.example/id")));
        Platform.Http = _http = new();
        _stage.Boot();
        // Nothing may be fetched until promotions are allowed on the next line.
        Assert.Empty(_server.Requests);
        BkRelay.CAN_DISPLAY_CROSS_PROMO = true;
    }

    /// <summary>
    /// Inactive objects are included, so the player is found even while the promotion is hidden.
    /// </summary>
    private static VideoPlayer Player => SceneObject.Find<VideoPlayer>(includeInactive: true)!;

    public void Dispose()
    {
        _stage.Dispose();
        _server.Dispose();
        Assert.DoesNotContain(_stage.Logged, line => line.Contains(Token) || line.Contains(_server.Address));
    }

    /// <summary>
    /// A server error, a refusal and a body that is not JSON each lead to another try, and the
    /// fourth reply is accepted. Four requests make three gaps of three seconds, and the first
    /// record has the number 0.
    /// </summary>
    [Fact]
    public void Failures_are_retried_three_seconds_apart_with_the_token()
    {
        HttpReply[] replies =
            [LoopbackServer.Text("", 500), LoopbackServer.Text("", 403), LoopbackServer.Text("<html>"), Promotion()];
        Request(replies);

        Assert.Equal(new AssetModel(0, _server.Address + "/video", new("1/../x y&z", Name)), BkRelay.ASSETMODEL);
        Assert.Equal(4, _http.Times.Count);
        Assert.All(_http.Times.Zip(_http.Times.Skip(1)), pair => Assert.Equal(3, pair.Second - pair.First, 0.05f));
        Assert.All(_server.Requests, head => Assert.Equal("GET /api/application/42 HTTP/1.1", head[0]));
        Assert.All(_server.Requests, head => Assert.Contains("X-API-Token: " + Token, head));
    }

    /// <summary>
    /// The token belongs to the first server alone: its single request carries it, and the one that
    /// arrives at the redirect's target does not.
    /// </summary>
    [Fact]
    public void A_redirect_is_followed_without_the_token()
    {
        using var other = new LoopbackServer(_ => Promotion());
        _server.Redirects["/api/application/42"] = other.Address + "/elsewhere";
        Request(Promotion());

        Assert.NotNull(BkRelay.ASSETMODEL);
        Assert.Contains("X-API-Token: " + Token, Assert.Single(_server.Requests));
        Assert.DoesNotContain(Assert.Single(other.Requests), line => line.Contains(Token));
    }

    [Fact]
    public void A_name_from_the_server_forges_no_line_of_the_log()
    {
        _video = MakeVideo();
        // Line breaks and the bell character must come out as visible escapes, so that the name
        // stays within its own log line.
        Show(Promotion(name: "Other\n    9.000 Error   forged\r\u0007"));
        Assert.Contains(_stage.Logged, line => line.EndsWith(@"gameShowed=Other\n    9.000 Error   forged\r\u0007", StringComparison.Ordinal));
        Assert.DoesNotContain(_stage.Logged, line => line.Any(char.IsControl));
    }

    [Fact]
    public void The_held_promotion_outlasts_a_levels_end_and_goes_when_a_game_starts()
    {
        Request(Promotion());
        var held = BkRelay.ASSETMODEL;
        GameManager.Required.gameHasStarted = true;
        _stage.Seconds(1);
        Assert.Equal(2, _server.Requests.Count);
        // Arguments are evaluated left to right, so the old record is compared with the new one,
        // and held then refers to the new one.
        Assert.NotSame(held, held = BkRelay.ASSETMODEL);

        GameManager.Required.OnGameOver();
        // Four seconds are longer than the retry gap, so a request caused by the level's end would
        // have been counted.
        _stage.Seconds(4);
        Assert.Equal((2, held), (_server.Requests.Count, BkRelay.ASSETMODEL));
    }

    /// <summary>
    /// Unlike a body that is not JSON, these parse but lack the data, lack the id or name a video
    /// that is not at a web address. Asking again is pointless, and Request waits four seconds,
    /// long enough to notice a retry.
    /// </summary>
    [Theory]
    [InlineData("""{"other": {}}""")]
    [InlineData("""{"data": null}""")]
    [InlineData("""{"data": {"video_url": "http://a/b", "application_name": "A"}}""")]
    [InlineData("""{"data": {"video_url": "file:///etc/passwd", "application_name": "A", "application_id": 1}}""")]
    [InlineData("""{"data": {"video_url": "/etc/passwd", "application_name": "A", "application_id": 1}}""")]
    public void A_bad_reply_gives_no_record_and_no_retry(string body)
    {
        Request(LoopbackServer.Text(body));
        Assert.Null(BkRelay.ASSETMODEL);
        Assert.Single(_server.Requests);
    }

    [Fact]
    public void Each_record_is_numbered_and_an_incomplete_one_is_neither_shown_nor_used_up()
    {
        Request(Promotion());
        // A copy of the fetched record with an empty name, put in its place as the held one.
        var incomplete = BkRelay.ASSETMODEL! with { game = new("1", "") };
        BkRelay.ASSETMODEL = incomplete;
        var view = SceneObject.Find<CrossPromo>()!;
        view.ShowCrossPromo(incomplete);
        _stage.Frames();
        Assert.Same(incomplete, BkRelay.ASSETMODEL);
        Assert.False(view.CrossPromoContainer.IsActive);

        // Queued before the hiding, because hiding is what sets off the next fetch. The new record
        // gets number 1, after the first one's 0.
        _replies.Enqueue(Promotion());
        BkRelay.HideCrossPromo();
        _stage.Seconds(1);
        Assert.Equal(1, BkRelay.ASSETMODEL!.id);
    }

    [Fact]
    public void The_video_loops_upright_in_the_corner_until_the_level_starts()
    {
        _video = MakeVideo();
        Show();
        Assert.Contains(Shown, _stage.Logged);
        Assert.True(Booted.Shows(Name));
        var texture = Assert.IsType<PixelTexture>(SceneObject.Find<RawImageCrossPromo>()!.rawImage.Texture);

        // Six pictures make the video; twenty mean that it has looped. The decoder is another process, and takes its own time.
        Assert.True(SpinWait.SpinUntil(() =>
        {
            _stage.Frames();
            return texture.Version >= 20;
        }, TimeSpan.FromSeconds(30)));
        Assert.Equal((64, 48), (texture.Width, texture.Height));
        // Pixels are stored as red, green, blue and alpha with the bottom row first, so the array
        // starts with blue and ends with red. The limits leave room for losses in compression.
        Assert.True(texture.Pixels is [< 40, < 40, > 200, 255, .., > 200, < 40, < 40, 255],
            "Blue at the bottom, red at the top.");

        _stage.Tap("Promotion");
        Assert.Contains(_stage.Logged, line => line.EndsWith("OnClicked, thisGame=Strideform, gameClicked=" + Name));
        // The start of the level must take the name off the screen and let go of the video as
        // well.
        GameManager.Required.gameHasStarted = true;
        Assert.False(Booted.Shows(Name) || Player.IsPrepared);
    }

    /// <summary>
    /// The served video is really a playlist naming a file on this machine. That file is a playable
    /// video, so a decoder that followed the playlist would succeed and the expected error would
    /// not appear.
    /// </summary>
    [Theory]
    [InlineData("no-such-decoder", "Videos need no-such-decoder on the PATH.")]
    [InlineData("ffmpeg", "The video could not be decoded.")]
    public void A_playlist_or_a_missing_decoder_is_logged_and_no_showing_reported(string decoder, string reason)
    {
        var local = DataFolder.PathOf("private.mp4");
        File.WriteAllBytes(local, MakeVideo());
        _video = LoopbackServer.Text($"#EXTM3U\n#EXT-X-TARGETDURATION:1\n#EXTINF:1,\n{local}\n#EXT-X-ENDLIST\n").Bytes;
        App.Get<FfmpegSource>().Program = decoder;
        Show();
        Assert.Contains("error showing cross promo : " + reason, _stage.Logged);
        Assert.DoesNotContain(Shown, _stage.Logged);
    }

    [Fact]
    public void Text_from_the_server_can_open_only_a_store_page()
    {
        // The id is escaped as a whole: a slash becomes %2F, a space %20 and an ampersand %26, so
        // it cannot climb to another path or add a parameter.
        Assert.Equal("https://store.example/id1%2F..%2Fx%20y%26z", BkRelaySettings.Required.StorePageOf("1/../x y&z"));
        Assert.False(Platform.Browser.Open("file:///etc/passwd"));
        CacheManager.WriteFile("../../escaped", [1]);
        // The path climbs out of the cache folder, so the write is refused with a logged error,
        // which is expected here.
        _stage.ExpectError("CacheManager: The file would lie outside the cache.");
    }

    /// <summary>
    /// Makes 0.2 seconds at 30 pictures a second, which is six, each 64 by 48: blue, with the upper
    /// 24 rows red so that a flipped picture can be told.
    /// </summary>
    private static byte[] MakeVideo()
    {
        var path = DataFolder.PathOf("made.mp4");
        using var maker = Process.Start("ffmpeg",
            ["-nostdin", "-v", "error", "-f", "lavfi", "-i", "color=blue:64x48:30:0.2,drawbox=0:0:64:24:red:fill",
            "-c:v", "mpeg4", path]);
        maker.WaitForExit();
        return File.ReadAllBytes(path);
    }

    /// <summary>
    /// The id holds characters that need escaping in a link, and rank is a field with no place in
    /// the resulting record.
    /// </summary>
    private HttpReply Promotion(string name = Name) => LoopbackServer.Text(JsonSerializer.Serialize(new
    {
        data = new { video_url = _server.Address + "/video", application_name = name, application_id = "1/../x y&z", rank = 3 },
    }));

    private void Request(params HttpReply[] replies)
    {
        foreach (var reply in replies)
            _replies.Enqueue(reply);
        BkRelay.instance!.StartRestClient();
        // Allows three seconds for each reply and one to spare: four replies wait 13 seconds, of
        // which the retries need nine.
        _stage.Seconds(3 * replies.Length + 1);
    }

    private void Show(HttpReply? reply = null)
    {
        Request(reply ?? Promotion());
        BkRelay.ShowCrossPromo();
        // One request for the record and one for the video. The count is exact, so Show must be
        // the first to fetch in its test.
        Assert.Equal(2, _server.Requests.Count);
        // The decoder's thread and the showing race each other: the showing may meet the failure first and let the video go.
        Assert.True(SpinWait.SpinUntil(() =>
        {
            // Frames have to be run inside the wait, since the stage moves on only when told to,
            // while the decoder works in real time.
            _stage.Frames();
            return Player.IsPrepared || _stage.Logged.Any(line => line.StartsWith("error showing cross promo", StringComparison.Ordinal));
        }, TimeSpan.FromSeconds(30)));
        _stage.Seconds(0.2f);
    }
}
