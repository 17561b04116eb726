using System.Buffers.Binary;
using System.Diagnostics;
using Platform.Graphics;
using TestSupport;

namespace AppTests;

/// <summary>An X server of the test's own, without a window manager, whose pixels can be read.</summary>
internal sealed class VirtualScreen : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly Process _server;

    public VirtualScreen(int width = 1280, int height = 1100)
    {
        _server = Start(
            "Xvfb", "-displayfd", "1", "-screen", "0", $"{width}x{height}x24", "-fbdir", _folder.Path, "-noreset");
        Display = ":" + (_server.StandardOutput.ReadLine()
            ?? throw new InvalidOperationException("Xvfb did not start."));
    }

    /// <summary>The value of DISPLAY for its clients.</summary>
    public string? Display { get; }

    /// <summary>Runs xdotool on this screen and gives what it printed.</summary>
    public string XDoTool(params object[] arguments)
    {
        using Process tool = Start("xdotool", [.. arguments.Select(argument => $"{argument}")]);
        string output = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        return output.Trim();
    }

    public Texture Capture(int left, int top, int width, int height)
    {
        // The server keeps its screen in a window dump: a header of big-endian words, a palette, then BGRX rows.
        const int headerSizeAt = 0, rowBytesAt = 48, paletteCountAt = 76, paletteEntryBytes = 12;
        byte[] dump = File.ReadAllBytes(_folder["Xvfb_screen0"]);
        int Word(int offset) => BinaryPrimitives.ReadInt32BigEndian(dump.AsSpan(offset));
        int firstPixel = Word(headerSizeAt) + Word(paletteCountAt) * paletteEntryBytes;

        var picture = new Texture(width, height);
        Span<byte> rgba = picture.EditPixels();
        for (int i = 0; i < width * height; i++)
        {
            int from = firstPixel + (top + i / width) * Word(rowBytesAt) + (left + i % width) * Texture.BytesPerPixel;
            ReadOnlySpan<byte> pixel = [dump[from + 2], dump[from + 1], dump[from], byte.MaxValue];
            pixel.CopyTo(rgba[(i * Texture.BytesPerPixel)..]);
        }
        return picture;
    }

    /// <summary>Asks a process to end, as a desktop's log-out would.</summary>
    public static void Terminate(Process process)
    {
        using Process kill = Process.Start("sh", ["-c", $"kill {process.Id}"]);
        kill.WaitForExit();
    }

    public void Dispose()
    {
        // Killed outright, the server would leave its socket behind.
        Terminate(_server);
        _server.WaitForExit();
        _server.Dispose();
        _folder.Dispose();
    }

    private Process Start(string program, params string[] arguments) =>
        Process.Start(new ProcessStartInfo(program, arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = Display },
        }) ?? throw new InvalidOperationException($"{program} did not start.");
}
