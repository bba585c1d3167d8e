using Strideform.Engine.Scenes;

namespace Brisklane.Meta;

/// <summary>A template button that opens the chest room by its name.</summary>
public sealed class Demo_ChestRoomButton : Component
{
    public void ShowChestRoom() => RVWrapper.Instance?.Show(nameof(ChestRoom), nameof(Demo_ChestRoomButton));
}
