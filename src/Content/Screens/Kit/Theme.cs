using Strideform.Engine.Maths;

namespace Strideform.Content.Screens.Kit;

/// <summary>The one look of every screen. Green goes on, amber is coins, violet costs a video, coral is failure, blue navigates.</summary>
public static class Theme
{
    public const float Outline = 6;

    public static readonly Color Ink = Color.Hex(0x23264A);
    public static readonly Color Green = Color.Hex(0x45D15A);
    public static readonly Color Amber = Color.Hex(0xFFC228);
    public static readonly Color Violet = Color.Hex(0x9B5CFF);
    public static readonly Color Coral = Color.Hex(0xFF5E5B);
    public static readonly Color Blue = Color.Hex(0x2FA4FF);
    public static readonly Color Disabled = Color.Hex(0xAEB6D0);
    public static readonly Color Plain = Color.White;
    public static readonly Color Panel = Color.Hex(0xF4F7FF);
    public static readonly Color Well = Color.Hex(0xDCE3F7);
    public static readonly Color Track = Color.Hex(0x343A78);
    public static readonly Color Trail = Color.Hex(0xFFF45C);
    public static readonly Color Prize = Color.Hex(0xFFE69A);
    public static readonly Color Owned = Color.Hex(0xA5DEFF);
    public static readonly Color Worn = Color.Hex(0xA9F2A8);
    public static readonly Color Pink = Color.Hex(0xFF8CC6);

    /// <summary>Behind white type that stands over the world.</summary>
    public static readonly Color Shade = Ink.WithAlpha(0.62f);

    private static readonly (Color Face, Color Lip)[] Lips =
    [
        (Green, Color.Hex(0x249A3E)), (Amber, Color.Hex(0xDE8A0B)), (Violet, Color.Hex(0x6A32CF)), (Coral, Color.Hex(0xC9353F)),
        (Blue, Color.Hex(0x1A6FD1)), (Disabled, Color.Hex(0x7F88A9)), (Owned, Color.Hex(0x1A6FD1)), (Worn, Color.Hex(0x249A3E)),
    ];

    /// <summary>Pale faces take plain ink type and no gloss.</summary>
    public static bool IsPale(Color face) => face.R + face.G + face.B > 2.45f;

    /// <summary>The darker underside of a face.</summary>
    public static Color LipOf(Color face)
    {
        foreach (var pair in Lips)
        {
            if (pair.Face == face.WithAlpha(1))
                return pair.Lip.WithAlpha(face.A);
        }
        return (IsPale(face) ? Color.Hex(0xBFC9E8) : Color.Mix(face, Ink, 0.3f)).WithAlpha(face.A);
    }
}

/// <summary>Sizes of type on the 1080 × 1920 canvas.</summary>
public static class TypeSize
{
    public const float Hero = 116;
    public const float Title = 104;
    public const float Button = 80;
    public const float Number = 56;
    public const float Body = 48;
    public const float Small = 38;
}

/// <summary>Who covers whom.</summary>
public static class Sorting
{
    public const int Gait = 5;
    public const int Hud = 10;
    public const int Home = 20;
    public const int Screen = 100;
    public const int Popup = 200;

    /// <summary>The coin counter and the coins flying to it show over every screen that pays.</summary>
    public const int Coins = 300;
    public const int Tools = 1000;

    /// <summary>Above the open drawer's 30000, or a double click would get through.</summary>
    public const int Curtain = 31000;
    public const int Loading = 31500;
    public const int Advert = 32000;

    /// <summary>Over the adverts too: it says that progress is not being kept.</summary>
    public const int Notice = 32500;
}
