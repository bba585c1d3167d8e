using System.Numerics;
using Strideform.Engine.Canvas;
using Strideform.Engine.Scenes;
using Strideform.Engine.Timing;

namespace Strideform.Content.Wiring;

/// <summary>Moves its piece round an ellipse, clockwise on the screen, once in so many seconds.</summary>
public sealed class GhostLoop : Component
{
    public Vector2 Centre { get; init; }

    public Vector2 Radii { get; init; }

    public float Seconds { get; init; } = 1;

    private float _turned;

    protected override void OnFrame()
    {
        _turned = (_turned + Time.Delta / Seconds) % 1;
        var angle = -MathF.Tau * _turned;
        this.Rect.AnchoredPosition = Centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * Radii;
    }
}
