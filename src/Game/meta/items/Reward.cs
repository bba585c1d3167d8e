namespace Brisklane.Meta;

/// <summary>
/// What quests, gifts and mini-games give. One with a fallback is a skin reward: it always holds a skin that the player lacks,
/// and the fallback's contents once none is left.
/// </summary>
public class Reward : Pack
{
    public Reward? fallbackRewardForced;

    /// <summary>The shop pages that a skin reward draws from.</summary>
    public List<SubCategorySkinData> subCategoriesSkin = [];

    public override void OnInitialized() => UpdateContent();

    /// <summary>Waits for the shop if it is still starting. With no shop at all, the authored contents stay.</summary>
    public void UpdateContent()
    {
        if (fallbackRewardForced is not { } fallback || Shop.Instance is not { } shop)
            return;
        shop.onInitializeSuccess.Remove(UpdateContent);
        if (!shop.IsInitialized)
        {
            shop.onInitializeSuccess.Add(UpdateContent);
            return;
        }

        if (contents is [{ item: Skin { isCollected: false } offered }, ..])
        {
            Watch(offered);
        }
        else if (Shop.Pages.Where(subCategoriesSkin.Contains).Select(shop.GetSkin).FirstOrDefault(s => s != null) is { } next)
        {
            Watch(next);
            (image, color, packName, contents) = (next.icon, next.color, next.itemName, [new(next, 1)]);
        }
        else
        {
            (image, color, packName, contents) = (fallback.image, fallback.color, fallback.packName, [.. fallback.contents]);
        }
    }

    protected override bool OnCollect()
    {
        CollectContents();
        return true;
    }

    private void Watch(Skin skin)
    {
        skin.onSkinPurchasedSuccessfully -= OnSkinCollected;
        skin.onSkinPurchasedSuccessfully += OnSkinCollected;
    }

    private void OnSkinCollected(Skin skin)
    {
        skin.onSkinPurchasedSuccessfully -= OnSkinCollected;
        UpdateContent();
    }
}
