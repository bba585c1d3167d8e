using Brisklane.Meta;
using Strideform.Engine.Graphics;

namespace Strideform.Content.Catalogue;

/// <summary>
/// What the player can own. Every item and pack that is filed by the time the menu scene is built goes into the item manager's
/// catalogue. An item's name is its key in the save store, and must never change.
/// </summary>
public static partial class Items
{
    public static Currency Coins => Entry.Of(() => new Currency { itemName = "Coins", icon = Sprite.Named("coin") });
}
