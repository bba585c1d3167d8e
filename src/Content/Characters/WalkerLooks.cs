/*
 * Builds the visible parts of a walker from simple solids, one bone at a time. Dress picks the
 * parts for a bone, and the helpers wrap shapes into scene objects: Skin leaves the colour to the
 * material, Trim whitens a plastic part, and the head and shoe bring several colours in one mesh.
 * Meshes are shared under a key, so a shape may depend only on constants, not on the side or the
 * walker. No state is kept here; lengths come partly from WalkerBody, which also places the bones.
 */
using System.Numerics;
using Strideform.Content.Catalogue;
using Strideform.Content.Scenery;
using Strideform.Content.Screens.Kit;
using Strideform.Engine.Animation;
using Strideform.Engine.Graphics;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;
using Strideform.Engine.Tweens;
using static Strideform.Content.Scenery.Models;

namespace Strideform.Content.Characters;

/// <summary>
/// The walker's meshes, hung on its physical bones in each bone's own frame, where what hangs below a bone runs along −y.
/// Limbs overlap their neighbours at the joints and round ends hide the seams, so the body shows no gap however it bends.
/// </summary>
public static class WalkerLooks
{
    /// <summary>
    /// Laid on the meshes themselves, over Plastic, so that one model can hold several colours.
    /// </summary>
    private static readonly Color White = new(1, 1, 1);
    private static readonly Color Ink = Color.Hex(0x23264A);
    private static readonly Color Hair = Color.Hex(0x7A3E22);
    private static readonly Color Blush = Color.Hex(0xFF8E8E);

    /// <summary>
    /// Left and right bones share a case, as the shapes mirror themselves across x. Radii meet at
    /// the joints: a thigh ends at 0.24 where the shin begins at 0.24, and an arm at 0.14 where the
    /// forearm does. Change one and its neighbour must follow. A bone with no case gets an empty
    /// array and stays bare.
    /// </summary>
    public static SceneObject[] Dress(Bone bone) => bone switch
    {
        Bone.Hips => [Skin("Pants", Surfaces.Pants, mesh => mesh.Ellipsoid(0.5f, 0.42f, 0.46f).At(0, -0.05f, 0))],
        Bone.Spine => [Shirt(), Trim("Stripe", mesh => mesh.Cylinder(0.6f, 0.16f).Scaled(1, 1, 0.92f).At(0, 0.45f, 0))],
        Bone.Head => [Head()],
        Bone.LeftUpperArm or Bone.RightUpperArm =>
        [
            Skin("Sleeve", Surfaces.Shirt, mesh => mesh.Capsule(Vector3.Zero, new(0, -0.22f, 0), 0.21f, 0.19f)),
            Skin("Arm", Surfaces.Skin, mesh => mesh.Capsule(Vector3.Zero, new(0, -WalkerBody.UpperArm, 0), 0.15f, 0.14f)),
        ],
        Bone.LeftLowerArm or Bone.RightLowerArm =>
            [Skin("Forearm", Surfaces.Skin, mesh => mesh.Capsule(Vector3.Zero, new(0, -WalkerBody.Forearm, 0), 0.14f, 0.13f))],
        Bone.LeftHand or Bone.RightHand =>
        [
            Skin("Hand", Surfaces.Skin, mesh => mesh.Sphere(0.21f).At(0, -0.08f, 0)),
            Skin("Thumb", Surfaces.Skin, mesh => mesh.Sphere(0.09f).At(0, -0.02f, 0.15f)),
        ],
        Bone.LeftUpperLeg or Bone.RightUpperLeg =>
            [Skin("Thigh", Surfaces.Pants, mesh => mesh.Capsule(Vector3.Zero, new(0, -WalkerBody.Thigh, 0), 0.27f, 0.24f))],
        Bone.LeftLowerLeg or Bone.RightLowerLeg =>
        [
            Skin("Shin", Surfaces.Pants, mesh => mesh.Capsule(Vector3.Zero, new(0, -0.74f, 0), 0.24f, 0.21f)),
            Skin("Cuff", Surfaces.Pants, mesh => mesh.Torus(0.2f, 0.07f).At(0, -0.78f, 0)),
            Trim("Sock", mesh => mesh.Capsule(new Vector3(0, -0.74f, 0), new(0, -WalkerBody.Shin, 0), 0.16f)),
        ],
        Bone.LeftFoot or Bone.RightFoot => [Shoe()],
        _ => [],
    };

    /// <summary>
    /// The profile pairs a radius with a height and starts and ends on the axis, which closes the
    /// shirt. Its hem, 0.2 below the spine's pivot, is 0.12 above the hips' pivot, while the pants
    /// reach 0.37 above it: they overlap by 0.25.
    /// </summary>
    private static SceneObject Shirt() => Skin("Shirt", Surfaces.Shirt, mesh => mesh.Lathe(
        [(0, -0.2f), (0.45f, -0.2f), (0.58f, -0.1f), (0.6f, 0.2f), (0.57f, 0.55f), (0.45f, 0.78f), (0.22f, 0.9f), (0, 0.9f)], smooth: true)
        .Scaled(1, 1, 0.9f));

    /// <summary>
    /// The bone's pivot is at the neck, and the skull's centre 0.55 above it.
    /// </summary>
    private static SceneObject Head()
    {
        // Measured from the skull's centre, with the face towards +z; the model is raised by 0.55
        // afterwards.
        var face = Shared("Walker face", mesh =>
        {
            // The chain's result is dropped, so this relies on the builder gathering shapes in
            // itself.
            foreach (var side in new[] { -1f, 1 })
            {
                // Layers must come forward in turn or the skull hides them: here its surface is at
                // z = 0.59, the white reaches 0.61, the pupil 0.65 and the glint 0.67.
                mesh.Ellipsoid(0.1f, 0.17f, 0.06f).At(side * 0.2f, 0.08f, 0.55f).Colored(White)
                    .Ellipsoid(0.065f, 0.11f, 0.05f).At(side * 0.19f, 0.06f, 0.6f).Colored(Ink)
                    .Sphere(0.028f).At(side * 0.17f, 0.11f, 0.645f).Colored(White)
                    .Ellipsoid(0.09f, 0.05f, 0.03f).At(side * 0.36f, -0.14f, 0.5f).Colored(Blush)
                    .Ellipsoid(0.08f, 0.13f, 0.1f).At(side * 0.61f, 0, 0).Colored(Color.Hex(0xF2B183));
            }
            // A torus lies flat, as the cuff does, so a quarter turn about x stands the mouth's
            // arc up to face forward.
            return mesh.Torus(0.12f, 0.022f, 150).Rotated(90, 0, 0).At(0, -0.2f, 0.6f).Colored(Ink)
                .Ellipsoid(0.07f, 0.06f, 0.07f).At(0, -0.05f, 0.6f).Colored(Color.Hex(0xFFA07A));
        });
        // The band lies on the hair, and both keep a finer polygon than their size asks for: the hair's corners would break
        // through the band's sides in the shop, where the figure is largest.
        var hair = Shared("Walker hair", mesh => mesh.Dome(0.64f, 95, segments: 24).Scaled(1, 0.98f, 1.01f).Rotated(-22, 0, 0).At(0, 0.02f, -0.02f).Colored(Hair)
            .Capsule(new Vector3(0, 0.45f, 0.1f), new(0, 0.62f, 0.45f), 0.24f, 0.1f).Colored(Hair)
            .Capsule(new Vector3(0.22f, 0.4f, 0.12f), new(0.35f, 0.5f, 0.42f), 0.18f, 0.08f).Colored(Hair)
            .Capsule(new Vector3(-0.22f, 0.4f, 0.12f), new(-0.35f, 0.5f, 0.42f), 0.18f, 0.08f).Colored(Hair)
            .Torus(0.6f, 0.075f, segments: 24).Scaled(1, 1.2f, 1).Rotated(-12, 0, 0).At(0, 0.1f, 0).Colored(White)
            .Sphere(0.1f).At(0, 0.05f, -0.66f).Colored(White)
            .Capsule(new Vector3(0, 0.05f, -0.66f), new(0.15f, 0.28f, -0.95f), 0.05f, 0.09f).Colored(White)
            .Capsule(new Vector3(0, 0.05f, -0.66f), new(-0.12f, 0.0f, -0.98f), 0.05f, 0.09f).Colored(White));
        // The neck runs 0.2 down into the shirt's top and 0.2 up into the skull, whose underside
        // is at −0.06, so a nodding head opens no gap.
        return new SceneObject("Face",
            Skin("Neck", Surfaces.Skin, mesh => mesh.Capsule(new Vector3(0, -0.2f, 0), new(0, 0.2f, 0), 0.2f)),
            Skin("Skull", Surfaces.Skin, mesh => mesh.Ellipsoid(0.64f, 0.61f, 0.63f).At(0, 0.55f, 0)),
            // The eyes, ears and mouth stand out of the head by about a texel of the sun's map, too little to cast a shadow seen.
            Model("Features", face, Plastic).Shadowless().At(0, 0.55f, 0),
            Model("Hair", hair, Plastic).At(0, 0.55f, 0));
    }

    private static SceneObject Shoe()
    {
        var (size, reach) = (WalkerBody.FootSize, WalkerBody.ToeReach);
        // The foot's middle ahead of the ankle: 0.47 − 0.65 / 2 = 0.145, so it spans −0.18 to
        // 0.47.
        var middle = reach - size.Z / 2;
        // The sole's underside is AnkleHeight below the pivot, which puts it on the ground at
        // rest: its centre is at −0.15 and it is 0.1 thick. It juts 0.05 past the foot at heel and
        // toe.
        var shoe = Shared("Walker shoe", mesh => mesh
            .Box(size.X + 0.08f, 0.1f, size.Z + 0.1f, 0.05f).At(0, -WalkerBody.AnkleHeight + 0.05f, middle).Colored(White)
            .Ellipsoid(0.21f, 0.14f, 0.4f).At(0, -0.08f, middle + 0.02f).Colored(Color.Hex(0xFF7A21))
            .Ellipsoid(0.17f, 0.13f, 0.17f).At(0, -0.07f, reach - 0.08f).Colored(White)
            .Capsule(new Vector3(-0.12f, 0.01f, 0.05f), new(0.12f, 0.01f, 0.05f), 0.025f).Colored(White)
            .Capsule(new Vector3(-0.12f, -0.02f, 0.15f), new(0.12f, -0.02f, 0.15f), 0.025f).Colored(White));
        return Model("Shoe", shoe, Plastic);
    }

    /// <summary>
    /// Goes through Skin, so its name shares one set of keys with the skins' and must differ from
    /// theirs.
    /// </summary>
    private static SceneObject Trim(string name, Func<MeshBuilder, MeshBuilder> model) => Skin(name, Plastic, mesh => model(mesh).Colored(White));

    /// <summary>A mesh in white, which the material colours; shared by every walker.</summary>
    private static SceneObject Skin(string name, Material material, Func<MeshBuilder, MeshBuilder> model) =>
        Model(name, Shared(("Walker", name), model), material);
}
