using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;

namespace Strideform.Engine.Canvas;

/// <summary>Fades and locks everything below it. An invisible group still catches touches until it is told not to.</summary>
public sealed class CanvasGroup : Component
{
    /// <summary>
    /// Multiplies the alpha of everything below, nested groups included; from 0 to 1. At 0 nothing below is drawn.
    /// </summary>
    public float Alpha { get; set => field = Scalar.Clamp01(value); } = 1;

    /// <summary>Off, no control below can be worked, though each still stops touches.</summary>
    public bool IsInteractable { get; set; } = true;

    /// <summary>Off, touches pass through everything below to whatever lies beneath.</summary>
    public bool CatchesTouches { get; set; } = true;
}

/// <summary>Cuts what is below it to its rectangle, for drawing and for touches.</summary>
public sealed class Mask : Component
{
    /// <summary>Rounds the cut's corners, in canvas units.</summary>
    public float CornerRadius { get; set; }
}
