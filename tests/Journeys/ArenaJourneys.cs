using Brisklane.Scrapwick;
using Brisklane.Ui;
using Strideform.Content.Wiring;

namespace Strideform.Tests.Journeys;

/// <summary>The brawler and the runner, played by touches alone.</summary>
public sealed class ArenaJourneys
{
    /// <summary>Drags the joystick towards a point of the arenas for a while, then lets go and gives the fight time.</summary>
    private static void Towards(Journey game, Vector3 to, float seconds)
    {
        var player = SceneObject.Find<Brisklane.Scrapwick.Player>()!;
        var way = (to - player.TransformPosition.Position).XZ.Normalized * 0.1f;
        game.Down(0.5f, 0.4f);
        for (var i = 1; i <= 10; i++)
            game.Move(0.5f + way.X * i / 10, 0.4f + way.Y * i / 10 * 9 / 16);
        game.Wait(seconds);
        game.Up();
    }

    /// <summary>The nearest enemy still standing in the live arena, or else the middle of the next arena.</summary>
    private static Vector3 Goal(LevelPortionManager arenas)
    {
        var player = SceneObject.Find<Brisklane.Scrapwick.Player>()!.TransformPosition.Position;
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
        for (var tries = 0; tries < 60 && game.Outcome == null; tries++)
        {
            Towards(game, Goal(arenas), 0.8f);
            for (var i = 0; i < 90 && game.Outcome == null; i++)
            {
                game.Frames();
                sawCombo |= game.State.Texts.Contains("COMBO");
                sawArrow |= arrow.IsActiveInHierarchy;
            }
        }
        var player = SceneObject.Find<Brisklane.Scrapwick.Player>()!;
        Assert.True(game.Outcome == "won", $"{arenas.portions.IndexOf(arenas.CurrentPortion)} {player.TransformPosition.Position} {string.Join(",", SceneObject.FindAll<Enemy>().Select(e => $"{e.IsDead} {e.TransformPosition.Position}"))}");
        Assert.True(sawCombo);
        Assert.True(sawArrow);
        Assert.All(SceneObject.FindAll<Enemy>(includeInactive: true), enemy => Assert.True(enemy.IsDead));
    }

    [Fact]
    public void The_spikes_end_the_fight()
    {
        using var game = new Journey("--scene brawler");
        game.Until("Start");
        game.Tap("Start");
        for (var tries = 0; tries < 40 && game.Outcome == null; tries++)
        {
            Towards(game, new(24, 0, 6.5f), 0.8f);
            game.Wait(0.2f);
        }
        Assert.Equal("lost", game.Outcome);
    }

    /// <summary>Swipes sideways from the middle of the screen, a step a frame.</summary>
    private static void Swipe(Journey game, int frames, float step)
    {
        game.Down(0.5f, 0.3f);
        for (var i = 1; i <= frames; i++)
            game.Move(0.5f + step * i, 0.3f);
        game.Up();
    }

    [Fact]
    public void Following_the_track_to_the_chest_wins_and_the_rivals_dodge_and_the_standings_show()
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
        void Watch(float seconds)
        {
            for (var i = 0; i < seconds * 60; i++)
            {
                game.Frames();
                faces.Add(smiley.Sprite?.Name);
                ranks.Add(standings.Rank);
                dodged |= rivals.Any(rival => rival._hits.Count > 0 && Math.Abs(rival.currentSwipeSpeed) > 1);
            }
        }

        foreach (var (wait, frames, step) in new[] { (0.2f, 14, 0.02f), (0.8f, 18, -0.02f), (1.3f, 18, 0.02f), (1.4f, 18, -0.02f), (1.5f, 18, 0.02f) })
        {
            Watch(wait);
            Swipe(game, frames, step);
        }
        for (var i = 0; i < 40 * 60 && game.Outcome == null; i++)
            Watch(1 / 60f);

        Assert.Equal("won", game.Outcome);
        // The win is the chest's, once its coins have flown to the player's runner.
        var chest = SceneObject.Find<ChestAnimation>()!;
        Assert.NotEmpty(chest.coinList);
        Assert.All(chest.coinList, coin => Assert.False(coin.Owner.IsActiveInHierarchy));
        Assert.Equal("Dance", SceneObject.Find<Brisklane.MyNewGame.Player>()!._playerTemplate.animationManager!.currentDANCEAnim?.Clip.Name);
        // Raced against three, the track is laid twice as wide as authored, with rails.
        var pieces = SceneObject.FindAll<Brisklane.Geometry.MeshAlongSplineV2>();
        Assert.Contains(pieces, piece => piece.meshTemplate is [var rail] && rail == Strideform.Content.Levels.RaceTrack.RailTile);
        Assert.All(pieces.Where(piece => piece.meshTemplate is [var ground] && ground == Strideform.Content.Levels.RaceTrack.GroundTile),
            piece => Assert.Equal(2, piece.scale.Z));
        Assert.True(dodged);
        Assert.True(marker.LocalPosition.X > markerStart + 500);
        Assert.Equal([1, 2], ranks.Where(rank => rank > 0).Order());
        Assert.True(faces.Count(face => face != null) >= 2);
    }

    [Fact]
    public void A_runner_left_unsteered_runs_into_a_crate_and_loses()
    {
        using var game = new Journey("--scene runner");
        game.Until("Start");
        game.Tap("Start");
        game.Finish(20);
        Assert.Equal("lost", game.Outcome);
        Assert.False(SceneObject.Find<Brisklane.MyNewGame.Player>()!.canRun);
    }
}
