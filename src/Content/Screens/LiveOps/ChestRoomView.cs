using System.Globalization;
using Brisklane.Meta;
using Strideform.Engine.Canvas;
using Strideform.Engine.Scenes;

namespace Strideform.Content.Screens;

/// <summary>Gives way to the refill offer once the keys of a visit are spent.</summary>
public sealed class ChestRoomView : Component
{
    public required ChestRoom room;
    public SceneObject? keysShelf;

    /// <summary>The best prize's amount, left blank while that prize is a skin.</summary>
    public Text? bestAmount;

    protected override void OnLateFrame()
    {
        keysShelf?.SetActive(room.keyArea?.IsAKeyAvailable() == true);
        if (bestAmount != null)
            bestAmount.Content = room.data.bestRewardCandidate?.reward?.contents is [{ item: Currency, amount: var amount }] ? amount.ToString(CultureInfo.InvariantCulture) : "";
    }
}
