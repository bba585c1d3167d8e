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
