using System.Numerics;
using Brisklane.Strideform;
using Strideform.Engine.Cameras;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;
using Strideform.Engine.Timing;

namespace Strideform.Content.Characters;

/// <summary>
/// While a low roof over the walker, or behind it, hides it from the walk camera, watches from low beside the walker
/// instead, under the roof's edge. It turns away before the walker goes out of sight, since the blend takes a moment, and
/// goes back once the walk camera, and the way to it, have seen the walker again for a moment, so the view does not flicker.
/// </summary>
public sealed class LowView : Component
{
    /// <summary>Above the walk camera, below the end's views.</summary>
    public const int Priority = 150;

    public const float SeenAgainSeconds = 0.5f;

    /// <summary>How far ahead of the walker it looks for a roof: about as far as it walks while the view blends.</summary>
    public const float Lead = 5;

    public required VirtualCamera walkCam;

    public required VirtualCamera lowCam;

    public required Transform head;

    public required Transform hips;

    public required Transform body;

    [NotCopied] private float _seenFor;

    protected override void OnEnable() => _seenFor = SeenAgainSeconds;

    protected override void OnLateFrame()
    {
        if (walkCam.Priority <= 0 || walkCam.Follow is not { } followed)
        {
            lowCam.Priority = 0;
            return;
        }
        var spot = followed.Position + walkCam.FollowOffset;
        var seen = lowCam.Priority > 0 ? SeenOnTheWayBack(spot) : Sees(spot, Vector3.Zero) && Sees(spot, Vector3.Forward * Lead);
        _seenFor = seen ? _seenFor + Time.Delta : 0;
        lowCam.Priority = _seenFor < SeenAgainSeconds ? Priority : 0;
    }

    private bool SeenOnTheWayBack(Vector3 spot)
    {
        var from = lowCam.Transform.Position;
        return Sees(spot, Vector3.Zero) && Sees(Vector3.Mix(from, spot, 0.5f), Vector3.Zero) && Sees(Vector3.Mix(from, spot, 0.25f), Vector3.Zero)
            && Sees(Vector3.Mix(from, spot, 0.75f), Vector3.Zero);
    }

    private bool Sees(Vector3 camera, Vector3 moved) => Sightline.Sees(camera, head, hips, body, moved);
}
