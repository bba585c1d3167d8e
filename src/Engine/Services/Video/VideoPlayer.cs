using Strideform.Engine.Graphics;
using Strideform.Engine.Scenes;
using Strideform.Engine.Timing;

namespace Strideform.Engine.Services;

public interface IVideoSource
{
    /// <summary>Returns at once; the video is fetched and decoded in the background.</summary>
    IVideo Open(string address);
}

/// <summary>A silent video that loops for ever.</summary>
public interface IVideo : IDisposable
{
    /// <summary>Holds the current picture. None until the first has been decoded.</summary>
    Texture? Texture { get; }

    /// <summary>Why the video will never be ready, once that is known.</summary>
    string? Failure { get; }

    void Advance(float seconds);
}

/// <summary>Plays a video from a web address into a texture, for as long as it is enabled.</summary>
public sealed class VideoPlayer : Component
{
    [NotCopied] private IVideo? _video;
    [NotCopied] private bool _isPlaying;

    public Texture? Texture => _video?.Texture;

    public bool IsPrepared => Texture != null;

    /// <inheritdoc cref="IVideo.Failure"/>
    public string? Failure => _video?.Failure;

    /// <summary>Replaces the video by another, paused at its first picture.</summary>
    public void Prepare(string address)
    {
        Stop();
        _video = Platform.Video.Open(address);
    }

    public void Play() => _isPlaying = true;

    /// <summary>Lets go of the video and its texture.</summary>
    public void Stop()
    {
        _video?.Dispose();
        (_video, _isPlaying) = (null, false);
    }

    protected override void OnFrame()
    {
        if (_isPlaying)
            _video?.Advance(Time.UnscaledDelta);
    }

    protected override void OnDisable() => Stop();
}
