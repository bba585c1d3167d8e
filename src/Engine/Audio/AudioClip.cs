using Strideform.Engine.Assets;

namespace Strideform.Engine.Audio;

/// <summary>A sound as mono samples from −1 to 1. It never changes, so the output may read it from its own thread.</summary>
public sealed class AudioClip(float[] samples, int sampleRate = AudioClip.DefaultSampleRate) : Asset
{
    public const int DefaultSampleRate = 44100;

    public ReadOnlySpan<float> Samples => samples;

    public int SampleRate => sampleRate;

    public float Seconds => (float)samples.Length / sampleRate;
}
