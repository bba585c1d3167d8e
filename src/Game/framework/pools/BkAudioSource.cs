using Strideform.Engine.Audio;

namespace Brisklane.Framework;

/// <summary>A pooled sound. Its source is authored to play when it is enabled.</summary>
public sealed class BkAudioSource() : SelfReturning(firstCheck: 4)
{
    public required AudioSource audioSource;

    protected override bool IsOver => !audioSource.IsPlaying;
}
