using Strideform.Engine.Hosting;

namespace Strideform.Engine.Input;

/// <summary>The system's pointer over the window.</summary>
public static class Cursor
{
    public static bool IsVisible { get => !App.Get<State>().IsHidden; set => App.Get<State>().IsHidden = !value; }

    private sealed class State
    {
        public bool IsHidden;
    }
}
