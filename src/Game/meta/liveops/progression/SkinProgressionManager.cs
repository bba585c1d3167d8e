using Brisklane.Services;
using TamboroPackages.Tech;

namespace Brisklane.Meta;

/// <summary>Counts won levels towards the next skin: ten fill the bar.</summary>
public static class SkinProgressionManager
{
    private const string SaveKey = "TamboroSkinProgressionSave";

    /// <summary>The wins towards the next skin, 0 to 9; a stored count outside that range, which only damage leaves, reads as 0.</summary>
    public static int progress { get => BinaryPrefs.GetInt(SaveKey) is >= 0 and < 10 and var stored ? stored : 0; set => BinaryPrefs.SetInt(SaveKey, value); }

    public static float ProgressPercent => progress / 10f;

    public static void DoProgress() => progress = (progress + 1) % 10;

    /// <summary>The chest room's skins come first while it has more than two left, then the video page's.</summary>
    public static Skin? GetNextSkin()
    {
        if (ABTestHandlerSO.instance is not { showStorePage3: true } || Shop.Instance is not { } shop)
            return null;
        var chestRoom = shop.GetSkinsToUnlockInCategory(typeof(PaymentChestRoom));
        var video = shop.GetSkinsToUnlockInCategory(typeof(PaymentRV));
        return chestRoom.Count > 2 ? chestRoom[0]
            : video.Count > 2 ? video[0]
            : chestRoom.Count > 0 ? chestRoom[0]
            : video.FirstOrDefault();
    }
}
