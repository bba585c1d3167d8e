/*
 * Gives games a base class to receive the calls GestureBehavior relays; a delta from
 * Joystick.onMove is direction times strength, not pixels.
 */
using System.Numerics;
using Strideform.Engine.Input;
using Strideform.Engine.Scenes;

namespace Corvel.Mobile;

/// <summary>What a game does with a joystick's gestures.</summary>
public abstract class TouchGameplay : Component
{
    public abstract void OnMoveStart(Finger finger);

    public abstract void OnMove(Finger finger, Vector2 delta);

    public abstract void OnMoveEnd(Finger finger);

    public abstract void OnShortTap(Finger finger);
}
