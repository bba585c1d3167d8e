using System.Numerics;
using Brisklane;
using Brisklane.animation;
using Brisklane.Devkit;
using Brisklane.Framework;
using Brisklane.Meta;
using Strideform.Engine.Animation;
using Strideform.Engine.Physics;
using Strideform.Engine.Scenes;
using Strideform.Engine.Tweens;

/// <summary>
/// The visual of a runner: the skin it wears, whose animator the animation manager plays through the clip player, its
/// upgrade particles and the point under its feet that tells whether it stands.
/// </summary>
public class PlayerTemplateBase : BkBehaviour
{
    public AnimationManager? animationManager;
    public ClipPlayer? animationComponent;
    public SceneObject? particleCoinUpgrade;
    public SceneObject? particleForceUpgrade;
    public Transform? groundDetector;

    /// <summary>The skin worn now.</summary>
    public PlayerSkin? playerSkin;

    /// <summary>A layer-0 collider within a short reach of the feet.</summary>
    public bool IsGrounded => groundDetector != null
                              && !Simulation.OverlapSphere(groundDetector.Position, 0.1f, LayerMask.Of(LayersInt.Default)).IsEmpty;

    /// <summary>Takes the worn skin off and puts the skin's model on, at the template's origin, bound to the animations.</summary>
    /// <param name="atStart">Not used.</param>
    public virtual void UpdatePlayerSkin(Skin skin, bool atStart)
    {
        if (Owner.GetInChildren<PlayerSkin>(includeInactive: true) is { } old)
            old.Owner.Destroy();
        if (skin.skin is not { } model)
            return;
        var dressed = Template.Instantiate(model, Transform);
        dressed.Transform.LocalPosition = Vector3.Zero;
        dressed.Transform.LocalRotation = Quaternion.Identity;
        dressed.Transform.LocalScale = Vector3.One;
        playerSkin = dressed.Get<PlayerSkin>();
        if (animationManager != null)
            animationManager.animationComponent = animationComponent;
        animationComponent?.Animator = playerSkin?.animator;
    }

    /// <summary>Shows the particles of the upgrade just bought, a moment later; any other upgrade shows none.</summary>
    public virtual void OnUpgradeCompetence(string upgrade)
    {
        particleCoinUpgrade?.SetActive(false);
        particleForceUpgrade?.SetActive(false);
        var shown = upgrade switch
        {
            "Offline Earnings" => particleCoinUpgrade,
            "Force" => particleForceUpgrade,
            _ => null,
        };
        if (shown != null)
            this.After(0.15f, () => shown.SetActive(true)).Unscaled();
    }
}
