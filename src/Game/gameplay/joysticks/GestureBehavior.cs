/*
 * Relays a joystick's gesture calls to whichever TouchGameplay is assigned, using the same
 * argument shapes as the events of Joystick; while none is assigned each call does nothing, so the
 * target can be set later.
 */
using System.Numerics;
using Strideform.Engine.Input;
using Strideform.Engine.Scenes;

namespace Corvel.Mobile;

/// <summary>Passes a joystick's gestures on to a game's <see cref="TouchGameplay"/>.</summary>
public sealed class GestureBehavior : Component
{
    public TouchGameplay? touchGameplay;

    public TouchGameplay? TouchGameplayInstance { get => touchGameplay; set => touchGameplay = value; }

    public void OnMoveStart(Finger finger) => touchGameplay?.OnMoveStart(finger);

    public void OnMove(Finger finger, Vector2 delta) => touchGameplay?.OnMove(finger, delta);

    public void OnMoveEnd(Finger finger) => touchGameplay?.OnMoveEnd(finger);

    public void OnShortTap(Finger finger) => touchGameplay?.OnShortTap(finger);
}
