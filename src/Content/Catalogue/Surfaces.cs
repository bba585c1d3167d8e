/*
 * Defines the shared materials by name and hands them to the game in one set of globals. Each
 * property asks Entry for the material under its own name and supplies a factory that colours it
 * from the first palette. Figure tells skin and shirt apart by comparing a renderer's material
 * with these, so dress a body with the properties and not with lookalikes.
 */
using System.Runtime.CompilerServices;
using Brisklane.Framework;
using Strideform.Engine.Graphics;

namespace Strideform.Content.Catalogue;

/// <summary>The materials that the level's palette tints. Build with these, and the result changes with the world.</summary>
public static class Surfaces
{
    /// <summary>
    /// Figure.Build collects the renderers that carry this material as the bare parts of a skin, so
    /// clothes must not use it.
    /// </summary>
    public static Material Skin => Tinted("player");
    /// <summary>
    /// Figure.Reshirt replaces this material and leaves the others, so a garment that should change
    /// with the wearer has to start with it.
    /// </summary>
    public static Material Shirt => Tinted("shirt");
    public static Material Pants => Tinted("pants");
    public static Material Opponent => Tinted("opponent");
    public static Material Ground1 => Matt("ground1");
    public static Material Ground2 => Matt("ground2");

    /// <summary>The colour of the fog.</summary>
    public static Material Building => Matt("sky2");

    /// <summary>White, shaded with the skin's colour.</summary>
    public static Material Obstacle => Entry.Of<Material>();

    /// <summary>
    /// The numbers cross over: the first shader colour takes sky2 and the second sky1. Building
    /// uses sky2 as well, which keeps the two matched.
    /// </summary>
    public static Material Sky => Entry.Of(() => Shaded(Shading.Sky, ("_Color1", "sky2"), ("_Color2", "sky1")));

    public static Material Ocean => Entry.Of(() => Shaded(Shading.Water, ("_DeepColor", "water"), ("_FarColor", "water")));

    /// <summary>
    /// The compiler fills in name with the calling property, such as Skin, and it is passed on
    /// explicitly because Entry would otherwise be called from Tinted for all of them.
    /// </summary>
    private static Material Tinted(string color, [CallerMemberName] string name = "") =>
        Entry.Of(() => new Material { Color = Palettes.First(color) }, name: name);

    private static Material Matt(string color, [CallerMemberName] string name = "") =>
        Entry.Of(() => new Material { Color = Palettes.First(color), Gloss = 0, Rim = 0, Glow = 0.06f }, name: name);

    /// <summary>
    /// Each pair gives a shader property and the palette colour to put in it, in that order; both
    /// are plain strings, so swapping them still compiles.
    /// </summary>
    private static Material Shaded(Shading shading, params (string Property, string Color)[] colors)
    {
        var material = new Material { Shading = shading };
        foreach (var (property, color) in colors)
            material.SetColor(property, Palettes.First(color));
        return material;
    }
}

public static partial class Settings
{
    public static GlobalVariables Globals => Entry.Of(() => new GlobalVariables
    {
        playerMat = Surfaces.Skin,
        shirt = Surfaces.Shirt,
        pants = Surfaces.Pants,
        opponentMat = Surfaces.Opponent,
        ground1Mat = Surfaces.Ground1,
        ground2Mat = Surfaces.Ground2,
        buildingMaterial = Surfaces.Building,
        obstacleMat = Surfaces.Obstacle,
        skyboxMat = Surfaces.Sky,
        oceanMat = Surfaces.Ocean,
        Canvas_Creative_Test_App = Screens.TestApp.CreativeTestScreens.Overlay(),
        currentGroundTemplates = [Strideform.Content.Levels.RaceTrack.GroundTile],
        oneOpponentGroundTemplates = [Strideform.Content.Levels.RaceTrack.GroundTile],
        groundRailsTemplates = [Strideform.Content.Levels.RaceTrack.RailTile],
    });
}
