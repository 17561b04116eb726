/*
 * Starts the program as a process of its own and judges it from outside, by its exit code and the
 * lines it prints.
 */
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography.X509Certificates;
using App;

namespace AppTests;

public sealed class ExecutableTests
{
    [Fact]
    public void Help_needs_no_display()
    {
        using var game = new GameProcess(["--help"]);

        Assert.Equal(0, game.WaitForExit());
        Assert.Contains("--lobby HOST:PORT", game.Output);
    }

    /// <summary>
    /// Each string is split at its spaces into arguments. The address in the last case is from a
    /// block reserved for documentation, so listening on it fails.
    /// </summary>
    [Theory]
    [InlineData("--fast", "--help")]
    [InlineData("--headless --core /no/such.so", "/no/such.so")]
    [InlineData("--headless --trust /no/such.pem", "/no/such.pem")]
    [InlineData("server --lobby 192.0.2.1:7000", "cannot listen")]
    public void What_prevents_the_start_gets_one_line_and_a_failing_exit_code(string arguments, string advice)
    {
        using var game = new GameProcess(arguments.Split(' '));

        Assert.Equal(2, game.WaitForExit());
        Assert.Contains(advice, Assert.Single(game.Lines));
    }

    [Fact]
    public void The_servers_alone_print_options_that_a_client_can_use_and_stop_when_told()
    {
        using var server = new GameProcess(["server"]);
        server.WaitUntil(() => server.Lines.Length > 0);
        // The server's first line is itself a list of arguments, so the client's own parser must
        // accept it as printed.
        AppOptions options = CommandLine.Parse(["--data", server.Data.Path, .. server.Lines[0].Split(' ')]);

        DnsEndPoint lobby = Assert.IsType<DnsEndPoint>(options.Lobby);
        using var client = new TcpClient(lobby.Host, lobby.Port);
        using X509Certificate2 certificate = X509CertificateLoader.LoadCertificateFromFile(options.Settings.Trust);

        Assert.True(certificate.MatchesHostname(lobby.Host));
        // PEM names a private key in its header, and clients may be given only the certificate.
        Assert.DoesNotContain("PRIVATE", File.ReadAllText(options.Settings.Trust));
        Assert.Equal(0, server.Close());
    }
}
