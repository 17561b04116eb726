using System.Net;
using System.Net.Http.Headers;

namespace Platform.Web;

/// <summary>
/// The answer to a GET, read piece by piece. Every operation blocks, so this is for worker threads; a failure is an
/// <see cref="HttpRequestException"/>, an <see cref="IOException"/> or a <see cref="TimeoutException"/>.
/// </summary>
public sealed class WebDownload : IDisposable
{
    private readonly HttpResponseMessage _response;
    private readonly TimeSpan _timeout;
    private Stream? _body;

    private WebDownload(HttpResponseMessage response, TimeSpan timeout) => (_response, _timeout) = (response, timeout);

    /// <summary>The length of this answer's body; -1 when the server does not say.</summary>
    public long Length => _response.Content.Headers.ContentLength ?? -1;

    /// <summary>
    /// Where in the file the body starts: 0 when the server has ignored the range that was asked for.
    /// </summary>
    public long Start =>
        _response.StatusCode == HttpStatusCode.PartialContent ? _response.Content.Headers.ContentRange?.From ?? 0 : 0;

    /// <param name="from">The first byte wanted; above 0 it is asked for as a range that is open at the end.</param>
    /// <param name="timeout">For the answer's head, and again for each read.</param>
    /// <param name="allowAddress">Asked about the address and about each redirect.</param>
    public static WebDownload Open(string url, long from, TimeSpan timeout, Predicate<Uri>? allowAddress = null)
    {
        HttpRequestMessage Build(Uri address) => new(HttpMethod.Get, address)
        {
            Headers = { Range = from > 0 ? new RangeHeaderValue(from, null) : null },
        };

        WebAccess access = Runtime.Current.Web;
        HttpResponseMessage response = Within(timeout, cancel => access.SendAsync(url, Build, allowAddress, cancel));
        if (response.IsSuccessStatusCode)
            return new WebDownload(response, timeout);

        using (response)
            throw new HttpRequestException(WebAccess.DescribeStatus(response));
    }

    /// <returns>The number of bytes read; 0 at the end of the body.</returns>
    public int Read(byte[] buffer)
    {
        Stream body = _body ??= _response.Content.ReadAsStream();
        return Within(_timeout, cancel => body.ReadAsync(buffer, cancel).AsTask());
    }

    public void Dispose() => _response.Dispose();

    private static T Within<T>(TimeSpan timeout, Func<CancellationToken, Task<T>> operation)
    {
        using var limit = new CancellationTokenSource(timeout);
        try
        {
            return operation(limit.Token).GetAwaiter().GetResult();
        }
        catch (OperationCanceledException)
        {
            throw new TimeoutException("Request timeout");
        }
    }
}
