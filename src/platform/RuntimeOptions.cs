using Platform.Audio;
using Platform.Device;
using Platform.Graphics;

namespace Platform;

/// <summary>What a <see cref="Runtime"/> is given from outside: its folders, its clock and its devices.</summary>
public sealed record RuntimeOptions
{
    /// <summary>The writable folder that outlives the process.</summary>
    public required string PersistentFolder { get; init; }

    /// <summary>The read-only folder that ships with the game.</summary>
    public required string PackagedFolder { get; init; }

    /// <summary>The wall clock. Frame time does not come from it but from <see cref="Runtime.Step"/>.</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    public IAudioDevice Audio { get; init; } = new SilentAudioDevice();

    public IShell Shell { get; init; } = new RecordingShell();

    /// <summary>The kind of system that the game is told it runs on.</summary>
    public SystemKind System { get; init; } = SystemKind.Linux;

    /// <summary>What <see cref="Platform.LaunchOptions"/> answers.</summary>
    public IReadOnlyDictionary<string, string> LaunchOptions { get; init; } = new Dictionary<string, string>();

    /// <summary>Seeds <see cref="Chance"/>; without it every run draws differently.</summary>
    public int? RandomSeed { get; init; }

    /// <summary>Without one, frames go to a <see cref="RecordingDevice"/>.</summary>
    public IGraphicsDevice? Graphics { get; init; }

    public int ScreenWidth { get; init; } = 540;

    public int ScreenHeight { get; init; } = 960;
}
