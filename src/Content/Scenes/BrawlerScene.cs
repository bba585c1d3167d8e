using System.Numerics;
using Brisklane.Devkit;
using Brisklane.Gameplay;
using Brisklane.MyNewGame;
using Brisklane.Scrapwick;
using Corvel.Mobile;
using Strideform.Content.Catalogue;
using Strideform.Content.Characters;
using Strideform.Content.Levels;
using Strideform.Content.Scenery;
using Strideform.Content.Screens.Kit;
using Strideform.Content.Wiring;
using Strideform.Engine.Animation;
using Strideform.Engine.Canvas;
using Strideform.Engine.Graphics;
using Strideform.Engine.Physics;
using Strideform.Engine.Scenes;
using Strideform.Engine.Tweens;
using JOYSTICK_MODE = Corvel.Mobile.JOYSTICK_MODE;
using Player = Brisklane.Scrapwick.Player;

namespace Strideform.Content.Scenes;

/// <summary>
/// The brawler: three arenas in a row over the sea. The joystick steers the fighter; letting go walks it at the nearest
/// enemy. Each arena's enemies wake as it comes near, and when they are all down the arrow points on to the next. Clearing
/// the third wins; the spikes, and the sea, lose.
/// </summary>
public static class BrawlerScene
{
    public const float ArenaSize = 18, ArenaSpacing = 24;

    /// <summary>Where each arena's enemies stand, from its centre.</summary>
    private static readonly Vector3[][] Enemies = [[new(4, 0, 3)], [new(4, 0, -4), new(5, 0, 4)], [new(3, 0, 0), new(6, 0, -5), new(6, 0, 5)]];

    public static LevelSet Set() => new("Brawling") { Regular = [new("Three Arenas", Level)] };

    private static SceneObject Level() => new("Three Arenas",
        new Level
        {
            orientation = new SceneObject("Orientation").As(out var orientation).Transform,
            LevelEnd = new SceneObject("Finish marker").At(0, 0, 1).As(out var marker).Transform,
        },
        orientation, marker);

    public static IEnumerable<SceneObject> Build()
    {
        var flow = new LevelFlow(winsByProgression: false);
        var fighter = Fighter.Player(out var player).At(-5, 0, 0);
        var hud = Hud(player, out var combo, out var arrow, out var starter);
        var blows = new Blows { Combo = combo };
        foreach (var hand in new[] { Bone.LeftHand, Bone.RightHand, Bone.Head })
        {
            var bone = fighter.GetAllInChildren<Transform>(includeInactive: true).First(t => t.Owner.Name == hand.ToString() && t.Owner.Get<RigidBody>() != null);
            bone.Owner.With(new SceneObject("Hit sensor", new HitSensor { Blows = blows }, new SphereCollider { Radius = 0.55f, IsTrigger = true }));
        }
        Wired(fighter, player);
        fighter.With(Events.GameManagerStarted.Calls(player.Init), Events.GameOver.Calls(player.OnFail));

        var arenas = new LevelPortionManager { rightArrowIndicator = arrow };
        var rivals = Settings.RivalShirts;
        var portions = Enumerable.Range(0, Enemies.Length).Select(i => Arena(i, player, rivals[i % rivals.Length])).ToArray();
        var lookAt = new SceneObject("Camera target", new TracksFighter { Player = player });
        var follow = flow.Rig.Owner.Add(new SmoothFollow { Target = lookAt.Transform, Seconds = 0.3f, FollowsRotation = false });
        flow.Rig.smoothTransformConstraint = follow;
        flow.Rig.mainCamera.Owner.At(0, 14, -22).Rotated(26, 0, 0);
        flow.Rig.mainCamera.FieldOfView = 50;

        return
        [
            .. flow.Roots,
            new SceneObject("Arenas", arenas, new WorldBounds(), blows, new WinsWhenCleared { Arenas = arenas, Player = player },
                Events.GameManagerStarted.Calls(arenas.Init),
                new SceneObject("Level bar", new ShowsArenasCleared { Arenas = portions.Length }.As(out var bar),
                    Events.GameManagerStarted.Calls(bar.OnGameManagerStarted), Events.IncrementProgressionBool.Calls(bar.OnStep)),
                Floor(), Walls(), Spikes().At(ArenaSpacing, 0, 6.5f), Sea())
                .With(portions),
            fighter,
            lookAt,
            hud,
        ];
    }

    /// <summary>Answers the game's events as every fighter does.</summary>
    private static void Wired(SceneObject fighter, RagdollBase ragdoll) => fighter.With(
        Events.GameHasStarted.Calls(ragdoll.OnStart),
        Events.UpdateBool.Calls(ragdoll.OnUpdate),
        Events.FixedUpdateBool.Calls(ragdoll.OnFixedUpdate));

    private static SceneObject Arena(int index, Player player, Material shirt)
    {
        var centre = new Vector3(index * ArenaSpacing, 0, 0);
        var zone = new SceneObject("Zone", new BoxCollider { Size = new(ArenaSize - 6, 6, ArenaSize), Centre = new(0, 3, 0), IsTrigger = true });
        var portion = new LevelPortion { triggerZone = zone.Require<BoxCollider>() };
        var arena = new SceneObject($"Arena {index + 1}", portion, new RigidBody { IsKinematic = true }, zone).At(centre);
        var enemies = Enemies[index];
        for (var i = 0; i < enemies.Length; i++)
        {
            var body = Fighter.Enemy($"Enemy {i + 1}", shirt, player, out var enemy).At(enemies[i]).Rotated(0, -90, 0);
            Wired(body, enemy);
            arena.With(body);
        }
        return arena;
    }

    /// <summary>One long striped slab under the three arenas, with a pad of the other colour marking each.</summary>
    private static SceneObject Floor()
    {
        var length = 2 * ArenaSpacing + ArenaSize + 4;
        var slab = Track.Slab(length, ArenaSize + 2).Rotated(0, 90, 0).At(-ArenaSize / 2 - 2, 0, 0);
        var ground = new SceneObject("Ground", new BoxCollider { Size = new(length, 1, ArenaSize + 2), Centre = new(length / 2 - ArenaSize / 2 - 2, -0.5f, 0) });
        var pads = Enumerable.Range(0, 3).Select(i => Models.Model("Pad", Models.Shared("Arena pad", mesh => mesh.Cylinder(ArenaSize / 2 - 1, 0.06f)), Surfaces.Ground2)
            .At(i * ArenaSpacing, 0.03f, 0));
        return new SceneObject("Floor", slab, ground, new SceneObject("Pads", [.. pads]));
    }

    /// <summary>Invisible walls round the floor, which the bounds switch together.</summary>
    private static SceneObject Walls()
    {
        var length = 2 * ArenaSpacing + ArenaSize + 4;
        var middle = length / 2 - ArenaSize / 2 - 2;
        var depth = ArenaSize + 2;
        SceneObject Wall(string name, Vector3 at, Vector3 size) => new SceneObject(name, new BoxCollider { Size = size }).At(at);
        return new SceneObject("Walls",
            Wall("Far", new(middle, 2, depth / 2 + 0.5f), new(length, 4, 1)),
            Wall("Near", new(middle, 2, -depth / 2 - 0.5f), new(length, 4, 1)),
            Wall("Start", new(-ArenaSize / 2 - 2.5f, 2, 0), new(1, 4, depth)),
            Wall("End", new(middle + length / 2 + 0.5f, 2, 0), new(1, 4, depth)));
    }

    /// <summary>Under the floor: a fighter thrown into the sea is out.</summary>
    private static SceneObject Sea() => new SceneObject("Sea", new KillsFighter(),
        new BoxCollider { Size = new(4 * ArenaSpacing + 40, 10, ArenaSize + 40), Centre = new(ArenaSpacing, -9, 0), IsTrigger = true })
        .OnLayer(LayersInt.IgnoreRaycast);

    /// <summary>A bed of spikes: touching it ends the fight.</summary>
    private static SceneObject Spikes()
    {
        var look = Models.Shared("Spikes", mesh =>
        {
            mesh.Box(4, 0.4f, 3, bevel: 0.1f).At(0, 0.2f, 0).Colored(Theme.Ink);
            for (var x = 0; x < 4; x++)
            {
                for (var z = 0; z < 3; z++)
                    mesh.Cone(0.35f, 1.1f).At(-1.5f + x, 0.4f, -1 + z).Colored(Theme.Coral);
            }
            return mesh;
        });
        return new SceneObject("Spikes", new KillsFighter(), new BoxCollider { Size = new(4, 1.6f, 3), Centre = new(0, 0.8f, 0), IsTrigger = true },
            Models.Model("Look", look, Models.Plastic));
    }

    /// <summary>The joystick, the combo count, the arrow, and the start control with its hint.</summary>
    private static SceneObject Hud(Player player, out HitComboManager combo, out RightArrowIndicator arrow, out StartsGame starter)
    {
        var joystick = Joystick(player);
        var shown = ComboCount(out combo);
        var moveOn = MoveOnArrow(out arrow);
        starter = new StartsGame();
        return Ui.Canvas("Brawl HUD", 10,
            joystick,
            shown.Pin(Anchor.Top, 0, -520).With(combo),
            moveOn.Pin(Anchor.Right, -150, 120),
            Ui.Layer("Start",
                Ui.Button("Start", "FIGHT!", Theme.Green, 460, 160).OnClick(starter.Press).At(0, -560),
                new ShowsHint { Hint = "DRAG TO MOVE" }).With(starter),
            // The level's end panel takes the top of the screen, where the count would stand until the next hit.
            Events.LevelCompleted.Calls(shown.SetActive, false),
            FilmingHand());
    }

    /// <summary>A drag joystick over the whole screen, whose moves and taps reach the player's touch gestures.</summary>
    private static SceneObject Joystick(Player player)
    {
        var gesture = new GestureBehavior { touchGameplay = player.PlayerTouchInstance };
        var ring = new RectTransform();
        var handle = new RectTransform();
        var canvas = new UiCanvas { SortingOrder = 12 };
        var joystick = new Joystick
        {
            settings = new JoystickData { joystickMode = JOYSTICK_MODE.DRAG, joystickRadius = 0.12f, deadRadius = 0.01f, dragRadius = 0.2f },
            canvasScaler = canvas,
            joystickRect = ring,
            handleRect = handle,
            gesture = gesture,
            initAtStart = true,
        };
        joystick.onMoveStart.Add(gesture.OnMoveStart);
        joystick.onMove.Add(gesture.OnMove);
        joystick.onMoveEnd.Add(gesture.OnMoveEnd);
        joystick.onShortTap.Add(gesture.OnShortTap);
        return new SceneObject("Joystick", joystick, gesture, new JoystickManager(), canvas, RectTransform.Stretched(),
            new SceneObject("Ring", ring), new SceneObject("Handle", handle));
    }

    /// <summary>The combo's count, its text in the colour that the combo gives its hit material.</summary>
    private static SceneObject ComboCount(out HitComboManager combo)
    {
        var count = new Text { Content = "0", FontSize = 150, Outline = 0.09f, Drop = 0.07f, OutlineColor = Theme.Ink };
        var material = new Material { Color = Theme.Amber };
        var shown = Ui.Box("Combo", 500, 260,
            Ui.Label("COMBO", 90).At(0, 70),
            Ui.Box("Count", 500, 170, count).At(0, -60),
            new TakesFaceColour { Text = count, Material = material });
        combo = new HitComboManager
        {
            textParent = shown,
            comboText = count,
            hitMaterial = material,
            comboGradient = new(Theme.Amber, Theme.Coral, Theme.Violet),
        };
        return shown;
    }

    /// <summary>The arrow that points on to the next arena, with its shadow.</summary>
    private static SceneObject MoveOnArrow(out RightArrowIndicator arrow)
    {
        var arrowImage = new Image { Sprite = Sprite.Named("back"), Color = Theme.Green };
        var arrowObject = Ui.Box("Arrow shadow", 220, 220, new Image { Sprite = Sprite.Named("back"), Color = Theme.Ink.WithAlpha(0.35f) }).At(-8, 10);
        arrow = new RightArrowIndicator { arrow = arrowImage, shadow = arrowObject.Require<Image>(), color1 = Theme.Amber, color2 = Theme.Green };
        // The drawing points back; turned over, it points on.
        return Ui.Box("Move on", 240, 240, arrow, arrowObject, Ui.Box("Arrow image", 220, 220, arrowImage)).Rotated(0, 0, 180);
    }

    /// <summary>
    /// In the editor only, for filming the fight: a pointing hand under the pointer, smaller while pressed. It lets every
    /// touch through to what lies below it; a player's game removes it.
    /// </summary>
    private static SceneObject FilmingHand()
    {
        var hand = Ui.Icon("hand", 60);
        return new SceneObject("Filming hand", new CanvasHandTuto { fingerTuto = hand }, new CanvasGroup { CatchesTouches = false },
            RectTransform.Stretched(), hand);
    }
}
