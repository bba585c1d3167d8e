using Brisklane.Meta;
using Brisklane.Services;
using Strideform.Engine.Scenes;

namespace Strideform.Content.Wiring;

/// <summary>
/// Plays a rewarded video when the <see cref="ButtonRV"/> beside it is clicked, and reports the end to that button, once.
/// Bind what the video buys to the button's <see cref="ButtonRV.OnRVEnded"/> and to nothing else.
/// </summary>
public sealed class PlaysVideo : Component
{
    [NotCopied] private bool _isPlaying;

    /// <summary>What the advertising service is told the video was for.</summary>
    public string Placement { get; init; } = "";

    protected override void OnCreate() => Require<ButtonRV>().OnClicked += Play;

    private void Play()
    {
        if (_isPlaying)
            return;
        _isPlaying = true;
        BkRelay.ShowRewardedVideo(Report, Placement);
    }

    private void Report(bool wasWatched)
    {
        _isPlaying = false;
        if (this.Exists())
            Require<ButtonRV>().OnRewardedVideoCompleted(wasWatched);
    }
}
