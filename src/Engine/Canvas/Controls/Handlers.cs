using Strideform.Engine.Input;

namespace Strideform.Engine.Canvas;

// A touch goes to the topmost piece under it, or to the nearest of its ancestors that handles that kind of event.

public interface IPressHandler
{
    void OnPress(Finger finger);

    /// <summary>The finger lifted, anywhere, or began to drag something else.</summary>
    void OnRelease(Finger finger);
}

public interface IClickHandler
{
    /// <summary>The finger lifted over the piece that it pressed.</summary>
    void OnClick(Finger finger);
}

public interface IDragHandler
{
    /// <summary>A press that may turn into a drag.</summary>
    void OnPotentialDrag(Finger finger);

    void OnBeginDrag(Finger finger);

    void OnDrag(Finger finger);

    void OnEndDrag(Finger finger);
}
