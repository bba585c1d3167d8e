/*
 * Keeps the fixed table of walker skins, each row a complete recipe of colours plus one choice of
 * hair, headwear and face. The rows are built once, when the type is initialised, and C turns each
 * hex literal into a colour on the way. Portrait is worked out from Name on every read, so
 * renaming a row also changes the picture it asks for: TopHat reads skins/tophat.
 */
using Strideform.Engine.Maths;

namespace Strideform.Content.Catalogue;

/// <summary>
/// How a skin looks on the walker: what it wears on its head, its hair, its face and its shoes. The portrait of each is
/// drawn to match, in the art folder under the skin's name.
/// </summary>
public sealed record SkinLook(
    string Name, Color SkinTone, Color Hair, SkinLook.HairStyle Style, SkinLook.Headwear Hat, Color HatColor, SkinLook.Features Face,
    Color Shirt, Color Shoes)
{
    /// <summary>
    /// Chosen separately from the headwear, so nothing here stops a tall style from being paired
    /// with a hat. The table keeps Mohawk and Afro to rows whose headwear is None.
    /// </summary>
    public enum HairStyle { Short, Long, Mohawk, Afro }

    /// <summary>
    /// None still needs a HatColor, because the record takes one for every skin; the bareheaded
    /// rows, Punk, Afro and Clown, pass black. Each other value is worn by exactly one row.
    /// </summary>
    public enum Headwear { None, Headband, Cowboy, Cap, Viking, TopHat, Bunny, Crown, Wizard, Chef, Bandana, Beanie, Ninja, Party, Knight, Cat }

    /// <summary>
    /// A skin has one of these, so a beard and shades cannot be combined without a new value. Cat
    /// is also a Headwear value, and the Cat row sets both to get the ears and the face.
    /// </summary>
    public enum Features { Smile, Grin, Beard, Moustache, Shades, Patch, Glasses, Eyes, Cat, Clown }

    /// <summary>In shop order: six bought with coins, six for a video, six won in the chest room.</summary>
    public static readonly SkinLook[] All =
    [
        new("Rookie", C(0xF2B183), C(0x7A3E22), HairStyle.Short, Headwear.Headband, C(0xFFFFFF), Features.Smile, C(0xFF7A21), C(0xFF7A21)),
        new("Cowboy", C(0xF2B183), C(0x5A2E18), HairStyle.Short, Headwear.Cowboy, C(0xC9803A), Features.Smile, C(0x1FB59A), C(0x3DDC84)),
        new("Cap", C(0x8D5524), C(0x2B1B12), HairStyle.Short, Headwear.Cap, C(0xE8384F), Features.Grin, C(0xE8384F), C(0xE8384F)),
        new("Viking", C(0xF7C9A0), C(0xF4C542), HairStyle.Long, Headwear.Viking, C(0xB8C2CC), Features.Beard, C(0x3A7BD5), C(0x8A6D3B)),
        new("TopHat", C(0xF2B183), C(0x3B2A20), HairStyle.Short, Headwear.TopHat, C(0x2D2F3E), Features.Moustache, C(0x6B4FBB), C(0x2D2F3E)),
        new("Bunny", C(0xFBD3B0), C(0xC8A27A), HairStyle.Short, Headwear.Bunny, C(0xFFFFFF), Features.Smile, C(0xFF8EB2), C(0xFF8EB2)),
        new("Crown", C(0xC68642), C(0x2B1B12), HairStyle.Short, Headwear.Crown, C(0xFFC93C), Features.Beard, C(0x8E2DE2), C(0xFFC93C)),
        new("Wizard", C(0xF2B183), C(0xDDDDDD), HairStyle.Long, Headwear.Wizard, C(0x5B3FD6), Features.Beard, C(0x5B3FD6), C(0x5B3FD6)),
        new("Punk", C(0xF7C9A0), C(0x3DDC84), HairStyle.Mohawk, Headwear.None, C(0x000000), Features.Shades, C(0x2D2F3E), C(0x23264A)),
        new("Chef", C(0xF2B183), C(0x5A2E18), HairStyle.Short, Headwear.Chef, C(0xFFFFFF), Features.Moustache, C(0xFFFFFF), C(0xFFFFFF)),
        new("Pirate", C(0xC68642), C(0x2B1B12), HairStyle.Short, Headwear.Bandana, C(0xE8384F), Features.Patch, C(0x2D2F3E), C(0x5A2E18)),
        new("Beanie", C(0xF7C9A0), C(0xE07B39), HairStyle.Short, Headwear.Beanie, C(0x3A7BD5), Features.Glasses, C(0xFFB703), C(0x3A7BD5)),
        new("Ninja", C(0xF2B183), C(0x2B1B12), HairStyle.Short, Headwear.Ninja, C(0x2D2F3E), Features.Eyes, C(0x2D2F3E), C(0x2D2F3E)),
        new("Party", C(0xFBD3B0), C(0x7A3E22), HairStyle.Short, Headwear.Party, C(0xFF5DA2), Features.Grin, C(0x3DDC84), C(0xFF5DA2)),
        new("Afro", C(0x8D5524), C(0x2B1B12), HairStyle.Afro, Headwear.None, C(0x000000), Features.Shades, C(0xFF7A21), C(0xFFFFFF)),
        new("Knight", C(0xF2B183), C(0x5A2E18), HairStyle.Short, Headwear.Knight, C(0xB8C2CC), Features.Eyes, C(0xB8C2CC), C(0x8A94A0)),
        new("Cat", C(0xFBD3B0), C(0xF4A259), HairStyle.Short, Headwear.Cat, C(0xF4A259), Features.Cat, C(0xF4A259), C(0xF4A259)),
        new("Clown", C(0xFFFFFF), C(0xFF3D7F), HairStyle.Afro, Headwear.None, C(0x000000), Features.Clown, C(0xFFC93C), C(0xE8384F)),
    ];

    /// <summary>The portrait, baked from the drawing of the same name.</summary>
    public string Portrait => "skins/" + Name.ToLowerInvariant();

    /// <summary>
    /// Keeps the rows short. The literal holds two hex digits each for red, green and blue, with no
    /// alpha, so 0xFF7A21 is red 255, green 122, blue 33.
    /// </summary>
    private static Color C(uint rgb) => Color.Hex(rgb);
}
