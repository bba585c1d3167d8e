using System.Numerics;
using Strideform.Engine.Scenes;

namespace Strideform.Engine.Canvas;

/// <summary>Lays its active children side by side, or from the top down, each at its own size.</summary>
public sealed class StackLayout : LayoutComponent
{
    /// <summary>From the top down rather than from the left.</summary>
    public bool IsVertical { get; set; }

    /// <summary>Between two children, in canvas units; may be negative.</summary>
    public float Spacing { get; set; }

    /// <summary>
    /// Where the stack sits in the rectangle, and each child across it, as a fraction from the bottom left.
    /// </summary>
    public Vector2 Alignment { get; set; } = Anchor.Centre;

    /// <summary>Resizes the rectangle along the stack, as a scroll view's content needs.</summary>
    public bool FitsContent { get; set; }

    /// <summary>
    /// Anchors each active child at the rectangle's top left and places it by its size, which it keeps.
    /// </summary>
    public override void Arrange()
    {
        var along = IsVertical ? 1 : 0;
        var length = -Spacing;
        for (var i = 0; i < Transform.ChildCount; i++)
            length += ActiveChild(i) is { } child ? child.SizeDelta[along] + Spacing : 0;
        if (FitsContent)
            this.Rect.Size = this.Rect.Size.WithElement(along, Math.Max(0, length));

        var space = this.Rect.Size;
        var next = Align(new(length), space, Alignment)[along];
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            if (ActiveChild(i) is not { } child)
                continue;
            Place(child, Align(child.SizeDelta, space, Alignment).WithElement(along, next));
            next += child.SizeDelta[along] + Spacing;
        }
    }
}
