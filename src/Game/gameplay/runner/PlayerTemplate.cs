namespace Brisklane.MyNewGame;

/// <summary>
/// A runner's visual: the animator that plays its idle, sprint, dance and bump, the point under its feet that tells
/// whether it stands, and the material and ragdoll of its skin.
/// </summary>
public sealed class PlayerTemplate : BkBehaviour
{
    public const string Idle = "Idle", Sprint = "Sprint", Dance = "Dance";
    public const string BumpLeft = "Bump left", BumpRight = "Bump right";

    public Animator? animator;
    public required Transform groundDetector;

    /// <summary>The skin's renderers.</summary>
    public List<MeshRenderer> renderers = [];

    /// <summary>The loose bodies that take over when the runner dies; kinematic until then.</summary>
    public List<RigidBody> ragdollBodies = [];

    /// <summary>A layer-0 collider within a short reach of the feet.</summary>
    public bool IsGrounded => Simulation.OverlapSphere(groundDetector.Position, 0.1f, LayerMask.Of(0)).Length > 0;

    public void SetIdleAnim() => animator?.Play(Idle, fade: 0.2f);

    public void SetSprintAnim() => animator?.Play(Sprint, fade: 0.2f);

    public void SetDanceAnim() => animator?.Play(Dance, fade: 0.2f);

    /// <summary>0 is a hit on the left, 1 on the right.</summary>
    public void SetBumpAnim(int index) => animator?.Play(index % 2 == 1 ? BumpRight : BumpLeft, fade: 0.05f);

    public void UpdatePlayerSkin(Skin skin, bool atStart) { }

    public void UpdateMaterial(Material? material)
    {
        if (material == null)
            return;
        foreach (var renderer in renderers)
            renderer.Material = material;
    }

    public void ActivateRagdoll()
    {
        foreach (var body in ragdollBodies)
            body.IsKinematic = false;
    }
}
