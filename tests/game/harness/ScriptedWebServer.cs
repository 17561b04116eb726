using System.Collections.Concurrent;
using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;

namespace GameTests;

/// <summary>An HTTP server on loopback that answers as the test says, and notes what it was asked.</summary>
internal sealed class ScriptedWebServer : IDisposable
{
    private readonly WebApplication _app;

    public ScriptedWebServer(RequestDelegate answer)
    {
        WebApplicationBuilder builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel => kestrel.Listen(IPAddress.Loopback, 0));
        _app = builder.Build();
        _app.Run(context =>
        {
            HttpRequest request = context.Request;
            Requests.Enqueue($"{request.Path}{request.QueryString} {request.Headers.Range}".TrimEnd());
            return answer(context);
        });
        Task.Run(() => _app.StartAsync()).Wait();
    }

    public string Address => _app.Urls.First();

    /// <summary>The path and query of each request, and after a blank its range, if it has one.</summary>
    public ConcurrentQueue<string> Requests { get; } = new();

    public void Dispose() => Task.Run(() => _app.DisposeAsync().AsTask()).Wait();
}
