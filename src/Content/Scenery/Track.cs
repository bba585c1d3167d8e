using System.Numerics;
using Strideform.Content.Catalogue;
using Strideform.Content.Screens.Kit;
using Strideform.Engine.Graphics;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;
using Strideform.Engine.Tweens;
using static Strideform.Content.Scenery.Models;

namespace Strideform.Content.Scenery;

/// <summary>
/// The look of the striped track, in the palette's ground colours; colliders are the course's business. The pieces share a
/// few meshes, so a course of any length is drawn in a handful of calls.
/// </summary>
public static class Track
{
    public const float Width = 5.5f;
    public const float Thickness = 0.9f;
    public const float StripeLength = 2;

    private const float Bevel = 0.14f;
    private const float PillarSpacing = 8;
    private const float PillarCapHeight = 1.6f;

    /// <summary>Track between two points on the middle of its surface, level or sloping, on pillars down to the sea.</summary>
    public static SceneObject Stretch(Vector3 from, Vector3 to, float width = Width, int firstStripe = 0, Material? material = null)
    {
        var length = Vector3.Distance(from, to);
        var slab = Slab(length, width, firstStripe: firstStripe, material: material).At(from);
        slab.Transform.LocalRotation = Quaternion.LookRotation(to - from);
        var pillars = Math.Max(Scalar.RoundToInt(length / PillarSpacing), 1);
        return new("Stretch", [slab, .. Enumerable.Range(0, pillars).Select(i => Pillar(Vector3.Mix(from, to, (i + 0.5f) / pillars), width))]);
    }

    /// <summary>A slab whose surface runs from the origin along +z.</summary>
    /// <param name="firstStripe">Pass the number of stripes so far, and the pattern carries on from the slab before.</param>
    /// <param name="material">Takes the place of both stripes' materials, as for ice.</param>
    public static SceneObject Slab(
        float length, float width = Width, float thickness = Thickness, int firstStripe = 0, Material? material = null)
    {
        var count = StripesIn(length);
        var pitch = length / count;
        // Neighbours overlap a little, so that the groove between them stays shallow.
        var stripe = Shared(("Stripe", width, thickness), mesh => mesh.Box(width, thickness, StripeLength + Bevel, Bevel));
        var keel = Shared("Keel", mesh => mesh.Box(1, 1, 1).Colored(new Color(0.78f, 0.74f, 0.8f)));
        return new("Slab",
        [
            .. Enumerable.Range(0, count).Select(i => Model("Stripe", stripe, material ?? ((firstStripe + i) % 2 == 0 ? Surfaces.Ground1 : Surfaces.Ground2))
                .At(0, -thickness / 2, (i + 0.5f) * pitch).Scaled(1, 1, pitch / StripeLength)),
            Model("Keel", keel, material ?? Surfaces.Ground2).At(0, -thickness, length / 2).Scaled(width * 0.88f, 0.36f, Math.Max(length - 0.4f, 0.1f)),
        ]);
    }

    /// <summary>
    /// Blue chevrons up the middle of a sloping stretch, pointing the way on, so that a climb or a descent reads from the walk
    /// camera however gentle it is. Drawn only: the walker treads on the track beneath them.
    /// </summary>
    public static SceneObject Chevrons(Vector3 from, Vector3 to)
    {
        var length = Vector3.Distance(from, to);
        var count = Math.Max(Scalar.RoundToInt(length / ChevronSpacing), 1);
        var chevron = Shared("Chevron", mesh => mesh
            .Box(ChevronArm, MarkingThickness, 0.32f, 0.04f).At(-0.42f, 0, -0.3f).Rotated(0, -38, 0)
            .Box(ChevronArm, MarkingThickness, 0.32f, 0.04f).At(0.42f, 0, -0.3f).Rotated(0, 38, 0));
        var turn = Quaternion.LookRotation(to - from);
        return new("Chevrons", [.. Enumerable.Range(0, count).Select(i =>
        {
            var mark = Model("Chevron", chevron, Marking).At(Vector3.Mix(from, to, (i + 0.5f) / count) + Vector3.Up * (MarkingThickness / 2));
            mark.Transform.LocalRotation = turn;
            return mark;
        })]);
    }

    /// <summary>A blue strip along the edge of a step, on the higher side, so that even a low one shows where it is.</summary>
    public static SceneObject StepEdge(Vector3 edge, bool up, float width = Width) =>
        Model("Step edge", Shared(("Step edge", width), mesh => mesh.Box(width - 0.3f, MarkingThickness, 0.36f, 0.04f)), Marking)
            .At(edge + new Vector3(0, MarkingThickness / 2, up ? 0.24f : -0.24f));

    private const float ChevronSpacing = 3, ChevronArm = 1.1f, MarkingThickness = 0.03f;

    // The deeper blue of the kit's navigation buttons, which stands out on the palest ground and the darkest alike.
    private static Material Marking => Entry.Of(() => new Material { Color = Theme.LipOf(Theme.Blue), Gloss = 0, Rim = 0, Glow = 0.1f });

    public static int StripesIn(float length) => Math.Max(Scalar.RoundToInt(length / StripeLength), 1);

    /// <summary>A pillar from the sea up to the track, whose surface is at that point of the level.</summary>
    public static SceneObject Pillar(Vector3 surface, float width = Width)
    {
        var stone = new Color(0.9f, 0.96f, 1);
        var cap = Shared("Pillar cap", mesh => mesh.Lathe([(0.72f, -PillarCapHeight), (0.76f, -0.9f), (0.95f, -0.4f), (1.4f, 0)], segments: 16).Colored(stone));
        var shaft = Shared("Pillar shaft", mesh => mesh.Lathe([(0.72f, 0), (0.72f, 1)], segments: 16).Colored(stone));
        var foot = Shared("Pillar foot", mesh => mesh.Lathe([(1.06f, -0.2f), (0.85f, 0.7f), (0.72f, 1.7f)], segments: 16).Colored(stone));
        var top = surface.Y - Thickness + 0.1f - Seascape.SeaLevel;
        var girth = Math.Min(width / 4, 1);
        return new SceneObject("Pillar",
            Model("Cap", cap, Surfaces.Ground1).At(0, top, 0),
            Model("Shaft", shaft, Surfaces.Ground1).Scaled(1, Math.Max(top - PillarCapHeight, 0.01f), 1),
            Model("Foot", foot, Surfaces.Ground1),
            Seascape.Foam(1.05f)).At(surface with { Y = Seascape.SeaLevel }).Scaled(girth, 1, girth);
    }
}
