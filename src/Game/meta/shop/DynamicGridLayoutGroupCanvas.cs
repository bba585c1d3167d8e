using Strideform.Engine.Canvas;
using Strideform.Engine.Scenes;

namespace Brisklane.Meta;

/// <summary>
/// Sizes a grid's cells so that its rows and columns fill a container, the nearest canvas by default: square cells, as
/// large as fit both ways.
/// </summary>
public sealed class DynamicGridLayoutGroupCanvas : Component
{
    public uint line = 2;
    public uint column = 3;
    public GridLayout? gridLayoutGroup;

    /// <summary>The rectangle whose size is shared out.</summary>
    public RectTransform? containerRectTransform;

    [NotCopied]
    private int _childCount = -1;

    public void DOUpdate()
    {
        if (gridLayoutGroup is not { } grid)
            return;
        containerRectTransform ??= Owner.Parent?.GetInParents<UiCanvas>()?.Owner.Rect;
        if (containerRectTransform == null)
            return;
        var (w, h) = DynamicGridLayoutGroup.Cell(containerRectTransform.Size, grid, line, column);
        grid.CellSize = new(Math.Min(w, h));
    }

    protected override void OnEnable() => DOUpdate();

    protected override void OnFirstFrame() => containerRectTransform ??= Owner.Parent?.GetInParents<UiCanvas>()?.Owner.Rect;

    // Cells are made after the grid wakes, and may be removed: it is fitted again whenever their number changes.
    protected override void OnFrame()
    {
        if (Transform.ChildCount == _childCount)
            return;
        _childCount = Transform.ChildCount;
        DOUpdate();
    }
}
