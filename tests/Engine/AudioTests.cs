/*
 * Checks audio sources by their play time and by the samples a Mixer writes. Clips of one constant
 * level make each expected sample a plain product or sum of volumes.
 */
using Strideform.Engine.Audio;
using Strideform.Engine.Timing;

namespace Strideform.Tests.Engine;

public sealed class AudioTests
{
    private const int Rate = 6000;

    /// <summary>
    /// Rate samples at Rate per second last exactly one second.
    /// </summary>
    private static AudioClip Level(float value) => new([.. Enumerable.Repeat(value, Rate)], Rate);

    [Fact]
    public void A_source_keeps_unscaled_time_at_its_pitch()
    {
        using var stage = new Stage();
        Time.Scale = 0;
        var quick = stage.Add(new AudioSource { Clip = Level(1), Pitch = 2 });
        var looping = stage.Add(new AudioSource { Clip = Level(1), IsLooping = true });

        // At pitch 2, 0.45 seconds plays 0.9 of the clip and the next 0.1 runs past its end,
        // although the time scale is zero.
        stage.Seconds(0.45f);
        Assert.True(quick.IsPlaying);
        stage.Seconds(0.1f);
        Assert.False(quick.IsPlaying);
        stage.Seconds(2);
        Assert.True(looping.IsPlaying);
        looping.Owner.SetActive(false);
        Assert.False(looping.IsPlaying);
    }

    [Fact]
    public void The_mix_never_clips_and_a_stop_fades_out()
    {
        using var stage = new Stage();
        var (mixer, output) = (new Mixer(Rate), new float[100]);
        var first = stage.Add(new AudioSource { Clip = Level(0.8f), Volume = 0.5f });
        Hear();
        Assert.Equal(0.4f, output[^1], 0.001f);

        var second = stage.Add(new AudioSource { Clip = Level(0.8f) });
        Hear();
        // The plain sum would be 0.4 + 0.8 = 1.2, so the mix has to hold it at or below 1.
        Assert.InRange(output[^1], 0.9f, 1);

        first.Stop();
        second.Stop();
        Hear();
        Assert.True(output[0] > 0.9f && output[^1] == 0);
        // The fade may neither rise nor drop by more than 0.05 between neighbouring samples, as a
        // sudden jump would be heard as a click.
        Assert.All(output.Zip(output.Skip(1)), pair => Assert.InRange(pair.First - pair.Second, 0, 0.05f));

        void Hear()
        {
            mixer.Listen();
            mixer.Mix(output);
        }
    }
}
