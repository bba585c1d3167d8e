using Strideform.Engine.Graphics;
using Strideform.Engine.Hosting;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;

namespace Brisklane.Framework;

/// <summary>Keeps the camera on its object seeing the same width on every shape of screen.</summary>
public sealed class MatchWidthCamera : Component
{
    /// <summary>In degrees.</summary>
    public float horizontalFoV = 90;

    private Camera? _camera;

    protected override void OnFirstFrame() => _camera = Require<Camera>();

    protected override void OnFrame()
    {
        // A minimised window has no shape.
        if (Screen.Width == 0 || Screen.Height == 0)
            return;
        var halfWidth = MathF.Tan(horizontalFoV / 2 * Scalar.DegreesToRadians);
        _camera?.FieldOfView = 2 * MathF.Atan(halfWidth * Screen.Height / Screen.Width) * Scalar.RadiansToDegrees;
    }
}
