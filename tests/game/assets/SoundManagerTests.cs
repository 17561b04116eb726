/*
 * Tests music and sound effects against a silent device that records which voices play and with
 * what settings. The constructor adds sound rows and two one-second clips, then starts the engine.
 * Clips arrive some frames after a play call, so tests either step LoadFrames to hear them or act
 * earlier to catch a load in flight. Heard lists the clips now playing, and the bundle counts show
 * whether stopped or replaced sounds gave their loads back.
 */
using Config;
using Engine;
using Platform.Audio;
using Platform.Bundles;
using Varn;
using static GameTests.Assets.TestBundles;

namespace GameTests.Assets;

public sealed class SoundManagerTests : IDisposable
{
    /// <summary>
    /// These ids lie above the sample's rows: one test takes all rows below MusicA as the sample,
    /// so a new test id must not go below it.
    /// </summary>
    private const int MusicA = 901, MusicB = 902, Plain = 903, Capped = 904, TwoCopies = 905, Boss = 906, Minion = 907;
    private const int Missing = 908;

    /// <summary>Enough for any clip to arrive. Every clip lasts one second.</summary>
    private const int LoadFrames = 5;

    private readonly SilentAudioDevice _device = new();
    private readonly TestGame _game = new();
    private readonly SoundManager _sound;

    public SoundManagerTests()
    {
        // The device, the rows and the bundles must be in place before StartEngine, which is why
        // _sound is fetched last.
        _game.Devices = options => options with { Audio = _device };
        // Together these two rows allow at most two effects at a time with priority 3.
        _game.AddRows(
            new ConfigBaseUnit { Id = ClientKey.CappedSoundPriorities, Value = "3" },
            new ConfigBaseUnit { Id = ClientKey.SoundsPerPriority, Value = "2" });
        _game.AddRows<ConfigSoundUnit>(
            new() { Id = MusicA, Filename = "Test/A", Volume = 100, Loop = 1 },
            new()
            {
                Id = MusicB, Filename = "Test/B", Volume = 80, Loop = 1, Priority = 50, Pitch = 150, StereoPan = -50,
            },
            new() { Id = Plain, Filename = "Test/A", Volume = 100 },
            new() { Id = Capped, Filename = "Test/A", Priority = 3 },
            new() { Id = TwoCopies, Filename = "Test/A", Volume = 100, KillSingleLimit = 2 },
            new() { Id = Boss, Filename = "Test/A", Priority = 90, KillGroup = 1, KillGroupLimit = 2 },
            new() { Id = Minion, Filename = "Test/B", Priority = 10, KillGroup = 1, KillGroupLimit = 2 },
            new() { Id = Missing, Filename = "Test/Missing", Priority = 3 });
        foreach (string name in new[] { "a", "b" })
        {
            // 100 samples at 100 per second on one channel make exactly one second.
            byte[] wave = WaveFile.Write(new SoundClip(name, new short[100], channels: 1, sampleRate: 100));
            _game.AddBundle("sound", new BundleWriter($"voice/test/{name}.bin").Add(name, SoundClip.Kind, wave));
        }

        _game.StartEngine();
        _sound = SoundManager.Instance;
    }

    /// <summary>
    /// One letter per playing voice, so two copies of clip a read "aa" and silence reads as no
    /// letters.
    /// </summary>
    private string Heard => string.Concat(_device.Playing.Select(voice => voice.Clip.Name));

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Every_row_of_the_sample_has_its_clip()
    {
        ConfigSoundUnit[] rows = [.. ConfigDataGroup<ConfigSoundUnit>.Instance.Rows.Where(row => row.Id < MusicA)];
        Assert.NotEmpty(rows);

        Assert.All(rows, row =>
        {
            SoundEffect? effect = _sound.PlayEffect(row.Id);
            _game.Step(LoadFrames);
            Assert.NotNull(effect?.audioClip);
            // Clearing after each row keeps limits and priorities from carrying over and refusing
            // a later row.
            _sound.Clear();
        });
    }

    /// <summary>Each letter is a call before any clip arrives: play A or B, stop, clear.</summary>
    [Theory]
    [InlineData("AS", "")]
    [InlineData("AC", "")]
    [InlineData("AB", "b")]
    [InlineData("ABA", "a")]
    [InlineData("ASA", "a")]
    public void Only_the_music_that_is_still_wanted_plays_and_every_load_is_given_back(string calls, string heard)
    {
        foreach (char call in calls)
        {
            Action action = call switch
            {
                'S' => _sound.StopMusic,
                'C' => _sound.Clear,
                _ => () => _sound.PlayMusic(call == 'A' ? MusicA : MusicB),
            };
            action();
        }

        // The calls above ran without a frame between them, so all their loads were still in
        // flight.
        _game.Step(LoadFrames);
        Assert.Equal(heard, Heard);
        // One piece of music may hold one reference. For ABA the two older requests must give
        // theirs back, leaving 1 and not 3.
        Assert.Equal(heard.Length, Counts("voice/test/a.bin", "voice/test/b.bin").Sum());

        _sound.StopMusic();
        Assert.Equal(("", 0), (Heard, AssetBundleCache.Count));
    }

    [Fact]
    public void Music_resumes_with_its_row_settings_when_switched_on_again_and_fades_to_a_stop()
    {
        _sound.PlayMusic(MusicB);
        _game.Step(LoadFrames);
        // A volume this low counts as switched off. Music asked for meanwhile is not taken up,
        // since b, not a, is heard later.
        _sound.musicVolume = 0.09f;
        _sound.PlayMusic(MusicA);
        _game.Step(LoadFrames);
        Assert.Equal("", Heard);

        _sound.musicVolume = 0.5f;
        _game.Step(LoadFrames);
        SoundSettings settings = Assert.Single(_device.Playing).Settings;
        Assert.Equal("b", Heard);
        // The row's values are converted: priority 128 - 1.28 x 50 = 64, pitch 150 / 100 = 1.5,
        // and a pan of -50 is fully left at -1.
        Assert.Equal((true, 64, 1.5f, -1f), (settings.Loop, settings.Priority, settings.Pitch, settings.Pan));
        // The row's 80 percent times the music volume of 0.5.
        Assert.Equal(0.4f, settings.Volume, 0.001f);

        _sound.FadeOutStopMusic(2);
        // After 1.5 of 2 seconds a quarter of 0.4 is left, which is 0.1; the next 0.6 seconds pass
        // the end.
        _game.Step(1, seconds: 1.5f);
        Assert.Equal(0.1f, settings.Volume, 0.001f);
        _game.Step(1, seconds: 0.6f);
        Assert.Equal("", Heard);
    }

    [Fact]
    public void Asking_again_for_the_music_that_is_fading_out_keeps_it_playing()
    {
        _sound.PlayMusic(MusicA);
        _game.Step(LoadFrames);
        _sound.FadeOutStopMusic(2);
        _game.Step(1, seconds: 1);

        // Comes halfway through the fade. The three seconds that follow would have ended it, so
        // full volume proves the fade was dropped.
        _sound.PlayMusic(MusicA);
        _game.Step(3, seconds: 1);

        Assert.Equal(("a", 1f), (Heard, Assert.Single(_device.Playing).Settings.Volume));
    }

    [Fact]
    public void Effects_are_refused_while_switched_off_and_a_rows_priority_runs_from_128_down_to_0()
    {
        _sound.soundVolume = 0.05f;
        Assert.Null(_sound.PlayEffect(Plain));

        _sound.soundVolume = 1;
        // The row sets no priority, so it stays 0 and gives the device's 128, the least important
        // end of the scale.
        Assert.Equal(128, PlayAndWait(Plain).audioSource.Settings.Priority);

        // 128 - 1.28 x 90 = 12.8
        Assert.Equal(13, PlayAndWait(Boss).audioSource.Settings.Priority);
    }

    [Fact]
    public void Effects_share_a_load_are_reused_when_finished_and_hold_no_bundle_after_a_clear()
    {
        SoundEffect?[] effects = [_sound.PlayEffect(Plain), _sound.PlayEffect(Plain), _sound.PlayEffect(Plain)];
        // Stopped before its clip arrives; it must stay silent without spoiling the load it shares
        // with the other two.
        _sound.StopEffect(effects[2]);
        _game.Step(LoadFrames);
        Assert.Equal("aa", Heard);

        _game.Step(1, seconds: 1.1f);
        // Both earlier voices have ended after 1.1 seconds, so one of those two objects must come
        // back instead of a new one.
        Assert.Contains(_sound.PlayEffect(Plain), effects[..2]);

        // Cleared while its clip is still loading, so the late arrival must neither play nor keep
        // the bundle.
        _sound.PlayEffect(MusicB);
        _sound.Clear();
        _game.Step(LoadFrames);
        Assert.Equal(("", 0), (Heard, AssetBundleCache.Count));
        Assert.Empty(_sound.MonoHost?.Transform.Children ?? []);
    }

    [Fact]
    public void A_capped_priority_refuses_effects_until_one_has_failed_or_finished()
    {
        // This row has priority 3 too and takes one of the two places until its load fails, so the
        // second Capped is refused.
        _sound.PlayEffect(Missing);
        _sound.PlayEffect(Capped);
        Assert.Null(_sound.PlayEffect(Capped));

        _game.Step(LoadFrames);
        // The failure freed one place. This call fills it, and the next one is refused again.
        Assert.NotNull(_sound.PlayEffect(Capped));
        Assert.Null(_sound.PlayEffect(Capped));

        _game.Step(1, seconds: 1.1f);
        Assert.NotNull(_sound.PlayEffect(Capped));
    }

    /// <summary>
    /// A third copy fades the first when KillSingleLimit is 2, and none where the row has no limit.
    /// In the group, Boss is oldest, but its 90 outranks the newcomer's 10, so the first Minion
    /// fades.
    /// </summary>
    [Theory]
    [InlineData(new[] { TwoCopies, TwoCopies, TwoCopies }, new[] { true, false, false })]
    [InlineData(new[] { Plain, Plain, Plain }, new[] { false, false, false })]
    [InlineData(new[] { Boss, Minion, Minion }, new[] { false, true, false })]
    public void One_too_many_fades_out_the_oldest_that_is_no_more_important(int[] ids, bool[] fading)
    {
        SoundEffect[] effects = Array.ConvertAll(ids, PlayAndWait);

        Assert.Equal(fading, effects.Select(effect => effect.fTimeFadeOut > 0));
    }

    [Fact]
    public void A_voice_that_is_reused_during_its_fade_plays_at_full_volume()
    {
        SoundEffect[] effects = Array.ConvertAll([TwoCopies, TwoCopies, TwoCopies], PlayAndWait);
        // Proves the voice is partly faded before it is stopped, or the check for full volume
        // below would show nothing.
        Assert.InRange(effects[0].audioSource.Settings.Volume, 0.5f, 0.99f);
        _sound.StopEffect(effects[0]);
        _game.Step();

        // The stopped voice must be the one handed out again, otherwise the leftover fade isn't
        // tested.
        Assert.Same(effects[0], PlayAndWait(Plain));

        Assert.Equal(("aaa", 1f), (Heard, effects[0].audioSource.Settings.Volume));
    }

    /// <summary>
    /// Only for sounds that must be accepted: a refused effect is null and fails the type check.
    /// Stepping between calls lets each clip start before the next is asked for.
    /// </summary>
    private SoundEffect PlayAndWait(int id)
    {
        var effect = Assert.IsType<SoundEffect>(_sound.PlayEffect(id));
        _game.Step(LoadFrames);
        return effect;
    }
}
