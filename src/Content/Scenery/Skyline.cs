using System.Numerics;
using Strideform.Content.Catalogue;
using Strideform.Content.Screens.Kit;
using Strideform.Engine.Graphics;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;
using Strideform.Engine.Tweens;
using static Strideform.Content.Scenery.Models;

namespace Strideform.Content.Scenery;

/// <summary>Rings of towers and clouds around the origin. They are the same at every load, and take nothing from the run's luck.</summary>
internal static class Skyline
{
    private const int TowerCount = 96;
    private const int CloudCount = 26;
    private const float StoreyHeight = 2.7f;

    public static SceneObject Towers(Material skyTinted)
    {
        Material[] walls = [skyTinted, Surfaces.Ground2, Surfaces.Building];
        return new("Towers",
        [
            .. Enumerable.Range(0, TowerCount).Select(i =>
            {
                var around = 360f * (i + Scatter(i, 1) * 0.6f) / TowerCount;
                var place = Vector2.AtAngle(around) * (130 + 55 * Scatter(i, 2));
                var kind = (int)(Scatter(i, 3) * 4);
                return Model("Tower", Tower(storeys: 2 + kind * 3 / 2, hasPenthouse: kind != 1), walls[i % 3], Surfaces.Ground1)
                    .At(place.X, 0, place.Y).Rotated(0, 25 + 35 * Scatter(i, 4) - around, 0).Scaled(0.85f + 0.4f * Scatter(i, 5));
            }),
        ]);
    }

    public static SceneObject Clouds(Material paint)
    {
        // Far off and soft, a puff's outline shows no corners even at few segments.
        var cloud = Shared("Cloud", mesh => mesh.Repeat(5, (puffs, i) =>
        {
            var (x, y, radius) = new[] { (0, 0.4f, 1.7f), (1.8f, 0, 1.25f), (-1.8f, 0, 1.2f), (3.1f, -0.3f, 0.8f), (-3, -0.3f, 0.75f) }[i];
            puffs.Ellipsoid(radius, radius * 0.8f, radius, segments: 14).At(x, y, 0)
                .Colored(point => Color.Mix(new(0.9f, 0.94f, 0.99f), Color.White, 0.8f + point.Y / radius));
        }));
        return new("Clouds",
        [
            .. Enumerable.Range(0, CloudCount).Select(i =>
            {
                var around = 360f * (i + Scatter(i, 1) * 0.5f) / CloudCount;
                var place = Vector2.AtAngle(around) * 280;
                return Model("Cloud", cloud, paint).At(place.X, 32 + 30 * Scatter(i, 2), place.Y).Rotated(0, 90 - around, 0)
                    .Scaled(2.8f + 2 * Scatter(i, 3));
            }),
        ]);
    }

    /// <summary>From 0 to 1, evenly spread over a run of numbers, and unrelated from one <paramref name="trait"/> to the next.</summary>
    private static float Scatter(int number, int trait) => Scalar.Repeat(number * MathF.Sqrt(trait * trait + 1) + trait * 0.37f, 1);

    // The towers stand a hundred units or more from the camera, where a bevel would span a pixel or two and the smoothing of
    // edges hides it, so their boxes have none: a bevelled box has nine times the triangles, and software drawing sets up
    // every triangle on one thread. Unbevelled, a walking picture took 0.3 to 0.6 ms less.
    private static Mesh Tower(int storeys, bool hasPenthouse) => Shared(("Tower", storeys), mesh =>
    {
        const float side = 5.4f;
        var height = storeys * StoreyHeight + 1.5f;
        var windows = new MeshBuilder().Repeat(storeys - 1, (wall, storey) =>
            wall.Quad(0.95f, 1.25f).At(side * 0.2f, height - 2.3f - storey * StoreyHeight, -side / 2 - 0.08f).Mirrored()).Build();
        mesh.Box(side, height + 1, side).At(0, height / 2 - 0.5f, 0)
            .Box(side + 0.5f, 0.8f, side + 0.5f).At(0, height, 0).InSlot(1)
            .Cylinder(side * 0.85f, 0.3f, segments: 12).InSlot(1)
            .Repeat(4, (walls, i) => walls.Add(windows).Rotated(0, 90 * i, 0).InSlot(1));
        return hasPenthouse ? mesh.Box(side * 0.6f, 3, side * 0.6f).At(0, height + 1, 0) : mesh;
    });
}
