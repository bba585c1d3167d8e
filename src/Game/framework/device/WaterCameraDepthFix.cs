using Strideform.Engine.Graphics;
using Strideform.Engine.Scenes;

namespace Brisklane.Framework;

/// <summary>Makes a camera keep its depth, for water that shades by it.</summary>
public sealed class WaterCameraDepthFix : Component
{
    /// <summary>The main camera when unset.</summary>
    public Camera? m_camera;

    protected override void OnFrame()
    {
        m_camera ??= Camera.Main;
        if (m_camera is { KeepsDepth: true })
            IsEnabled = false;
        m_camera?.KeepsDepth = true;
    }
}
