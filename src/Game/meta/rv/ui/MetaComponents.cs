using Strideform.Engine.Canvas;
using Strideform.Engine.Scenes;
using Strideform.Engine.Timing;

namespace Brisklane.Meta;

/// <summary>Kept for the video docks that carry it: it refreshes nothing, its routine ending as soon as it starts.</summary>
public sealed class RVRoutineRefresher : Component
{
    public SceneObject? RVDock;

    protected override void OnEnable() => StartRoutine(Refresh());

    private static IEnumerator<Wait> Refresh()
    {
        yield break;
    }
}

/// <summary>Kept for the declining buttons that carry it; the button is always shown.</summary>
public sealed class ButtonNoThanksVisibility : Component
{
    public Text? text;
}

/// <summary>Kept for the video icons that carry it; the spinner is <see cref="RVLoadingIcon"/>.</summary>
public sealed class RVLoadingSprite : Component;
