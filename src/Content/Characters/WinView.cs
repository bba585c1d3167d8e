using System.Numerics;
using Brisklane.Strideform;
using Strideform.Content.Scenery;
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
/// win, and a body still pushed on frozen legs would skid off the far end of the course. Once won, its pace is no longer
/// judged, so standing still does not fell it.
/// Once a fallen walker has come to rest, the lost view comes round it, at the same height and reach, to see it lying at
/// length rather than end on; and should a body that slides on be about to drop out of sight, behind the track's edge or
/// a coin, the lost view comes round to another of its places that sees it.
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

    /// <summary>Further places for the lost view, after the others, for a walker that has fallen under a roof.</summary>
    public required Vector3[] roofedLostSpots;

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

    /// <summary>The places the lost view may stand at, with those under a roof if the walker fell under one.</summary>
    [NotCopied] private Vector3[] _lostSpots = [];

    /// <summary>How far above the hips a roof the walker has fallen under may be.</summary>
    public const float RoofReach = 4;

    private bool IsRoofed() => Simulation.Raycast(hips.Position, Vector3.Up, out _, RoofReach, NotTheBody);

    /// <summary>What the rays that look for the ground and roofs around the walker meet: all but its own body.</summary>
    private static LayerMask NotTheBody => ~LayerMask.Of(Walker.LayerOfBody);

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
        _lostSpots = IsRoofed() ? [.. lostSpots, .. roofedLostSpots] : lostSpots;
        camera.FollowOffset = isSuccess ? ClearWay(camera, winSpots, settles: true) : ClearWay(camera, _lostSpots, settles: false);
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
        if (!_isLost || Sinks())
            return;
        // A long body lies well to one side of its hips, which the camera follows.
        var share = 1 - MathF.Exp(-Time.Delta / ComeRoundSeconds);
        if (_feet.Length > 0 && lostCam.LookAt is { } looked)
        {
            var middle = (head.TransformPoint(Sightline.HeadCentre) + _feet.Aggregate(Vector3.Zero, (sum, foot) => sum + foot.Position) / _feet.Length) / 2;
            lostCam.LookOffset = Vector3.Mix(lostCam.LookOffset, middle - looked.Position + _lookDrop, share);
        }
        if (Regains())
            return;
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
        if (!SeesOn(followed + wanted))
            return;
        // It stops on the way rather than pass behind something, such as a coin beside the walker.
        var next = Round(offset, wanted, ShorterWay(offset, wanted), share);
        if (SeesOn(followed + next))
            lostCam.FollowOffset = next;
    }

    /// <summary>
    /// Once a walker that fell off the course has sunk under the sea, the lost view holds still above the water where it
    /// went in: a body in the sea falls on for ever, and a view that kept up with it would follow it down under the sea's
    /// surface, into a picture of nothing.
    /// </summary>
    private bool Sinks()
    {
        if (lostCam.Follow == null)
            return true;
        if (hips.Position.Y > Seascape.SeaLevel)
            return false;
        (lostCam.Follow, lostCam.LookAt) = (null, null);
        return true;
    }

    /// <summary>Whether a camera there sees the fallen walker as it lies and, moving with it, as it slides on for a moment.</summary>
    private bool SeesOn(Vector3 camera)
    {
        var slide = Slide;
        return Sightline.Sees(camera, head, hips, body) && Sightline.Sees(camera + slide, head, hips, body, slide);
    }

    /// <summary>
    /// How far the fallen walker slides on over the lead that the lost view looks ahead by. A body that slides over the
    /// course's edge drops as well, down to the ground below, if there is one: seen from the far side it sinks behind the
    /// track, which the slide across the ground alone does not foresee until it has gone.
    /// </summary>
    private Vector3 Slide
    {
        get
        {
            var slide = (hips.Owner.Get<RigidBody>()?.Velocity ?? Vector3.Zero) * SlideLead;
            if (!Simulation.Raycast(hips.Position, Vector3.Down, out var under, 50, NotTheBody))
                return slide;
            var slid = hips.Position + slide;
            // How high the hips lie above the ground now, and would above the ground there.
            var height = hips.Position.Y - under.Point.Y;
            var drop = Simulation.Raycast(slid + Vector3.UnitY * height, Vector3.Down, out var below, 50, NotTheBody) ? slid.Y - below.Point.Y : 50;
            var fall = -Simulation.Gravity.Y * SlideLead * SlideLead / 2;
            return slide - Vector3.UnitY * Math.Clamp(drop - height, 0, fall);
        }
    }

    /// <summary>The seconds in which the lost view makes up about two thirds of its way to a place that sees the walker again.</summary>
    public const float RegainSeconds = 0.2f;

    /// <summary>How many seconds of the fallen walker's slide the lost view looks ahead for something that would hide it.</summary>
    public const float SlideLead = 0.75f;

    /// <summary>
    /// The place, from what the lost view follows, that it is coming round to because it sees the walker again, and which
    /// way round it turns there, +1 or −1 about the vertical.
    /// </summary>
    [NotCopied] private (Vector3 Spot, float Way)? _regaining;

    /// <summary>The steps of a way round to a place that sees the walker again that are looked along.</summary>
    public const int RegainSteps = 12;

    /// <summary>
    /// Once the lost view has swung in, brings it round to the first of its places that sees the walker, as it lies and a
    /// moment on, and by a way round along which it sees it too, should the place it stands at lose sight of it or be about
    /// to: a body that slides off the course's edge drops behind the track from the far side, and one that rolls on may
    /// roll behind a coin.
    /// </summary>
    private bool Regains()
    {
        if (Camera.Main?.Get<CameraBrain>() is not { IsBlending: false } brain || brain.Live != lostCam)
            return false;
        var offset = lostCam.FollowOffset;
        // Where the camera stands from, as it trails what it follows.
        var followed = lostCam.Transform.Position - offset;
        var slide = Slide;
        bool SeesNow(Vector3 spot) => Sightline.Sees(followed + spot, head, hips, body);
        bool SeesOnFrom(Vector3 spot) => SeesOn(followed + spot);
        // Along the way round the body slides on as well; it is about as long as the lead.
        bool SeesAlong(Vector3 spot, float way) => Enumerable.Range(1, RegainSteps).Select(step => (float)step / RegainSteps)
            .All(share => Sightline.Sees(followed + Round(offset, spot, way, share) + slide * share, head, hips, body, slide * share));
        // A place it is coming round to may itself lose sight of the walker as the body slides on.
        if (_regaining is { } coming && !SeesOnFrom(coming.Spot))
            _regaining = null;
        if (_regaining == null)
        {
            if (SeesOnFrom(offset))
                return false;
            // Else one that sees it as it lies, if none sees it slide on too.
            var candidates = _lostSpots.Where(SeesOnFrom).Concat(_lostSpots.Where(SeesNow));
            _regaining = candidates.SelectMany(spot => new[] { 1f, -1f }.Select(way => (spot, way)))
                .Where(choice => SeesAlong(choice.spot, choice.way)).Cast<(Vector3, float)?>().FirstOrDefault();
            if (_regaining == null)
                return false;
        }
        var (wanted, turn) = _regaining.Value;
        lostCam.FollowOffset = Round(offset, wanted, turn, 1 - MathF.Exp(-Time.Delta / RegainSeconds));
        if (Vector3.Distance(lostCam.FollowOffset, wanted) < 0.05f)
            (lostCam.FollowOffset, _regaining) = (wanted, null);
        return true;
    }

    /// <summary>The way round, +1 or −1 about the vertical, that turns from one offset to another by less.</summary>
    private static float ShorterWay(Vector3 from, Vector3 to) =>
        MathF.IEEERemainder(MathF.Atan2(to.X, to.Z) - MathF.Atan2(from.X, from.Z), MathF.Tau) < 0 ? -1 : 1;

    /// <summary>So far round from one offset to another, about the vertical, turning one way (+1 or −1).</summary>
    private static Vector3 Round(Vector3 from, Vector3 to, float way, float share)
    {
        var start = MathF.Atan2(from.X, from.Z);
        var turn = (MathF.Atan2(to.X, to.Z) - start) * way;
        turn = (turn % MathF.Tau + MathF.Tau) % MathF.Tau * way;
        var angle = start + turn * share;
        var reach = Scalar.Mix(from.XZ.Length(), to.XZ.Length(), share);
        return new(MathF.Sin(angle) * reach, Scalar.Mix(from.Y, to.Y, share), MathF.Cos(angle) * reach);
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
        _moved.Clear();
        _flight = hips.Owner.Get<RigidBody>()?.Velocity ?? Vector3.Zero;
        var ground = Simulation.Raycast(hips.Position, Vector3.Down, out var hit, 50, NotTheBody);
        // Over nothing at all it is taken to keep its height rather than to drop out of the picture.
        _fall = ground ? MathF.Max(0, hips.Position.Y - hit.Point.Y - WalkerBody.Hips.Y) : 0;
        var (climb, pull) = (_flight.Y, Simulation.Gravity.Y);
        _landing = pull < 0 ? (-climb - MathF.Sqrt(climb * climb - 2 * pull * _fall)) / pull : 0;
    }

    /// <summary>How much higher the hips are so many seconds after the level's end: thrown up or falling, until they land.</summary>
    private float Lift(float seconds) => MathF.Max(_flight.Y * seconds + Simulation.Gravity.Y * seconds * seconds / 2, -_fall);

    /// <summary>Where the walker has got to, with one of the <see cref="Skids"/>, found once for every spot that is looked from.</summary>
    [NotCopied] private Dictionary<(float Skid, float Seconds), (Vector3 Across, Vector3 Lifted)> _moved = [];

    /// <summary>
    /// How far across the ground and how far up the walker has got so many seconds after the level's end: it may also have
    /// stepped up onto what lies ahead, such as a bonus level's chest.
    /// </summary>
    private (Vector3 Across, Vector3 Lifted) Moved(float skid, float seconds)
    {
        if (_moved.TryGetValue((skid, seconds), out var moved))
            return moved;
        var across = Across(skid, seconds);
        var lift = Lift(seconds);
        var above = hips.Position + across + Vector3.UnitY * WalkerBody.Hips.Y;
        if (Simulation.Raycast(above, Vector3.Down, out var hit, 2 * WalkerBody.Hips.Y, NotTheBody))
            lift = MathF.Max(lift, hit.Point.Y + WalkerBody.Hips.Y - hips.Position.Y);
        return _moved[(skid, seconds)] = (across, Vector3.UnitY * lift);
    }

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
    /// round over the roof. Where the camera settles with a walker that comes to rest, the first that also sees it at rest
    /// clear of everything is taken over those that see it only past the edge of something.
    /// </summary>
    private Vector3 ClearWay(VirtualCamera camera, Vector3[] spots, bool settles)
    {
        if (Camera.Main?.Get<CameraBrain>() is not { } brain)
            return ClearSpot(camera, spots);
        var followed = camera.Follow?.Position ?? Vector3.Zero;
        var best = (Hidden: int.MaxValue, Spot: spots[0], Way: OrbitWay.Shorter, Rise: VirtualCamera.HalfTurnRise);
        // The first that sees the walker all along the swing, should none see it clearly at rest as well.
        (int Hidden, Vector3 Spot, OrbitWay Way, float Rise)? seen = null;
        foreach (var spot in spots)
        {
            foreach (var way in new[] { OrbitWay.Shorter, OrbitWay.Longer })
            {
                foreach (var rise in Rises)
                {
                    (camera.OrbitWay, camera.OrbitRise) = (way, rise);
                    var hidden = 0;
                    var steps = brain.WayTo(camera, followed + spot, WaySteps);
                    foreach (var (seconds, share, position) in steps)
                    {
                        // The walk camera that the swing sets off from stays at the track's height, so only the end camera's
                        // share of the swing rises and falls with the walker.
                        foreach (var skid in Skids)
                        {
                            var (across, lifted) = Moved(skid, seconds);
                            hidden += Sightline.Sees(position + across + lifted * share, head, hips, body, across + lifted) ? 0 : 1;
                        }
                        if (hidden >= best.Hidden)
                            break;
                    }
                    if (hidden == 0)
                    {
                        if (!settles || ClearAtRest(steps[^1].Seconds, steps[^1].Position))
                            return spot;
                        seen ??= (0, spot, way, rise);
                    }
                    else if (hidden < best.Hidden)
                        best = (hidden, spot, way, rise);
                }
            }
        }
        best = seen ?? best;
        (camera.OrbitWay, camera.OrbitRise) = (best.Way, best.Rise);
        return best.Spot;
    }

    /// <summary>
    /// How far across the ground from where it is foreseen to be at the swing's end a won walker may come to rest: no longer
    /// driven, it sways on its stopped legs, and may bounce back off what it ran into, such as a bonus level's chest.
    /// </summary>
    public const float RestSway = 0.5f;

    /// <summary>
    /// The steps to either side, across and along the course, that the walker's place at rest is looked at from: finer than
    /// the finish banner's posts are wide, so that no sight that meets one slips between two steps.
    /// </summary>
    public const int RestSteps = 4;

    /// <summary>
    /// Whether the settled camera, moving with the walker, sees its head and hips with nothing at all on either sight
    /// wherever it comes to rest, with each of the <see cref="Skids"/> and swayed by up to <see cref="RestSway"/>. Seen past
    /// the edge of a post is not enough: a post near the camera looks as wide as the walker's head, and the place at rest
    /// is not known well enough to tell whether the sight passes beside the post or is cut by it.
    /// </summary>
    private bool ClearAtRest(float seconds, Vector3 settled)
    {
        var sways = Enumerable.Range(-RestSteps, 2 * RestSteps + 1).Select(step => step * RestSway / RestSteps).ToArray();
        return Skids.All(skid =>
        {
            var (across, lifted) = Moved(skid, seconds);
            return sways.All(x => sways.All(z =>
            {
                var moved = across + lifted + new Vector3(x, 0, z);
                return Sightline.Clears(settled + moved, head, hips, body, moved);
            }));
        });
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
