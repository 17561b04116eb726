using System.Net;
using System.Net.Security;
using System.Security.Cryptography.X509Certificates;
using static System.Net.HttpStatusCode;

namespace Platform.Web;

/// <summary>The connections that a runtime's web requests and WebSockets share, and whom they trust.</summary>
public sealed class WebAccess : IDisposable
{
    private const int MostRedirects = 10;

    private readonly Lazy<HttpMessageInvoker> _invoker;
    private readonly CancellationTokenSource _shutdown = new();

    internal WebAccess() => _invoker = new Lazy<HttpMessageInvoker>(CreateInvoker);

    /// <summary>
    /// One root certificate that is trusted besides the system's. Host names are checked all the same.
    /// </summary>
    public X509Certificate2? TrustedRoot { get; set; }

    internal HttpMessageInvoker Invoker => _invoker.Value;

    /// <summary>Signalled when the runtime ends.</summary>
    internal CancellationToken Shutdown => _shutdown.Token;

    /// <summary>
    /// Whether nobody on the way can change what comes from this address: it is HTTPS, or this machine.
    /// </summary>
    public static bool IsTamperProof(Uri address) => address.Scheme == Uri.UriSchemeHttps || address.IsLoopback;

    public void Dispose()
    {
        _shutdown.Cancel();
        if (_invoker.IsValueCreated)
            _invoker.Value.Dispose();
    }

    /// <summary>Sends a request and follows its redirects; the answer's body is still to be read.</summary>
    /// <param name="build">Makes the request for one address, once per hop.</param>
    /// <param name="allow">Asked about every address before anything is sent to it.</param>
    internal async Task<HttpResponseMessage> SendAsync(
        string url, Func<Uri, HttpRequestMessage> build, Predicate<Uri>? allow, CancellationToken cancel)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out Uri? address))
            throw new HttpRequestException($"\"{url}\" is not an address.");

        bool asGet = false;
        for (int hop = 0; hop <= MostRedirects; hop++)
        {
            if (address.Scheme is not ("http" or "https") || allow?.Invoke(address) == false)
                throw new HttpRequestException($"The address {address} is not allowed.");

            HttpRequestMessage request = build(address);
            if (asGet)
                (request.Method, request.Content) = (HttpMethod.Get, null);
            HttpResponseMessage response = await Invoker.SendAsync(request, cancel).ConfigureAwait(false);
            if (response.StatusCode is not (MovedPermanently or Found or SeeOther or TemporaryRedirect or PermanentRedirect)
                || response.Headers.Location == null)
                return response;

            // The older redirects turn a post into a get; the two newer ones keep the method.
            address = new Uri(address, response.Headers.Location);
            asGet |= response.StatusCode < TemporaryRedirect;
            response.Dispose();
        }

        throw new HttpRequestException("Too many redirects.");
    }

    internal static string DescribeStatus(HttpResponseMessage response) =>
        $"HTTP/{response.Version} {(int)response.StatusCode} {response.ReasonPhrase}";

    private HttpMessageInvoker CreateInvoker() => new(new SocketsHttpHandler
    {
        AllowAutoRedirect = false,
        UseCookies = false,
        Proxy = new ProxyExceptForLoopback(),
        SslOptions = { RemoteCertificateValidationCallback = IsTrusted },
    });

    private bool IsTrusted(object sender, X509Certificate? certificate, X509Chain? offered, SslPolicyErrors errors)
    {
        if (errors == SslPolicyErrors.None)
            return true;
        if (errors != SslPolicyErrors.RemoteCertificateChainErrors ||
            TrustedRoot is not { } root || certificate is not X509Certificate2 leaf || offered == null)
            return false;

        using var chain = new X509Chain { ChainPolicy = offered.ChainPolicy.Clone() };
        chain.ChainPolicy.TrustMode = X509ChainTrustMode.CustomRootTrust;
        chain.ChainPolicy.CustomTrustStore.Add(root);
        return chain.Build(leaf);
    }

    private sealed class ProxyExceptForLoopback : IWebProxy
    {
        public ICredentials? Credentials
        {
            get => HttpClient.DefaultProxy.Credentials;
            set => HttpClient.DefaultProxy.Credentials = value;
        }

        public Uri? GetProxy(Uri destination) => HttpClient.DefaultProxy.GetProxy(destination);

        public bool IsBypassed(Uri host) => host.IsLoopback || HttpClient.DefaultProxy.IsBypassed(host);
    }
}
