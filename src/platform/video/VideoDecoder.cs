using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;
using System.Text;
using System.Threading.Channels;

namespace Platform.Video;

/// <summary>
/// Decodes the pictures of one file in a child process, a few frames ahead of whoever takes them. The process waits
/// while nobody does.
/// </summary>
internal sealed class VideoDecoder : IDisposable
{
    /// <summary>Every file is resampled to this rate.</summary>
    public const int FramesPerSecond = 30;

    private const string Program = "ffmpeg";
    private const int FramesAhead = 4;

    private readonly Channel<VideoFrame> _frames = Channel.CreateBounded<VideoFrame>(FramesAhead);
    private readonly CancellationTokenSource _stop = new();

    /// <param name="file">A full path.</param>
    public VideoDecoder(string file)
    {
        CancellationToken stop = _stop.Token;
        _ = Task.Run(() => RunAsync(file, stop), CancellationToken.None);
    }

    /// <summary>Whether the last frame has been taken, or no further one can be made.</summary>
    public bool HasEnded => _frames.Reader.Completion.IsCompleted;

    /// <summary>What went wrong, if anything did; valid once it <see cref="HasEnded"/>.</summary>
    public string? Failure { get; private set; }

    /// <summary>The next frame, which the caller disposes; false while it is not ready.</summary>
    public bool TryTake(out VideoFrame frame) => _frames.Reader.TryRead(out frame);

    /// <summary>Ends the child process.</summary>
    public void Dispose() => _stop.Cancel();

    // The output is a row of PAM pictures, each of which states its own size. Passing through rgb24 makes them opaque.
    private static ProcessStartInfo Describe(string file) => new(Program,
    [
        "-nostdin", "-loglevel", "error", "-protocol_whitelist", "file", "-i", $"file:{file}", "-an",
        "-vf", $"fps={FramesPerSecond},format=rgb24,format=rgba", "-c:v", "pam", "-f", "image2pipe", "pipe:1",
    ])
    {
        RedirectStandardOutput = true,
        RedirectStandardError = true,
    };

    /// <returns>Null at the end of the stream.</returns>
    private static async Task<(int Width, int Height)?> ReadHeaderAsync(Stream pictures, CancellationToken stop)
    {
        (int width, int height) = (0, 0);
        while (await ReadLineAsync(pictures, stop) is { } line)
        {
            switch (line.Split(' '))
            {
                case ["WIDTH", string value]:
                    width = int.Parse(value, CultureInfo.InvariantCulture);
                    break;
                case ["HEIGHT", string value]:
                    height = int.Parse(value, CultureInfo.InvariantCulture);
                    break;
                case ["ENDHDR"]:
                    return (width, height);
            }
        }
        return null;
    }

    private static async Task<string?> ReadLineAsync(Stream stream, CancellationToken stop)
    {
        var line = new StringBuilder();
        byte[] next = new byte[1];
        while (await stream.ReadAsync(next, stop) > 0)
        {
            if (next[0] == '\n')
                return line.ToString();
            line.Append((char)next[0]);
        }
        return null;
    }

    private async Task RunAsync(string file, CancellationToken stop)
    {
        try
        {
            using var process = new Process { StartInfo = Describe(file) };
            process.Start();
            await DecodeAsync(process, stop);
        }
        catch (Win32Exception exception)
        {
            Failure = $"{Program} did not start: {exception.Message}";
        }
        catch (Exception exception) when (exception is IOException or OperationCanceledException)
        {
            Failure = exception.Message;
        }
        finally
        {
            _frames.Writer.Complete();
        }
    }

    private async Task DecodeAsync(Process process, CancellationToken stop)
    {
        try
        {
            Task<string> complaints = process.StandardError.ReadToEndAsync(stop);
            await using var pictures = new BufferedStream(process.StandardOutput.BaseStream);
            while (await ReadHeaderAsync(pictures, stop) is var (width, height))
            {
                var frame = new VideoFrame(width, height);
                await pictures.ReadExactlyAsync(frame.Pixels, stop);
                await _frames.Writer.WriteAsync(frame, stop);
            }

            await process.WaitForExitAsync(stop);
            if (process.ExitCode != 0)
                Failure = (await complaints).Trim();
        }
        finally
        {
            process.Kill();
        }
    }
}
