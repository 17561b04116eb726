/*
 * Opens the real SDL audio device under a driver that each test picks through a hint. One test
 * plays a steady clip through SDL's disk driver and looks for sound in the file that it writes;
 * the other names a driver that SDL lacks and expects null. The hint belongs to the whole process,
 * so Dispose resets it after each test.
 */
using Desktop;
using Platform.Audio;
using SDL;
using TestSupport;
using static SDL.SDL3;

namespace AppTests.Audio;

public sealed class SoundDeviceTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose()
    {
        SDL_ResetHint(SDL_HINT_AUDIO_DRIVER);
        _folder.Dispose();
    }

    [Fact]
    public void A_voice_reaches_the_device()
    {
        UseDriver("disk");
        SDL_SetHint(SDL_HINT_AUDIO_DISK_OUTPUT_FILE, _folder["heard.raw"]);
        // 800 samples at 8000 a second last a tenth of a second.
        var clip = new SoundClip("level", [.. Enumerable.Repeat<short>(8192, 800)], channels: 1, sampleRate: 8000);
        var voice = new Voice(clip, new SoundSettings());

        using (SdlAudioDevice device = Assert.IsType<SdlAudioDevice>(SdlAudioDevice.TryOpen()))
        {
            device.Play(voice);
            Assert.True(SpinWait.SpinUntil(() => voice.IsStopped, TimeSpan.FromMinutes(1)));
        }

        // Read only after the device is disposed; silence would be all zeros.
        Assert.Contains(File.ReadAllBytes(_folder["heard.raw"]), value => value != 0);
    }

    [Fact]
    public void Without_a_working_driver_there_is_no_device()
    {
        UseDriver("nonesuch");

        Assert.Null(SdlAudioDevice.TryOpen());
    }

    private static void UseDriver(string name) =>
        SDL_SetHintWithPriority(SDL_HINT_AUDIO_DRIVER, name, SDL_HintPriority.SDL_HINT_OVERRIDE);
}
