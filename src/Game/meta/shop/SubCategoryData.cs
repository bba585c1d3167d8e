using Brisklane.Framework;
using Strideform.Engine.Assets;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;
using TamboroPackages.Tech;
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
    public SubCategoryVisual? AddSubCategory(Transform parent, Color background)
    {
        if (template?.Get<SubCategoryVisual>() is not { } original)
            return null;
        var visual = Template.Instantiate(original, parent);
        visual.Initialize(this, parent, background);
        return visual;
    }

    /// <summary>Restores the payment's saved state.</summary>
    public void LoadPayment() => payment.LoadFrom(BinaryPrefs.GetClass<SavedPayment>(payment.id));

    /// <summary>Pages make no payments of their own: each is authored with its payment.</summary>
    public void CreatePaymentInstance(Type paymentType) { }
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

    /// <summary>The skins are authored in the page's list; there is nothing to load.</summary>
    public void LoadSkins() { }
}

public sealed class CurrencySubCat : SubCategorySkinData;
public sealed class RVSubCat : SubCategorySkinData;
public sealed class ChestRoomSubCat : SubCategorySkinData;
