using Brisklane.Framework;
using Brisklane.Services;
using Strideform.Engine.Scenes;

namespace Strideform.Content.Wiring;

/// <summary>Tells the video buttons when there starts or stops being a video to watch.</summary>
public sealed class VideoAvailability : Component
{
    private bool _wasAvailable;

    public required BkGameEventBool Changed { get; init; }

    protected override void OnFrame()
    {
        if (_wasAvailable == BkRelay.IsRewardedVideoAvailable)
            return;
        _wasAvailable = !_wasAvailable;
        Changed.Raise(_wasAvailable);
    }
}
