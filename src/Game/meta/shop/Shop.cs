namespace Brisklane.Meta;

/// <summary>The skin shop's model: which skins are on offer, and on which page.</summary>
public sealed partial class Shop : SingletonMB<Shop>
{
    public ResponseEvent onInitializeSuccess = [];

    /// <summary>The pages that are switched on, in order.</summary>
    public static List<SubCategorySkinData> Pages => CategoryData.instance?.subCategories ?? [];

    public bool IsInitialized { get; set; }

    /// <summary>A random skin of the page that the player lacks. None when there is none, or the page is switched off.</summary>
    public Skin? GetSkin(SubCategorySkinData page) =>
        Pages.Contains(page) ? page.skins.FindAll(skin => !skin.isCollected).GetRandomValue() : null;
}
