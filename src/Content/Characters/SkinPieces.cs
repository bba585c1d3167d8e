using System.Numerics;
using Strideform.Content.Catalogue;
using Strideform.Content.Scenery;
using Strideform.Content.Screens.Kit;
using Strideform.Engine.Animation;
using Strideform.Engine.Assets;
using Strideform.Engine.Graphics;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;
using Strideform.Engine.Tweens;
using Headwear = Strideform.Content.Catalogue.SkinLook.Headwear;
using HairStyle = Strideform.Content.Catalogue.SkinLook.HairStyle;
using Features = Strideform.Content.Catalogue.SkinLook.Features;

namespace Strideform.Content.Characters;

/// <summary>
/// The meshes of a skin, in the frames of the walker's head and feet: hair, headwear and face on the head, a shoe on each
/// foot. They have no colliders, so a skin changes nothing of the walk.
/// </summary>
public static class SkinPieces
{
    private static readonly Color White = Color.White, Ink = Color.Hex(0x23264A), Blush = Color.Hex(0xFF8E8E);

    /// <summary>The skull's centre above the head bone, where the face and the hair are modelled from.</summary>
    public static readonly Vector3 Skull = new(0, 0.55f, 0);

    /// <summary>
    /// The whole walker in the skin, for the shop's turntable: the walker's own bones and clothes in the skin's colours,
    /// with the skin's pieces in place of its hair, face and shoes, standing at the origin facing +z with its feet at
    /// y = 0, and an animator for <see cref="PreviewIdle"/>. It has no physics, so nothing of it can fall over.
    /// </summary>
    public static SceneObject Figure(SkinLook look)
    {
        var hips = WalkerBody.Hips - new Vector3(0, 0, WalkerBody.AnkleBehindHips);
        var figure = Characters.Figure.Bones("Figure " + look.Name, hips, (bone, build, _) => bone.With(WalkerLooks.Dress(build.Bone)));
        var (skin, shirt, pants) = (new Material { Color = look.SkinTone }, new Material { Color = look.Shirt }, new Material { Color = PreviewPants });
        foreach (var renderer in figure.GetAllInChildren<MeshRenderer>(includeInactive: true))
        {
            if (renderer.Material == Surfaces.Skin)
                renderer.Material = skin;
            else if (renderer.Material == Surfaces.Shirt)
                renderer.Material = shirt;
            else if (renderer.Material == Surfaces.Pants)
                renderer.Material = pants;
        }
        // The same swap as on the walker: the skin's pieces stand where the walker's own hair, face and shoes were.
        foreach (var transform in figure.GetAllInChildren<Transform>(includeInactive: true).ToList())
        {
            var (bone, owner) = (transform.Owner.Name, transform.Owner);
            if (bone == nameof(Bone.Head) && transform.Find("Face") is { } face)
            {
                face.Find("Hair")?.Owner.SetActive(false);
                face.Find("Features")?.Owner.SetActive(false);
                face.Owner.With(Head(look));
            }
            else if (bone is nameof(Bone.LeftFoot) or nameof(Bone.RightFoot))
            {
                transform.Find("Shoe")?.Owner.SetActive(false);
                owner.With(Shoe(look));
            }
        }
        return figure.With(new Animator());
    }

    /// <summary>The pants of every figure in the shop, which has no level palette to take them from.</summary>
    private static readonly Color PreviewPants = Color.Hex(0x2F55D4);

    /// <summary>
    /// The stand under the turntable: a cream top on an amber plinth, its top at y = 0 and a little wider than the
    /// figure's stance.
    /// </summary>
    public static SceneObject Podium() => Models.Model("Podium", Models.Shared("Shop podium", mesh => mesh
        .Lathe([(0, -0.75f), (1.95f, -0.75f), (2.05f, -0.6f), (2.05f, -0.42f), (1.95f, -0.3f), (0, -0.3f)]).Colored(Color.Hex(0xFFC228))
        .Lathe([(0, -0.32f), (1.62f, -0.32f), (1.7f, -0.22f), (1.7f, -0.08f), (1.62f, 0), (0, 0)]).Colored(Color.Hex(0xFFF3D6))), Models.Plastic);

    /// <summary>
    /// The figure at rest on the turntable: it stands up straight out of the walker's bent rest, breathes, looks about,
    /// and waves with one hand while the other hangs loose.
    /// </summary>
    public static Clip PreviewIdle => AssetStore.Cached((typeof(SkinPieces), nameof(PreviewIdle)), () =>
    {
        var (thigh, shin) = (WalkerBody.Of(Bone.LeftUpperLeg).Tilt, WalkerBody.Of(Bone.LeftLowerLeg).Tilt);
        var clip = new Clip("Preview idle", 3.2f, isLooping: true)
            .Move(Bone.Hips, _ => new(0, WalkerBody.HipsDrop, 0))
            .Turn(Bone.Spine, phase => new(2 * MathF.Sin(MathF.Tau * phase), 0, 0))
            .Turn(Bone.Head, new(0, 0, 0), new(-4, 14, 4), new(2, 0, 0), new(-4, -14, -4))
            .Turn(Bone.RightUpperArm, phase => new(-155 + 6 * MathF.Sin(MathF.Tau * 2 * phase), 0, 0))
            .Turn(Bone.RightLowerArm, phase => new(-35 - 15 * MathF.Sin(MathF.Tau * 2 * phase), 0, 0))
            .Turn(Bone.LeftUpperArm, phase => new(0, 0, -6 - 3 * MathF.Sin(MathF.Tau * phase)));
        // Each leg straight below its hip, and each foot flat.
        foreach (var (upper, lower, foot) in new[] { (Bone.LeftUpperLeg, Bone.LeftLowerLeg, Bone.LeftFoot), (Bone.RightUpperLeg, Bone.RightLowerLeg, Bone.RightFoot) })
            clip.Turn(upper, _ => new(-thigh, 0, 0)).Turn(lower, _ => new(thigh - shin, 0, 0)).Turn(foot, _ => new(shin, 0, 0));
        return clip;
    });

    public static SceneObject Head(SkinLook look) => new SceneObject("Skin " + look.Name,
        Models.Model("Hair", Models.Shared(("Skin hair", look.Name), mesh => Hair(mesh, look)), Models.Plastic),
        Models.Model("Features", Models.Shared(("Skin face", look.Name), mesh => Face(mesh, look)), Models.Plastic),
        look.Hat == Headwear.None ? null : Models.Model("Headwear", Models.Shared(("Skin hat", look.Name), mesh => Hat(mesh, look)), Models.Plastic))
        .At(Skull);

    public static SceneObject Shoe(SkinLook look)
    {
        var (size, reach) = (WalkerBody.FootSize, WalkerBody.ToeReach);
        var middle = reach - size.Z / 2;
        var shoe = Models.Shared(("Skin shoe", look.Name), mesh => mesh
            .Box(size.X + 0.08f, 0.1f, size.Z + 0.1f, 0.05f).At(0, -WalkerBody.AnkleHeight + 0.05f, middle).Colored(White)
            .Ellipsoid(0.21f, 0.14f, 0.4f).At(0, -0.08f, middle + 0.02f).Colored(look.Shoes)
            .Ellipsoid(0.17f, 0.13f, 0.17f).At(0, -0.07f, reach - 0.08f).Colored(look.Shoes == White ? Ink : White));
        return Models.Model("Skin shoe", shoe, Models.Plastic);
    }

    // A headband lies on the hair; see the walker's own, which both keep a finer polygon for.
    private static MeshBuilder Hair(MeshBuilder mesh, SkinLook look) => look.Style switch
    {
        HairStyle.Long => mesh.Dome(0.66f, 110, segments: 24).Rotated(-10, 0, 0).At(0, 0.02f, -0.06f).Colored(look.Hair)
            .Capsule(new Vector3(-0.5f, 0, -0.2f), new(-0.5f, -0.7f, -0.25f), 0.2f).Colored(look.Hair)
            .Capsule(new Vector3(0.5f, 0, -0.2f), new(0.5f, -0.7f, -0.25f), 0.2f).Colored(look.Hair),
        HairStyle.Mohawk => mesh.Dome(0.64f, 70, segments: 24).At(0, 0.05f, -0.02f).Colored(look.Hair)
            .Box(0.16f, 0.45f, 0.9f, 0.06f).At(0, 0.72f, -0.05f).Colored(look.Hair),
        HairStyle.Afro => mesh.Sphere(0.82f).Scaled(1, 0.9f, 1).At(0, 0.36f, -0.32f).Colored(look.Hair),
        _ => mesh.Dome(0.655f, 95, segments: 24).Scaled(1, 0.98f, 1.01f).Rotated(-22, 0, 0).At(0, 0.02f, -0.02f).Colored(look.Hair),
    };

    private static MeshBuilder Face(MeshBuilder mesh, SkinLook look)
    {
        var covered = look.Face == Features.Shades;
        foreach (var side in new[] { -1f, 1 })
        {
            if (!covered && !(look.Face == Features.Patch && side < 0))
            {
                mesh.Ellipsoid(0.1f, 0.17f, 0.06f).At(side * 0.2f, 0.08f, 0.55f).Colored(White)
                    .Ellipsoid(0.065f, 0.11f, 0.05f).At(side * 0.19f, 0.06f, 0.6f).Colored(Ink);
            }
            mesh.Ellipsoid(0.09f, 0.05f, 0.03f).At(side * 0.36f, -0.14f, 0.5f).Colored(Blush);
        }
        mesh.Torus(0.12f, 0.022f, 150).Rotated(90, 0, 0).At(0, -0.2f, 0.6f).Colored(Ink);
        return look.Face switch
        {
            Features.Beard => mesh.Ellipsoid(0.5f, 0.4f, 0.35f).At(0, -0.38f, 0.3f).Colored(Color.Hex(0x8B5A2B)),
            Features.Moustache => mesh.Capsule(new Vector3(-0.18f, -0.12f, 0.6f), new(0.18f, -0.12f, 0.6f), 0.05f).Colored(Color.Hex(0x3B2A20)),
            Features.Shades => mesh.Box(0.7f, 0.18f, 0.06f, 0.04f).At(0, 0.08f, 0.62f).Colored(Ink),
            Features.Patch => mesh.Ellipsoid(0.13f, 0.13f, 0.05f).At(-0.2f, 0.08f, 0.59f).Colored(Ink)
                .Torus(0.64f, 0.02f).Rotated(0, 0, 15).At(0, 0.1f, 0).Colored(Ink),
            Features.Glasses => mesh.Torus(0.13f, 0.025f).Rotated(90, 0, 0).At(-0.2f, 0.07f, 0.62f).Colored(Ink)
                .Torus(0.13f, 0.025f).Rotated(90, 0, 0).At(0.2f, 0.07f, 0.62f).Colored(Ink),
            Features.Cat => mesh.Ellipsoid(0.06f, 0.05f, 0.05f).At(0, -0.05f, 0.63f).Colored(Color.Hex(0xFF6B8B)),
            Features.Clown => mesh.Sphere(0.12f).At(0, -0.04f, 0.64f).Colored(Color.Hex(0xE8384F)),
            Features.Grin => mesh.Ellipsoid(0.14f, 0.06f, 0.04f).At(0, -0.2f, 0.6f).Colored(Ink),
            _ => mesh.Ellipsoid(0.07f, 0.06f, 0.07f).At(0, -0.05f, 0.6f).Colored(Color.Hex(0xFFA07A)),
        };
    }

    private static MeshBuilder Hat(MeshBuilder mesh, SkinLook look)
    {
        var c = look.HatColor;
        return look.Hat switch
        {
            Headwear.Headband => mesh.Torus(0.62f, 0.075f, segments: 24).Scaled(1, 1.2f, 1).Rotated(-12, 0, 0).At(0, 0.1f, 0).Colored(c),
            Headwear.Cowboy => mesh.Cylinder(1.05f, 0.06f).At(0, 0.34f, 0).Colored(c).Cylinder(0.55f, 0.45f, 0.08f).At(0, 0.56f, 0).Colored(c)
                .Torus(0.56f, 0.05f).At(0, 0.42f, 0).Colored(Color.Hex(0x5A2E18)),
            Headwear.Cap => mesh.Dome(0.68f, 80).At(0, 0.12f, 0).Colored(c).Box(0.6f, 0.05f, 0.5f, 0.02f).At(0, 0.2f, 0.75f).Colored(c),
            Headwear.Viking => mesh.Dome(0.7f, 90).At(0, 0.08f, 0).Colored(c)
                .Cone(0.14f, 0.55f).Rotated(0, 0, 60).At(-0.62f, 0.42f, 0).Colored(Color.Hex(0xFFF3D6))
                .Cone(0.14f, 0.55f).Rotated(0, 0, -60).At(0.62f, 0.42f, 0).Colored(Color.Hex(0xFFF3D6)),
            Headwear.TopHat => mesh.Cylinder(0.8f, 0.05f).At(0, 0.48f, 0).Colored(c).Cylinder(0.45f, 0.8f).At(0, 0.9f, 0).Colored(c)
                .Cylinder(0.46f, 0.14f).At(0, 0.58f, 0).Colored(Color.Hex(0xE8384F)),
            Headwear.Bunny => BunnyEars(mesh, c),
            Headwear.Crown => mesh.Cylinder(0.45f, 0.3f).At(0, 0.72f, 0).Colored(c)
                .Repeat(5, (m, i) => m.Cone(0.1f, 0.25f).At(0.4f * MathF.Cos(i * 1.2566f), 0.98f, 0.4f * MathF.Sin(i * 1.2566f)).Colored(c)),
            Headwear.Wizard => mesh.Cylinder(0.95f, 0.05f).At(0, 0.45f, 0).Colored(c).Cone(0.55f, 1.3f).Rotated(-12, 0, 0).At(0, 0.5f, 0).Colored(c),
            Headwear.Chef => mesh.Cylinder(0.5f, 0.35f).At(0, 0.62f, 0).Colored(c).Sphere(0.62f).Scaled(1, 0.7f, 1).At(0, 1.05f, 0).Colored(c),
            Headwear.Bandana => mesh.Dome(0.68f, 85).At(0, 0.08f, 0).Colored(c).Cone(0.12f, 0.3f).Rotated(90, 0, 0).At(0, 0.05f, -0.8f).Colored(c),
            Headwear.Beanie => mesh.Dome(0.69f, 88).At(0, 0.1f, 0).Colored(c).Sphere(0.16f).At(0, 0.8f, 0).Colored(White),
            Headwear.Ninja => NinjaHood(mesh, c),
            Headwear.Party => PartyHat(mesh, c),
            Headwear.Knight => mesh.Sphere(0.74f).Scaled(1, 1.05f, 1).At(0, 0.02f, 0).Colored(c)
                .Box(0.6f, 0.1f, 0.1f).At(0, 0.08f, 0.7f).Colored(Ink).Capsule(new Vector3(0, 0.7f, 0), new(0, 1f, -0.4f), 0.08f).Colored(Color.Hex(0xE8384F)),
            Headwear.Cat => mesh.Cone(0.2f, 0.35f).Rotated(0, 0, 20).At(-0.42f, 0.55f, 0).Colored(c)
                .Cone(0.2f, 0.35f).Rotated(0, 0, -20).At(0.42f, 0.55f, 0).Colored(c),
            _ => mesh,
        };
    }

    /// <summary>
    /// A cone that sits on the crown, tipped a little to one side, with its pom-pom on the very tip: the tip is found from
    /// the same turn as the cone's, so the two cannot drift apart.
    /// </summary>
    private static MeshBuilder PartyHat(MeshBuilder mesh, Color c)
    {
        const float height = 0.85f;
        var (turn, centre) = (Quaternion.Euler(0, 0, -12), new Vector3(0.06f, 0.86f, 0));
        var tip = centre + Vector3.Transform(new Vector3(0, height / 2, 0), turn);
        var band = centre + Vector3.Transform(new Vector3(0, -height / 2, 0), turn);
        return mesh.Cone(0.4f, height).Rotated(turn).At(centre).Colored(c)
            .Torus(0.37f, 0.05f).Rotated(turn).At(band).Colored(White)
            .Sphere(0.13f).At(tip).Colored(Color.Hex(0xFFC93C));
    }

    /// <summary>
    /// A hood over the crown and the back of the head, and a cloth over the nose, mouth and chin that follows the skull,
    /// leaving the slit across the eyes bare; a red band ties it at the back. Every piece hugs the head, so nothing hangs
    /// below the chin to read as a beard.
    /// </summary>
    private static MeshBuilder NinjaHood(MeshBuilder mesh, Color c)
    {
        const float radius = 0.675f;
        var red = Color.Hex(0xE8384F);
        // Round the back and the sides, open over the face.
        var back = Enumerable.Range(0, 9).Select(i => -0.1f + 0.06f * i).Select(y => (MathF.Sqrt(radius * radius - y * y), y)).ToArray();
        return mesh.Dome(radius, 58, segments: 24).Scaled(1, 0.97f, 1).Colored(c)
            .Lathe(back, smooth: true, degrees: 230, segments: 24).Rotated(0, 180, 0).Colored(c)
            .Dome(radius, 84, segments: 24).Scaled(1, 0.97f, 1).Rotated(180, 0, 0).Colored(c)
            .Torus(radius - 0.01f, 0.055f, segments: 24).At(0, 0.37f, 0).Colored(red)
            .Capsule(new Vector3(0, 0.37f, -0.66f), new(0.14f, 0.18f, -0.86f), 0.05f, 0.08f).Colored(red)
            .Capsule(new Vector3(0, 0.37f, -0.66f), new(-0.1f, 0.12f, -0.84f), 0.05f, 0.08f).Colored(red);
    }

    /// <summary>
    /// Two long ears with pink insides, splayed apart and one swept further back than the other, so that from the side
    /// they read as a pair rather than one spike.
    /// </summary>
    private static MeshBuilder BunnyEars(MeshBuilder mesh, Color c)
    {
        var pink = Color.Hex(0xFF9FD2);
        foreach (var (side, lean) in new[] { (-1f, -6f), (1f, -22f) })
        {
            var turn = Quaternion.Euler(lean, 0, -side * 16);
            var root = new Vector3(side * 0.27f, 0.5f, -0.04f);
            var middle = root + Vector3.Transform(new Vector3(0, 0.42f, 0), turn);
            mesh.Ellipsoid(0.15f, 0.46f, 0.11f).Rotated(turn).At(middle).Colored(c)
                .Ellipsoid(0.085f, 0.34f, 0.05f).Rotated(turn).At(middle + Vector3.Transform(new Vector3(0, -0.02f, 0.075f), turn)).Colored(pink);
        }
        return mesh;
    }
}
