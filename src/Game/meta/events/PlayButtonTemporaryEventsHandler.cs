using Strideform.Engine.Scenes;

namespace Brisklane.Meta;

/// <summary>The play button's badge: a coin for the gold event, a lightning bolt for the speed event.</summary>
public sealed class PlayButtonTemporaryEventsHandler : TemporaryEventHandler
{
    public SceneObject? GoldIcon;
    public SceneObject? SpeedIcon;

    protected override void OnEventTriggered(TemporaryEventType type, bool firstShow)
    {
        base.OnEventTriggered(type, firstShow);
        GoldIcon?.SetActive(type == TemporaryEventType.GOLD_BONUS);
        SpeedIcon?.SetActive(type == TemporaryEventType.SPEED_BONUS);
    }
}
