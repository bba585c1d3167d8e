using System.Numerics;
using Brisklane.animation;
using Brisklane.Devkit;
using Brisklane.Internal;
using Brisklane.MyNewGame;
using Strideform.Content.Catalogue;
using Strideform.Content.Levels;
using Strideform.Content.Screens.Kit;
using Strideform.Content.Wiring;
using Strideform.Engine.Animation;
using Strideform.Engine.Graphics;
using Strideform.Engine.Maths;
using Strideform.Engine.Physics;
using Strideform.Engine.Scenes;
using Strideform.Engine.Tweens;

namespace Strideform.Content.Characters;

/// <summary>
/// A runner of the race: a capsule on a rigid body that never tips, carrying the puppet that shows it, the reach that
/// takes coins, and what hands it the track. The player's is steered by swipes; an opponent's dodges by itself.
/// </summary>
public static class Runner
{
    public const float Scale = 0.5f;
    public const float Height = 2.2f;

    /// <summary>The speed of the player's runner; opponents run a little slower or faster, so that the lead changes.</summary>
    public const float Speed = 11;

    public static SceneObject Player(out Player player, out FollowsTrack track)
    {
        var root = Body("Player", Surfaces.Shirt, (template, body) => new Player
        {
            _playerTemplate = template,
            _rigidbody = body,
            speedForward = Speed,
            // A swipe's delta is in pixels: this many make the runner's top sideways speed.
            maxSwipeSpeed = 16,
            speedLateral = 1.5f,
            lateralLimits = new(-RaceTrack.Reach, RaceTrack.Reach),
        }, out var runner, out track);
        player = (Player)runner;
        // Only the player's runner takes coins, of both kinds: they pay, and a rival's would pay the player too.
        var pickupReach = new SceneObject("Pickup reach", new SphereCollider { Radius = 0.8f, IsTrigger = true }).OnLayer(LayersInt.Default);
        var coinReach = new SceneObject("Coin reach", new SphereCollider { Radius = 0.8f, IsTrigger = true }).OnLayer(Coin.TakerLayer);
        return root.With(pickupReach, coinReach, Events.LateUpdateBool.Calls(player.OnLateUpdate));
    }

    /// <param name="lane">Where across the track it starts.</param>
    public static SceneObject Opponent(string name, float speed, float lane, Material shirt, out IAOpponent opponent, out FollowsTrack track)
    {
        var origin = new SceneObject("Cast origin").At(0, 0, 0.6f);
        var root = Body(name, shirt, (template, body) => new IAOpponent
        {
            _playerTemplate = template,
            _rigidbody = body,
            castOrigin = origin.Transform,
            speedForward = speed,
            castDistance = 9,
            // A dodge's swipe is 15 for each lane: this keeps it a sidestep, not a leap into the next crate.
            maxSwipeSpeed = 8,
            speedLateral = 1.5f,
            // It may use the whole track, as the player may: the more lanes it can try, the likelier one is clear.
            lateralLimits = new(-RaceTrack.Reach, RaceTrack.Reach),
        }, out var runner, out track, lane);
        opponent = (IAOpponent)runner;
        return root.With(origin, Events.UpdateBool.Calls(opponent.OnUpdate));
    }

    /// <summary>A soft dark disc that lies on the ground under the runner, also when it leaves the ground.</summary>
    private static SceneObject Shadow(out FakeShadow shadow)
    {
        var sprite = new SpriteRenderer { Sprite = Sprite.Named("circle"), Color = Theme.Ink.WithAlpha(0.28f), Size = new(1.3f, 1.3f) };
        shadow = new FakeShadow { spriteRenderer = sprite, maxShadowDistance = 6 };
        return new SceneObject("Blob shadow", sprite).Rotated(90, 0, 0);
    }

    /// <summary>A short fountain of sparks about the runner, shown when an upgrade is bought.</summary>
    private static SceneObject UpgradeSparks(string name, Color color) => new SceneObject(name, new ParticleSystem
    {
        Rate = 40,
        IsLooping = true,
        Area = new(0.8f, 0.2f, 0.8f),
        Lifetime = new(0.5f, 0.8f),
        Speed = new(1.5f, 3),
        Size = new(0.12f, 0.22f),
        Colors = [color, Color.White],
        SizeOverLifetime = Curve.EaseInOut(0, 1, 1, 0),
    }).At(0, 0.2f, 0).Inactive();

    private static SceneObject Body(string name, Material shirt, Func<PlayerTemplate, RigidBody, PlayerBase> make, out PlayerBase runner,
        out FollowsTrack track, float lane = 0)
    {
        var feet = new SceneObject("Ground detector").At(0, -Height / 2 + 0.05f, 0);
        var puppet = Figure.Build("Puppet", Scale, shirt, out var skin).At(0, -Height / 2, 0);
        var clips = new ClipPlayer();
        var template = new PlayerTemplate
        {
            animationManager = new AnimationManager { animationManagerSO = Figure.Moves, animationComponent = clips },
            animationComponent = clips,
            groundDetector = feet.Transform,
            playerSkin = skin,
        };
        var body = new RigidBody { Mass = 2, Constraints = Freeze.Rotation };
        runner = make(template, body);
        runner.gameIsStartedGB = Values.GameHasStarted;
        runner.selfCollider = new CapsuleCollider { Radius = 0.45f, Height = Height };
        track = new FollowsTrack { Runner = runner };
        var shadow = Shadow(out var fakeShadow);
        var visual = new SceneObject("Visual", template, template.animationManager, clips, puppet, feet,
            Events.UpgradeBought.Calls(template.OnUpgradeCompetence),
            UpgradeSparks("Coin upgrade", Theme.Amber).As(out var coinSparks), UpgradeSparks("Force upgrade", Theme.Coral).As(out var forceSparks));
        (template.particleCoinUpgrade, template.particleForceUpgrade) = (coinSparks, forceSparks);
        var root = new SceneObject(name, runner, body, runner.selfCollider, track, visual, fakeShadow, shadow,
            Events.GameManagerStarted.Calls(runner.Init),
            Events.FixedUpdateBool.Calls(runner.ONFixedUpdate),
            Events.UpdateBool.Calls(fakeShadow.DoUpdate),
            Events.LevelCompleted.Calls(runner.OnLevelCompleted)).OnLayer(LayersInt.Player).At(lane, Height / 2 + 0.05f, 0);
        return root;
    }
}
