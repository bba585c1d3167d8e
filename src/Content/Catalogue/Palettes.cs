/*
 * Defines the world's colour sets and hands them to the colour manager in play order. Of pairs
 * values with Names by position, so the order of the arguments matters: Lagoon's third value,
 * 0x14C8D4, becomes its water. A palette property builds a new set at each read, while the Colors
 * entry is made once and keeps the sets it was given.
 */
using Brisklane.Framework;
using Strideform.Engine.Maths;

namespace Strideform.Content.Catalogue;

/// <summary>The six looks of the world, in play order.</summary>
public static class Palettes
{
    // sky1 is overhead and sky2 the horizon; player is the skin.
    private static readonly string[] Names =
        ["sky1", "sky2", "water", "ground1", "ground2", "player", "opponent", "shirt", "pants"];

    public static LevelColors Lagoon =>
        Of(0x2C97F5, 0xCFF4FF, 0x14C8D4, 0xFFF6E3, 0xFFCF8A, 0xFFC59A, 0x7C8CC4, 0xFF7A21, 0x2F55D4);
    public static LevelColors Sunset =>
        Of(0xF9779B, 0xFFE3BD, 0x2DBFC9, 0xFFF1E8, 0xF9A9B8, 0xC98655, 0x6C7FC0, 0x19C2B0, 0x353C8F);
    public static LevelColors Mint =>
        Of(0x2FBFD9, 0xE6FFEF, 0x12BDB0, 0xF7FFF0, 0xA4E58C, 0xFFD3AE, 0x8A82C2, 0xFF5FA2, 0x3446A8);
    public static LevelColors Candy =>
        Of(0x8E9BFF, 0xFFE4F5, 0x45D0E6, 0xFFF7FC, 0xFF9FD2, 0x9C6240, 0x4FA3B8, 0xFFDD3C, 0x1F8FE8);
    public static LevelColors Glacier =>
        Of(0x5C9FE8, 0xF0FAFF, 0x37B4E0, 0xFFFFFF, 0xA9D8FA, 0xF2B183, 0x77809F, 0xF23F78, 0x27406E);
    public static LevelColors Midnight =>
        Of(0x1B2066, 0x6F7CDB, 0x148BB3, 0xD3DBFF, 0x8493F0, 0xFFCDA6, 0x4B5288, 0xC6F53C, 0xF04E9B);

    /// <summary>A colour of the first palette, which scenes without a level flow keep.</summary>
    public static Color First(string name) => Lagoon.stringColorDictionary[name];

    /// <summary>
    /// Zip stops at the shorter side: with eight values "pants" would be missing from the
    /// dictionary, and a tenth value would be dropped without an error.
    /// </summary>
    private static LevelColors Of(params uint[] colors) => new(Names.Zip(colors.Select(Color.Hex)).ToDictionary());
}

public static partial class Settings
{
    public static ColorManager Colors => Entry.Of(() =>
    {
        var colors = new ColorManager
        {
            changeColorFrequency = Values.LevelsPerPalette,
            levelColors = [Palettes.Lagoon, Palettes.Sunset, Palettes.Mint, Palettes.Candy, Palettes.Glacier, Palettes.Midnight],
        };
        // Comes after the palettes and the frequency are set, and before Entry files the manager.
        colors.Refresh();
        return colors;
    });
}
