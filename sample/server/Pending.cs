// TODO: signatures only; each class moves to its own file when it is written.
using System.Security.Cryptography.X509Certificates;

namespace Sample.Server;

public sealed class ServerOptions
{
    public int Speed { get; init; }
    public string DirectBattleToken { get; init; } = "";
}

public sealed class SampleServers : IAsyncDisposable
{
    public int LobbyPort => 8090;
    public X509Certificate2 Certificate => null!;
    public static Task<SampleServers> StartAsync(ServerOptions options) => Task.FromResult(new SampleServers());
    public ValueTask DisposeAsync() => default;
}
