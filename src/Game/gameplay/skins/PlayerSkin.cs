using System.Numerics;
using Brisklane.animation;
using Brisklane.Devkit;
using Brisklane.Framework;
using Strideform.Engine.Animation;
using Strideform.Engine.Graphics;
using Strideform.Engine.Hosting;
using Strideform.Engine.Input;
using Strideform.Engine.Maths;
using Strideform.Engine.Physics;
using Strideform.Engine.Scenes;
using Strideform.Engine.Timing;

namespace Brisklane
{
    /// <summary>The root of a skin model: its renderers, its animator and, optionally, a ragdoll for when it dies.</summary>
    public sealed class PlayerSkin : BkBehaviour
    {
        public Animator? animator;
        public InverseKinematics? fullBodyIK;
        public Renderer[]? renderers;
        public Ragdoll? ragdoll;

        protected override void OnCreate() => DOReset();

        /// <summary>Finds what was left unset among its children, and dresses every renderer in the player's material.</summary>
        public void DOReset()
        {
            animator ??= Owner.GetInChildren<Animator>(includeInactive: true);
            fullBodyIK ??= Owner.GetInChildren<InverseKinematics>(includeInactive: true);
            renderers ??= Owner.GetAllInChildren<Renderer>(includeInactive: true);
            if (GlobalVariables.instance?.playerMat is { } material)
                UpdateMaterial(material);
        }

        public void UpdateMaterial(Material material)
        {
            foreach (var renderer in renderers ?? [])
                renderer.Material = material;
        }

        public void ActivateRagdoll() => ragdoll?.EnableRagdoll();
    }

    /// <summary>A passive ragdoll, switched on when its character dies.</summary>
    public sealed class Ragdoll : BkBehaviour
    {
        public Collider[] colliders = [];
        public RigidBody[] rigidbodies = [];

        public void EnableRagdoll() => Switch(true);

        public void DisableRagdoll() => Switch(false);

        private void Switch(bool isOn)
        {
            foreach (var body in rigidbodies)
                body.IsKinematic = !isOn;
            foreach (var collider in colliders)
                collider.IsEnabled = isOn;
        }
    }

    /// <summary>Marks a skin whose face can change expression.</summary>
    public sealed class FaceExpression : BkBehaviour;

    /// <summary>Where a skin's hands, head and backpack are, for what is held or worn.</summary>
    public sealed class HandsIKRig : BkBehaviour
    {
        public Transform? leftHand, rightHand, head, backpackPosition;
    }

    /// <summary>Sets the centre of mass of a body, in its own terms.</summary>
    public sealed class ChangeCenterOfMass : BkBehaviour
    {
        public Vector3 newCenterOfMass;
        public RigidBody? rigidBody;

        protected override void OnCreate() => Init(rigidBody);

        public void Init(RigidBody? body)
        {
            if (body == null)
                return;
            rigidBody = body;
            body.CentreOfMass = newCenterOfMass;
        }
    }
}

namespace Brisklane.Gameplay
{
    /// <summary>The look of one skin upgrade, which the meshes laid along splines apply.</summary>
    public sealed record ElementSkinUpgrade
    {
        public List<SceneObject> armsObjects = [];
        public List<Material> armsMaterials = [];
        public List<Color> armsColors = [];
        public List<Material> handMaterials = [];
        public List<SceneObject> handObjectTemplates = [];
        public Vector3 armScale, handScale;
        public List<SceneObject> particlesWhenTouchingFloorTemplates = [];
        public List<SceneObject> trailsTemplates = [];
    }

    public sealed class SkinScale : BkBehaviour
    {
        public float scale = 1.25f;
    }

    /// <summary>The pose a skin's shop icon is drawn in.</summary>
    public sealed class AnimationPoseForIcon : BkBehaviour
    {
        public string poseAnimation = "Jump_Up";
        public float time;

        /// <summary>Holds the animator still in that state at that point of it.</summary>
        public void setAnimationFrame(Animator? animator, string state, int layer, float normalizedTime)
        {
            if (animator == null)
                return;
            animator.Speed = 0;
            animator.Play(state, layer, normalizedTime);
            animator.Advance(Time.PhysicsStep);
        }
    }

    /// <summary>A keyboard-driven test body: left and right to move, space to jump from the ground.</summary>
    public sealed class JumperMan : BkBehaviour
    {
        public float horizontalInput;
        public bool isGrounded;
        public RigidBody? rigidbody;

        protected override void OnCreate()
        {
            rigidbody = Get<RigidBody>();
            Owner.OnLayer(10);
        }

        protected override void OnFrame()
        {
            horizontalInput = Keyboard.Horizontal;
            isGrounded = !Simulation.OverlapSphere(Transform.Position, 0.8f, LayerMask.Of(LayersInt.Default)).IsEmpty;
            if (rigidbody == null)
                return;
            if (Keyboard.WentDown(Key.Space) && isGrounded)
            {
                Log.Info("Jump");
                rigidbody.Velocity = rigidbody.Velocity with { Y = 10 };
            }
            rigidbody.AddForce(Vector3.Right * horizontalInput * 10 * Time.Delta, ForceMode.VelocityChange);
        }
    }
}
