using Strideform.Engine.Audio;
using Strideform.Engine.Maths;

namespace Strideform.Content.Sounds;

/// <summary>The shape of one period of a tone.</summary>
public enum Wave
{
    Sine,
    Triangle,
    Square,
    Saw,
}

/// <summary>How loud a part is over its time: it rises over the attack, holds, then dies away over the release.</summary>
/// <param name="Curve">How quickly the release falls at first; 0 is a straight line.</param>
public readonly record struct Envelope(float Attack, float Hold, float Release, float Curve = 4)
{
    public float Seconds => Attack + Hold + Release;

    /// <summary>A struck sound: at once at full strength, then fading.</summary>
    public static Envelope Pluck(float release) => new(0.003f, 0, release);

    /// <summary>Seconds from the start of the part to its strength, from 0 to 1.</summary>
    public float At(float seconds)
    {
        if (seconds < 0)
            return 0;
        if (seconds < Attack)
            return seconds / Attack;
        seconds -= Attack + Hold;
        if (seconds < 0)
            return 1;
        if (seconds >= Release)
            return 0;
        var share = seconds / Release;
        if (Curve <= 0)
            return 1 - share;
        var floor = MathF.Exp(-Curve);
        return (MathF.Exp(-Curve * share) - floor) / (1 - floor);
    }
}

/// <summary>
/// A small synthesiser: parts are laid into one mono take, which <see cref="Finish"/> levels and smooths at both ends so
/// that it neither clicks nor clips. Noise comes from the patch's own generator, so a sound never draws on the game's
/// randomness and is the same at every launch.
/// </summary>
/// <param name="seconds">The take's length; parts that run past it are cut.</param>
/// <param name="seed">Chooses the noise and the scattered parts.</param>
public sealed class Patch(float seconds, uint seed = 1)
{
    public const int Rate = AudioClip.DefaultSampleRate;

    private const float EdgeSeconds = 0.004f;

    private readonly float[] _take = new float[Math.Max(1, (int)(seconds * Rate))];
    private uint _state = seed == 0 ? 0x9E3779B9u : seed;

    public float Seconds => (float)_take.Length / Rate;

    /// <summary>The frequency of a MIDI note: 69 is the A of 440 Hz, 72 the C above it.</summary>
    public static float Note(int midi) => 440 * MathF.Pow(2, (midi - 69) / 12f);

    /// <summary>A number from 0 to 1 from the patch's own generator.</summary>
    public float Chance()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return (_state >> 8) / (float)(1 << 24);
    }

    public float Chance(float from, float to) => from + (to - from) * Chance();

    /// <summary>A pitched part.</summary>
    /// <param name="glide">The ratio of the last frequency to the first, reached over the envelope.</param>
    /// <param name="vibrato">The depth of the wobble in pitch, as a share of the frequency.</param>
    /// <param name="brightness">Harmonics above this many hertz are softened.</param>
    public Patch Tone(float hz, Envelope envelope, Wave wave = Wave.Sine, float at = 0, float gain = 1, float glide = 1,
        float vibrato = 0, float vibratoHz = 6, float brightness = 8000)
    {
        var phase = 0f;
        var smooth = new LowPass(brightness);
        Lay(at, envelope, (t, share) =>
        {
            var frequency = hz * MathF.Pow(glide, share) * (1 + vibrato * MathF.Sin(MathF.Tau * vibratoHz * t));
            phase = (phase + frequency / Rate) % 1;
            return gain * smooth.Next(Shape(wave, phase));
        });
        return this;
    }

    /// <summary>A bell: a sine with the inharmonic partials that make it ring.</summary>
    public Patch Bell(float hz, float at = 0, float release = 0.6f, float gain = 1) =>
        Tone(hz, Envelope.Pluck(release), at: at, gain: gain)
            .Tone(hz * 2.76f, Envelope.Pluck(release * 0.35f), at: at, gain: gain * 0.35f)
            .Tone(hz * 5.4f, Envelope.Pluck(release * 0.15f), at: at, gain: gain * 0.15f);

    /// <summary>A brassy note: a softened saw that swells in.</summary>
    public Patch Brass(float hz, float at, float hold, float release = 0.12f, float gain = 1, float vibrato = 0.006f) =>
        Tone(hz, new(0.025f, hold, release), Wave.Saw, at, gain, vibrato: vibrato, vibratoHz: 5.5f, brightness: 2200)
            .Tone(hz * 0.5f, new(0.03f, hold, release), Wave.Triangle, at, gain * 0.4f);

    /// <summary>Noise between two frequencies; the defaults pass all of it.</summary>
    /// <param name="above">Lower frequencies are taken out.</param>
    /// <param name="below">Higher frequencies are taken out.</param>
    public Patch Noise(Envelope envelope, float at = 0, float gain = 1, float above = 0, float below = 16000)
    {
        var low = new LowPass(below);
        var rumble = new LowPass(Math.Max(above, 1));
        Lay(at, envelope, (_, _) =>
        {
            var sample = low.Next(2 * Chance() - 1);
            return gain * (above > 0 ? sample - rumble.Next(sample) : sample);
        });
        return this;
    }

    /// <summary>Noise through a resonant band, whose centre may glide: a whoosh, a clap, a breath.</summary>
    /// <param name="width">The band's width as a share of its centre.</param>
    public Patch Hiss(Envelope envelope, float centre, float at = 0, float gain = 1, float glide = 1, float width = 0.5f)
    {
        var band = new Band();
        Lay(at, envelope, (_, share) => gain * band.Next(2 * Chance() - 1, centre * MathF.Pow(glide, share), width));
        return this;
    }

    /// <summary>A sung vowel: a buzz through two resonances, which move from one vowel's to another's.</summary>
    /// <param name="from">The first and second resonance of the vowel at the start, in hertz.</param>
    public Patch Vowel(float hz, Envelope envelope, (float First, float Second) from, (float First, float Second) to,
        float at = 0, float gain = 1, float glide = 1, float vibrato = 0.015f)
    {
        var phase = 0f;
        var (first, second) = (new Band(), new Band());
        Lay(at, envelope, (t, share) =>
        {
            var frequency = hz * MathF.Pow(glide, share) * (1 + vibrato * MathF.Sin(MathF.Tau * 5 * t));
            phase = (phase + frequency / Rate) % 1;
            var buzz = Shape(Wave.Saw, phase);
            var formants = first.Next(buzz, Scalar.Mix(from.First, to.First, share), 0.15f)
                + 0.6f * second.Next(buzz, Scalar.Mix(from.Second, to.Second, share), 0.12f);
            return gain * 2.5f * formants;
        });
        return this;
    }

    /// <summary>Repeats what is laid so far, each time quieter.</summary>
    public Patch Echo(float delay, float feedback)
    {
        var step = Math.Max(1, (int)(delay * Rate));
        for (var i = step; i < _take.Length; i++)
            _take[i] += feedback * _take[i - step];
        return this;
    }

    /// <summary>The take, its loudest sample at <paramref name="peak"/>, with no offset and no step at either end.</summary>
    public float[] Finish(float peak = 0.8f)
    {
        var drift = new LowPass(20);
        for (var i = 0; i < _take.Length; i++)
            _take[i] -= drift.Next(_take[i]);
        var edge = Math.Min((int)(EdgeSeconds * Rate), _take.Length / 2);
        for (var i = 0; i < edge; i++)
        {
            var fade = (float)i / edge;
            _take[i] *= fade;
            _take[^(i + 1)] *= fade;
        }
        var loudest = 0f;
        foreach (var sample in _take)
            loudest = Math.Max(loudest, Math.Abs(sample));
        if (loudest > 0)
        {
            for (var i = 0; i < _take.Length; i++)
                _take[i] *= peak / loudest;
        }
        return _take;
    }

    private static float Shape(Wave wave, float phase) => wave switch
    {
        Wave.Sine => MathF.Sin(MathF.Tau * phase),
        Wave.Triangle => 1 - 4 * Math.Abs(phase - 0.5f),
        Wave.Square => phase < 0.5f ? 1 : -1,
        _ => 2 * phase - 1,
    };

    /// <summary>Adds a part, sample by sample, from the given second on; the part hears its time and its share of it.</summary>
    private void Lay(float at, Envelope envelope, Func<float, float, float> part)
    {
        var start = (int)(at * Rate);
        var count = (int)(envelope.Seconds * Rate);
        for (var i = 0; i < count && start + i < _take.Length; i++)
        {
            var t = (float)i / Rate;
            var sample = part(t, (float)i / count) * envelope.At(t);
            if (start + i >= 0)
                _take[start + i] += sample;
        }
    }

    /// <summary>A one-pole low-pass filter.</summary>
    private sealed class LowPass(float hz)
    {
        private readonly float _share = 1 - MathF.Exp(-MathF.Tau * Math.Min(hz, Rate / 2f) / Rate);
        private float _value;

        public float Next(float input) => _value += _share * (input - _value);
    }

    /// <summary>A resonant band-pass filter whose centre may change at every sample.</summary>
    private sealed class Band
    {
        private float _low;
        private float _band;

        public float Next(float input, float centre, float width)
        {
            // Kept well below a sixth of the rate, where this form of filter stays stable.
            var tuning = 2 * MathF.Sin(MathF.PI * Math.Clamp(centre, 20, Rate / 7f) / Rate);
            var damping = Math.Clamp(width, 0.05f, 1.5f);
            _low += tuning * _band;
            var high = input - _low - damping * _band;
            _band += tuning * high;
            return _band * damping;
        }
    }
}
