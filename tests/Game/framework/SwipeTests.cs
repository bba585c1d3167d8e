/*
 * Plays touches into a Stage and checks how the game's swipe control and hand cursor answer them.
 * The swipe test records callbacks in one shared list, so their number, order and distances are
 * compared together. The cursor test follows the height of a sprite over time, then relaunches the
 * stage outside the editor to see the cursor removed.
 */
using Brisklane;
using Brisklane.Framework;
using Strideform.Engine.Graphics;
using Strideform.Engine.Hosting;
using Strideform.Engine.Input;
using Strideform.Engine.Scenes;
using Strideform.Engine.Tweens;

namespace Strideform.Tests.Game.Framework;

public sealed class SwipeTests : IDisposable
{
    /// <summary>
    /// The editor flag is on for both tests because the hand cursor survives only there; the cursor
    /// test switches it off later by relaunching.
    /// </summary>
    private readonly Stage _stage = new(options => options with { IsEditor = true });
    private readonly List<string> _heard = [];

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void A_swipe_moves_by_world_units_once_however_often_the_game_starts_and_not_at_all_once_it_stops()
    {
        // A unit spans 50 pixels: the screen's 1920 pixels of height see 38.4 units.
        _stage.Spawn(new Camera { IsOrthographic = true, OrthographicSize = Screen.Height / 100f }).Tagged(Camera.MainTag).At(0, 0, -10);
        var swipes = _stage.Add(new SwipeControlSystem());
        swipes.onMoveStart.Add(() => _heard.Add("start"));
        swipes.onMove.Add(delta => _heard.Add($"move {delta.X:0.##},{delta.Y:0.##}"));
        swipes.onMoveEnd.Add(() => _heard.Add("end"));
        _stage.Frames();

        // Starting twice must not double the callbacks: a second subscription would put every
        // entry in the list twice.
        swipes.OnGameHasStarted(true);
        swipes.OnGameHasStarted(true);
        Swipe(100);
        // The move is reported after the end and carries the whole distance: 100 pixels at 50
        // pixels a unit give 2.
        Assert.Equal(["start", "end", "move 2,0"], _heard);

        swipes.OnGameHasStarted(false);
        Swipe(100);
        // The count stays at the three entries of the first swipe, so the stopped system heard
        // nothing.
        Assert.Equal(3, _heard.Count);
    }

    [Fact]
    public void The_hand_cursor_lives_only_in_the_editor_and_a_second_tap_presses_from_rest_again()
    {
        var (hand, shadow) = (new SpriteRenderer(), new SpriteRenderer());
        var cursor = new HandCursor { hand = hand, shadow = shadow };
        // The local heights 1 and 0.5 are the rest positions that the presses start from and
        // return to.
        _stage.Spawn(cursor, new SceneObject("Hand", hand).At(0, 1, 0), new SceneObject("Shadow", shadow).At(0, 0.5f, 0));
        cursor.OnGameManagerStarted();

        _stage.Tap(new(100, 100));
        _stage.Frames(3);
        Assert.True(hand.Transform.LocalPosition.Y < 1);
        // This tap lands while the hand is still below its rest height. Starting from that lowered
        // position would let repeated taps push the hand further and further down.
        _stage.Tap(new(100, 100));
        Assert.True(hand.Transform.LocalPosition.Y > 0.9f, "The second press starts from the rest position.");
        _stage.Seconds(0.5f);
        Assert.Equal(1, hand.Transform.LocalPosition.Y, 0.001f);

        _stage.Relaunch(configure: options => options with { IsEditor = false });
        var removed = _stage.Add(new HandCursor { hand = new(), shadow = new() });
        // The removal is only checked after a frame has run, which gives the component the chance
        // to remove itself.
        _stage.Frames();
        Assert.False(removed.Exists() || HandCursor.isActive);
    }

    /// <summary>
    /// Press and release are put in separate frames so that the game sees a finger go down at x 200
    /// and come up at a different place.
    /// </summary>
    private void Swipe(float pixels)
    {
        Touch.Press(new(200, 500));
        _stage.Frames();
        Touch.Release(new(200 + pixels, 500));
        _stage.Frames();
    }
}
