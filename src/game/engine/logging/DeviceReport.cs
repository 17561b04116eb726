/*
 * Gathers screen, device, graphics and memory facts as ordered key and value pairs, read anew on
 * each call. LogWebUtil puts them behind its own entries, one "key:value" line each, ahead of the
 * uploaded text.
 */
using System.Globalization;
using Platform;
using Platform.Graphics;

namespace Engine;

/// <summary>What error and crash reports say about the device.</summary>
internal static class DeviceReport
{
    public static (string Key, string Value)[] Describe()
    {
        GraphicsAdapter graphics = Rendering.Current.Device.Adapter;
        return
        [
            ("ScreenSolution", $"{Screen.Width}x{Screen.Height}"),
            ("deviceModel", DeviceInfo.Model),
            ("deviceName", DeviceInfo.Name),
            ("deviceType", DeviceInfo.Type),
            ("deviceUId", DeviceInfo.UniqueId),
            ("gDId", Text(graphics.Id)),
            ("gDName", graphics.Name),
            ("gDVdr", graphics.Vendor),
            ("gDVer", graphics.Version),
            ("gDVdrID", Text(graphics.VendorId)),
            ("graphicsMemorySize", Text(graphics.MemoryMegabytes)),
            ("systemMemorySize", Text(DeviceInfo.SystemMemoryMb)),
            ("engineVersion", DeviceInfo.EngineVersion),
        ];
    }

    /// <summary>
    /// The invariant culture keeps a number's text, such as its minus sign, the same under every
    /// device language.
    /// </summary>
    private static string Text(int number) => number.ToString(CultureInfo.InvariantCulture);
}
