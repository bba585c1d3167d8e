using Strideform.Engine.Scenes;

namespace Brisklane.Meta;

/// <summary>Passes an animation's event of the room on to a response bound in the scene.</summary>
public sealed class ChestRoomAnimationEventTrigger : Component
{
    public ResponseEvent triggeredEvent = [];

    public void AnimationTriggered() => triggeredEvent.Invoke();
}
