namespace Strideform.Engine.Hosting;

/// <summary>The engine's own work in a frame, in running order. Component hooks run in between; see <see cref="App.Step"/>.</summary>
public enum FramePhase
{
    Input,
    Pointer,
    Services,

    /// <summary>Runs once per physics step, after the components' physics hooks.</summary>
    Physics,
    Tweens,
    Animation,
    Cameras,
    Effects,
    Layout,
}

/// <summary>Per-run state that also works every frame. It joins the loop when <see cref="App.Get{T}"/> first makes it.</summary>
public interface IFrameSystem
{
    FramePhase Phase { get; }

    void Step();
}
