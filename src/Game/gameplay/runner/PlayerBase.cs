using System.Numerics;
using Brisklane.Framework;
using Brisklane.Geometry;
using Brisklane.Meta;
using Strideform.Engine.Graphics;
using Strideform.Engine.Maths;
using Strideform.Engine.Physics;
using Strideform.Engine.Scenes;
using Strideform.Engine.Timing;

namespace Brisklane.MyNewGame;

/// <summary>
/// A runner on its own rigid body. It runs forward while it may, and a swipe either moves it sideways along its heading
/// or turns the heading. Handed a path sample at each step, it follows the path and keeps within its lateral limits.
/// </summary>
public class PlayerBase : BkBehaviour
{
    /// <summary>A contact whose normal is at most this far from up is ground underfoot, not something run into.</summary>
    public const float GroundContactDegrees = 60;

    private const float SlopeCastLift = 0.5f, SlopeCastRadius = 0.25f, SlopeCastReach = 3;

    public BkGameEvent? onPlayerInit;

    /// <summary>True: swipes move it sideways along its heading. False: swipes turn the heading.</summary>
    public bool swipeControl = true;

    public bool canRun;
    public GlobalBool? gameIsStartedGB;
    public GlobalPlayerPrefsInt? upgrade1Level, upgrade2Level, upgrade3Level;

    /// <summary>How far it may stray from the path, in path mode.</summary>
    public LateralVector lateralLimits = new(-1, 1);

    public Material? playerMaterial;
    public required PlayerTemplate _playerTemplate;

    /// <summary>The heading's target Euler angles, in turning mode.</summary>
    public Vector3 _rot;

    public required RigidBody _rigidbody;
    public float speedForward = 10;

    /// <summary>Degrees a second for each unit of swipe.</summary>
    public float speedRotation = 5;

    public float speedLateral = 40;
    public float maxSwipeSpeed = 60;
    public float swipeLerp = 0.5f;
    public float swipeRotationLerp = 0.25f;
    public bool isGrounded = true;
    public Level? _level;
    public Collider? selfCollider;
    public bool gameHasStarted;

    /// <summary>The path sample to follow. Whoever lays the track hands it a new one at each step.</summary>
    public BezierPos? bezierPos;

    public float currentPosAheadDist = 1;
    public int currentBezierIndex;
    public float totalDistance;
    public Vector3 bezierNormal = Vector3.Up;
    public float groundAttraction = 3;
    public Quaternion bodyRotation = Quaternion.Identity;
    public Plane beizerPlane;

    /// <summary>What the last steering input asked for; without new input the next step runs straight.</summary>
    public Vector3 playerVelocity;

    public float newSpeedLateral, newSpeedForward, currentSwipeSpeed;
    public float torqueFrequency = 10;
    public float torqueDamping = 2.5f;

    private static LayerMask Ground => LayerMask.Of(0);

    public virtual void OnLevelCompleted(int level, bool isSuccess, int score) => canRun = false;

    public virtual void OnUpgradeCompetence(string s) { }

    public virtual void OnClickedButtonStart()
    {
        canRun = true;
        AnimRunning();
    }

    public virtual void UpdatePlayerSkin(Skin skin, bool atStart)
    {
        _playerTemplate.UpdatePlayerSkin(skin, atStart);
        if (playerMaterial != null)
            _playerTemplate.playerSkin?.UpdateMaterial(playerMaterial);
        Init();
    }

    public virtual void SetLevel(Level level) => _level = level;

    public virtual void Init()
    {
        canRun = false;
        onPlayerInit?.Raise();
    }

    public virtual void AnimIdle() => _playerTemplate.animationManager?.SetIdleAnim();

    public virtual void AnimDance() => _playerTemplate.animationManager?.SetDanceAnim();

    public virtual void AnimRunning() => _playerTemplate.animationManager?.SetSprintAnim();

    public virtual void OnSuccess()
    {
        _rigidbody.IsKinematic = true;
        AnimDance();
    }

    public virtual void OnFail() => canRun = false;

    public virtual void Die()
    {
        OnFail();
        _playerTemplate.animationComponent?.Animator?.IsEnabled = false;
        _rigidbody.IsKinematic = true;
        if (selfCollider != null)
            selfCollider.IsEnabled = false;
        _playerTemplate.playerSkin?.ActivateRagdoll();
    }

    /// <summary>The answer to the physics-step event.</summary>
    public virtual void ONFixedUpdate(bool gameHasStarted)
    {
        this.gameHasStarted = gameHasStarted;
        if (!gameHasStarted || !canRun)
            return;
        if (swipeControl)
            ConstrainRigidBody();
        SetVelocity();
    }

    /// <summary>Turns the body to the path sample. Nothing happens without a level or a sample.</summary>
    public virtual void ConstrainRigidBody()
    {
        if (_level == null || bezierPos == null)
            return;
        bezierNormal = Vector3.Up;
        bodyRotation = bezierPos.globalRotation;
        _rigidbody.Rotation = bodyRotation;
    }

    /// <summary>Keeps the next step within the lateral limits of the path sample.</summary>
    public virtual Vector3 ClampVelocity(Vector3 velocity)
    {
        if (bezierPos is not { } sample)
            return velocity;
        var step = Time.PhysicsStep;
        var predicted = _rigidbody.Position + velocity * step;
        var offset = predicted - sample.globalPosition;
        var onRight = Vector3.Dot(offset, sample.globalRight) > 0;
        var forward = sample.globalForward.Normalized;
        var across = offset - forward * Vector3.Dot(offset, forward);
        var horizontal = across with { Y = 0 };
        var distance = horizontal.Length();
        var limit = Math.Abs(onRight ? lateralLimits.right : lateralLimits.left);
        if (distance <= limit)
            return velocity;
        var kept = sample.globalPosition + offset * (limit / distance);
        var move = (kept - _rigidbody.Position) / step;
        return move with { Y = 0 };
    }

    /// <summary>Steering input: v is the swipe's screen delta.</summary>
    public virtual void OnMove(Vector2 v)
    {
        var dt = Time.Delta;
        if (!swipeControl)
        {
            _rot += Vector3.Up * (v.X * speedRotation * dt);
            return;
        }
        currentSwipeSpeed = Scalar.Mix(currentSwipeSpeed, v.X, swipeLerp * 60 * dt);
        if (isGrounded)
        {
            newSpeedLateral = Scalar.Mix(newSpeedLateral, speedLateral, dt * 6);
            newSpeedForward = Scalar.Mix(newSpeedForward, speedForward, dt * 6);
        }
        else
        {
            newSpeedLateral = Scalar.Mix(newSpeedLateral, 0, dt * 1.5f);
            newSpeedForward = Scalar.Mix(newSpeedForward, 0, dt * 1.5f);
        }
        var (forward, right) = Heading();
        var lateral = Scalar.Clamp(currentSwipeSpeed * newSpeedLateral, -maxSwipeSpeed, maxSwipeSpeed);
        playerVelocity = (forward * (SlopeFactor() * newSpeedForward) + right * lateral) with { Y = _rigidbody.Velocity.Y };

        var visual = _playerTemplate.Transform;
        var lean = Quaternion.Euler(0, Scalar.Clamp(v.X * 200, -89, 89), 0);
        visual.LocalRotation = Quaternion.Slerp(visual.LocalRotation, lean, Scalar.Clamp01(dt * 6));
    }

    /// <summary>Sets the body's velocity for this physics step.</summary>
    public virtual void SetVelocity()
    {
        if (!canRun)
        {
            _rigidbody.Velocity = _rigidbody.AngularVelocity = Vector3.Zero;
            return;
        }
        if (gameIsStartedGB is { value: false })
            return;
        isGrounded = _playerTemplate.IsGrounded;
        var step = Time.PhysicsStep;
        Vector3 horizontal;
        if (swipeControl)
        {
            horizontal = playerVelocity;
            playerVelocity = Heading().Forward * speedForward * SlopeFactor();
        }
        else
        {
            _rigidbody.Rotation = Quaternion.Slerp(_rigidbody.Rotation, Quaternion.Euler(_rot), Scalar.Clamp01(swipeRotationLerp * 60 * step));
            horizontal = Transform.Forward * speedForward;
        }
        var vertical = (isGrounded ? 0 : _rigidbody.Velocity.Y) + Simulation.Gravity.Y * step;
        var velocity = horizontal with { Y = vertical };
        if (swipeControl)
            velocity = ClampVelocity(velocity);
        _rigidbody.Velocity = velocity;
    }

    /// <summary>
    /// Only layer 0 counts, and of it only what the runner runs into: the track under its feet shares the layer, so a
    /// contact whose normal faces up is ground, not a hit.
    /// </summary>
    protected override void OnContactEnter(Contact contact)
    {
        if (contact.Collider.Owner.Layer != 0 || IsGroundContact(contact.Normal))
            return;
        var local = Transform.InverseTransformPoint(contact.Point);
        _playerTemplate.animationManager?.SetBumpAnim(local.X > 0 ? 1 : 0);
        Die();
    }

    /// <summary>
    /// The position that a body at currentPos moving at currentVelocity reaches in dt when pulled towards target by a
    /// spring of gain and a damper of damp, integrated implicitly so that it stays stable at any gain.
    /// </summary>
    public static Vector3 ComputeStableForce(Vector3 target, Vector3 currentPos, Vector3 currentVelocity, float dt, float gain, float damp)
    {
        var acceleration = ((target - currentPos) * gain - currentVelocity * (damp + dt * gain)) / (1 + dt * damp + dt * dt * gain);
        return currentPos + dt * (currentVelocity + dt * acceleration);
    }

    /// <summary>
    /// The torque that turns the body towards a rotation as a damped spring of <see cref="torqueFrequency"/> and
    /// <see cref="torqueDamping"/> would, scaled by the body's inertia so that any body answers alike.
    /// </summary>
    public Vector3 ComputeStableTorque(Quaternion desiredRotation)
    {
        var kp = 6 * torqueFrequency * (6 * torqueFrequency) / 4;
        var kd = 4.5f * torqueFrequency * torqueDamping;
        var q = desiredRotation * Quaternion.Inverse(_rigidbody.Rotation);
        if (q.W < 0)
            q = Quaternion.Negate(q);
        var half = new Vector3(q.X, q.Y, q.Z);
        var sine = half.Length();
        var axis = sine > 1e-6f ? half / sine : Vector3.Zero;
        var angle = 2 * MathF.Atan2(sine, q.W);
        return _rigidbody.TorqueFor(kp * axis * angle - kd * _rigidbody.AngularVelocity);
    }

    /// <summary>Whether a contact normal, pointing at the runner, is ground rather than an obstacle.</summary>
    public static bool IsGroundContact(Vector3 normal) => Vector3.Angle(normal, Vector3.Up) <= GroundContactDegrees;

    protected override void OnDestroy() => _level = null;

    /// <summary>The path sample's axes when there is one, else the runner's own.</summary>
    protected (Vector3 Forward, Vector3 Right) Heading() =>
        bezierPos is { } sample ? (sample.globalForward, sample.globalRight) : (Transform.Forward, Transform.Right);

    /// <summary>1 on the flat; a cast under the runner reads the slope.</summary>
    private float SlopeFactor()
    {
        if (!Simulation.SphereCast(Transform.Position + Vector3.Up * SlopeCastLift, SlopeCastRadius, Vector3.Down, out var hit, SlopeCastReach, Ground))
            return 1;
        return 1 - Vector3.Dot(Transform.Right, Vector3.Cross(Vector3.Up, hit.Normal));
    }
}
