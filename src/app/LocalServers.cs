using System.Net.Sockets;
using Sample.Server;

namespace App;

/// <summary>Starts and stops the sample servers from a thread that has no use for tasks.</summary>
internal static class LocalServers
{
    /// <summary>Servers that stand alone are there for two people to meet, so the computer steps in later.</summary>
    private static readonly TimeSpan SharedMatchWait = TimeSpan.FromSeconds(10);

    /// <exception cref="LaunchException">The address is taken, or is not one of this machine.</exception>
    public static SampleServers Start(AppOptions options)
    {
        var serverOptions = new ServerOptions
        {
            Speed = options.Speed,
            DirectBattleToken = options.Settings.DirectBattleToken,
        };
        if (options.ServerOnly)
            serverOptions = serverOptions with { MatchWait = SharedMatchWait };
        if (options.Lobby is { } place)
            serverOptions = serverOptions with { Host = place.Host, LobbyPort = place.Port };

        try
        {
            return Task.Run(() => SampleServers.StartAsync(serverOptions)).GetAwaiter().GetResult();
        }
        catch (Exception error) when (error is IOException or SocketException)
        {
            throw new LaunchException($"the servers cannot listen ({error.Message}); name another place with --lobby");
        }
    }

    /// <summary>Serves the CDN folder, if one is named. Uploads are kept in the data folder.</summary>
    /// <exception cref="LaunchException">The folder does not exist, or the port is taken.</exception>
    public static WebServer? StartCdn(AppOptions options)
    {
        if (options.CdnFolder is not { } folder)
            return null;
        if (!Directory.Exists(folder))
            throw new LaunchException($"there is no folder {folder}; ./run publish makes one for --cdn");

        string uploads = Path.Join(options.DataFolder, "Uploads");
        try
        {
            return Task.Run(() => WebServer.StartAsync(folder, upload => upload.SaveIn(uploads), options.CdnPort))
                .GetAwaiter().GetResult();
        }
        catch (Exception error) when (error is IOException or SocketException)
        {
            throw new LaunchException($"the CDN cannot listen ({error.Message}); name another port with --cdn-port");
        }
    }

    public static void Stop(IAsyncDisposable? server)
    {
        if (server != null)
            Task.Run(() => server.DisposeAsync().AsTask()).Wait();
    }
}
