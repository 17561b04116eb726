using System.Text;
using Platform.Scene;

namespace Platform.Web;

/// <summary>
/// One HTTP request whose whole answer is kept in memory. A routine yields <see cref="Send"/> and then reads the
/// outcome. It never throws for a bad address, a bad network or an error status: those set <see cref="Error"/>.
/// </summary>
public sealed class WebCall : IWaitable, IDisposable
{
    private readonly WebAccess _access = Runtime.Current.Web;
    private readonly CancellationTokenSource _cancel = new();
    private readonly HttpMethod _method;
    private readonly byte[]? _body;
    private Task? _exchange;

    private WebCall(HttpMethod method, string url, byte[]? body, string? contentType)
    {
        (_method, Url, _body) = (method, url, body);
        if (!string.IsNullOrEmpty(contentType))
            Headers["Content-Type"] = contentType;
    }

    public string Url { get; }

    /// <summary>Sent exactly as they are written here.</summary>
    public Dictionary<string, string> Headers { get; } = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>
    /// For the whole exchange, the answer's body included. Without one it waits for as long as it takes.
    /// </summary>
    public TimeSpan? Timeout { get; set; }

    /// <summary>Asked about the address and about each redirect; a refusal is a network error.</summary>
    public Predicate<Uri>? AllowAddress { get; set; }

    public bool IsDone => _exchange?.IsCompleted == true;

    /// <summary>0 when no answer came.</summary>
    public int StatusCode { get; private set; }

    /// <summary>What went wrong, with the network or as an error status; null after a success.</summary>
    public string? Error { get; private set; }

    public bool Failed => Error != null;

    public byte[] Bytes { get; private set; } = [];

    /// <summary>The answer's body read as UTF-8, without a byte-order mark.</summary>
    public string Text => Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');

    public static WebCall Get(string url) => new(HttpMethod.Get, url, null, null);

    public static WebCall Post(string url, byte[] body, string? contentType) =>
        new(HttpMethod.Post, url, body, contentType);

    public static WebCall Put(string url, byte[] body, string? contentType) =>
        new(HttpMethod.Put, url, body, contentType);

    /// <summary>Starts the request, unless it has been started.</summary>
    public WebCall Send()
    {
        if (_exchange == null)
        {
            if (Timeout is { } timeout)
                _cancel.CancelAfter(timeout);
            _exchange = Task.Run(ExchangeAsync);
        }

        return this;
    }

    /// <summary>Sends the request and blocks until it is done, for when no further frame will run.</summary>
    public void SendAndWait() => Send()._exchange?.Wait();

    /// <summary>Abandons the request if it is still under way.</summary>
    public void Dispose() => _cancel.Cancel();

    private async Task ExchangeAsync()
    {
        try
        {
            using HttpResponseMessage response =
                await _access.SendAsync(Url, BuildRequest, AllowAddress, _cancel.Token);
            StatusCode = (int)response.StatusCode;
            Bytes = await response.Content.ReadAsByteArrayAsync(_cancel.Token);
            if (!response.IsSuccessStatusCode)
                Error = WebAccess.DescribeStatus(response);
        }
        catch (Exception exception)
        {
            Error = exception is OperationCanceledException ? "Request timeout" : exception.Message;
        }
    }

    private HttpRequestMessage BuildRequest(Uri address)
    {
        var request = new HttpRequestMessage(_method, address);
        if (_body != null)
            request.Content = new ByteArrayContent(_body);
        foreach ((string name, string value) in Headers)
        {
            if (value.AsSpan().ContainsAny('\r', '\n'))
                throw new HttpRequestException($"The header {name} holds a line break.");
            if (!request.Headers.TryAddWithoutValidation(name, value))
                request.Content?.Headers.TryAddWithoutValidation(name, value);
        }

        return request;
    }
}
