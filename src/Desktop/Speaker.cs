/*
 * Opens an SDL audio device whose callback pulls samples from a Mixer. The callback runs on SDL's
 * audio thread and finds the mixer through a GCHandle, while Listen is called on the game's side.
 * If no device opens, _device stays 0 and Listen and SetPaused do nothing.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Strideform.Desktop.Native;
using Strideform.Engine.Audio;
using Strideform.Engine.Hosting;
using static Strideform.Desktop.Native.Sdl;

namespace Strideform.Desktop;

/// <summary>Plays the run's sounds on the default device; without one, it is silent.</summary>
internal sealed unsafe class Speaker : IDisposable
{
    private const int SampleRate = 48000;

    private readonly Mixer _mixer = new(SampleRate);
    /// <summary>
    /// Kept apart from _device because the subsystem can start and the device still fail to open;
    /// the subsystem must then be quit all the same.
    /// </summary>
    private readonly bool _hasAudio;
    private readonly uint _device;
    private GCHandle<Mixer> _handle;

    public Speaker()
    {
        _handle = new(_mixer);
        var format = new SdlAudioFormat
        {
            SampleRate = SampleRate,
            Encoding = SdlAudioFormat.Float32,
            Channels = 1,
            BufferSamples = 1024,
            Callback = &Fill,
            CallbackState = GCHandle<Mixer>.ToIntPtr(_handle),
        };
        using (new Hush())
        {
            _hasAudio = SDL_InitSubSystem(Audio) == 0;
            _device = _hasAudio ? SDL_OpenAudioDevice(null, 0, format, null, 0) : 0;
        }
        if (_device == 0)
            Log.Info($"There is no sound device ({Error}); the game plays silently.");
        // SDL opens a device paused, so Fill is not called until this.
        SetPaused(false);
    }

    /// <summary>After every game frame.</summary>
    public void Listen()
    {
        if (_device != 0)
            _mixer.Listen();
    }

    public void SetPaused(bool isPaused)
    {
        if (_device != 0)
            SDL_PauseAudioDevice(_device, isPaused ? 1 : 0);
    }

    public void Dispose()
    {
        if (_device != 0)
            SDL_CloseAudioDevice(_device);
        if (_hasAudio)
            SDL_QuitSubSystem(Audio);
        // Freed only after the device is closed, since until then Fill may still look the mixer up
        // through it.
        _handle.Dispose();
    }

    /// <summary>
    /// SDL gives the length in bytes: 4096 bytes make 1024 mono samples.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(nint mixer, float* samples, int bytes) =>
        GCHandle<Mixer>.FromIntPtr(mixer).Target.Mix(new(samples, bytes / sizeof(float)));
}
