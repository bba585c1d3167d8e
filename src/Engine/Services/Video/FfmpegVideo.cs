/*
 * Turns a downloaded video into a texture by running a decoder process and reading raw pictures
 * from its output. The reader thread goes through Run, Decode and ReadPictures, while the game
 * calls Advance to show the next picture. A fixed set of buffers circles between _spare and
 * _decoded, which also holds the decoder back. Dispose only asks the thread to stop, so WaitForEnd
 * belongs after it: a looping video would otherwise keep Join waiting.
 */
using System.Collections.Concurrent;
using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;
using System.Text;
using Strideform.Engine.Graphics;

namespace Strideform.Engine.Services;

/// <summary>One decoder process, and the thread that reads its pictures a few ahead of the game.</summary>
internal sealed class FfmpegVideo : IVideo
{
    private const int PicturesPerSecond = 30;
    /// <summary>
    /// Bounds both sides without enlarging: a 1920 by 1080 video is fitted into 480 by 480 and
    /// becomes 480 by 270, while one of 320 by 240 keeps its size.
    /// </summary>
    private const int LongestSide = 480;
    private const int PicturesAhead = 4;

    private readonly BlockingCollection<byte[]> _decoded = [];
    private readonly BlockingCollection<byte[]> _spare = [];
    private readonly CancellationTokenSource _closed = new();
    private readonly Thread _reader;
    private volatile PixelTexture? _texture;
    private volatile string? _failure;
    private float _picturesDue;

    public FfmpegVideo(string program, Task<HttpReply> download)
    {
        _reader = new(() => Run(program, download)) { IsBackground = true, Name = "Video" };
        _reader.Start();
    }

    public Texture? Texture => _texture;

    public string? Failure => _failure;

    public bool HasEnded => !_reader.IsAlive;

    /// <summary>
    /// At 60 frames a second each call adds 0.5, so every second one shows a picture. From zero, a
    /// frame of 0.1 seconds adds 3, is cut to 2, and leaves 1 for the next call.
    /// </summary>
    public void Advance(float seconds)
    {
        // When the decoder lags, the video waits for it instead of racing to catch up.
        _picturesDue = Math.Min(_picturesDue + seconds * PicturesPerSecond, 2);
        if (_picturesDue < 1 || _texture is not { } texture || !_decoded.TryTake(out var picture))
            return;
        _picturesDue--;
        picture.CopyTo(texture.Pixels, 0);
        texture.Apply();
        _spare.Add(picture);
    }

    public void Dispose() => _closed.Cancel();

    public void WaitForEnd() => _reader.Join();

    // Playlists and the like can name further files and addresses, so only plain containers are let in.
    private static string[] Arguments(string file) =>
    [
        "-nostdin", "-loglevel", "quiet", "-protocol_whitelist", "file", "-format_whitelist", "mov,matroska",
        "-stream_loop", "-1", "-i", file, "-an",
        "-vf", $"fps={PicturesPerSecond},vflip,scale='min({LongestSide},iw)':'min({LongestSide},ih)'"
            + ":force_original_aspect_ratio=decrease",
        "-pix_fmt", "rgba", "-c:v", "pam", "-f", "image2pipe", "-",
    ];

    /// <summary>Each picture comes behind a few lines of text that give its size.</summary>
    private static (int Width, int Height) ReadHeader(Stream pictures)
    {
        var text = new StringBuilder();
        // Seven lines: the format, width, height, depth, greatest value, channels, and the header's end.
        for (var lines = 0; lines < 7; lines += text[^1] == '\n' ? 1 : 0)
            text.Append(pictures.ReadByte() is >= 0 and var next ? (char)next : throw new EndOfStreamException());
        // A header of P7, WIDTH 480, HEIGHT 270 and so on splits into P7, WIDTH, 480, HEIGHT, 270,
        // which puts the sizes at 2 and 4.
        var words = text.ToString().Split(' ', '\n');
        return (int.Parse(words[2], CultureInfo.InvariantCulture), int.Parse(words[4], CultureInfo.InvariantCulture));
    }

    private void Run(string program, Task<HttpReply> download)
    {
        try
        {
            download.Wait(_closed.Token);
            if (download.Result.IsSuccess)
                Decode(program, download.Result.Bytes);
            else
                _failure = "The video could not be fetched.";
        }
        catch (Exception exception)
        {
            // Nothing may escape this thread: that would end the game.
            _failure = exception switch
            {
                Win32Exception => $"Videos need {program} on the PATH.",
                EndOfStreamException => "The video could not be decoded.",
                _ => exception.Message,
            };
        }
    }

    private void Decode(string program, byte[] video)
    {
        var file = Path.GetTempFileName();
        try
        {
            File.WriteAllBytes(file, video);
            using var decoder = Process.Start(new ProcessStartInfo(program, Arguments(file))
            {
                RedirectStandardOutput = true,
                CreateNoWindow = true,
            })!;
            try
            {
                // The blocking read takes no token, so cancelling kills the decoder instead, which
                // ends its output and wakes the read with EndOfStreamException. If the token is
                // cancelled already, this kills it at once.
                using var killOnClose = _closed.Token.Register(decoder.Kill);
                ReadPictures(new BufferedStream(decoder.StandardOutput.BaseStream));
            }
            finally
            {
                decoder.Kill();
                // The process may hold the file open until it is gone, and some systems refuse to
                // delete an open file.
                decoder.WaitForExit();
            }
        }
        finally
        {
            File.Delete(file);
        }
    }

    private void ReadPictures(Stream pictures)
    {
        var (width, height) = ReadHeader(pictures);
        var texture = new PixelTexture(width, height);
        pictures.ReadExactly(texture.Pixels);
        for (var i = 0; i < PicturesAhead; i++)
            _spare.Add(new byte[texture.Pixels.Length]);
        // Published last: Advance does nothing while this is null, so the game sees a texture only
        // once its first picture is filled in.
        _texture = texture;

        while (ReadHeader(pictures) == (width, height))
        {
            // Blocks while no buffer is free, so a paused video fills the pipe and stalls the
            // decoder rather than using more memory. The token wakes it on Dispose.
            var picture = _spare.Take(_closed.Token);
            pictures.ReadExactly(picture);
            _decoded.Add(picture);
        }
    }
}
