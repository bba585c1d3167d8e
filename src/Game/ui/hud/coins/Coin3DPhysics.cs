/*
 * A collision, whatever the other object is, goes through OnPicked, which stops the body and hands
 * over to ForceOnPicked; that raises the event, vibrates and destroys the object. isCollected
 * guards the count and is cleared whenever the coin is enabled.
 */
using System.Numerics;
using Brisklane.Framework;
using Brisklane.Internal;
using Strideform.Engine.Physics;
using Strideform.Engine.Scenes;

namespace Brisklane.Ui;

/// <summary>A coin that can be knocked about. It is destroyed when picked, and counts once.</summary>
public sealed class Coin3DPhysics : BkBehaviour
{
    public required RigidBody rigidbody;
    public required BoxCollider boxCollider;
    public BkGameEvent? onCollectCoinEvent;

    public Vector3 bounds { get; private set; }

    public bool isCollected { get; private set; }

    public void DOBounds() => bounds = boxCollider.Bounds.Size;

    public void DOCollisionEnterLogic(SceneObject other) => OnPicked();

    public void OnPicked()
    {
        if (isCollected)
            return;
        StandStill();
        ForceOnPicked();
    }

    public void ForceOnPicked()
    {
        // A direct call skips OnPicked's check, so the event needs its own; the vibration and the
        // destruction happen regardless.
        if (!isCollected)
            onCollectCoinEvent?.Raise();
        isCollected = true;
        HapticHelper.MediumImpact();
        Owner.Destroy();
    }

    public void ONUpdate(bool gameHasStarted) { }

    protected override void OnEnable()
    {
        StandStill();
        isCollected = false;
    }

    protected override void OnDisable() => StandStill();

    private void StandStill() => rigidbody.Velocity = rigidbody.AngularVelocity = Vector3.Zero;
}
