using System.Numerics;
using Brisklane.Framework;
using Brisklane.Meta;
using Brisklane.MyNewGame;
using Brisklane.Ui;
using Strideform.Content.Catalogue;
using Strideform.Content.Characters;
using Strideform.Content.Screens.Kit;
using Strideform.Content.Wiring;
using Strideform.Engine.Canvas;
using Strideform.Engine.Graphics;
using Strideform.Engine.Scenes;
using Strideform.Engine.Tweens;

namespace Strideform.Content.Scenes;

/// <summary>
/// The race: the player's runner and three named opponents on a bending track. Swipes steer; the crates end a run; the
/// chest at the end wins. The strip at the top and the smiley over the player follow the standings.
/// </summary>
public static class RunnerScene
{
    /// <summary>Each starts in a lane of its own across the track, a little ahead of the player or behind it.</summary>
    private static readonly (string Name, float Speed, float Lane, float Ahead)[] Rivals =
    [
        ("Left rival", Runner.Speed - 0.4f, -2.3f, 0.5f),
        ("Right rival", Runner.Speed + 0.6f, 2.3f, -1),
        ("Back rival", Runner.Speed + 0.2f, 1.2f, -2.5f),
    ];

    public static IEnumerable<SceneObject> Build()
    {
        var flow = new LevelFlow(winsByProgression: false);
        var player = Runner.Player(out var runner, out var playerTrack);
        var smiley = Smiley().As(out var smileyObject).Require<SmileyManager>();
        player.With(smileyObject);

        var rivals = new List<SceneObject>();
        var rivalTracks = new List<FollowsTrack>();
        var starter = new StartsGame();
        starter.Started.Add(runner.OnClickedButtonStart);
        starter.Started.Add(smiley.OnGameStarted);
        for (var i = 0; i < Rivals.Length; i++)
        {
            var (name, speed, lane, ahead) = Rivals[i];
            var rival = Runner.Opponent(name, speed, lane, Settings.RivalShirts[i], out var opponent, out var track);
            rival.Transform.LocalPosition += new Vector3(0, 0, ahead);
            starter.Started.Add(opponent.OnClickedButtonStart);
            rivals.Add(rival);
            rivalTracks.Add(track);
            rivals.Add(NameTag(rival.Transform));
        }

        var follow = flow.Rig.Owner.Add(new SmoothFollow { Target = runner.Transform, Seconds = 0.2f });
        flow.Rig.smoothTransformConstraint = follow;
        // Far enough back to see the whole width of the race, and the name tags over the outer runners.
        flow.Rig.mainCamera.Owner.At(0, 7.5f, -12.5f).Rotated(20, 0, 0);
        flow.Rig.mainCamera.FieldOfView = 58;

        return
        [
            .. flow.Roots,
            new SceneObject("Track layer", new LaysTrack { Runners = [playerTrack, .. rivalTracks] }),
            player,
            .. rivals,
            new SceneObject("Standings", new RanksRunners
            {
                Player = playerTrack,
                Opponents = rivalTracks,
                PlayerShare = Values.RacePlayerShare,
                OpponentShares = Values.RaceOpponentShares,
                IsUnderWay = Values.GameHasStarted,
                Smiley = smiley,
            }),
            Hud(starter),
            new SceneObject("Level bar", new ShowsRaceShare { PlayerShare = Values.RacePlayerShare }.As(out var bar), Events.UpdateBool.Calls(bar.OnUpdate)),
            FilmingHand(),
        ];
    }

    /// <summary>
    /// In the editor only, for filming the race: a hand under the pointer that presses down while a finger steers and
    /// lifts when it lets go. A player's game removes it, and the swipes that move it with it.
    /// </summary>
    private static SceneObject FilmingHand()
    {
        var hand = new SpriteRenderer { Sprite = Sprite.Named("hand"), Size = new(0.7f, 0.7f), CastsShadows = false };
        var shadow = new SpriteRenderer { Sprite = Sprite.Named("hand"), Color = Theme.Ink.WithAlpha(0.3f), Size = new(0.7f, 0.7f), CastsShadows = false };
        var cursor = new Brisklane.HandCursor { hand = hand, shadow = shadow };
        var swipes = new SwipeControlSystem();
        swipes.onMoveStart.Add(cursor.MouseDown);
        swipes.onMoveEnd.Add(cursor.MouseUp);
        // The cursor stands where the pointer's line of sight is far ahead, under the track for this camera; looking back
        // along that line, it holds the hand nearer the camera on the same line, in front of the runners.
        return new SceneObject("Filming hand", cursor, swipes, new LooksAtCamera(),
            new SceneObject("Hand", hand).At(0.12f, 0.16f, HandNearer + 0.1f), new SceneObject("Shadow", shadow).At(0, 0, HandNearer),
            Events.GameManagerStarted.Calls(cursor.OnGameManagerStarted),
            Events.GameHasStarted.Calls(swipes.OnGameHasStarted));
    }

    private const float HandNearer = 12;

    /// <summary>The race strip, and the start control with its hint.</summary>
    private static SceneObject Hud(StartsGame starter)
    {
        var strip = Strip(out var race);
        var start = Ui.Button("Start", "GO!", Theme.Green, 460, 160).OnClick(starter.Press);
        return Ui.Canvas("Race HUD", 10,
            strip.Pin(Anchor.Top, 0, -470),
            Ui.Layer("Start",
                start.At(0, -560),
                new ShowsHint { Hint = "SWIPE TO STEER" }).With(starter),
            Events.UpdateBool.Calls(race.OnUpdate),
            Events.GameManagerStarted.Calls(race.OnGameManagerStarted),
            // The level's end panel takes the top of the screen.
            Events.LevelCompleted.Calls(strip.SetActive, false));
    }

    private static SceneObject Strip(out UIRaceProgressionManager race)
    {
        const float reach = 330;
        var start = Ui.Box("Start", 0, 0).At(-reach, 0);
        var end = Ui.Box("End", 0, 0).At(reach, 0);
        var rivals = Settings.RivalShirts.Select((shirt, i) => Ui.Disc(46, shirt.Color).Named($"Rival {i + 1}").Add(new UIRaceProgression())).ToList();
        // At the start, where the race puts it on its first frame.
        var you = Ui.Disc(64, Theme.Amber).Named("You").With(Ui.Icon("star", 40)).At(-reach, 0);
        race = new UIRaceProgressionManager
        {
            totalOpponentRacerCount = Values.RaceOpponentCount,
            _progressionPlayer = you.Add(new UIRaceProgression()),
            _progressionChallengers = rivals,
            _progressionPourcentPlayer = Values.RacePlayerShare,
            _progressionPourcentChallengers = Values.RaceOpponentShares,
            refPos0 = start.Transform,
            refPos1 = end.Transform,
        };
        var strip = Ui.Patch(2 * reach + 90, 34, Theme.Track, isOutlined: true).Named("Race strip").With(start, end, Ui.Icon("flag", 70).At(reach + 30, 30));
        foreach (var marker in rivals)
            strip.With(marker.Owner);
        return strip.With(you, race);
    }

    /// <summary>Floats over an opponent: its flag and its nickname.</summary>
    private static SceneObject NameTag(Transform target)
    {
        var text = new Text { FontSize = 46, Outline = 0.12f, OutlineColor = Theme.Ink };
        var tag = new FlagAndNicknameInGame { _flags = Settings.CountryFlags, nicknameText = text };
        return Ui.Box("Name tag", 600, 90, tag, new UiCanvas { Mode = CanvasMode.World }, new FacesCamera(),
                Ui.Box("Nickname", 600, 90, text),
                new TagsOpponent { Tag = tag, Target = target },
                Events.UpdateBool.Calls(tag.ONUpdate))
            .Scaled(0.005f, 0.005f, 0.005f);
    }

    /// <summary>The player's face of the moment, floating over its head.</summary>
    private static SceneObject Smiley()
    {
        var sprite = new SpriteRenderer();
        var animated = new SceneObject("Face", sprite).Scaled(1.2f, 1.2f, 1.2f);
        return new SceneObject("Smiley", new SmileyManager { Config = Settings.Smileys, SpriteRenderer = sprite, AnimatedTr = animated.Transform },
            animated).At(0, Runner.Height, 0);
    }
}
