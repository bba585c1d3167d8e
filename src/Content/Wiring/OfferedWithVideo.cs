using Brisklane.Services;
using Strideform.Engine.Scenes;

namespace Strideform.Content.Wiring;

/// <summary>Puts an offer up while there is a video to pay for it, and takes it down while there is none.</summary>
public sealed class OfferedWithVideo : Component
{
    public ResponseEvent Offered { get; } = [];

    public ResponseEvent Withdrawn { get; } = [];

    public void Refresh(bool hasVideo) => (hasVideo ? Offered : Withdrawn).Invoke();

    protected override void OnEnable() => Refresh(BkRelay.IsRewardedVideoAvailable);
}
