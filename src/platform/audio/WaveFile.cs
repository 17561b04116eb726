/*
 * Converts between WAV bytes and a SoundClip. Read takes the format and the samples from their
 * chunks, which FindChunk locates by stepping over chunks with other ids. Write emits a 44-byte
 * header and then the samples. Both reinterpret the sample bytes in the machine's own byte order
 * instead of converting them one by one.
 */
using System.Runtime.InteropServices;

namespace Platform.Audio;

/// <summary>Reads and writes WAV files of 16-bit PCM, mono or stereo.</summary>
public static class WaveFile
{
    private const short PcmFormat = 1;
    private const short BitsPerSample = 16;
    private const int FormatSize = 16;
    private const int RiffHeaderSize = 12;
    private const int ChunkHeaderSize = 8;

    public static SoundClip Read(string name, ReadOnlySpan<byte> file)
    {
        if (!file.StartsWith("RIFF"u8))
            throw new InvalidDataException("It is no WAV file.");

        using var format = new BinaryReader(new MemoryStream(FindChunk(file, "fmt "u8).ToArray()));
        short encoding = format.ReadInt16();
        short channels = format.ReadInt16();
        int sampleRate = format.ReadInt32();
        format.ReadInt32(); // Bytes per second and per frame follow from the rest.
        format.ReadInt16();
        // The bits per sample are read inside the condition, being the next field in the stream.
        if (encoding != PcmFormat || format.ReadInt16() != BitsPerSample || channels is not (1 or 2) || sampleRate <= 0)
            throw new InvalidDataException("Only 16-bit PCM in mono or stereo is supported.");

        // The cast drops an odd last byte.
        short[] samples = MemoryMarshal.Cast<byte, short>(FindChunk(file, "data"u8)).ToArray();
        return new SoundClip(name, samples, channels, sampleRate);
    }

    public static byte[] Write(SoundClip clip)
    {
        ReadOnlySpan<byte> data = MemoryMarshal.AsBytes(clip.Samples);
        int frameSize = clip.Channels * sizeof(short);
        using var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        writer.Write("RIFF"u8);
        // This size counts what follows it. The 12 covers "WAVE" and the header of the format
        // chunk here, so 100 bytes of samples give 136 in a file of 144.
        writer.Write(RiffHeaderSize + FormatSize + ChunkHeaderSize + data.Length);
        writer.Write("WAVEfmt "u8);
        writer.Write(FormatSize);
        writer.Write(PcmFormat);
        writer.Write((short)clip.Channels);
        writer.Write(clip.SampleRate);
        writer.Write(clip.SampleRate * frameSize);
        writer.Write((short)frameSize);
        writer.Write(BitsPerSample);
        writer.Write("data"u8);
        writer.Write(data.Length);
        writer.Write(data);
        return file.ToArray();
    }

    private static ReadOnlySpan<byte> FindChunk(ReadOnlySpan<byte> file, ReadOnlySpan<byte> id)
    {
        for (int at = RiffHeaderSize; at + ChunkHeaderSize <= file.Length;)
        {
            int size = BitConverter.ToInt32(file[(at + id.Length)..]);
            // Subtracting from the file's length avoids the overflow that adding a huge size to
            // the offset could cause. A bad size ends the search, even in a chunk that is not
            // wanted.
            if (size < 0 || size > file.Length - at - ChunkHeaderSize)
                break;
            if (file[at..].StartsWith(id))
                return file.Slice(at + ChunkHeaderSize, size);

            // Chunks are padded to an even size.
            at += ChunkHeaderSize + size + size % 2;
        }
        throw new InvalidDataException("The WAV file is incomplete.");
    }
}
