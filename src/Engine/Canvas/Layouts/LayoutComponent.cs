using System.Numerics;
using Strideform.Engine.Hosting;
using Strideform.Engine.Scenes;

namespace Strideform.Engine.Canvas;

/// <summary>Places rectangles: when it is enabled, and in every frame's layout phase, parents first.</summary>
public abstract class LayoutComponent : Component
{
    /// <summary>Lays out now, for code that needs the result before the frame ends.</summary>
    public abstract void Arrange();

    /// <summary>Lays out at once, then in every frame's layout phase.</summary>
    protected override void OnEnable()
    {
        App.Get<LayoutSystem>().Layouts.Add(this);
        Arrange();
    }

    /// <summary>Stops laying out; the children stay where they were put.</summary>
    protected override void OnDisable() => App.Get<LayoutSystem>().Layouts.Remove(this);

    /// <summary>The child at an index, if it takes part in layouts.</summary>
    private protected RectTransform? ActiveChild(int index) => Transform.Children[index] is RectTransform { Owner.IsActive: true } child ? child : null;

    /// <summary>Puts a child's top left corner at an offset from this rectangle's, with y running down.</summary>
    private protected static void Place(RectTransform child, Vector2 offset)
    {
        child.AnchorMin = child.AnchorMax = Vector2.UnitY;
        var pivot = offset + child.SizeDelta * new Vector2(child.Pivot.X, 1 - child.Pivot.Y);
        child.AnchoredPosition = new(pivot.X, -pivot.Y);
    }

    /// <summary>Where a block's top left corner goes within a larger space, with y running down.</summary>
    private protected static Vector2 Align(Vector2 block, Vector2 space, Vector2 alignment) =>
        (space - block) * new Vector2(alignment.X, 1 - alignment.Y);

    private sealed class LayoutSystem : IFrameSystem
    {
        public FramePhase Phase => FramePhase.Layout;

        public Roster<LayoutComponent> Layouts { get; } = new();

        public void Step()
        {
            foreach (var layout in Layouts)
                layout.Arrange();
        }
    }
}

/// <summary>Points of a rectangle as fractions, for anchors, pivots and alignment.</summary>
public static class Anchor
{
    /// <summary>(0, 1).</summary>
    public static readonly Vector2 TopLeft = new(0, 1);
    /// <summary>(0.5, 1).</summary>
    public static readonly Vector2 Top = new(0.5f, 1);
    /// <summary>(1, 1).</summary>
    public static readonly Vector2 TopRight = new(1, 1);
    /// <summary>(0, 0.5).</summary>
    public static readonly Vector2 Left = new(0, 0.5f);
    /// <summary>(0.5, 0.5).</summary>
    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    /// <summary>(1, 0.5).</summary>
    public static readonly Vector2 Right = new(1, 0.5f);
    /// <summary>(0, 0).</summary>
    public static readonly Vector2 BottomLeft = new(0, 0);
    /// <summary>(0.5, 0).</summary>
    public static readonly Vector2 Bottom = new(0.5f, 0);
    /// <summary>(1, 0).</summary>
    public static readonly Vector2 BottomRight = new(1, 0);
}
