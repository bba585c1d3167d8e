using Brisklane.Meta;
using Strideform.Engine.Scenes;

namespace Strideform.Content.Screens;

/// <summary>Opens the wheel from its home button in its turn among the popups.</summary>
public sealed class WheelInTurn : Component
{
    public required ButtonWOF wheel;

    public void Open() => PopupQueue.Open(wheel.OnClick);
}
