using Strideform.Engine.Canvas;
using Strideform.Engine.Scenes;

namespace Strideform.Content.Screens.Kit;

/// <summary>Keeps a pill as wide as its words and its rounded ends, never wider than it was built.</summary>
public sealed class HugsText : Component
{
    public required Text Label { get; init; }

    /// <summary>The room beside the words, both ends together.</summary>
    public float Ends { get; init; }

    public float Widest { get; init; }

    protected override void OnLateFrame()
    {
        var rect = Owner.Rect;
        rect.SizeDelta = rect.SizeDelta with { X = Math.Min(Label.MeasuredSize.X + Ends, Widest) };
    }
}
