using System.Numerics;
using Strideform.Engine.Canvas;
using Strideform.Engine.Scenes;

namespace Strideform.Content.Screens.Kit;

/// <summary>Pushes a slab and what is written on it down while its control is held.</summary>
public sealed class PressLook : Component
{
    private const float Depth = 10;

    public required Control Control { get; init; }

    public required Slab Slab { get; init; }

    public required RectTransform Face { get; init; }

    protected override void OnLateFrame()
    {
        var sink = Control.IsHeld ? Math.Min(Depth, Slab.Lip) : 0;
        Face.AnchoredPosition += new Vector2(0, Slab.Sink - sink);
        Slab.Sink = sink;
    }
}
