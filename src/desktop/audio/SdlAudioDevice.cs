using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Platform.Audio;
using SDL;
using static SDL.SDL3;

namespace Desktop;

/// <summary>Plays the platform's mixer on the default sound device.</summary>
public sealed unsafe class SdlAudioDevice : IAudioDevice, IDisposable
{
    private const int SampleRate = 48000;
    private const int BlockSamples = 512 * Mixer.Channels;

    private readonly Mixer _mixer = new(SampleRate);
    private GCHandle<Mixer> _handle;
    private SDL_AudioStream* _stream;

    private SdlAudioDevice()
    {
        _handle = new GCHandle<Mixer>(_mixer);
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = Mixer.Channels, freq = SampleRate };
        _stream = SDL_OpenAudioDeviceStream(
            SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle<Mixer>.ToIntPtr(_handle));
    }

    /// <summary>Null when the machine has no sound device; the game then runs on a silent one.</summary>
    public static SdlAudioDevice? TryOpen()
    {
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            return null;

        var device = new SdlAudioDevice();
        if (device._stream is not null && SDL_ResumeAudioStreamDevice(device._stream))
            return device;
        device.Dispose();
        return null;
    }

    public void Play(Voice voice) => _mixer.Play(voice);

    /// <summary>Holds every voice where it is, while the application is paused.</summary>
    public void SetPaused(bool paused)
    {
        if (paused)
            SDL_PauseAudioStreamDevice(_stream);
        else
            SDL_ResumeAudioStreamDevice(_stream);
    }

    public void Dispose()
    {
        if (!_handle.IsAllocated)
            return;

        // Waits for a running callback, so the handle is unused afterwards.
        SDL_DestroyAudioStream(_stream);
        _stream = null;
        _handle.Dispose();
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint handle, SDL_AudioStream* stream, int bytesNeeded, int bytesInAll)
    {
        const int blockBytes = BlockSamples * sizeof(float);
        Mixer mixer = GCHandle<Mixer>.FromIntPtr(handle).Target;
        float* block = stackalloc float[BlockSamples];
        for (; bytesNeeded > 0; bytesNeeded -= blockBytes)
        {
            mixer.Mix(new Span<float>(block, BlockSamples));
            SDL_PutAudioStreamData(stream, (nint)block, blockBytes);
        }
    }
}
