using Strideform.Engine.Maths;

namespace Strideform.Engine.Audio;

/// <summary>
/// Turns the playing sources into one stream of samples. The run's thread calls <see cref="Listen"/> after each frame;
/// a sound device calls <see cref="Mix"/> from its own.
/// </summary>
public sealed class Mixer(int sampleRate)
{
    private const int MostVoices = 32;
    private const float FadeSeconds = 0.008f;

    /// <summary>Louder than this, the sum is bent towards 1 rather than clipped.</summary>
    private const float Knee = 0.7f;

    private readonly Lock _lock = new();
    private readonly Voice[] _voices = new Voice[MostVoices];

    public void Listen()
    {
        lock (_lock)
        {
            foreach (ref var voice in _voices.AsSpan())
                voice.Follow();
            foreach (var source in AudioSource.Playing)
                Admit(source);
        }
    }

    public void Mix(Span<float> output)
    {
        output.Clear();
        lock (_lock)
        {
            foreach (ref var voice in _voices.AsSpan())
                voice.AddTo(output, sampleRate);
        }
        foreach (ref var sample in output)
        {
            if (Math.Abs(sample) > Knee)
                sample = MathF.CopySign(Knee + (1 - Knee) * MathF.Tanh((Math.Abs(sample) - Knee) / (1 - Knee)), sample);
        }
    }

    private void Admit(AudioSource source)
    {
        var free = -1;
        for (var i = 0; i < _voices.Length; i++)
        {
            if (_voices[i].Source == source)
                return;
            if (_voices[i] is { Source: null, Clip: null })
                free = i;
        }
        if (free >= 0)
            _voices[free] = new(source);
    }

    /// <summary>One start of one source. It outlives the source by a short fade, so that a stop does not click.</summary>
    private struct Voice(AudioSource source)
    {
        public AudioSource? Source = source;
        public AudioClip? Clip = source.Clip;
        private readonly int _playCount = source.PlayCount;
        private double _position;
        private float _gain = source.Volume;
        private float _volume = source.Volume;
        private float _pitch = source.Pitch;
        private bool _isLooping = source.IsLooping;

        public void Follow()
        {
            if (Source == null)
                return;
            if (Source.IsPlaying && Source.PlayCount == _playCount)
            {
                (_volume, _pitch, _isLooping) = (Source.Volume, Source.Pitch, Source.IsLooping);
                return;
            }
            // The device lags the game, so a sound that ended by itself is left to ring out.
            if (Source.Position < Clip?.Seconds)
                _volume = 0;
            Source = null;
        }

        public void AddTo(Span<float> output, int sampleRate)
        {
            if (Clip == null)
                return;
            var samples = Clip.Samples;
            var step = (double)_pitch * Clip.SampleRate / sampleRate;
            foreach (ref var sum in output)
            {
                if (_isLooping)
                    _position %= samples.Length;
                if (_position >= samples.Length || (Source == null && _gain == 0))
                {
                    Clip = null;
                    return;
                }
                var index = (int)_position;
                var next = index + 1 < samples.Length ? samples[index + 1] : _isLooping ? samples[0] : 0;
                _gain = Scalar.MoveTowards(_gain, _volume, 1 / (FadeSeconds * sampleRate));
                sum += _gain * float.Lerp(samples[index], next, (float)(_position - index));
                _position += step;
            }
        }
    }
}
