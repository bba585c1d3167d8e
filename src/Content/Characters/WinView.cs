using System.Numerics;
using Brisklane.Strideform;
using Strideform.Engine.Animation;
using Strideform.Engine.Cameras;
using Strideform.Engine.Maths;
using Strideform.Engine.Graphics;
using Strideform.Engine.Physics;
using Strideform.Engine.Scenes;
using Strideform.Engine.Timing;

namespace Strideform.Content.Characters;

/// <summary>
/// Turns to the walker's face when the level ends, so that it stands whole in view above the end panel: from the first of
/// the camera's places that nothing of the level hides it from, since a finish banner or a hazard may stand just there.
/// The place is also chosen by the swing to it, which must not pass behind the banner the walker has just run under, nor
/// over the roof that a walker has fallen under. A win also brings the walker to a halt: the gait's replay ends with the
/// win, and a body still pushed on frozen legs would skid off the far end of the course. Once won, its pace is no longer judged, so standing still does not fell it.
/// Once a fallen walker has come to rest, the lost view comes round it, at the same height and reach, to see it lying at
/// length rather than end on.
/// </summary>
public sealed class WinView : Component
{
    /// <summary>Above every camera that the walker's states switch between.</summary>
    public const int Priority = 200;

    public required VirtualCamera winCam;

    /// <summary>Over the fallen walker, which it keeps in the middle of the picture, between the banner and the buttons.</summary>
    public required VirtualCamera lostCam;

    /// <summary>The places to watch from, from what each camera follows, the best first.</summary>
    public required Vector3[] winSpots;

    public required Vector3[] lostSpots;

    public required PlayerStrideform player;

    /// <summary>The bones of the body that must be seen.</summary>
    public required Transform head;

    public required Transform hips;

    /// <summary>The whole body, which hides nothing from itself.</summary>
    public required Transform body;

    /// <summary>A body slower than this, in units a second, has come to rest.</summary>
    public const float AtRest = 0.5f;

    /// <summary>Head and hips this far apart across the ground lie at length; closer, the walker is curled up or sitting.</summary>
    public const float LyingLength = 0.8f;

    /// <summary>The seconds in which the lost view makes up about two thirds of its way round, and of its turn to the body's middle.</summary>
    public const float ComeRoundSeconds = 0.6f;

    [NotCopied] private bool _isLost;

    /// <summary>The walker's velocity across the ground, smoothed over its strides.</summary>
    [NotCopied] private Vector3 _pace;

    /// <summary>The feet, which with the head mark the ends of the body that the lost view keeps in the middle of the picture.</summary>
    [NotCopied] private Transform[] _feet = [];

    /// <summary>How far below the middle of the body the lost view looks, as it was authored below the hips.</summary>
    [NotCopied] private Vector3 _lookDrop;

    public void OnLevelCompleted(int level, bool isSuccess, int score)
    {
        Leap();
        var camera = isSuccess ? winCam : lostCam;
        camera.FollowOffset = ClearWay(camera, isSuccess ? winSpots : lostSpots);
        camera.Priority = Priority;
        _isLost = !isSuccess;
        if (!isSuccess)
        {
            _feet = [.. body.Owner.GetAllInChildren<RigidBody>().Select(bone => bone.Transform)
                .Where(bone => bone.Owner.Name is nameof(Bone.LeftFoot) or nameof(Bone.RightFoot))];
            _lookDrop = lostCam.LookOffset;
            return;
        }
        player.RagdollControllerInstance.EnableMovement = false;
        player.gameOverProgressionThresholdDistance = 0;
    }

    protected override void OnLateFrame()
    {
        if (hips.Owner.Get<RigidBody>() is { } moving)
            _pace = Vector3.Mix(_pace, moving.Velocity with { Y = 0 }, 1 - MathF.Exp(-Time.Delta / PaceSeconds));
        if (!_isLost)
            return;
        // A long body lies well to one side of its hips, which the camera follows.
        var share = 1 - MathF.Exp(-Time.Delta / ComeRoundSeconds);
        if (_feet.Length > 0 && lostCam.LookAt is { } looked)
        {
            var middle = (head.TransformPoint(Sightline.HeadCentre) + _feet.Aggregate(Vector3.Zero, (sum, foot) => sum + foot.Position) / _feet.Length) / 2;
            lostCam.LookOffset = Vector3.Mix(lostCam.LookOffset, middle - looked.Position + _lookDrop, share);
        }
        if (hips.Owner.Get<RigidBody>() is not { } resting || resting.Velocity.Length() > AtRest)
            return;
        var length = (head.TransformPoint(Sightline.HeadCentre) - hips.Position).XZ;
        if (length.Length() < LyingLength)
            return;
        var offset = lostCam.FollowOffset;
        // Where the camera stands from, as it trails what it follows.
        var followed = lostCam.Transform.Position - offset;
        var reach = offset.XZ.Length();
        var across = Vector2.Normalize(new Vector2(-length.Y, length.X));
        if (Vector2.Dot(across, offset.XZ) < 0)
            across = -across;
        var wanted = new Vector3(across.X * reach, offset.Y, across.Y * reach);
        if (!Sightline.Sees(followed + wanted, head, hips, body))
            return;
        var (from, to) = (MathF.Atan2(offset.X, offset.Z), MathF.Atan2(wanted.X, wanted.Z));
        var angle = from + MathF.IEEERemainder(to - from, MathF.Tau) * share;
        // It stops on the way rather than pass behind something, such as a coin beside the walker.
        var next = new Vector3(MathF.Sin(angle) * reach, offset.Y, MathF.Cos(angle) * reach);
        if (Sightline.Sees(followed + next, head, hips, body))
            lostCam.FollowOffset = next;
    }

    /// <summary>
    /// The steps of the swing to the win camera that are looked along: one a frame, since a camera that sets off quickly
    /// passes behind a banner's edge within a frame or two.
    /// </summary>
    public const int WaySteps = 72;

    /// <summary>
    /// How far on the walker may have got by each step of the swing, as shares of its pace times the seconds: a won walker
    /// is no longer driven but carries on, and a bounding one surges past its smoothed pace, so each step is looked along
    /// with the walker anywhere from where it stands to half as far again as its pace would take it. While it is still in
    /// the air it flies on as it left the ground instead, from three quarters to nine eighths as fast, since its legs may
    /// still have pushed off or braked as it left.
    /// </summary>
    public static readonly float[] Skids = [0, 0.5f, 1, 1.5f];

    /// <summary>How high the swing may rise, as shares of its reach on a half turn, the first tried first.</summary>
    public static readonly float[] Rises = [VirtualCamera.HalfTurnRise, 0, VirtualCamera.HalfTurnRise / 2];

    /// <summary>The seconds over which the walker's pace is taken.</summary>
    public const float PaceSeconds = 0.5f;

    /// <summary>The hips' velocity as the level ends.</summary>
    [NotCopied] private Vector3 _flight;

    /// <summary>How far the hips may yet fall before the walker stands on the ground below it.</summary>
    [NotCopied] private float _fall;

    /// <summary>The seconds after the level's end in which a walker that was in the air comes down on the ground.</summary>
    [NotCopied] private float _landing;

    /// <summary>
    /// Takes how the walker is leaping as the level ends. A bounding walker may win or fall in mid-air, rising or falling:
    /// over the swing it then moves up or down by more than its head's height and flies on rather than slowing, which a
    /// look ahead across the ground alone takes for a walker that keeps its height or may stop dead.
    /// </summary>
    private void Leap()
    {
        _flight = hips.Owner.Get<RigidBody>()?.Velocity ?? Vector3.Zero;
        var ground = Simulation.Raycast(hips.Position, Vector3.Down, out var hit, 50, ~LayerMask.Of(Walker.LayerOfBody));
        // Over nothing at all it is taken to keep its height rather than to drop out of the picture.
        _fall = ground ? MathF.Max(0, hips.Position.Y - hit.Point.Y - WalkerBody.Hips.Y) : 0;
        var (climb, pull) = (_flight.Y, Simulation.Gravity.Y);
        _landing = pull < 0 ? (-climb - MathF.Sqrt(climb * climb - 2 * pull * _fall)) / pull : 0;
    }

    /// <summary>How much higher the hips are so many seconds after the level's end: thrown up or falling, until they land.</summary>
    private float Lift(float seconds) => MathF.Max(_flight.Y * seconds + Simulation.Gravity.Y * seconds * seconds / 2, -_fall);

    /// <summary>How far across the ground the walker has got so many seconds after the level's end, with one of the <see cref="Skids"/>.</summary>
    private Vector3 Across(float skid, float seconds)
    {
        var flown = MathF.Min(seconds, _landing);
        return (_flight with { Y = 0 }) * (flown * (0.75f + skid / 4)) + _pace * (skid * (seconds - flown));
    }

    /// <summary>
    /// The first spot, with the first way round and rise, from which the walker is in sight at the end of the swing and all
    /// along it, else the one that loses sight of it least: a walker just past the finish banner is hidden by it from a
    /// camera that swings round behind it or rises over it, and one that falls under a low roof from a camera that swings
    /// round over the roof.
    /// </summary>
    private Vector3 ClearWay(VirtualCamera camera, Vector3[] spots)
    {
        if (Camera.Main?.Get<CameraBrain>() is not { } brain)
            return ClearSpot(camera, spots);
        var followed = camera.Follow?.Position ?? Vector3.Zero;
        var best = (Hidden: int.MaxValue, Spot: spots[0], Way: OrbitWay.Shorter, Rise: VirtualCamera.HalfTurnRise);
        foreach (var spot in spots)
        {
            foreach (var way in new[] { OrbitWay.Shorter, OrbitWay.Longer })
            {
                foreach (var rise in Rises)
                {
                    (camera.OrbitWay, camera.OrbitRise) = (way, rise);
                    var hidden = 0;
                    foreach (var (seconds, share, position) in brain.WayTo(camera, followed + spot, WaySteps))
                    {
                        // The walk camera that the swing sets off from stays at the track's height, so only the end camera's
                        // share of the swing rises and falls with the walker.
                        var lifted = Vector3.UnitY * Lift(seconds);
                        foreach (var across in Skids.Select(skid => Across(skid, seconds)))
                            hidden += Sightline.Sees(position + across + lifted * share, head, hips, body, across + lifted) ? 0 : 1;
                        if (hidden >= best.Hidden)
                            break;
                    }
                    if (hidden == 0)
                        return spot;
                    if (hidden < best.Hidden)
                        best = (hidden, spot, way, rise);
                }
            }
        }
        (camera.OrbitWay, camera.OrbitRise) = (best.Way, best.Rise);
        return best.Spot;
    }

    /// <summary>The first spot from which the head and the hips are both in sight, else the first.</summary>
    private Vector3 ClearSpot(VirtualCamera camera, Vector3[] spots)
    {
        var followed = camera.Follow?.Position ?? Vector3.Zero;
        foreach (var spot in spots)
        {
            if (Sightline.Sees(followed + spot, head, hips, body))
                return spot;
        }
        return spots[0];
    }
}
