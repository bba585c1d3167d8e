using System.Numerics;
using Brisklane.Framework;
using Brisklane.Gameplay;
using Brisklane.Ragdolls;
using Brisklane.Scrapwick;
using Brisklane.Strideform.State_Machine;
using Brisklane.Strideform.State_Machine.States;
using Corvel.Core.FSM.Base;
using Corvel.Core.FSM.Scripted;
using Strideform.Engine.Cameras;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;
using Strideform.Engine.Timing;
using Strideform.Engine.Tweens;

namespace Brisklane.Strideform;

/// <summary>
/// The walking character. Its states hold it still while the gait is drawn, release and steer it, and let it collapse.
/// The gait itself is replayed by the gait canvas, and success is declared by the level flow.
/// </summary>
public sealed class PlayerStrideform : MonoStateMachineScripted<PlayerStrideform>
{
    private const int LivePriority = 100;

    private static readonly CameraBlend DefaultBlend = new(Ease.InSine, 1.5f);

    public required RagdollMover ragdollMover;
    public required RagdollController ragdollController;

    /// <summary>The speed gained in a second of walking.</summary>
    public float speedDelta;

    /// <summary>The point that the in-game camera follows.</summary>
    public required Transform cameraPos;

    /// <summary>The share of its remaining way that the point covers in each frame.</summary>
    public float lookAtLerpRatio = 0.05f;

    public float checkProgressionEveryXSeconds = 1.5f;

    /// <summary>The least advance along z between two checks.</summary>
    public float gameOverProgressionThresholdDistance = 2;

    /// <summary>This far from the centre line the character is steered straight back towards it.</summary>
    public float maxXOffset = 3;

    public CameraBlends? cameraBlendings;
    public required AnimatorHelperIK animatorHelperIK;
    public required VirtualCamera drawingCam;
    public required VirtualCamera inGameCam;

    private PlayerState _waitingForStart = null!, _beingDrawn = null!, _walking = null!, _success = null!, _gameOver = null!;
    private Vector3 _cameraPos;

    /// <summary>Acted on only while walking.</summary>
    public bool IsDead { get; set; }

    public bool StartWalk { get; set; }

    public RagdollController RagdollControllerInstance => ragdollController;

    public RagdollMover RagdollMover => ragdollMover;

    public AnimatorHelperIK IK => animatorHelperIK;

    public float SpeedDelta => speedDelta * Time.Delta;

    public Transform TransformPosition => ragdollController.ActiveRagdollInstance.RagdollTransform;

    public Vector3 Position => TransformPosition.Position;

    /// <summary>The seconds that the view takes from the level's opening camera to the drawing camera.</summary>
    public float WaitStartDelay => (cameraBlendings?.Find(OpeningCamera?.Name ?? "", drawingCam.Name, DefaultBlend) ?? DefaultBlend).Seconds;

    internal static VirtualCamera? OpeningCamera => GameManager.instance?.LevelInstance?.beginCam;

    protected override StateBase<PlayerStrideform> InitialState => _waitingForStart;

    protected override List<AnyTransitionBase<PlayerStrideform>> AnyTransitions => [];

    public void InitCameraPos() => _cameraPos = Position;

    public void UpdateCamera(Vector3 wanted) => cameraPos.Position = _cameraPos = Vector3.Mix(_cameraPos, wanted, lookAtLerpRatio);

    internal void ShowThrough(VirtualCamera camera)
    {
        drawingCam.Priority = inGameCam.Priority = 0;
        camera.Priority = LivePriority;
    }

    protected override void InitializeStates()
    {
        _waitingForStart = new WaitForStartPlayerState();
        _walking = new WalkingPlayerState();
        _success = new SuccessPlayerState();
        _gameOver = new GameOverPlayerState();
        _beingDrawn = new BeingDrawnPlayerState();
    }

    protected override void CreateTransitions()
    {
        AddNewTransition(_waitingForStart, _beingDrawn, () => GameManager.instance is { gameHasStarted: true });
        AddNewTransition(_beingDrawn, _walking, () => StartWalk);
        AddNewTransition(_walking, _gameOver, () => IsDead);
        // A won level leaves the walker in this state: the level-flow manager declares the win, and the game's win view
        // halts the body at the line and stops the stall check.
        AddNewTransition(_walking, _success, () => false);
    }
}
