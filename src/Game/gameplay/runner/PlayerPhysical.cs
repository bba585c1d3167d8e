/*
 * Gathers the colliders and rigid bodies under its owner on the first frame, then disables the
 * colliders and makes the bodies kinematic, the listed exceptions aside. Once GameManager reports
 * that the game has started, each frame wakes them all.
 */
using Brisklane.Framework;
using Strideform.Engine.Physics;
using Strideform.Engine.Scenes;

namespace Brisklane.MyNewGame;

/// <summary>Keeps a character's physical parts asleep until the game starts, but for the few that must stay solid.</summary>
public sealed class PlayerPhysical : BkBehaviour
{
    public Collider[] colliders = [];
    public RigidBody[] rigidbodies = [];
    public List<SceneObject> listObjectToKeepNormal = [];

    protected override void OnFirstFrame()
    {
        colliders = Owner.GetAllInChildren<Collider>(includeInactive: true);
        rigidbodies = Owner.GetAllInChildren<RigidBody>(includeInactive: true);
        Wake(false);
        // Must follow Wake(false), which would otherwise put these exceptions to sleep too.
        foreach (var kept in listObjectToKeepNormal)
        {
            if (kept.Get<Collider>() is { } collider)
                collider.IsEnabled = true;
            if (kept.Get<RigidBody>() is { } body)
                body.IsKinematic = false;
        }
    }

    protected override void OnFrame()
    {
        // With no GameManager instance the parts stay as the first frame left them.
        if (GameManager.instance is { gameHasStarted: true })
            Wake(true);
    }

    private void Wake(bool awake)
    {
        foreach (var collider in colliders)
            collider.IsEnabled = awake;
        foreach (var body in rigidbodies)
            body.IsKinematic = !awake;
    }
}
