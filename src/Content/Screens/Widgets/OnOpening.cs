using Strideform.Engine.Scenes;
using Strideform.Engine.Timing;

namespace Strideform.Content.Screens.Widgets;

/// <summary>Runs something whenever its page is opened, once the page's pieces have had their first frame.</summary>
public sealed class OnOpening(Action action) : Component
{
    protected override void OnEnable() => StartRoutine(Later());

    private IEnumerator<Wait> Later()
    {
        yield return Wait.Frames(2);
        action();
    }
}
