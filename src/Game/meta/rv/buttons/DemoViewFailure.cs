using Strideform.Engine.Scenes;

namespace Brisklane.Meta;

/// <summary>A sample of opening a view.</summary>
public sealed class DemoViewFailure : Component
{
    public required FailureView failureView;

    protected override void OnFirstFrame() => failureView.Show();
}
