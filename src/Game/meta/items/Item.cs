using Strideform.Engine.Assets;
using Strideform.Engine.Graphics;
using Strideform.Engine.Maths;
using TamboroPackages.Tech.Items;

namespace Brisklane.Meta;

/// <summary>
/// Something the player can own. The asset holds its live state too, and writes that to the save store as it changes.
/// </summary>
public abstract class Item : ConfigAsset
{
    public float iconScale = 1.7f;

    /// <summary>The item's key in the save store: renaming it loses what players have.</summary>
    public string itemName = "";
    public Sprite? icon;

    /// <summary>Tints the icon.</summary>
    public Color color = Color.White;

    /// <summary>Back to the values of a new asset.</summary>
    public virtual void Reset() => (itemName, icon, color) = (Name, null, Color.White);

    /// <summary>Takes up the saved state. A record of another kind is ignored.</summary>
    public abstract void LoadFrom(SavedItem? saved);

    /// <summary>Takes up a new player's state, when nothing is saved.</summary>
    public virtual void LoadDefaults() { }

    public abstract void Collect(int amount);
}
