using TamboroPackages.Tech.Items;

namespace Brisklane.Meta;

/// <summary>One page of the shop. Everything on it is paid for in the same way.</summary>
public abstract class SubCategoryData : ConfigAsset
{
    public string title = "";
    public required Payment payment;

    // The page's grid; 0 keeps the shop's.
    public uint line;
    public uint column;

    /// <summary>The template of the page's view.</summary>
    public SceneObject? template;

    /// <summary>Back to the values of a new asset, but for the payment.</summary>
    public virtual void Reset() => (title, template, line, column) = (Name, null, 0, 0);

    public abstract void DoOnAllItems(Action<Item> action);

    /// <summary>Builds the page's view under the category's.</summary>
    public SubCategoryVisual? AddSubCategory(Transform parent)
    {
        if (template?.Get<SubCategoryVisual>() is not { } original)
            return null;
        var visual = Template.Instantiate(original, parent);
        visual.Initialize(this);
        return visual;
    }

    /// <summary>Restores the payment's saved state.</summary>
    public void LoadPayment() => payment.LoadFrom(BinaryPrefs.GetClass<SavedPayment>(payment.id));
}

public class SubCategorySkinData : SubCategoryData
{
    /// <summary>Left unset, it becomes the page's feature flag.</summary>
    public GlobalBool? activateSubClass;

    /// <summary>In the order of display.</summary>
    public List<Skin> skins = [];

    public bool isActive => activateSubClass is { value: true };

    public override void Reset()
    {
        base.Reset();
        skins = [];
    }

    public override void DoOnAllItems(Action<Item> action) => skins.ForEach(action);
}

public sealed class CurrencySubCat : SubCategorySkinData;
public sealed class RVSubCat : SubCategorySkinData;
public sealed class ChestRoomSubCat : SubCategorySkinData;
