namespace Strideform.Engine.Services;

/// <summary>Plays videos through the <c>ffmpeg</c> program, when the machine has it.</summary>
public sealed class FfmpegSource : IVideoSource, IDisposable
{
    private const float DownloadSeconds = 60;

    private readonly List<FfmpegVideo> _opened = [];

    /// <summary>Looked for on the PATH.</summary>
    public string Program { get; set; } = "ffmpeg";

    // We fetch the file ourselves: only http(s) is then possible, and the decoder needs no network, even to loop.
    public IVideo Open(string address)
    {
        _opened.RemoveAll(video => video.HasEnded);
        _opened.Add(new(Program, Platform.Http.Get(address, DownloadSeconds)));
        return _opened[^1];
    }

    /// <summary>No decoder outlives its run, even one that ends in a crash.</summary>
    public void Dispose()
    {
        foreach (var video in _opened)
        {
            video.Dispose();
            video.WaitForEnd();
        }
    }
}
