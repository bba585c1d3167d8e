using Brisklane.Framework;
using Strideform.Engine.Input;
using Strideform.Engine.Scenes;

namespace Brisklane.Gameplay;

/// <summary>Puts its object where the pointer is, in the pointer's own pixels, with the system's pointer hidden meanwhile.</summary>
public sealed class FollowMouse : BkBehaviour
{
    protected override void OnEnable() => Cursor.IsVisible = false;

    protected override void OnDisable() => Cursor.IsVisible = true;

    protected override void OnFrame() => Transform.Position = new(Touch.Position, 0);
}
