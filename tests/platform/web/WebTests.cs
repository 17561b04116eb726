/*
 * Tests web calls, downloads and web sockets against a real Kestrel server on the loopback
 * address. The constructor maps the endpoints, InitializeAsync starts the server before each test,
 * and DisposeAsync ends the runtime and then the server. Callbacks and results depend on the test
 * runtime being stepped, so tests wait through StepUntil rather than by blocking. The certificate
 * made for the HTTPS listener also serves as the trusted root in the socket test.
 */
using System.Net;
using System.Net.WebSockets;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Logging;
using Platform.Web;
using TestSupport;

namespace PlatformTests;

public sealed class WebTests : IAsyncLifetime
{
    private static readonly TimeSpan Short = TimeSpan.FromMilliseconds(200);
    private static readonly TimeSpan Long = TimeSpan.FromSeconds(60);

    private readonly TestRuntime _app = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so the certificate exists when the HTTPS
    /// listener is set up.
    /// </summary>
    private readonly X509Certificate2 _certificate = MakeCertificate();
    private readonly WebApplication _server;

    public WebTests()
    {
        WebApplicationBuilder builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        builder.WebHost.ConfigureKestrel(kestrel =>
        {
            // Port 0 lets the system pick a free port. The plain listener must stay first and the
            // HTTPS one last, because Http and Wss pick their addresses by position.
            kestrel.Listen(IPAddress.Loopback, 0);
            kestrel.Listen(IPAddress.Loopback, 0, listen => listen.UseHttps(_certificate));
        });
        _server = builder.Build();
        _server.UseWebSockets();
        _server.Map("/echo", async (HttpRequest request) =>
            $"{request.Method} {request.ContentType} {await new StreamReader(request.Body).ReadToEndAsync()}");
        _server.MapGet("/file", () => Results.Bytes([0, 1, 2, 3, 4], enableRangeProcessing: true));
        _server.MapGet("/moved", () => Results.Redirect("/file"));
        _server.MapGet("/stall", Stall);
        _server.Map("/socket", EchoOnceAndClose);
    }

    /// <summary>
    /// Usable only after the server has started, when the chosen ports are known.
    /// </summary>
    private string Http => _server.Urls.First();

    private string Wss => _server.Urls.Last().Replace("https", "wss", StringComparison.Ordinal);

    public Task InitializeAsync() => _server.StartAsync();

    public async Task DisposeAsync()
    {
        _app.Dispose();
        await _server.DisposeAsync();
    }

    [Fact]
    public void A_post_arrives_with_its_body_and_its_content_type_as_written()
    {
        // The í takes two bytes in UTF-8, so the echoed text matches only if the bytes arrive
        // unchanged and the reply is decoded as UTF-8.
        WebCall call = Finish(WebCall.Post($"{Http}/echo", "día"u8.ToArray(), "application/txt;charset=utf-8"));

        Assert.Null(call.Error);
        Assert.Equal("POST application/txt;charset=utf-8 día", call.Text);
    }

    [Fact]
    public void Every_kind_of_failure_ends_the_call_with_an_error()
    {
        WebCall stalled = WebCall.Get($"{Http}/stall");
        stalled.Timeout = Short;
        WebCall redirected = WebCall.Get($"{Http}/moved");
        // The first address passes this check and only the redirect's target is refused, so the
        // check has to be applied again after the redirect.
        redirected.AllowAddress = address => address.AbsolutePath != "/file";

        Assert.Contains("404", Finish(WebCall.Get($"{Http}/nothing")).Error);
        Assert.Contains("timeout", Finish(stalled).Error);
        Assert.Contains("not allowed", Finish(redirected).Error);
        // Finish catches nothing, so an unusable address has to show up as a failed call and not
        // as an exception.
        Assert.True(Finish(WebCall.Get("")).Failed);
        Assert.True(Finish(WebCall.Get("file:///etc/hostname")).Failed);
    }

    [Fact]
    public void A_download_keeps_its_range_over_a_redirect_and_a_stalled_one_times_out()
    {
        byte[] buffer = new byte[16];
        using (var rest = WebDownload.Open($"{Http}/moved", from: 3, Long))
        {
            // The file has five bytes, so starting at 3 leaves two, the bytes 3 and 4. Had the
            // redirect dropped the range, this would be a start of 0 and a length of 5.
            Assert.Equal((3, 2), (rest.Start, rest.Length));
            Assert.Equal([3, 4], buffer[..rest.Read(buffer)]);
        }

        Assert.Throws<TimeoutException>(() =>
        {
            // The server sends its headers at once and no body, so opening can succeed and the
            // wait then falls to Read. The assertion covers both.
            using var stalled = WebDownload.Open($"{Http}/stall", from: 0, Short);
            stalled.Read(buffer);
        });
    }

    /// <summary>
    /// The certificate names only the loopback IP address. Connecting to localhost therefore fails
    /// even with the right root, and a freshly made root fails even with the right name.
    /// </summary>
    [Theory]
    [InlineData(true, "127.0.0.1", "opened,received 70000,closed bye")]
    [InlineData(false, "127.0.0.1", "failed")]
    [InlineData(true, "localhost", "failed")]
    public void A_web_socket_opens_only_to_a_trusted_name_and_reports_on_the_main_thread(
        bool trusted, string host, string expected)
    {
        _app.Runtime.Web.TrustedRoot = trusted ? _certificate : MakeCertificate();
        List<string> events = [];
        // A callback on another thread leaves a different text in the list, so the final
        // comparison checks the thread as well as the order.
        void Note(string text) => events.Add(_app.Runtime.IsMainThread ? text : "off the main thread");
        var client = new WebSocketClient($"{Wss.Replace("127.0.0.1", host, StringComparison.Ordinal)}/socket");
        // 70000 bytes exceed the server's buffer of 4096, so the echo returns in at least 18
        // pieces, and Received must still report one message.
        client.Opened += () => Note(client.Send(new byte[70000]) ? "opened" : "not open");
        client.Received += message => Note($"received {message.Length}");
        client.Closed += reason => Note($"closed {reason}");
        client.Failed += _ => Note("failed");

        client.Connect();
        // A client that has not connected yet is not open either, so the wait also asks for at
        // least one event.
        _app.StepUntil(() => events.Count > 0 && !client.IsOpen);

        Assert.Equal(expected, string.Join(',', events));
    }

    private static X509Certificate2 MakeCertificate()
    {
        // Each call creates a new key, so two certificates with the same subject do not vouch for
        // each other. Validity runs from a day ago to a day ahead, which tolerates clock
        // differences.
        var request =
            new CertificateRequest("CN=test", ECDsa.Create(ECCurve.NamedCurves.nistP256), HashAlgorithmName.SHA256);
        var names = new SubjectAlternativeNameBuilder();
        names.AddIpAddress(IPAddress.Loopback);
        request.CertificateExtensions.Add(names.Build());
        return request.CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(1));
    }

    /// <summary>
    /// Flushing sends the headers, so the client sees a response begin. The body then never comes,
    /// and the delay ends only when the request is aborted.
    /// </summary>
    private static async Task Stall(HttpContext context)
    {
        await context.Response.Body.FlushAsync();
        await Task.Delay(Timeout.Infinite, context.RequestAborted);
    }

    /// <summary>
    /// Sends each piece back as it arrives, keeping its end-of-message flag, and starts the close
    /// handshake after the first complete message.
    /// </summary>
    private static async Task EchoOnceAndClose(HttpContext context)
    {
        using WebSocket socket = await context.WebSockets.AcceptWebSocketAsync();
        byte[] buffer = new byte[4096];
        WebSocketReceiveResult read;
        do
        {
            read = await socket.ReceiveAsync(buffer, context.RequestAborted);
            await socket.SendAsync(buffer[..read.Count], read.MessageType, read.EndOfMessage, context.RequestAborted);
        }
        while (!read.EndOfMessage);
        await socket.CloseAsync(WebSocketCloseStatus.NormalClosure, "bye", context.RequestAborted);
    }

    private WebCall Finish(WebCall call)
    {
        // Send is called again at each check, so this relies on repeated calls carrying on the
        // same request. Were it restarted each time, the stalled call would never reach its
        // timeout.
        _app.StepUntil(() => call.Send().IsDone);
        return call;
    }
}
