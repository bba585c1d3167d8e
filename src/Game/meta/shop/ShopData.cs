using Brisklane.Framework;
using Strideform.Engine.Assets;
using Strideform.Engine.Graphics;
using Strideform.Engine.Maths;

namespace Brisklane.Meta;

/// <summary>The shop's settings: the cell template, the default grid and the video bonus.</summary>
public sealed class ShopData : SOSingleton<ShopData>
{
    public bool loadShop;
    public SkinVisual? skinVisualTemplate;
    public Sprite? placeholderSpriteItem;
    public Color placeholderSpriteColor = new(0.5f, 0.5f, 0.5f, 1);
    public Color itemBackgroundColor = Color.White;

    // The grid of a page that does not set its own.
    public uint line = 2;
    public uint column = 3;

    /// <summary>Null stands for the main currency.</summary>
    public Currency? RVBonusCurrency;

    public double RVBonusValue = 150;

    /// <summary>What the video bonus gives while the A/B tests run, which is always in a played game: an asset must set it.</summary>
    public double ABTestRVBonusValue;

    public CategoryData? categoryData;

    public void DoOnAllItems(Action<Item>? action)
    {
        if (action != null)
            CategoryData.instance?.DoOnAllItems(action);
    }
}

/// <summary>The colours of the shop screen.</summary>
public sealed class CategoryColorsData : ConfigAsset
{
    public Color backgroundColor = Color.White;
    public Color bannerBackgroundColor = Color.White;
    public Color categoryBackgroundColor = Color.White;
    public Color topBarColor = Color.White;
    public Color slotBackgroundColor = Color.White;
}
