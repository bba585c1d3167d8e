using Strideform.Engine.Input;

namespace Strideform.Engine.Canvas;

// A touch goes to the topmost piece under it, or to the nearest of its ancestors that handles that kind of event.

/// <summary>
/// A piece that hears a finger go down on it and come up again. The press and the release come in the frame that they
/// happen in, before the click.
/// </summary>
public interface IPressHandler
{
    /// <summary>The finger went down over this piece, or over a child that handles no presses itself.</summary>
    void OnPress(Finger finger);

    /// <summary>The finger lifted, anywhere, or began to drag something else.</summary>
    void OnRelease(Finger finger);
}

/// <summary>A piece that hears a click: a press on it that lifts without travelling, or lifts back over it.</summary>
public interface IClickHandler
{
    /// <summary>The finger that pressed the piece lifted over it, or without having travelled.</summary>
    void OnClick(Finger finger);
}

/// <summary>
/// A piece that a finger drags. After <see cref="OnPotentialDrag"/> come, once the finger has moved far enough, one
/// begin, a drag every frame it moves, and one end.
/// </summary>
public interface IDragHandler
{
    /// <summary>A press that may turn into a drag.</summary>
    void OnPotentialDrag(Finger finger);

    /// <summary>The finger has travelled far enough to drag.</summary>
    void OnBeginDrag(Finger finger);

    /// <summary>The finger moved this frame.</summary>
    void OnDrag(Finger finger);

    /// <summary>The finger lifted after a drag had begun.</summary>
    void OnEndDrag(Finger finger);
}
