/*
 * Checks two parts of the race display: the strip whose markers show how far the racers have come,
 * and the smiley that reacts to changes of rank. The strip is fed through shared value objects
 * (GlobalFloat, GlobalListFloat) that the test writes and the strip reads on OnUpdate. The smiley
 * is driven by calling its event handlers in race order, with the Stage's clock run on between
 * them to see its scale animation.
 */
using System.Numerics;
using Brisklane.Framework;
using Brisklane.Meta;
using Brisklane.Ui;
using Strideform.Engine.Graphics;
using Strideform.Engine.Scenes;
using Strideform.Engine.Tweens;

namespace Strideform.Tests.Game.Hud;

public sealed class RaceTests : IDisposable
{
    private readonly Stage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void Markers_stand_in_proportion_to_the_race_capped_at_the_end_and_only_for_the_opponents_shown()
    {
        var (player, opponents) = (new UIRaceProgression(), new[] { new UIRaceProgression(), new(), new() });
        var (start, end) = (new SceneObject("Start").At(-4, 1, 2), new SceneObject("End").At(6, 3, 0));
        var (mine, theirs) = (new GlobalFloat(), new GlobalListFloat());
        var strip = new UIRaceProgressionManager
        {
            totalOpponentRacerCount = new() { value = 2 },
            _progressionPlayer = player,
            _progressionChallengers = [.. opponents],
            _progressionPourcentPlayer = mine,
            _progressionPourcentChallengers = theirs,
            refPos0 = start.Transform,
            refPos1 = end.Transform,
        };
        Entity[] parts = [strip, start, end, .. opponents.Select(marker => new SceneObject("Opponent", marker)), new SceneObject("Player", player)];
        new SceneObject("Strip", parts).At(10, 0, 0).Spawn();

        theirs.value = [0.5f, 1.4f];
        // With false the markers stay at refPos0, although progress is already set.
        strip.OnUpdate(false);
        Assert.Equal(new Vector3(-4, 1, 2), opponents[1].localPosition);
        strip.OnUpdate(true);

        Assert.Equal(1, theirs.value[1]);
        // Only x follows the progress; y and z stay those of refPos0. The 1.4 is cut to 1, also in
        // the shared list, giving x = 6, and 0.5 gives -4 + 0.5 * 10 = 1.
        Assert.Equal(new Vector3(6, 1, 2), opponents[1].localPosition);
        Assert.Equal(new Vector3(1, 1, 2), opponents[0].localPosition);
        Assert.False(opponents[2].Owner.IsActive);
        // The strip's own offset of 10 must not leak into the markers, which is why they are
        // compared by local position.
        Assert.Equal(new Vector3(10, 0, 0), strip.Transform.Position);
    }

    [Fact]
    public void A_second_reaction_cuts_the_first_short_and_an_opponent_who_finishes_after_the_player_draws_none()
    {
        // One sprite per list, so the sprite on show tells which list was used.
        var (happy, sad) = (new Sprite(new PixelTexture(1, 1)) { Name = "happy" }, new Sprite(new PixelTexture(1, 1)) { Name = "sad" });
        var face = new SceneObject("Face", new SpriteRenderer().As(out var renderer));
        var smileys = _stage.Add(new SmileyManager
        {
            Config = new() { PlayerGetFirstSmileys = [happy], OpponentGetFirstSmileys = [sad] },
            SpriteRenderer = renderer,
            AnimatedTr = face.Transform,
        });
        face.Spawn();

        smileys.OnRankChanged(1);
        _stage.Seconds(1);
        Assert.Equal(Vector3.One, face.Transform.LocalScale);
        smileys.OnRankChanged(2);
        // Checked with no time passed: the new reaction swaps the sprite and starts again from
        // scale zero at once.
        Assert.Equal((sad, Vector3.Zero), (renderer.Sprite, face.Transform.LocalScale));
        _stage.Seconds(3);
        Assert.Equal(Vector3.Zero, face.Transform.LocalScale);

        smileys.OnFinished(isPlayer: true);
        smileys.OnRankChanged(1);
        smileys.OnFinished(isPlayer: false);
        // Had the opponent's finish drawn a reaction, the sprite would now be sad.
        Assert.Same(happy, renderer.Sprite);
    }
}
