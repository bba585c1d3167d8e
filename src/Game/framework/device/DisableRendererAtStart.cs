using Strideform.Engine.Graphics;
using Strideform.Engine.Scenes;

namespace Brisklane.Framework;

/// <summary>Hides a shape that is only there for the designer.</summary>
public sealed class DisableRendererAtStart : Component
{
    public required Renderer myRenderer;

    protected override void OnCreate() => myRenderer.IsEnabled = false;
}
