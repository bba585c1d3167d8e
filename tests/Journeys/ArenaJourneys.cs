/*
 * Plays whole games of the brawler and runner scenes through a Journey, mostly by touches, and
 * checks the outcome and what was seen on the way. In the brawler, Goal picks a point and Towards
 * drags the joystick to it, over and over until the game has an outcome. In the runner, a Pilot
 * reads the track and the crates once a frame and swipes round them. Both record their touches as
 * script lines, which two tests can write to a file named by an environment variable. SceneObject
 * lookups are static, so a test that needs two journeys disposes the first before it starts the
 * second.
 */
using System.Numerics;
using Brisklane.Framework;
using Brisklane.Gameplay;
using Brisklane.Internal;
using Brisklane.Meta;
using Brisklane.MyNewGame;
using Brisklane.Scrapwick;
using Brisklane.Ui;
using Strideform.Content.Catalogue;
using Strideform.Content.Wiring;
using Strideform.Engine.Canvas;
using Strideform.Engine.Graphics;
using Strideform.Engine.Hosting;
using Strideform.Engine.Input;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;

namespace Strideform.Tests.Journeys;

/// <summary>The brawler and the runner, played by touches alone.</summary>
public sealed class ArenaJourneys
{
    /// <summary>
    /// Drags the joystick towards a point of the arenas for a while, then lets go and gives the fight time. The touches go
    /// into the script as the workbench's lines.
    /// </summary>
    private static void Towards(Journey game, Vector3 to, float seconds, List<string> script)
    {
        var player = SceneObject.Find<Brisklane.Scrapwick.Player>()!;
        // The direction on the ground only, scaled to a drag of a tenth of the screen's width.
        // World z becomes the drag's vertical part.
        var way = (to - player.TransformPosition.Position).XZ.Normalized * 0.1f;
        game.Down(0.5f, 0.4f);
        script.Add("down 0.5 0.4");
        for (var i = 1; i <= 10; i++)
        {
            // Ten even steps from the starting point. The 9 / 16 turns a share of the width into a
            // share of the height on a 9:16 screen, so the drag keeps its direction: straight
            // ahead ends at y = 0.4 + 0.1 * 9 / 16 = 0.456. The sums start with a float, so
            // nothing is lost to integer division.
            var (x, y) = (0.5f + way.X * i / 10, 0.4f + way.Y * i / 10 * 9 / 16);
            game.Move(x, y);
            // Invariant formatting keeps the decimal point whatever the machine's culture, so the
            // script can be read back.
            script.Add(FormattableString.Invariant($"move {x} {y}"));
        }
        game.Wait(seconds);
        game.Up();
        script.Add(FormattableString.Invariant($"wait {seconds}"));
        script.Add("up");
    }

    /// <summary>The nearest enemy still standing in the live arena, or else the middle of the next arena.</summary>
    private static Vector3 Goal(LevelPortionManager arenas)
    {
        var player = SceneObject.Find<Brisklane.Scrapwick.Player>()!.TransformPosition.Position;
        // With no enemy left the fallback is the current arena's own position. Without it
        // FirstOrDefault would give the world origin and the player would walk there.
        return arenas.CurrentPortion.Enemies.Where(enemy => !enemy.IsDead).Select(enemy => enemy.TransformPosition.Position)
            .OrderBy(at => Vector3.Distance(at, player)).FirstOrDefault(arenas.CurrentPortion.Transform.Position);
    }

    [Fact]
    public void Clearing_three_arenas_wins_with_the_combo_and_the_arrow_on_the_way()
    {
        using var game = new Journey("--scene brawler");
        game.Until("Start");
        game.Tap("Start");
        var arenas = SceneObject.Find<LevelPortionManager>()!;
        var arrow = arenas.rightArrowIndicator.Owner;
        bool sawCombo = false, sawArrow = false;
        List<string> script = [];
        // The first two count fighter-frames: every fighter adds one to fighting each frame, and
        // one to standing if it is on its feet.
        var (fighting, standing, tries) = (0, 0, 0);
        var bar = SceneObject.Find<Brisklane.Ui.FillImage>()!.fillImage;
        SortedSet<float> filled = [];
        // At most 60 rounds, each a drag of 0.8 seconds and then up to 90 watched frames, so a
        // fight that cannot be won still ends. The counter lives outside the loop for the failure
        // message.
        for (; tries < 60 && game.Outcome == null; tries++)
        {
            Towards(game, Goal(arenas), 0.8f, script);
            for (var i = 0; i < 90 && game.Outcome == null; i++)
            {
                game.Frames();
                foreach (var fighter in Fighters(arenas))
                {
                    fighting++;
                    standing += IsStanding(fighter) ? 1 : 0;
                }
                // Sampled only while the game has no outcome, because the win fills the bar to 1
                // and would break the check that nothing above 0.67 was seen. Rounding to two
                // places turns thirds into 0.33 and 0.67.
                if (game.Outcome == null)
                    filled.Add(MathF.Round(bar.Fill, 2));
                var combo = game.State.Texts.Contains("COMBO");
                // The first frame that shows the arrow or the combo leaves a remark in the script
                // instead of a wait. This has to come before the two flags are updated, or the
                // first sighting would never be noticed.
                script.Add(arrow.IsActiveInHierarchy && !sawArrow ? "# arrow" : combo && !sawCombo ? "# combo" : "wait 0.0167");
                sawCombo |= combo;
                sawArrow |= arrow.IsActiveInHierarchy;
            }
        }
        // Written before the checks, so that a lost run leaves its script behind too.
        if (Environment.GetEnvironmentVariable("STRIDEFORM_BRAWL_SCRIPT") is { Length: > 0 } path)
            File.WriteAllLines(path, script);
        var player = SceneObject.Find<Brisklane.Scrapwick.Player>()!;
        // On failure the message gives the index of the arena reached, where the player is, and
        // each active enemy's state and place.
        Assert.True(game.Outcome == "won", $"{arenas.portions.IndexOf(arenas.CurrentPortion)} {player.TransformPosition.Position} {string.Join(",", SceneObject.FindAll<Enemy>().Select(e => $"{e.IsDead} {e.TransformPosition.Position}"))}");
        Assert.True(sawCombo);
        Assert.True(sawArrow);
        // Inactive enemies are asked for as well, since FindAll leaves them out by default and
        // some would go unchecked.
        Assert.All(SceneObject.FindAll<Enemy>(includeInactive: true), enemy => Assert.True(enemy.IsDead));
        // The level bar stood at each arena cleared until the win, which filled it.
        Assert.Superset(new SortedSet<float> { 0, 0.33f, 0.67f }, filled);
        // No other stage above two thirds was seen before the win; the full bar is checked
        // separately on the next line.
        Assert.DoesNotContain(filled, fill => fill > 0.67f);
        Assert.Equal(1, bar.Fill);
        // Knocked about, fighters still spend most of a fight on their feet.
        Assert.True(standing > 0.75f * fighting, $"The fighters stood in {standing} of {fighting} frames, over {tries} tries.");
    }

    /// <summary>The player and the live arena's enemies still in the fight.</summary>
    private static IEnumerable<RagdollBase> Fighters(LevelPortionManager arenas) =>
        [SceneObject.Find<Brisklane.Scrapwick.Player>()!, .. arenas.CurrentPortion.Enemies.Where(enemy => !enemy.IsDead)];

    /// <summary>
    /// Standing means that the torso's centre is higher than 0.6 of the hip height of the walker's
    /// body. It is a world height, not one measured from the ground below the fighter.
    /// </summary>
    private static bool IsStanding(RagdollBase fighter) =>
        fighter.ragdollController.ActiveRagdollInstance.PhysicalTorso.Transform.Position.Y > 0.6f * Strideform.Content.Characters.WalkerBody.Hips.Y;

    [Fact]
    public void In_the_editor_a_pointing_hand_follows_the_pointer_through_the_fight_and_lets_the_touches_through()
    {
        // Outside the editor there must be no hand at all, not even an inactive one. The block
        // disposes this journey before the next begins.
        using (var player = new Journey("--scene brawler"))
        {
            player.Until("Start");
            Assert.Null(SceneObject.Find<Brisklane.Gameplay.CanvasHandTuto>(includeInactive: true));
        }
        using var game = new Journey("--scene brawler --editor");
        game.Until("Start");
        game.Tap("Start");
        // The tap reached the Start button although the hand is in the scene, so the hand does not
        // block touches.
        Assert.True(GameManager.instance!.gameHasStarted);
        var hand = (RectTransform)Brisklane.Gameplay.CanvasHandTuto.trans!;
        game.Down(0.6f, 0.45f);
        game.Move(0.62f, 0.45f);
        game.Wait(0.3f);
        Assert.True(hand.ContainsScreenPoint(Touch.Position));
        // The hand shrinks to 2 while the pointer is down and goes back to 3 when it is lifted;
        // the waits of 0.3 seconds let the change finish.
        Assert.Equal(2, hand.LocalScale.X, 0.05f);
        game.Up();
        game.Wait(0.3f);
        Assert.Equal(3, hand.LocalScale.X, 0.05f);
    }

    [Fact]
    public void The_spikes_end_the_fight()
    {
        using var game = new Journey("--scene brawler");
        game.Until("Start");
        game.Tap("Start");
        // Drags again and again to the same point, because a single drag of 0.8 seconds may fall
        // short or be knocked off course. The script is not kept.
        for (var tries = 0; tries < 40 && game.Outcome == null; tries++)
        {
            Towards(game, new(24, 0, 6.5f), 0.8f, []);
            game.Wait(0.2f);
        }
        Assert.Equal("lost", game.Outcome);
    }

    /// <summary>
    /// Steers the player's runner as a player who watches the track would: when a crate stands in its way within a few
    /// units, it swipes towards the nearest clear place across the track, a step a frame, and lets go once there.
    /// </summary>
    private sealed class Pilot(Journey game)
    {
        /// <summary>
        /// Step is a share of the screen's width for each frame. The others are world units: the
        /// furthest place considered to either side, the gap to keep from a crate's centre, and how
        /// far ahead to look.
        /// </summary>
        private const float Step = 0.012f, Across = 3.5f, Clearance = 1.5f, LookAhead = 9;
        /// <summary>
        /// The finger's x as a share of the width. It starts at 0, outside the range that Touch
        /// accepts, so a first request to swipe only waits a frame and puts it at 0.5.
        /// </summary>
        private float _finger;
        private bool _isDown;

        /// <summary>The touches it made, as the workbench's script lines.</summary>
        public List<string> Script { get; } = [];

        /// <summary>
        /// Looked up once when the Pilot is made, so the runner must already be in the scene.
        /// </summary>
        public Brisklane.MyNewGame.Player Runner { get; } = SceneObject.Find<Brisklane.MyNewGame.Player>()!;

        public void Frame()
        {
            // Without a place on the track, or while the runner may not run, there is nothing to
            // steer by, so the finger is lifted.
            if (Runner.bezierPos is not { } here || !Runner.canRun)
            {
                Touch(null);
                return;
            }
            var at = Runner.Transform.Position;
            // How far the runner is from the track's reference point, measured to the right;
            // negative is to the left.
            var side = Vector3.Dot(at - here.globalPosition, here.globalRight);
            // Keeps the crates between 1.8 units behind and 9 ahead, and turns each into a place
            // across the track on the same scale as side. Those just behind still count, so the
            // runner does not swerve back into one it is passing.
            var crates = SceneObject.FindAll<Brisklane.MyNewGame.Obstacle>()
                .Select(crate => crate.Transform.Position - at)
                .Where(to => Vector3.Dot(to, here.globalForward) is > -1.8f and < LookAhead)
                .Select(to => side + Vector3.Dot(to, here.globalRight)).ToList();
            // With no crate in range All is true, so every place is clear.
            bool IsClear(float x) => crates.All(crate => Math.Abs(crate - x) > Clearance);
            if (IsClear(side))
            {
                Touch(null);
                return;
            }
            // Tries 36 places, 0.2 apart, from -3.5 to 3.5 and takes the clear one nearest the
            // runner. With side 0 and a crate at 0.3, the places up to -1.3 or from 1.9 are clear,
            // so the goal is -1.3. The cast to a nullable makes "none found" null rather than 0,
            // which is a real place in the middle.
            var goal = Enumerable.Range(0, 36).Select(i => -Across + i * 0.2f).Where(IsClear).OrderBy(x => Math.Abs(x - side)).Cast<float?>().FirstOrDefault();
            // The sign is never 0: the runner's own place has just failed IsClear, so a clear goal
            // must differ from it. With no goal the finger is lifted.
            Touch(goal is { } x ? Math.Sign(x - side) : null);
        }

        /// <summary>Holds the finger down and moves it one step to a side, or lifts it.</summary>
        private void Touch(int? way)
        {
            // Keeps the finger between 0.05 and 0.95 of the width. A swipe from the middle has
            // room for 37 steps (37 * 0.012 = 0.444); the next would pass 0.45, so the finger
            // lifts and a later call starts again from the middle.
            if (way is not { } sign || Math.Abs(_finger + sign * Step - 0.5f) > 0.45f)
            {
                // Each call of Touch makes exactly one act, even if it is only to wait a frame, so
                // the game and the script move on together.
                if (_isDown)
                    Do("up", game.Up);
                else
                    Do("wait 0.0167", () => game.Frames());
                (_isDown, _finger) = (false, 0.5f);
                return;
            }
            // The touch begins in the middle without moving; the first step to the side comes with
            // the next call.
            if (!_isDown)
            {
                (_isDown, _finger) = (true, 0.5f);
                Do("down 0.5 0.3", () => game.Down(0.5f, 0.3f));
                return;
            }
            _finger += sign * Step;
            var x = _finger;
            // Three decimals are enough, because the finger moves in steps of 0.012 from 0.5.
            Do(FormattableString.Invariant($"move {x:0.000} 0.3"), () => game.Move(x, 0.3f));
        }

        /// <summary>
        /// The one place where the Pilot acts on the game, so no touch can be made without its
        /// script line.
        /// </summary>
        private void Do(string line, Action act)
        {
            Script.Add(line);
            act();
        }
    }

    [Fact]
    public void Following_the_track_to_the_chest_wins_and_pays_its_coins_and_the_rivals_dodge_and_the_standings_show()
    {
        using var game = new Journey("--scene runner");
        game.Until("Start");
        game.Tap("Start");
        var rivals = SceneObject.FindAll<IAOpponent>();
        var smiley = SceneObject.Find<SmileyManager>()!.SpriteRenderer;
        var marker = SceneObject.Find<UIRaceProgressionManager>()!._progressionPlayer.Transform;
        var markerStart = marker.LocalPosition.X;
        HashSet<string?> faces = [];
        HashSet<int> ranks = [];
        var standings = SceneObject.Find<RanksRunners>()!;
        var dodged = false;
        var line = SceneObject.Find<FinishesRace>()!;
        var chest = SceneObject.Find<ChestAnimation>()!;
        (string? Face, int ChestCoins)? whenRivalArrived = null;
        var paid = 0;
        // Counts each coin event from before the run begins, to compare with the chest's coins and
        // those taken on the way.
        game.Stage.Spawn(Events.CollectCoin.Calls(() => paid++));
        var pilot = new Pilot(game);
        var bar = SceneObject.Find<Brisklane.Ui.FillImage>()!.fillImage;
        (float Bar, bool IsWon)? atFinish = null;
        // A limit of 2400 frames, 40 seconds at 60 frames a second, in case the run never ends.
        for (var i = 0; i < 40 * 60 && game.Outcome == null; i++)
        {
            pilot.Frame();
            // Taken once, in the first frame that finds the runner among the arrived, to show that
            // the win comes later than the finish.
            if (atFinish == null && line.Arrived.Contains(pilot.Runner))
                atFinish = (bar.Fill, game.Outcome != null);
            faces.Add(smiley.Sprite?.Name);
            ranks.Add(standings.Rank);
            // A rival counts as dodging when it has something in its hits and is moving sideways
            // faster than 1 in either direction.
            dodged |= rivals.Any(rival => rival._hits.Count > 0 && Math.Abs(rival.currentSwipeSpeed) > 1);
            // Matches only if the first to arrive is a rival, and is noted once, before the
            // player's arrival can change the face or open the chest.
            if (whenRivalArrived == null && line.Arrived is [IAOpponent, ..])
                whenRivalArrived = (smiley.Sprite?.Name, chest.coinList.Count);
        }
        if (Environment.GetEnvironmentVariable("STRIDEFORM_PILOT_SCRIPT") is { Length: > 0 } path)
            File.WriteAllLines(path, pilot.Script);

        Assert.True(game.Outcome == "won", $"{game.Outcome} at {pilot.Runner.Transform.Position} {string.Join(" ", SceneObject.FindAll<Obstacle>().Select(c => c.Transform.Position).Where(c => Vector3.Distance(c, pilot.Runner.Transform.Position) < 4))} {string.Join(" ", pilot.Script.TakeLast(30))}");
        // The level bar followed the runner to the finish line, and the win waited for the chest all the same.
        Assert.True(atFinish is { Bar: >= 0.9f and <= 1, IsWon: false }, $"At the finish line: {atFinish}");
        // The win is the chest's, once its coins have flown to the player's runner.
        Assert.NotEmpty(chest.coinList);
        // A coin that has flown to the runner is switched off, so none may still be active in the
        // scene.
        Assert.All(chest.coinList, coin => Assert.False(coin.Owner.IsActiveInHierarchy));
        Assert.Equal("Dance", pilot.Runner._playerTemplate.animationManager!.currentDANCEAnim?.Clip.Name);
        // The coins taken on the way, of both kinds, are paid with the chest's.
        var taken = SceneObject.FindAll<NewCoin3D>(includeInactive: true).Count(coin => !coin.Owner.IsActive)
            + SceneObject.FindAll<Coin>(includeInactive: true).Count(coin => !coin.Owner.IsActive);
        Assert.True(taken > 2, $"{taken} coins taken");
        // Each coin must be paid once: the chest's and those taken add up to the events counted,
        // and the next line expects the reward manager to agree.
        Assert.Equal(chest.coinList.Count + taken, paid);
        Assert.Equal(paid, Brisklane.Meta.RewardManager.instance!.coinsEarned);
        // Raced against three, the track is laid twice as wide as authored, with rails.
        var pieces = SceneObject.FindAll<Brisklane.Geometry.MeshAlongSplineV2>();
        // The list pattern matches only pieces with exactly one template, which is then compared
        // with the rail tile.
        Assert.Contains(pieces, piece => piece.meshTemplate is [var rail] && rail == Strideform.Content.Levels.RaceTrack.RailTile);
        Assert.All(pieces.Where(piece => piece.meshTemplate is [var ground] && ground == Strideform.Content.Levels.RaceTrack.GroundTile),
            piece => Assert.Equal(2, piece.scale.Z));
        Assert.True(dodged);
        Assert.True(marker.LocalPosition.X > markerStart + 500);
        // Rank 0 is left out. The ranks seen must be exactly 1 and 2, so the player was passed or
        // did pass, and never fell to third.
        Assert.Equal([1, 2], ranks.Where(rank => rank > 0).Order());
        Assert.True(faces.Count(face => face != null) >= 2);
        // The faster rival crosses the line first: it stops and dances there, the player's face falls, and the chest
        // stays shut until the player's runner arrives.
        Assert.Equal(("smileys/upset", 0), whenRivalArrived);
        var first = (IAOpponent)line.Arrived[0];
        // Kinematic means that physics no longer moves the rival, which is how its stop at the
        // line is seen.
        Assert.True(first._rigidbody.IsKinematic);
        Assert.Equal("Dance", first._playerTemplate.animationManager!.currentDANCEAnim?.Clip.Name);
        Assert.Contains(pilot.Runner, line.Arrived);
    }

    [Fact]
    public void Each_rival_runs_its_own_copy_of_the_track_without_coins_or_ground_from_a_lane_of_its_own()
    {
        using var game = new Journey("--scene runner");
        game.Until("Start");
        var tracks = SceneObject.FindAll<FollowsTrack>();
        var player = tracks.Single(track => track.Runner is Brisklane.MyNewGame.Player);
        Assert.Equal(4, tracks.Length);
        // Four different first portions prove that no two runners share a track.
        Assert.Equal(4, tracks.Select(track => track.Portions[0]).Distinct().Count());
        var own = player.Portions[0].Owner.GetAllInChildren<Obstacle>().Select(crate => crate.Transform.Position).ToList();
        foreach (var rival in tracks.Where(track => track != player))
        {
            Assert.All(rival.Portions, portion =>
            {
                Assert.Empty(portion.Owner.GetAllInChildren<NewCoin3D>(includeInactive: true));
                Assert.Empty(portion.Owner.GetAllInChildren<Brisklane.Geometry.MeshAlongSplineV2>(includeInactive: true));
                Assert.NotEmpty(portion.Owner.GetAllInChildren<Obstacle>());
            });
            // Its crates stand where the player's do, spread as wide as the race's track.
            var crates = rival.Portions[0].Owner.GetAllInChildren<Obstacle>().Select(crate => crate.Transform.Position).ToList();
            // The counts come first, because Zip stops at the shorter list and would hide missing
            // crates.
            Assert.Equal(own.Count, crates.Count);
            Assert.All(own.Zip(crates), pair => Assert.True(Vector3.Distance(pair.First, pair.Second) < 0.01f, $"{pair.First} {pair.Second}"));
        }
        // Rounded to a tenth, the four starting x positions must all differ, so tiny offsets do
        // not pass for lanes.
        Assert.Equal(4, tracks.Select(track => MathF.Round(track.Runner.Transform.Position.X, 1)).Distinct().Count());
        Assert.NotEmpty(player.Portions[0].Owner.GetAllInChildren<NewCoin3D>());
    }

    [Fact]
    public void A_skin_put_on_the_player_s_runner_is_the_current_one_and_the_camera_and_light_keep_their_place()
    {
        using var game = new Journey("--scene runner");
        game.Until("Start");
        var manager = GameManager.instance!;
        var runner = SceneObject.Find<Brisklane.MyNewGame.Player>()!;
        var (rig, light) = (manager.cameraParent!.Transform, manager.sceneLight!.Transform);
        // Carried by the runner, as a rig that follows it by being its child would be.
        rig.SetParent(runner.Transform, keepWorld: true);
        light.SetParent(runner.Transform, keepWorld: true);
        // Noted after the new parent is set, so that only the skin change itself can account for a
        // difference.
        var (rigAt, lightAt) = (rig.Position, light.Position);
        var face = new MeshRenderer();
        var skin = new Skin { skin = new SceneObject("Racing skin", new Brisklane.PlayerSkin { renderers = [face] }, face) };

        manager.UpdatePlayerSkin(runner, skin);
        // Compared straight after the call, before a frame can move the camera or the light.
        Assert.True(Vector3.Distance(rigAt, rig.Position) < 0.01f && Vector3.Distance(lightAt, light.Position) < 0.01f);
        game.Frames();

        Assert.Same(skin, SkinManager.Instance!.currentSkin);
        Assert.Equal("Racing skin", runner._playerTemplate.playerSkin?.Name);
        Assert.Null(rig.Parent);
        Assert.Null(light.Parent);
        // Start was never tapped, so changing the skin must not set the runner off.
        Assert.False(runner.canRun);
    }

    [Fact]
    public void In_the_editor_a_hand_under_the_pointer_presses_while_a_finger_steers_and_a_player_s_race_has_none()
    {
        using (var player = new Journey("--scene runner"))
        {
            player.Until("Start");
            Assert.Null(SceneObject.Find<Brisklane.HandCursor>(includeInactive: true));
            Assert.Null(SceneObject.Find<Brisklane.Framework.SwipeControlSystem>(includeInactive: true));
        }
        using var game = new Journey("--scene runner --editor");
        game.Until("Start");
        game.Tap("Start");
        var cursor = Brisklane.HandCursor.instance!;
        var (rest, pressed) = (cursor.handPos, cursor.shadowPos);
        // If both places were the same, the checks for pressed and released below would prove
        // nothing.
        Assert.NotEqual(rest, pressed);

        game.Down(0.6f, 0.3f);
        game.Move(0.62f, 0.3f);
        game.Wait(0.3f);
        Assert.True(Vector3.Distance(pressed, cursor.hand.Transform.LocalPosition) < 0.01f);
        // On the pointer's line of sight.
        var seen = Camera.Main!.WorldToScreen(cursor.hand.Transform.Position);
        // The hand's world position is projected to the screen and must fall within 6% of the
        // screen's height of the touch.
        Assert.True(Vector2.Distance(new(seen.X, seen.Y), Touch.Position) < 0.06f * Screen.Height, $"{seen} {Touch.Position}");

        game.Up();
        game.Wait(0.3f);
        Assert.True(Vector3.Distance(rest, cursor.hand.Transform.LocalPosition) < 0.01f);
    }

    [Fact]
    public void A_runner_left_unsteered_runs_into_a_crate_and_loses()
    {
        using var game = new Journey("--scene runner");
        game.Until("Start");
        game.Tap("Start");
        // No touch follows Start, so this relies on a crate standing in the way of a runner that
        // keeps to its starting lane.
        game.Finish(20);
        Assert.Equal("lost", game.Outcome);
        Assert.False(SceneObject.Find<Brisklane.MyNewGame.Player>()!.canRun);
    }
}
