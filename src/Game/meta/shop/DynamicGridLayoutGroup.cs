using System.Numerics;
using Strideform.Engine.Canvas;
using Strideform.Engine.Scenes;

namespace Brisklane.Meta;

/// <summary>Sizes a grid's cells in every frame so that its rows and columns fill its own rectangle, not kept square.</summary>
public sealed class DynamicGridLayoutGroup : Component
{
    public uint line = 2;
    public uint column = 3;
    public GridLayout? gridLayoutGroup;

    [NotCopied]
    private RectTransform? rectTransform;

    /// <summary>
    /// The cell's width and height that leave the padding and the spacing between rows and columns. A count of 0 wraps
    /// round, as unsigned counts do.
    /// </summary>
    public static (float Width, float Height) Cell(Vector2 space, GridLayout grid, uint line, uint column)
    {
        var (spacing, padding) = (grid.Spacing, grid.Padding);
        var w = (space.X - ((spacing.X * (column - 1u)) + padding.Y + padding.X)) / column;
        var h = (space.Y - ((spacing.Y * (line - 1u)) + padding.Z + padding.W)) / line;
        return (w, h);
    }

    protected override void OnFirstFrame() => rectTransform = Owner.Rect;

    protected override void OnFrame()
    {
        if (gridLayoutGroup is not { } grid || rectTransform == null)
            return;
        var (w, h) = Cell(rectTransform.Size, grid, line, column);
        grid.CellSize = new(w, h);
    }
}
