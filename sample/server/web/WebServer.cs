using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.FileProviders;
using Microsoft.Extensions.Hosting;

namespace Sample.Server;

/// <summary>
/// The CDN, the announcements and the upload sinks, over plain HTTP on loopback. The files are those of one folder,
/// with lengths and byte ranges.
/// </summary>
public sealed class WebServer : IAsyncDisposable
{
    /// <summary>
    /// Where release builds and other builds look for the CDN of a host, and where the announcements are.
    /// </summary>
    private static readonly string[] Mounts = ["/releaseBackup", "/apkDebug/releaseBackup", ""];

    private readonly WebApplication _app;
    private readonly PhysicalFileProvider _files;
    private readonly Action<Upload> _received;

    private WebServer(string folder, Action<Upload> received, int port)
    {
        _received = received;
        _files = new PhysicalFileProvider(Path.GetFullPath(folder));

        WebApplicationBuilder builder =
            WebApplication.CreateEmptyBuilder(new WebApplicationOptions { ContentRootPath = AppContext.BaseDirectory });
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel => kestrel.Listen(IPAddress.Loopback, port));
        builder.Services.AddSingleton<IHostLifetime, OwnedLifetime>();
        _app = builder.Build();

        foreach (string mount in Mounts)
            _app.UseStaticFiles(new StaticFileOptions
            {
                FileProvider = _files, RequestPath = mount, ServeUnknownFileTypes = true,
            });
        _app.Run(ReceiveAsync);
    }

    /// <summary>Scheme, host and port.</summary>
    public string Address => _app.Urls.First();

    /// <param name="received">Called on any thread.</param>
    /// <param name="port">0 takes a free one.</param>
    /// <exception cref="IOException">The folder does not exist, or the port is taken.</exception>
    public static async Task<WebServer> StartAsync(string folder, Action<Upload> received, int port = 0)
    {
        var server = new WebServer(folder, received, port);
        await server._app.StartAsync();
        return server;
    }

    public async ValueTask DisposeAsync()
    {
        await _app.StopAsync(new CancellationToken(canceled: true));
        await _app.DisposeAsync();
        _files.Dispose();
    }

    private async Task ReceiveAsync(HttpContext context)
    {
        HttpRequest request = context.Request;
        string[] path = (request.Path.Value ?? "").TrimStart('/').Split('/', 2);
        if ((request.Method, path[0]) is not (("POST", "errors" or "analytics") or ("PUT", "BattleLogs")))
        {
            context.Response.StatusCode = StatusCodes.Status404NotFound;
            return;
        }

        using var body = new MemoryStream();
        await request.Body.CopyToAsync(body);
        _received(new Upload(path[0], path.ElementAtOrDefault(1) ?? "", request.ContentType, body.ToArray()));
        await context.Response.WriteAsync("""{"code":0,"msg":"ok"}""");
    }
}
