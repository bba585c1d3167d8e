using Strideform.Engine.Hosting;
using Strideform.Engine.Scenes;
using Strideform.Engine.Timing;

namespace Strideform.Engine.Audio;

/// <summary>
/// Plays a clip. It keeps time by unscaled game frames, so the game behaves the same with a sound device or without;
/// the <see cref="Mixer"/> only listens.
/// </summary>
public sealed class AudioSource : Component
{
    public static Roster<AudioSource> Playing => App.Get<Playback>().Sources;

    public AudioClip? Clip { get; set; }

    /// <summary>From 0 to 1.</summary>
    public float Volume { get; set; } = 1;

    /// <summary>The speed of playing: 2 is an octave higher and half as long.</summary>
    public float Pitch { get; set => field = Math.Max(value, 0); } = 1;

    public bool IsLooping { get; set; }

    public bool IsPlaying => Playing.Contains(this);

    /// <summary>Seconds into the clip.</summary>
    [field: NotCopied]
    public float Position { get; private set; }

    /// <summary>Rises at every start, which tells a restart from one long sound.</summary>
    [field: NotCopied]
    public int PlayCount { get; private set; }

    /// <summary>Starts from the beginning. A source that is switched off, or has no clip, stays silent.</summary>
    public void Play()
    {
        if (!IsRunning || Clip is not { Seconds: > 0 })
            return;
        Position = 0;
        PlayCount++;
        Playing.Add(this);
    }

    public void Stop() => Playing.Remove(this);

    /// <summary>Every source starts playing when it is enabled: each sound here is heard as soon as its object is.</summary>
    protected override void OnEnable() => Play();

    protected override void OnDisable() => Stop();

    private void Advance()
    {
        var length = Clip?.Seconds ?? 0;
        Position += Time.UnscaledDelta * Pitch;
        if (IsLooping && length > 0)
            Position %= length;
        else if (Position >= length)
            Stop();
    }

    private sealed class Playback : IFrameSystem
    {
        public Roster<AudioSource> Sources { get; } = new();

        // Early in the frame, so that even the shortest sound is still playing when its first frame ends.
        public FramePhase Phase => FramePhase.Input;

        public void Step()
        {
            foreach (var source in Sources)
                source.Advance();
        }
    }
}
