using System.ComponentModel;
using System.Diagnostics;
using Platform;
using Platform.Device;

namespace Desktop;

/// <summary>Opens addresses with the desktop's own handler. A desktop cannot vibrate.</summary>
public sealed class DesktopShell : IShell
{
    public void OpenAddress(string address)
    {
        // Addresses come from servers: none may name a local file or pass for an option of the opener.
        if (!Uri.TryCreate(address, UriKind.Absolute, out Uri? uri)
            || uri.Scheme is not ("http" or "https" or "market"))
        {
            Log.Warning($"Not a web or store address: {address}");
            return;
        }

        try
        {
            using Process opener = Process.Start("xdg-open", [uri.AbsoluteUri]);
        }
        catch (Win32Exception error)
        {
            Log.Warning($"Could not open {address}: {error.Message}");
        }
    }

    public void Vibrate()
    {
    }
}
