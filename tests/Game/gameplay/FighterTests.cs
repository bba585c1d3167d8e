/*
 * Spawns a player and two enemies and checks whom the player strikes, when a sleeping enemy wakes,
 * what the editor draws round one and where a gaze points. Each test opens a Stage, lets Fighters
 * spawn the trio and runs at least a frame before it reads their ragdolls. The targeting and gaze
 * tests then call OnUpdate or OnFixedUpdate by hand, so that one call gives one decision to assert
 * on. The waking and drawing tests let the stage's own frames do the work.
 */
using System.Numerics;
using Brisklane.Ragdolls;
using Brisklane.Scrapwick;
using Strideform.Content.Catalogue;
using Strideform.Content.Characters;
using Strideform.Engine.Animation;
using Strideform.Engine.Graphics;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;
using Strideform.Engine.Tweens;
using Player = Brisklane.Scrapwick.Player;

namespace Strideform.Tests.Game.Gameplay;

/// <summary>Brawler fighters on a bare stage, their updates called as the game's events would.</summary>
public sealed class FighterTests
{
    /// <summary>
    /// Range lines are picked out of the editor's other lines by exact equality with this colour,
    /// so it must match the one the enemy draws with.
    /// </summary>
    private static readonly Color RangeColor = new(0, 0, 0, 0.5f);

    /// <summary>
    /// The player comes first because both enemies are built with it. With the default farAt both
    /// enemies stand at z = 2, so distance favours neither and only listing order and memory can
    /// decide between them.
    /// </summary>
    private static (Player Player, Enemy Near, Enemy Far) Fighters(float farAt = 2)
    {
        Fighter.Player(out var player).Spawn();
        Fighter.Enemy("Near", Surfaces.Shirt, player, out var near).At(0, 0, 2).Spawn();
        Fighter.Enemy("Far", Surfaces.Shirt, player, out var far).At(0, 0, farAt).Spawn();
        return (player, near, far);
    }

    /// <summary>
    /// Single throws unless the fighter has exactly one manager, so a wrong set-up fails here and
    /// not in a later assertion.
    /// </summary>
    private static HitTargetManager Hits(RagdollBase fighter) => fighter.Owner.GetAllInChildren<HitTargetManager>().Single();

    [Fact]
    public void A_punch_stays_with_its_opponent_and_goes_round_its_targets_while_a_kick_takes_the_first_listed()
    {
        using var stage = new Stage();
        var (player, listedFirst, current) = Fighters();
        stage.Frames();
        var targets = Enumerable.Range(0, 3).Select(i => new SceneObject($"Target {i}").Spawn().Transform).ToList();
        Hits(current).targets = targets;
        var controller = player.ragdollController;

        // With the first one down, both strikes face the other.
        listedFirst.ragdollController.ActiveRagdollInstance.Dead = true;
        controller.OnUpdate();
        Assert.Same(Hits(current), controller.punchModule.EnemyHitTargetManager);
        Assert.Same(Hits(current), controller.kickModule.EnemyHitTargetManager);

        // Both enemies can be struck again from here. The punch should hold on to the one it
        // already had, while the kick goes back to the first listed.
        listedFirst.ragdollController.ActiveRagdollInstance.Dead = false;
        // The list opens with the target chosen by the update above. Three more updates make four
        // entries, enough to see the round go 0, 1, 2 and return to 0.
        List<Transform?> aimed = [controller.EnemyPunchTarget];
        for (var i = 0; i < 3; i++)
        {
            controller.OnUpdate();
            aimed.Add(controller.EnemyPunchTarget);
        }
        Assert.Equal([targets[0], targets[1], targets[2], targets[0]], aimed);
        Assert.Same(Hits(current), controller.punchModule.EnemyHitTargetManager);
        Assert.Same(Hits(listedFirst), controller.kickModule.EnemyHitTargetManager);
        Assert.False(controller.kickModule.IsKicking);
    }

    [Fact]
    public void A_fighter_is_sought_and_aimed_at_where_its_body_stands_not_where_it_was_spawned()
    {
        using var stage = new Stage();
        var (player, near, far) = Fighters(farAt: 20);
        stage.Frames();
        // With the near one dead only the enemy at 20 units is left, which is too far off to be
        // taken, hence the null below.
        near.ragdollController.ActiveRagdollInstance.Dead = true;
        var controller = player.ragdollController;
        controller.OnUpdate();
        Assert.Null(controller.punchModule.EnemyHitTargetManager);

        // The far one's body comes up beside the player, twenty units from its spawn point.
        var hips = far.ragdollController.ActiveRagdollInstance.PhysicalTorso.Transform;
        // The physical torso alone is moved, from z = 20 to about z = 0, so a search that used the
        // spawn point would still find nobody in reach.
        hips.Position += new Vector3(1.5f, 0, -20);
        controller.OnUpdate();
        Assert.Same(Hits(far), controller.punchModule.EnemyHitTargetManager);
        var spine = far.ragdollController.ActiveRagdollInstance.GetPhysicalBone(Bone.Spine)!;
        Assert.Same(spine, controller.EnemyPunchTarget);
        // The spine must have come along with the hips. Had it stayed behind, the distance would
        // be about twenty units.
        Assert.InRange(Vector3.Distance(spine.Position, hips.Position), 0, 1);
    }

    [Fact]
    public void An_enemy_hit_in_its_sleep_wakes_when_it_recovers_though_the_player_never_came_near()
    {
        using var stage = new Stage();
        var (_, _, enemy) = Fighters(farAt: 40);
        stage.Frames();
        enemy.OnStart(true);
        Assert.False(enemy.ragdollMover.IsAccelerating);

        enemy.ReactToHit();
        // The checks at 0.9 s and at 1.1 s after the hit bracket the moment of recovery.
        stage.Seconds(0.9f);
        Assert.False(enemy.ragdollMover.IsAccelerating);
        Assert.False(enemy.ragdollController.ToggleArmsIK);

        stage.Seconds(0.2f);
        Assert.True(enemy.ragdollMover.IsAccelerating);
        Assert.True(enemy.ragdollController.EnableMovement);
        Assert.True(enemy.ragdollController.ToggleArmsIK);
    }

    [Fact]
    public void Under_the_editor_an_enemy_shows_how_near_the_player_must_come_to_wake_it()
    {
        static GizmoLine[] RangeLines() => [.. EditorLines.Shown().Where(line => line.Color == RangeColor)];

        // This block disposes the stage without the editor before the editor stage opens, so the
        // two never overlap.
        using (var run = new Stage())
        {
            Fighters(farAt: 40);
            run.Frames(2);
            Assert.Empty(RangeLines());
        }

        using var stage = new Stage(options => options with { IsEditor = true });
        var (_, near, _) = Fighters(farAt: 40);
        stage.Frames(2);
        var centre = near.TransformPosition.Position;
        // The other enemy draws round z = 40, some 38 units away, so a limit of 7.5 keeps just the
        // lines that belong to the near one.
        var around = RangeLines().Where(line => Vector3.Distance(line.Points[0], centre) < 7.5f).ToArray();
        Assert.NotEmpty(around);
        Assert.All(around, line => Assert.All(line.Points, point => Assert.Equal(7, Vector3.Distance(point, centre), 0.05f)));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(180)]
    public void A_level_gaze_looks_23_degrees_up_ahead_of_the_torso_even_when_the_spine_faces_back(float spineTurn)
    {
        using var stage = new Stage();
        var (player, _, _) = Fighters();
        stage.Frames();
        var ragdoll = player.ragdollController.ActiveRagdollInstance;
        var look = player.Owner.GetAllInChildren<LookModule>().Single();
        var torso = ragdoll.AnimatedTorso;
        // The torso faces straight ahead in both cases while RagdollTransform is turned by 0 or
        // 180 degrees. The expected gaze is the same, so it has to follow the torso.
        torso.Rotation = Quaternion.Identity;
        ragdoll.RagdollTransform.Rotation = Quaternion.AngleAxis(spineTurn, Vector3.Up);

        look.OnFixedUpdate();

        var gaze = look.animatorHelperIK.LookPoint - ragdoll.GetAnimatedBone(Bone.Head)!.Position;
        // Two thirds of the way from -50 to 60 is 23.33 degrees, which gives a unit direction of
        // about (0, 0.396, 0.918) from the head.
        var rise = -50 + 2 / 3f * 110;
        Assert.Equal(LookMode.Point, look.animatorHelperIK.CurrentLookMode);
        Assert.True(Vector3.Distance(new(0, MathF.Sin(rise * MathF.PI / 180), MathF.Cos(rise * MathF.PI / 180)), gaze) < 1e-3f, $"{gaze}");
    }
}
