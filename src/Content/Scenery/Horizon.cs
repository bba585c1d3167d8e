using Strideform.Engine.Graphics;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;
using Strideform.Engine.Timing;

namespace Strideform.Content.Scenery;

/// <summary>Keeps the seascape around the main camera, drifts its clouds, and matches its own paints to the sky.</summary>
public sealed class Horizon : Component
{
    /// <summary>The furthest that the seascape lags behind the camera, which lets the towers shift as the course goes by.</summary>
    private const float Parallax = 30;
    private const float CloudDegreesPerSecond = 0.15f;

    public required Material cloudPaint;
    public required Material towerPaint;
    public required Transform clouds;

    protected override void OnEnable() => OnLateFrame();

    protected override void OnLateFrame()
    {
        if (Camera.Main?.Transform.Position.XZ is { } eye)
        {
            var centre = eye - eye.Normalized * Parallax * MathF.Tanh(eye.Length() / (3 * Parallax));
            Transform.Position = new(centre.X, Seascape.SeaLevel, centre.Y);
        }
        clouds.LocalEulerAngles = new(0, Time.RealNow * CloudDegreesPerSecond, 0);

        if (Atmosphere.Current.Sky is not { } sky)
            return;
        // Clouds are white by day, and only a little paler than the horizon by night.
        var low = sky.GetColor("_Color1");
        cloudPaint.Color = Color.Mix(low, Color.White, Scalar.Mix(0.15f, 0.85f, Scalar.Unmix(0.5f, 0.9f, low.G)));
        towerPaint.Color = Color.Mix(sky.GetColor("_Color2"), Color.White, 0.35f);
    }
}
