using System.Numerics;
using Strideform.Engine.Maths;
using Strideform.Engine.Scenes;

namespace Strideform.Engine.Cameras;

/// <summary>Shakes the view of the virtual camera on its object. An amplitude of 0 holds it still.</summary>
public sealed class CameraNoise : Component
{
    private float _time;

    public float AmplitudeGain { get; set; } = 1;

    public float FrequencyGain { get; set; } = 1;

    internal CameraView Shake(in CameraView view, float seconds)
    {
        if (AmplitudeGain == 0)
            return view;
        _time += seconds * FrequencyGain;
        var shift = new Vector3(Wobble(0), Wobble(1), 0) * 0.12f;
        var turn = Quaternion.Euler(new Vector3(Wobble(2), Wobble(3), Wobble(4)) * 0.6f);
        return view with { Position = view.Position + view.Rotation * shift, Rotation = view.Rotation * turn };
    }

    // Sines of unrelated rates look random enough, and draw nothing from the run's chance.
    private float Wobble(int channel) =>
        AmplitudeGain * (MathF.Sin(_time * (19 + channel * 2.3f) + channel) + MathF.Sin(_time * (37 - channel * 3.1f)) / 2);
}
