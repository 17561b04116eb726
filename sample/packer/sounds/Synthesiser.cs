/*
 * Turns beats into sample frames, adds the notes of all tracks into one float buffer, then lays
 * echoes over the mix and scales it to 16-bit samples. The buffer is longer than the music by a
 * tail in which releases and echoes ring out. A loop folds that tail back over its start before
 * the scaling, so the peak is measured on what will be heard.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Platform.Audio;

namespace Sample.Packer;

/// <summary>Mixes the tracks of a recipe into a stereo clip. The same recipe always gives the same samples.</summary>
internal static class Synthesiser
{
    public const int SampleRate = 32000;

    /// <summary>Left and right, interleaved in that order.</summary>
    private const int Channels = 2;

    private const float SecondsPerMinute = 60;

    /// <summary>The level of each echo against the one before.</summary>
    private const float EchoLevel = 0.28f;

    /// <summary>
    /// After five echoes the level is 0.28 to the fifth power, about 0.002 of the sound, so the
    /// tail ends there.
    /// </summary>
    private const int AudibleEchoes = 5;

    public static SoundClip Render(string name, SoundRecipe recipe)
    {
        float beat = SecondsPerMinute / recipe.Tempo;
        (SoundTrack Track, Score Score)[] parts = [.. recipe.Tracks.Select(track => (track, Score.Parse(track.Notes)))];
        float beats = parts.Max(part => part.Score.Steps * part.Track.Step);
        int length = FramesOf(beats * beat);
        int echoDelay = FramesOf(recipe.Echo * beat);
        int tail = FramesOf(recipe.Tracks.Max(track => track.Release)) + echoDelay * AudibleEchoes;

        // Left in X, right in Y.
        var frames = new Vector2[length + tail];
        foreach (var (track, score) in parts)
            AddTrack(frames, track, score, beat, recipe.Loop ? RepeatsOf(score.Steps * track.Step, beats) : 1);
        AddEchoes(frames, echoDelay);

        Span<Vector2> sound = recipe.Loop ? WrapRound(frames, length) : frames;
        return new SoundClip(name, Quantise(sound, recipe.Peak), channels: Channels, SampleRate);
    }

    private static int FramesOf(float seconds) => (int)MathF.Round(seconds * SampleRate);

    /// <summary>
    /// A shorter track must fit a whole number of times: 4 beats in a loop of 16 repeat 4 times,
    /// while 6 leave a remainder and fail.
    /// </summary>
    private static int RepeatsOf(float trackBeats, float loopBeats) =>
        loopBeats % trackBeats == 0
            ? (int)(loopBeats / trackBeats)
            : throw new InvalidDataException($"A track of {trackBeats} beats does not fill a loop of {loopBeats}.");

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void AddTrack(Vector2[] frames, SoundTrack track, Score score, float beat, int repeats)
    {
        var instrument = new Instrument(track);
        // Panning only lowers the far side: 0.5 gives 0.5 left and 1 right, and 0 leaves both at
        // 1.
        var balance = new Vector2(Math.Min(1 - track.Pan, 1), Math.Min(1 + track.Pan, 1));
        float step = track.Step * beat;
        for (int repeat = 0; repeat < repeats; repeat++)
        {
            foreach (Score.Note note in score.Notes)
            {
                float[] samples = instrument.Play(note.Frequency, note.Length * step);
                int start = FramesOf((repeat * score.Steps + note.Start) * step);
                for (int i = 0; i < samples.Length && start + i < frames.Length; i++)
                    frames[start + i] += samples[i] * balance;
            }
        }
    }

    private static void AddEchoes(Vector2[] frames, int delay)
    {
        // Going forward in place, the frame read already holds its own echo, so one pass yields
        // the whole fading series. Swapping X and Y sends each echo to the other side.
        for (int i = delay; delay > 0 && i < frames.Length; i++)
            frames[i] += EchoLevel * new Vector2(frames[i - delay].Y, frames[i - delay].X);
    }

    /// <summary>Lays what rings past the end over the beginning, so that the loop has no seam.</summary>
    private static Span<Vector2> WrapRound(Vector2[] frames, int length)
    {
        // The remainder lets a tail longer than the loop wrap more than once: with length 10,
        // frame 23 lands on 3.
        for (int i = length; i < frames.Length; i++)
            frames[i % length] += frames[i];
        return frames.AsSpan(0, length);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static short[] Quantise(ReadOnlySpan<Vector2> frames, float peak)
    {
        var loudest = new Vector2(float.Epsilon);
        foreach (Vector2 frame in frames)
            loudest = Vector2.Max(loudest, Vector2.Abs(frame));

        // Both channels share one scale, which keeps the balance. With a peak of 0.8 the loudest
        // sample becomes 26213 of 32767.
        float scale = peak * short.MaxValue / Math.Max(loudest.X, loudest.Y);
        var samples = new short[frames.Length * Channels];
        for (int i = 0; i < frames.Length; i++)
        {
            (samples[Channels * i], samples[Channels * i + 1]) =
                ((short)(frames[i].X * scale), (short)(frames[i].Y * scale));
        }
        return samples;
    }
}
