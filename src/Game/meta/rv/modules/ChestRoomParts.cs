using Strideform.Engine.Scenes;

namespace Brisklane.Meta;

/// <summary>Passes an animation's event of the room on to a response bound in the scene.</summary>
public sealed class ChestRoomAnimationEventTrigger : Component
{
    public ResponseEvent triggeredEvent = [];

    public void AnimationTriggered() => triggeredEvent.Invoke();
}

/// <summary>A template button that opens the chest room by its name.</summary>
public sealed class Demo_ChestRoomButton : Component
{
    public void ShowChestRoom() => RVWrapper.Instance?.Show(nameof(ChestRoom), nameof(Demo_ChestRoomButton));
}
