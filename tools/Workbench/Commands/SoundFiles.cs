/*
 * Exports the sound bank as mono files: one method opens a file per name, replacing any already
 * there, and the other writes the header and then the samples.
 */
using Strideform.Content.Sounds;

namespace Strideform.Workbench.Commands;

/// <summary>Writes every sound of the game as a 16-bit WAV file, to be heard outside the game.</summary>
internal static class SoundFiles
{
    public static void Write(string folder)
    {
        Directory.CreateDirectory(folder);
        foreach (var name in SoundBank.Names)
        {
            using var writer = new BinaryWriter(File.Create(Path.Combine(folder, name + ".wav")));
            Write(writer, SoundBank.Take(name), Patch.Rate);
        }
    }

    private static void Write(BinaryWriter writer, ReadOnlySpan<float> samples, int rate)
    {
        const short channels = 1, bits = 16;
        var bytes = samples.Length * bits / 8;
        writer.Write("RIFF"u8);
        // Counts the bytes after this field: 4 for WAVE, 24 for the format chunk, 8 for the data
        // chunk's head, then the samples.
        writer.Write(36 + bytes);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write(channels);
        writer.Write(rate);
        writer.Write(rate * channels * bits / 8);
        writer.Write((short)(channels * bits / 8));
        writer.Write(bits);
        writer.Write("data"u8);
        writer.Write(bytes);
        // A sample of 2 scales to 65534 and is held at 32767, since a cast beyond the range has no
        // defined result.
        foreach (var sample in samples)
            writer.Write((short)Math.Clamp(MathF.Round(sample * short.MaxValue), short.MinValue, short.MaxValue));
    }
}
