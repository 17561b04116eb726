/*
 * Starts the sample servers and the optional CDN, prints the options a client needs to reach them,
 * and blocks until a signal sets the event.
 */
using System.Net;
using Sample.Server;

namespace App;

/// <summary>Runs only the sample servers, until the process is told to stop.</summary>
internal static class ServerCommand
{
    private const string CertificateFile = "server.pem";

    /// <returns>The exit code.</returns>
    public static int Run(AppOptions options)
    {
        DataFolder.Prepare(options.DataFolder);
        using var stop = new ManualResetEventSlim();
        // The handler only sets the event; the servers are stopped on this thread, after the wait.
        using var signals = new StopSignals(stop.Set);
        SampleServers servers = LocalServers.Start(options);
        WebServer? cdn = LocalServers.StartCdn(options);

        string certificate = Path.Join(options.DataFolder, CertificateFile);
        // Written before the line below is printed, so whoever reads that line finds the
        // certificate in place.
        File.WriteAllText(certificate, servers.Certificate.ExportCertificatePem());
        string host = options.Lobby?.Host ?? IPAddress.Loopback.ToString();
        Console.WriteLine($"--lobby {host}:{servers.LobbyPort} --trust {certificate}");
        if (cdn != null)
            Console.WriteLine($"CDN and upload sinks: {cdn.Address}");

        stop.Wait();
        LocalServers.Stop(servers);
        LocalServers.Stop(cdn);
        return 0;
    }
}
