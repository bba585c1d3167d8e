using Brisklane.Services;
using Strideform.Engine.Scenes;
using TamboroPackages.Tech;
using TamboroPackages.Tech.Items;

namespace Brisklane.Meta;

/// <summary>
/// A look that the character can wear. The two properties announce and save; the fields behind them do neither.
/// </summary>
public class Skin : Item
{
    /// <summary>The template of the look.</summary>
    public SceneObject? skin;
    public int scaleInShopPreview = 3;

    /// <summary>A disabled skin is left out of the game.</summary>
    public bool enabled = true;
    public bool unlockAtStart;
    public bool isCollected;
    public bool isUsed;

    public delegate void SkinEvent(Skin skin);

    public event SkinEvent? onSkinPurchasedSuccessfully;
    public event SkinEvent? onSkinSelected;

    public SceneObject? previewTemplate => skin;

    /// <summary>Setting it announces a purchase every time, owned already or not.</summary>
    public bool IsCollected
    {
        get => isCollected;
        set
        {
            isCollected = value;
            AnnounceAndSave(value ? onSkinPurchasedSuccessfully : null);
        }
    }

    /// <summary>Putting a skin on does not take the previous one off.</summary>
    public bool IsUsed
    {
        get => isUsed;
        set
        {
            if (isUsed == value)
                return;
            isUsed = value;
            AnnounceAndSave(value ? onSkinSelected : null);
        }
    }

    public SceneObject? GetSkinTemplate() => skin;

    public override void Reset()
    {
        if (skin == null)
            return;
        if (string.IsNullOrWhiteSpace(itemName))
            itemName = Name;
        (color, enabled, unlockAtStart) = (color with { A = 1 }, true, false);
    }

    public override void LoadFrom(SavedItem? saved)
    {
        if (saved is SavedSkin record)
            (isCollected, isUsed) = (record.isCollected, record.isUsed);
    }

    public override void Collect(int amount)
    {
        if (!isCollected)
            BkAnalytics.TrackCustomEvent("Skin_Unlocked", new() { ["name"] = itemName });
        IsCollected = true;
    }

    public void Save() => BinaryPrefs.SetClass(itemName, new SavedSkin { isCollected = isCollected, isUsed = isUsed });

    // A listener that fails must not cost the player a skin that was paid for.
    private void AnnounceAndSave(SkinEvent? listeners)
    {
        try
        {
            listeners?.Invoke(this);
        }
        finally
        {
            Save();
        }
    }
}
