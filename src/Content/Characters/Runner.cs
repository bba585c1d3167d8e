using Brisklane.animation;
using Brisklane.MyNewGame;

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
            lateralLimits = new(-RaceTrack.Width / 2 + 0.7f, RaceTrack.Width / 2 - 0.7f),
        }, out var runner, out track);
        player = (Player)runner;
        return root.With(Events.LateUpdateBool.Calls(player.OnLateUpdate));
    }

    public static SceneObject Opponent(string name, float speed, Material shirt, out IAOpponent opponent, out FollowsTrack track)
    {
        var origin = new SceneObject("Cast origin").At(0, 0, 0.6f);
        var root = Body(name, shirt, (template, body) => new IAOpponent
        {
            _playerTemplate = template,
            _rigidbody = body,
            castOrigin = origin.Transform,
            speedForward = speed,
            castDistance = 9,
            lateralLimits = new(-RaceTrack.LaneReach, RaceTrack.LaneReach),
        }, out var runner, out track);
        opponent = (IAOpponent)runner;
        return root.With(origin, Events.UpdateBool.Calls(opponent.OnUpdate));
    }

    private static SceneObject Body(string name, Material shirt, Func<PlayerTemplate, RigidBody, PlayerBase> make, out PlayerBase runner,
        out FollowsTrack track)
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
        return new SceneObject(name, runner, body, runner.selfCollider, track,
            new SceneObject("Visual", template, template.animationManager, clips, puppet, feet),
            new SceneObject("Pickup reach", new SphereCollider { Radius = 0.8f, IsTrigger = true }).OnLayer(LayersInt.Default),
            Events.GameManagerStarted.Calls(runner.Init),
            Events.FixedUpdateBool.Calls(runner.ONFixedUpdate),
            Events.LevelCompleted.Calls(runner.OnLevelCompleted)).OnLayer(LayersInt.Player).At(0, Height / 2 + 0.05f, 0);
    }
}
