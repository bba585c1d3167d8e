using System.Numerics;
using Strideform.Engine.Scenes;

namespace Strideform.Engine.Canvas;

/// <summary>Gives its active children one size and lays them in rows from the top left.</summary>
public sealed class GridLayout : LayoutComponent
{
    /// <summary>The size every active child is given, in canvas units.</summary>
    public Vector2 CellSize { get; set; } = new(100);

    /// <summary>May be negative, to stack the cells.</summary>
    public Vector2 Spacing { get; set; }

    /// <summary>Space kept clear inside the rectangle: left, right, top and bottom.</summary>
    public Vector4 Padding { get; set; }

    /// <summary>0 for as many as fit.</summary>
    public int Columns { get; set; }

    /// <summary>Where the block of cells sits in the rectangle.</summary>
    public Vector2 Alignment { get; set; } = Anchor.Centre;

    /// <summary>Resizes the rectangle to the block of cells, as a scroll view's content needs.</summary>
    public bool FitsContent { get; set; }

    /// <summary>
    /// Sizes each active child to a cell, anchors it at the rectangle's top left and places it, row by row.
    /// </summary>
    public override void Arrange()
    {
        var count = 0;
        for (var i = 0; i < Transform.ChildCount; i++)
            count += ActiveChild(i) == null ? 0 : 1;
        if (count == 0)
            return;

        var pitch = CellSize + Spacing;
        var space = this.Rect.Size - new Vector2(Padding.X + Padding.Y, Padding.Z + Padding.W);
        var fitting = pitch.X > 0 ? (int)((space.X + Spacing.X + 0.001f) / pitch.X) : count;
        var columns = Math.Clamp(Columns > 0 ? Columns : fitting, 1, count);
        var block = new Vector2(columns, (count + columns - 1) / columns) * pitch - Spacing;
        if (FitsContent)
            this.Rect.Size = block;

        var corner = new Vector2(Padding.X, Padding.Z) + Align(block, space, Alignment);
        for (int i = 0, cell = 0; i < Transform.ChildCount; i++)
        {
            if (ActiveChild(i) is not { } child)
                continue;
            child.SizeDelta = CellSize;
            Place(child, corner + new Vector2(cell % columns, cell / columns) * pitch);
            cell++;
        }
    }
}
