using System.Numerics;
using Brisklane.Framework;
using Brisklane.Strideform;
using Strideform.Engine.Cameras;
using Strideform.Engine.Graphics;
using Strideform.Engine.Maths;
using Strideform.Engine.Physics;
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
        var seen = lowCam.Priority > 0 ? SeenOnTheWayBack(spot) : Sees(spot, Vector3.Zero) && Sees(spot, Vector3.Forward * Ahead());
        _seenFor = seen ? _seenFor + Time.Delta : 0;
        lowCam.Priority = _seenFor < SeenAgainSeconds ? Priority : 0;
    }

    /// <summary>
    /// How far on it looks: the lead, but not past the finish, where the end's views take over from the walk camera. The
    /// banner over the line hides a walker beyond it from the walk camera, which never watches it there.
    /// </summary>
    private float Ahead() => GameManager.instance?.LevelInstance is { } level ? Math.Clamp(level.LevelEnd.Position.Z - hips.Position.Z, 0, Lead) : Lead;

    private bool SeenOnTheWayBack(Vector3 spot)
    {
        var from = lowCam.Transform.Position;
        return Sees(spot, Vector3.Zero) && Sees(Vector3.Mix(from, spot, 0.5f), Vector3.Zero) && Sees(Vector3.Mix(from, spot, 0.25f), Vector3.Zero)
            && Sees(Vector3.Mix(from, spot, 0.75f), Vector3.Zero);
    }

    /// <summary>
    /// Whether the walk camera there sees the walker, or would see it so far on. Further on, a coin or a key that would hide
    /// it there is no reason to turn away: the walker has gathered it by the time it is there.
    /// </summary>
    private bool Sees(Vector3 camera, Vector3 moved)
    {
        if (Sightline.Sees(camera, head, hips, body, moved))
            return true;
        return moved != Vector3.Zero && Gathered(Sightline.Blocker(camera, head.TransformPoint(Sightline.HeadCentre) + moved, body), moved)
            && Gathered(Sightline.Blocker(camera, hips.Position + moved, body), moved);
    }

    /// <summary>The steps along the way ahead at which the walker's pickup reach is laid against a hider.</summary>
    private const int ReachSteps = 10;

    /// <summary>
    /// Whether a hider, if any, is a piece on a trigger, no bigger than the walker's pickup reach, that the reach takes in
    /// somewhere on its way, were it moved on by so much. The finish banner stands on a trigger too, but is not gathered:
    /// the walker runs on under it.
    /// </summary>
    private bool Gathered(MeshRenderer? hider, Vector3 moved)
    {
        if (hider == null)
            return true;
        var bounds = hider.Bounds;
        var size = bounds.Size;
        if (hider.Owner.GetInParents<Collider>() is not { IsTrigger: true } || MathF.Max(size.X, MathF.Max(size.Y, size.Z)) > 2 * Walker.PickupReach)
            return false;
        var from = hips.Position + Walker.PickupCentre;
        for (var step = 0; step <= ReachSteps; step++)
        {
            var reach = from + moved * ((float)step / ReachSteps);
            if (Vector3.Distance(Vector3.Clamp(reach, bounds.Min, bounds.Max), reach) < Walker.PickupReach)
                return true;
        }
        return false;
    }
}
