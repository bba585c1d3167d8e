using System.Numerics;
using Brisklane.Ui;
using Strideform.Content.Characters;
using Strideform.Content.Levels;
using Strideform.Content.Scenery;
using Strideform.Engine.Animation;
using Strideform.Engine.Cameras;
using Strideform.Engine.Canvas;
using Strideform.Engine.Graphics;
using Strideform.Engine.Hosting;
using Strideform.Engine.Maths;
using Strideform.Engine.Physics;
using Strideform.Engine.Scenes;
using Strideform.Engine.Timing;
using Strideform.Workbench.Scripts;

namespace Strideform.Tests.Content;

/// <summary>
/// The camera keeps the walker whole and in view on every frame, from the level's first frame to its end panel: each bone
/// of the body lies inside the picture, and nothing of the level stands between the camera and the head or the hips. Once
/// a level is lost, the fallen walker lies in the middle, between the banner and the buttons, seen from the side and a
/// little above, and once it has come to rest, at length rather than end on.
/// </summary>
public sealed class FramingTests
{
    /// <summary>
    /// A level, the stored gait that is drawn on it (none for a dot) and how it must end. The won plays include walkers
    /// that skid on under the finish banner, or stop short of it on a bonus level, while the win camera swings round to
    /// them, a high step that lifts the head to a low roof's underside, and slow or flat walkers that come up to coins
    /// and low roofs, whose trailing foot or hand is near the picture's edge as the view swings back from low beside them.
    /// Bounds and long strides win in mid-air, rising or falling towards the banner as the win camera swings round, or
    /// step up onto a bonus level's chest after the win; walkers fall under low roofs that the lost camera must not swing
    /// round over, or whose head is still up near the roof's underside as the view swings out from low beside them, or
    /// slide on once it has swung in: off the course's edge, on the side away from the camera too, into a gap or behind a
    /// coin. A bonus chest's coins fly into the walker, and turn no view away.
    /// </summary>
    public static TheoryData<string, string, string> Plays => new()
    {
        { "First Steps", "", "lost" },
        { "First Steps", "stride", "won" },
        { "Ridge Key", "high step", "won" },
        { "Buzz Saw", "long stride", "lost" },
        { "Buzz Saw", "bound", "won" },
        { "Duck Walk", "high step", "lost" },
        { "Low Gallery", "stride", "won" },
        { "Up and Down", "slow", "lost" },
        { "Glass Gate", "stride", "won" },
        { "Glass Gate", "slow", "lost" },
        { "Coin Cove", "shuffle", "lost" },
        { "Gold Rush", "stride", "won" },
        { "Gold Rush", "long stride", "won" },
        { "Gold Rush", "high step", "won" },
        { "Treasure Trail", "stride", "won" },
        { "Coin Cove", "long stride", "won" },
        { "Jackpot", "stride", "won" },
        { "Jackpot", "shuffle", "won" },
        { "Jackpot", "bound", "won" },
        { "Boardwalk", "bound", "won" },
        { "Thin Ice", "long stride", "won" },
        { "Gold Rush", "bound", "won" },
        { "Treasure Trail", "high step", "won" },
        { "Duck Walk", "shuffle", "lost" },
        { "Low Gallery", "bound", "lost" },
        { "Crate Alley", "shuffle", "won" },
        { "Mind the Gap", "shuffle", "lost" },
        { "Summit", "long stride", "won" },
        { "Treasure Trail", "long stride", "won" },
        { "Jackpot", "long stride", "won" },
        { "Rolling Hills", "shuffle", "lost" },
        { "Duck Walk", "stride", "lost" },
        { "Frozen Bridge", "slow", "won" },
    };

    /// <summary>Every level, won by the stored gait that it is known to be won by, where the plays above do not play that.</summary>
    public static TheoryData<string, string, string> EveryLevelWon
    {
        get
        {
            var played = Plays.Select(row => (row.Data.Item1, row.Data.Item2)).ToHashSet();
            var plays = new TheoryData<string, string, string>();
            foreach (var (level, gait) in LevelTests.Winners.Where(pair => !played.Contains((pair.Key, pair.Value))))
                plays.Add(level, gait, "won");
            return plays;
        }
    }

    /// <summary>A lost and a won play on a screen of each of the sizes that the overlap test lays out.</summary>
    public static TheoryData<string, string, string, string> AtEverySize
    {
        get
        {
            var plays = new TheoryData<string, string, string, string>();
            foreach (var size in Journeys.OverlapJourneys.Sizes.Select(row => $"{row.Data.Item1}x{row.Data.Item2}"))
            {
                plays.Add("First Steps", "", "lost", size);
                plays.Add("Gold Rush", "stride", "won", size);
            }
            return plays;
        }
    }

    [Theory]
    [MemberData(nameof(Plays))]
    [MemberData(nameof(EveryLevelWon))]
    [MemberData(nameof(AtEverySize))]
    public void The_walker_is_whole_and_unhidden_from_the_first_frame_to_the_end_panel(string level, string gait, string outcome, string size = "")
    {
        using var journey = new Journey($"--level {NumberOf(level)}{(size == "" ? "" : $" --size {size}")}");
        journey.UntilLoaded();
        var watch = new SceneObject("Framing watch", new FramingWatch()).Spawn().Require<FramingWatch>();
        journey.Wait(3);
        journey.Gait(gait == "" ? [] : StoredGaits.Named(gait).Points);
        journey.Press("Start", 5);
        journey.Finish(60);
        Assert.Equal(outcome, journey.Outcome);
        journey.Until(outcome == "won" ? "Claim" : "Retry");
        watch.JudgesLostView = outcome == "lost";
        journey.Wait(outcome == "lost" ? 3 : 1);
        Assert.True(watch.Frames > 200, $"only {watch.Frames} frames were watched");
        Assert.True(watch.Faults.Count == 0, $"{level}: {watch.Faults.Count} frames fail, among them: {string.Join("; ", watch.Faults.Where((_, i) => i % 10 == 0).Take(8))}");
        Assert.True(outcome == "won" || watch.LostViewsJudged > 20, $"the lost view was judged on only {watch.LostViewsJudged} frames");
        if (outcome == "lost" && SeenEndOn() is { } angle)
            Assert.Fail($"the fallen walker lies at length but is seen end on, at {angle:0}° to the sight");
    }

    /// <summary>Coins ahead at the height of the walker's body are gathered on the way, so they never turn the view low beside it.</summary>
    [Fact]
    public void A_road_of_coins_without_a_roof_is_watched_by_the_walk_camera_to_the_finish()
    {
        using var journey = new Journey($"--level {NumberOf("First Steps")}");
        journey.UntilLoaded();
        var watch = new SceneObject("Framing watch", new FramingWatch()).Spawn().Require<FramingWatch>();
        journey.Gait(StoredGaits.Stride.Points);
        journey.Press("Start", 5);
        journey.Finish(60);
        Assert.Equal("won", journey.Outcome);
        Assert.Equal(["Drawing camera", "Walk camera", "Win camera"], watch.Shown);
    }

    /// <summary>
    /// A turning platform carries a shuffling walker well off to the course's side, where the walk camera, which follows
    /// the centre line, must still keep it whole in the picture; the walker then falls into the sea, which no view sees
    /// under, so only the walk is judged.
    /// </summary>
    [Fact]
    public void A_walker_carried_to_the_course_side_stays_in_the_walk_camera_picture()
    {
        using var journey = new Journey($"--level {NumberOf("Spin Cycle")}");
        journey.UntilLoaded();
        var watch = new SceneObject("Framing watch", new FramingWatch()).Spawn().Require<FramingWatch>();
        // The platform's turn, when the walk sets off, is the one that the plays above meet.
        journey.Wait(3);
        journey.Gait(StoredGaits.Shuffle.Points);
        journey.Press("Start", 5);
        journey.Finish(60);
        Assert.Equal("lost", journey.Outcome);
        var walking = watch.Faults.Where(fault => fault.Contains("through the Walk camera")).ToList();
        Assert.True(walking.Count == 0, $"{walking.Count} frames fail, among them: {string.Join("; ", walking.Take(3))}");
    }

    /// <summary>
    /// A walker that slides off a narrow bridge falls into the sea, and on for ever: the lost view holds above the water,
    /// looking down where it went in, rather than follow it under the sea's surface into a picture of nothing.
    /// </summary>
    [Fact]
    public void A_walker_that_falls_into_the_sea_is_watched_from_above_the_water()
    {
        using var journey = new Journey($"--level {NumberOf("Tightrope")}");
        journey.UntilLoaded();
        journey.Wait(3);
        journey.Gait(StoredGaits.Bound.Points);
        journey.Press("Start", 5);
        journey.Finish(60);
        Assert.Equal("lost", journey.Outcome);
        journey.Until("Retry");
        journey.Wait(3);
        var hips = SceneObject.FindAll<WinView>().Single().hips.Position;
        var camera = Camera.Main!.Transform;
        Assert.True(hips.Y < Seascape.SeaLevel - 5, $"the walker is at {hips}, not in the sea");
        Assert.True(camera.Position.Y > Seascape.SeaLevel && camera.Forward.Y < 0, $"the camera at {camera.Position} looks along {camera.Forward}");
    }

    /// <summary>The angle between the sight and a walker that lies at length and has come to rest, if it is seen too near end on.</summary>
    private static float? SeenEndOn()
    {
        var view = SceneObject.FindAll<WinView>().Single();
        var length = (view.head.TransformPoint(Sightline.HeadCentre) - view.hips.Position).XZ;
        var sight = (view.hips.Position - Camera.Main!.Transform.Position).XZ;
        if (length.Length() < WinView.LyingLength || view.hips.Owner.Require<RigidBody>().Velocity.Length() > WinView.AtRest)
            return null;
        var angle = MathF.Acos(Math.Abs(Vector2.Dot(Vector2.Normalize(length), Vector2.Normalize(sight)))) * Scalar.RadiansToDegrees;
        return angle < 60 ? angle : null;
    }

    private static int NumberOf(string name)
    {
        var set = WalkingLevels.Set();
        var (regular, bonus) = (new Queue<LevelPlan>(set.Regular), new Queue<LevelPlan>(set.Bonus));
        var numbers = LevelNumbers.FirstPlays();
        for (var i = 0; i < numbers.Length; i++)
        {
            var plan = i < set.Tutorials.Count ? set.Tutorials[i] : numbers[i] % 5 == 0 ? bonus.Dequeue() : regular.Dequeue();
            if (plan.Name == name)
                return numbers[i];
        }
        throw new ArgumentException($"no level is named {name}");
    }

    /// <summary>At the end of every frame, once the cameras have moved, measures the walker through the camera shown.</summary>
    private sealed class FramingWatch : Component
    {
        public List<string> Faults { get; } = [];

        public int Frames { get; private set; }

        /// <summary>Set once the lost panel's buttons can be pressed; the view is judged once it has swung round.</summary>
        public bool JudgesLostView { get; set; }

        public int LostViewsJudged { get; private set; }

        /// <summary>The virtual cameras shown, in the order they were first shown.</summary>
        public List<string> Shown { get; } = [];

        protected override void OnEnable() => StartRoutine(Watch());

        private IEnumerator<Wait> Watch()
        {
            while (true)
            {
                yield return Wait.EndOfFrame;
                Check();
            }
        }

        private void Check()
        {
            if (Camera.Main is not { } camera || SceneObject.FindAll<WinView>().FirstOrDefault() is not { } view)
                return;
            Frames++;
            if (camera.Get<CameraBrain>()?.Live?.Name is { } live && !Shown.Contains(live))
                Shown.Add(live);
            var at = $"{Time.SinceSceneLoad:0.00} s through the {camera.Get<CameraBrain>()?.Live?.Name}";
            foreach (var bone in view.body.Owner.GetAllInChildren<RigidBody>())
            {
                if (!Enum.TryParse<Bone>(bone.Owner.Name, out _))
                    continue;
                var seen = camera.WorldToViewport(bone.Transform.Position);
                if (seen.Z <= camera.Near || seen.X is < 0 or > 1 || seen.Y is < 0 or > 1)
                {
                    Faults.Add($"{at} the {bone.Owner.Name} is out of the picture at {seen}");
                    return;
                }
            }
            if (Sightline.Hider(camera.Transform.Position, view.head, view.hips, view.body) is { } hider)
                Faults.Add($"{at} the {hider.Owner.Name} of {hider.Owner.Parent?.Name} hides the walker from the camera at {camera.Transform.Position}");
            if (!JudgesLostView || camera.Get<CameraBrain>() is not { IsBlending: false })
                return;
            LostViewsJudged++;
            if (LostViewFault(camera, view) is { } fault)
                Faults.Add($"{at} {fault}");
        }

        private static string? LostViewFault(Camera camera, WinView view)
        {
            var banner = SceneObject.FindAll<UIPanelGameOver>().Single().uiBandeau.imagePanel.Owner.Rect;
            var retry = UiPointer.Reachable("Retry").Single().Control.Rect;
            var (above, below) = (Edges(banner, banner.Rect).Min, Edges(retry, retry.Rect).Max);
            var seen = view.body.Owner.GetAllInChildren<RigidBody>().Where(bone => Enum.TryParse<Bone>(bone.Owner.Name, out _))
                .Select(bone => camera.WorldToScreen(bone.Transform.Position).XY).ToArray();
            var (low, high) = (seen.Aggregate(Vector2.Min), seen.Aggregate(Vector2.Max));
            if (low.Y < below || high.Y > above)
                return $"the fallen walker, from {low.Y:0} to {high.Y:0} up the screen, is not between the buttons at {below:0} and the banner at {above:0}";
            var middle = (low.X + high.X) / 2 / Screen.Width;
            if (middle is < 0.35f or > 0.65f)
                return $"the fallen walker lies off the middle, at {middle:0.00} of the width";
            var sight = view.hips.Position - camera.Transform.Position;
            var dip = MathF.Atan2(-sight.Y, sight.XZ.Length()) * Scalar.RadiansToDegrees;
            return dip is < 10 or > 35 ? $"the camera looks down at the fallen walker at {dip:0}°, not from the side and a little above" : null;
        }

        /// <summary>The lowest and highest of a rectangle's corners on the screen, counted up from its bottom edge.</summary>
        private static (float Min, float Max) Edges(RectTransform rect, Rect local)
        {
            float[] heights = [.. new[] { local.Min, local.Max, new(local.X, local.Y + local.Height), new(local.X + local.Width, local.Y) }.Select(corner => rect.ToScreen(corner).Y)];
            return (heights.Min(), heights.Max());
        }
    }
}
