/*
 * Keeps track of the shown group in curState and switches its buttons' objects on and off. Show
 * looks a group up by name, and ShowRandom goes through it; both rely on Hide to put the previous
 * group away.
 */
using Brisklane.Framework;
using Strideform.Engine.Scenes;

namespace Brisklane.Meta;

/// <summary>Named groups of buttons, of which at most one is shown.</summary>
public sealed class ButtonHub : Component
{
    public List<State> states = [];

    private State? curState;

    /// <summary>An unknown name changes nothing.</summary>
    public void Show(string stateName)
    {
        // Find takes the first match, so a second state with the same name is never shown.
        if (states.Find(state => state.name == stateName) is not { } found)
            return;
        Hide();
        curState = found;
        found.SetActive(true);
    }

    public void ShowRandom()
    {
        if (states.GetRandomValue() is { } state)
            Show(state.name);
    }

    public void Hide()
    {
        curState?.SetActive(false);
        curState = null;
    }

    /// <summary>
    /// Hands out the state's own list, so a caller's changes alter the group.
    /// </summary>
    public List<ButtonHandler> GetCurrentStateButtons() => curState?.buttonHandlers ?? [];

    /// <summary>Its buttons are authored inactive.</summary>
    public sealed class State
    {
        public string name = "";
        public List<ButtonHandler> buttonHandlers = [];

        internal void SetActive(bool isActive)
        {
            foreach (var handler in buttonHandlers)
                handler.OrNone()?.Owner.SetActive(isActive);
        }
    }
}
