using System.Net;
using Engine;

namespace App;

/// <summary>Everything that decides how the game is put together and run.</summary>
public sealed record AppOptions
{
    public string DataFolder { get; init; } = Path.Join(
        Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "varn");

    /// <summary>By default where the build packs the sample's content, beside the folder of built programs.</summary>
    public string PackagedFolder { get; init; } = Path.GetFullPath("../../../data", AppContext.BaseDirectory);

    public GameSettings Settings { get; init; } = new();

    /// <summary>The lobby server. Without one, the sample servers start inside the process.</summary>
    public DnsEndPoint? Lobby { get; init; }

    /// <summary>A folder of published versions, which is served inside the process and updated from.</summary>
    public string? CdnFolder { get; init; }

    /// <summary>Where that folder is served; 0 takes a free port.</summary>
    public int CdnPort { get; init; }

    /// <summary>The mode that the sample's interface enters and plays by itself.</summary>
    public string? Play { get; init; }

    /// <summary>The developer scene to load in place of the game.</summary>
    public string? Scene { get; init; }

    /// <summary>How many times as fast battles run.</summary>
    public int Speed { get; init; } = 1;

    public bool Headless { get; init; }

    /// <summary>Whether to run on the channel that is not a release.</summary>
    public bool Dev { get; init; }

    public bool ServerOnly { get; init; }

    public bool Help { get; init; }
}
