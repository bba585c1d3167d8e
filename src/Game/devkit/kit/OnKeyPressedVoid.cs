using Strideform.Engine.Input;
using Strideform.Engine.Scenes;

namespace Corvel.Core.Utilities
{
    /// <summary>Relays a key's press, hold and release, in that order within a frame.</summary>
    public sealed class OnKeyPressedVoid : Component
    {
        public Key key;
        public ResponseEvent actionDown = [];
        public ResponseEvent actionHold = [];
        public ResponseEvent actionUp = [];

        protected override void OnFrame()
        {
            if (Keyboard.WentDown(key))
                actionDown.Invoke();
            if (Keyboard.IsHeld(key))
                actionHold.Invoke();
            if (Keyboard.WentUp(key))
                actionUp.Invoke();
        }
    }
}
