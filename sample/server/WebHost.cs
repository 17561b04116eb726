/*
 * Serves the relay's WebSocket requests over HTTPS. The constructor launches the start in the
 * background and keeps its task, which disposal awaits before it stops the server, so disposing
 * during the start is allowed. Requests of other kinds run off the end of the pipeline.
 */
using System.Net.Sockets;
using System.Security.Cryptography.X509Certificates;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Sample.Server.Relay;

namespace Sample.Server;

/// <summary>
/// The web server, with no configuration, logging or routing. It starts in the background on a socket that already
/// listens, so the game does not wait for it.
/// </summary>
internal sealed class WebHost : IAsyncDisposable
{
    private readonly Task<WebApplication> _started;

    public WebHost(Socket listener, X509Certificate2 certificate, BattleRelay relay)
    {
        _started = Task.Run(() => StartAsync(listener, certificate, relay));
    }

    public async ValueTask DisposeAsync()
    {
        // If the start failed, its exception comes out here.
        await using WebApplication app = await _started;
        // A token that is already cancelled makes the stop skip the wait for open connections to
        // finish.
        await app.StopAsync(new CancellationToken(canceled: true));
    }

    private static async Task<WebApplication> StartAsync(
        Socket listener, X509Certificate2 certificate, BattleRelay relay)
    {
        WebApplicationBuilder builder =
            WebApplication.CreateEmptyBuilder(new WebApplicationOptions { ContentRootPath = AppContext.BaseDirectory });
        builder.Services.AddSingleton<IHostLifetime, OwnedLifetime>();
        // Kestrel takes the given listener instead of binding a socket of its own, so the port
        // stays the one already announced.
        builder.WebHost
            .UseKestrelCore()
            .UseSockets(sockets => sockets.CreateBoundListenSocket = _ => listener)
            .ConfigureKestrel(kestrel => kestrel.Listen(listener.LocalEndPoint!, endpoint =>
            {
                // The WebSocket upgrade that clients use here belongs to HTTP/1.1, so HTTP/2 is
                // not offered.
                endpoint.Protocols = HttpProtocols.Http1;
                endpoint.UseHttps(certificate);
            }));

        WebApplication app = builder.Build();
        app.UseWebSockets();
        app.Use((context, next) =>
            context.WebSockets.IsWebSocketRequest ? WebSocketGate.ServeAsync(context, relay) : next(context));
        await app.StartAsync();
        return app;
    }
}
