using Strideform.Engine.Timing;

namespace Brisklane.Services;

/// <summary>A frame rate, with the physics step and the longest frame that go with it, in seconds.</summary>
public sealed class FpsSettings
{
    public int targetFrameRate = 60;
    public float fixedDeltaTime = 0.016666666f;
    public float maximumDeltaTime = 0.33333334f;

    public void Apply()
    {
        Time.TargetFrameRate = targetFrameRate;
        Time.PhysicsStep = fixedDeltaTime;
        Time.MaximumStep = maximumDeltaTime;
    }
}
