using Strideform.Engine.Canvas;

namespace Brisklane.Meta;

/// <summary>The shop button's badge, with the skin that the shop lends for the event.</summary>
public sealed class ShopTemporaryEventsHandler : TemporaryEventHandler
{
    public Image? SkinIcon;

    protected override void OnEventTriggered(TemporaryEventType type, bool firstShow)
    {
        base.OnEventTriggered(type, firstShow);
        if (SkinIcon != null && Shop.Instance?.freeSkin is { } skin)
            SkinIcon.Sprite = skin.icon;
    }
}
