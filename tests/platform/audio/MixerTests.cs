/*
 * Mixes short clips into float buffers and checks the samples and the choice of voices exactly.
 * One test follows a single voice over two buffers, and the other overfills the mixer to see which
 * voice is dropped and whether the sum stays in range.
 */
using Platform.Audio;

namespace PlatformTests.Audio;

public sealed class MixerTests
{
    private const int Rate = 8000;

    /// <summary>
    /// As 16-bit samples, 4096 of 32768 is 2/16 of full scale, which gives the expected steps of
    /// two.
    /// </summary>
    private static readonly SoundClip Ramp = new("ramp", [0, 4096, 8192, 12288], channels: 1, Rate);

    /// <summary>The expected samples are in sixteenths of full scale; the clip holds 0, 2, 4 and 6.</summary>
    [Theory]
    [InlineData(1f, false, new[] { 0, 2, 4, 6, 0, 0 })]
    [InlineData(1f, true, new[] { 0, 2, 4, 6, 0, 2 })]
    [InlineData(2f, true, new[] { 0, 4, 0, 4, 0, 4 })]
    [InlineData(0.5f, false, new[] { 0, 1, 2, 3, 4, 5 })]
    public void A_voice_follows_its_pitch_loop_and_pan_across_buffers(float pitch, bool loop, int[] expected)
    {
        var mixer = new Mixer(Rate);
        mixer.Play(new Voice(Ramp, new SoundSettings { Pitch = pitch, Loop = loop, Pan = -1 }));
        var output = new float[12];

        // Each call takes three stereo frames, so the second must resume at the fourth. At pitch 2
        // the looping voice reads positions 0 and 2 and wraps, and at 0.5 it interpolates between
        // samples.
        mixer.Mix(output.AsSpan(0, 6));
        mixer.Mix(output.AsSpan(6));

        // Pan -1 leaves the right channel silent, hence the zero after each left sample.
        Assert.Equal(expected.SelectMany(left => new[] { left / 16f, 0 }), output);
    }

    [Fact]
    public void A_crowd_of_voices_never_clips_and_loses_its_least_important_one_but_not_the_music()
    {
        var mixer = new Mixer(Rate);
        var music = new Voice(Ramp, new SoundSettings { Loop = true, Priority = 128 });
        Voice[] effects =
        [
            .. Enumerable.Range(0, Mixer.MaxVoices)
                .Select(index => new Voice(Ramp, new SoundSettings { Priority = index == 5 ? 100 : 10 })),
        ];
        var output = new float[8];

        // With the music there is one voice too many. A higher number means less important, so the
        // effect with 100 goes, yet the looping music with 128 is spared.
        mixer.Play(music);
        Array.ForEach(effects, mixer.Play);
        mixer.Mix(output);

        Assert.Equal([effects[5]], effects.Append(music).Where(voice => voice.IsStopped));
        // The lower bound makes sure that the sum is limited near full scale and not merely turned
        // down.
        Assert.InRange(output.Max(), 0.9f, 1f);
    }
}
