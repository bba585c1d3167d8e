using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;

namespace Strideform.Engine.Canvas;

/// <summary>Fades and locks everything below it. An invisible group still catches touches until it is told not to.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set => field = Scalar.Clamp01(value); } = 1;

    public bool IsInteractable { get; set; } = true;

    public bool CatchesTouches { get; set; } = true;
}

/// <summary>Cuts what is below it to its rectangle, for drawing and for touches.</summary>
public sealed class Mask : Component
{
    public float CornerRadius { get; set; }
}
