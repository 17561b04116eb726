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

    public static void Stop(SampleServers servers) => Task.Run(() => servers.DisposeAsync().AsTask()).Wait();
}
