/*
 * Checks that SoundBank has one sound for each key in SoundFX, and that each clip is fit to be
 * heard. The clips are measured after a trip through 16-bit samples in ThroughFile, and
 * LoudestWindow judges their loudness.
 */
using System.Reflection;
using Brisklane.Devkit;
using Strideform.Content.Sounds;
using Strideform.Engine.Audio;

namespace Strideform.Tests.Content;

public sealed class SoundTests
{
    public static TheoryData<string> Names => [.. SoundBank.Names];

    [Fact]
    public void Every_key_that_the_game_can_ask_for_has_its_own_sound()
    {
        // Reflection picks up a new key by itself; the cast requires each public static field to
        // hold a string.
        var keys = typeof(SoundFX).GetFields(BindingFlags.Public | BindingFlags.Static).Select(field => (string)field.GetValue(null)!);

        Assert.Equal(keys.Order(), SoundBank.Names.Order());
        Assert.Equal(31, SoundBank.Names.Distinct().Count());
    }

    /// <summary>Each sound goes through a 16-bit file, as a player's speaker would hear it.</summary>
    [Theory]
    [MemberData(nameof(Names))]
    public void A_sound_written_to_a_file_is_audible_unclipped_and_starts_and_ends_without_a_click(string name)
    {
        using var stage = new Stage();
        var samples = ThroughFile(SoundBank.Clip(name));

        var peak = samples.Max(Math.Abs);
        Assert.InRange(peak, 0.3f, 0.95f);
        Assert.InRange(samples.Length / (float)AudioClip.DefaultSampleRate, 0.04f, 2.2f);
        // A single spike could satisfy the peak check, so loudness over a stretch of time is
        // tested too.
        Assert.True(LoudestWindow(samples) > 0.05f, $"{name} is too quiet to hear");
        Assert.True(Math.Abs(samples[0]) < 0.01f && Math.Abs(samples[^1]) < 0.01f, $"{name} clicks at an end");
    }

    /// <summary>
    /// Takes the highest root mean square over windows of a fiftieth of a second, each overlapping
    /// the last by half. A clip shorter than one window gives 0.
    /// </summary>
    private static float LoudestWindow(float[] samples)
    {
        const int window = AudioClip.DefaultSampleRate / 50;
        var loudest = 0.0;
        for (var start = 0; start + window <= samples.Length; start += window / 2)
            loudest = Math.Max(loudest, Math.Sqrt(samples.AsSpan(start, window).ToArray().Average(sample => sample * sample)));
        return (float)loudest;
    }

    /// <summary>
    /// A sample of 1.2 is clamped to 32767 and read back as 1, which is above the allowed peak of
    /// 0.95, so clipping is caught.
    /// </summary>
    private static float[] ThroughFile(AudioClip clip)
    {
        var path = Path.GetTempFileName();
        try
        {
            // The writer must be closed before the file is read, or buffered samples could be
            // missing.
            using (var writer = new BinaryWriter(File.Create(path)))
            {
                foreach (var sample in clip.Samples)
                    writer.Write((short)Math.Clamp(MathF.Round(sample * short.MaxValue), short.MinValue, short.MaxValue));
            }
            var bytes = File.ReadAllBytes(path);
            return [.. Enumerable.Range(0, bytes.Length / 2).Select(i => BitConverter.ToInt16(bytes, 2 * i) / (float)short.MaxValue)];
        }
        finally
        {
            File.Delete(path);
        }
    }
}
