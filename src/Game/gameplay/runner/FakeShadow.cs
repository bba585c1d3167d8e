using System.Numerics;
using Strideform.Engine.Graphics;
using Strideform.Engine.Maths;
using Strideform.Engine.Physics;
using Strideform.Engine.Scenes;

namespace Brisklane.MyNewGame;

/// <summary>A blob shadow laid on the ground below, and hidden where there is none within reach.</summary>
public sealed class FakeShadow : Component
{
    public float maxShadowDistance = 10;
    public required SpriteRenderer spriteRenderer;

    /// <summary>The answer to the per-frame event.</summary>
    public void DoUpdate(bool _)
    {
        var hit = Simulation.Raycast(Transform.Position + Vector3.Up, Vector3.Down, out var at, maxShadowDistance + 1, LayerMask.Of(0));
        spriteRenderer.IsEnabled = hit;
        if (hit)
            spriteRenderer.Transform.Position = spriteRenderer.Transform.Position with { Y = at.Point.Y + 0.01f };
    }
}
