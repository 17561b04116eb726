/*
 * Issues a P-256 certificate whose alternative names cover the host as configured and the address
 * that the servers listen on.
 */
using System.Net;
using System.Net.NetworkInformation;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;

namespace Sample.Server;

/// <summary>Makes the self-signed certificate of one run of the servers. Its key never leaves the process.</summary>
internal static class ServerCertificate
{
    public static X509Certificate2 Create(string host, IPAddress address)
    {
        var names = new SubjectAlternativeNameBuilder();
        // A literal address is no DNS name; it is entered as an IP address below.
        if (!IPAddress.TryParse(host, out _))
            names.AddDnsName(host);
        foreach (IPAddress each in address.Equals(IPAddress.Any) ? MachineAddresses() : [address])
            names.AddIpAddress(each);

        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var request = new CertificateRequest("CN=Varn sample servers", key, HashAlgorithmName.SHA256);
        request.CertificateExtensions.Add(names.Build());
        DateTimeOffset now = DateTimeOffset.UtcNow;
        // Starting a day back keeps the certificate valid for clients whose clocks run somewhat
        // late.
        return request.CreateSelfSigned(now.AddDays(-1), now.AddYears(1));
    }

    private static IEnumerable<IPAddress> MachineAddresses() => NetworkInterface.GetAllNetworkInterfaces()
        .SelectMany(adapter => adapter.GetIPProperties().UnicastAddresses, (_, unicast) => unicast.Address);
}
