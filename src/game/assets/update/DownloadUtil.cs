using System.Globalization;
using Platform.Web;

namespace Engine;

/// <summary>Starts downloads from the CDN and words their sizes.</summary>
public static class DownloadUtil
{
    private const int UnitStep = 1024;

    private static readonly string[] SizeUnits = ["B", "KB", "MB", "GB", "TB"];

    /// <inheritdoc cref="Downloader"/>
    public static void Download(string url, string saveDir, Action<long, long>? progress, Action<bool>? complete) =>
        new Downloader(url, saveDir, progress, complete).Start();

    /// <summary>Updates hold Lua code and carry no signature, so only the connection can vouch for them.</summary>
    public static bool IsTrustedSource(Uri address) =>
        WebAccess.IsTamperProof(address) || GameSettings.Current.AllowPlainHttpCdn;

    /// <summary>Such as "1.50 KB".</summary>
    public static string GetBytesSizeUnit(long size)
    {
        double value = size;
        int unit = 0;
        for (; value >= UnitStep && unit < SizeUnits.Length - 1; unit++)
            value /= UnitStep;
        return string.Create(CultureInfo.InvariantCulture, $"{value:F2} {SizeUnits[unit]}");
    }
}
