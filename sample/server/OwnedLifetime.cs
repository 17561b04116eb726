using Microsoft.Extensions.Hosting;

namespace Sample.Server;

/// <summary>
/// Leaves the process's stop signals to whoever owns the server; the default lifetime would take them.
/// </summary>
internal sealed class OwnedLifetime : IHostLifetime
{
    public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}
