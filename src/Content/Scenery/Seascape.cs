using Strideform.Content.Catalogue;
using Strideform.Content.Screens.Kit;
using Strideform.Engine.Graphics;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;
using Strideform.Engine.Tweens;
using static Strideform.Content.Scenery.Models;

namespace Strideform.Content.Scenery;

/// <summary>The world around every course: the sea, the towers on its horizon, and the clouds. It follows the main camera.</summary>
public static class Seascape
{
    public const float SeaLevel = -5.5f;

    private static Material FoamPaint => Entry.Of(() => new Material { Shading = Shading.Unlit, IsTransparent = true });

    /// <summary>The sky and the fog come with it; a scene without a level flow adds <see cref="Sun"/>.</summary>
    public static SceneObject Build()
    {
        var air = Atmosphere.Current;
        (air.Sky, air.HasFog, air.FogStart, air.FogEnd) = (Surfaces.Sky, true, 35, 225);

        var cloudPaint = new Material { Shading = Shading.Unlit, Fog = 0 };
        var horizon = new Horizon
        {
            cloudPaint = cloudPaint,
            towerPaint = new() { Gloss = 0, Rim = 0, Glow = 0.2f },
            clouds = Skyline.Clouds(cloudPaint).Transform,
        };
        return new SceneObject("Seascape", horizon,
            Model("Sea", Shared("Sea", mesh => mesh.Quad(1200, 1200).Rotated(90, 0, 0)), Surfaces.Ocean),
            Skyline.Towers(horizon.towerPaint),
            horizon.clouds.Owner).At(0, SeaLevel, 0).Shadowless();
    }

    /// <summary>High, and from behind the walker's right shoulder, so that the side we see of it is the lit one.</summary>
    public static Light Sun() => new SceneObject("Sun", new Light { Color = Color.Hex(0xFFF5E4) }).Rotated(52, -62, 0).Require<Light>();

    /// <summary>Rings of foam around something of that radius that stands in the water.</summary>
    public static SceneObject Foam(float radius) => Model("Foam", Shared("Foam", mesh => mesh
        .Lathe([(1.3f, 0), (0.9f, 0)], segments: 24).Colored(Color.White.WithAlpha(0.8f))
        .Lathe([(1.85f, 0), (1.7f, 0)], segments: 24).Colored(Color.White.WithAlpha(0.35f))), FoamPaint).At(0, 0.04f, 0).Scaled(radius);

    /// <summary>A buoy afloat at a place of the level, to dress the water beside a course.</summary>
    public static SceneObject Buoy(float x, float z) => new SceneObject("Buoy",
        Model("Float", Shared("Buoy", mesh => mesh
            .Lathe([(0.62f, 0), (0.6f, 0.3f), (0.3f, 0.75f), (0.17f, 1.4f)], smooth: true, segments: 12)
            .Torus(0.62f, 0.21f, segments: 16).At(0, 0.18f, 0).Colored(Theme.Blue)
            .Sphere(0.25f, 12).At(0, 1.5f, 0).Colored(Theme.Blue)), Plastic).Rotated(6, 0, 6),
        Foam(0.75f)).At(x, SeaLevel, z);
}
