namespace Platform.Device;

/// <summary>The seam to the operating system's services outside the window.</summary>
public interface IShell
{
    /// <summary>Hands an address to the browser or the app store.</summary>
    void OpenAddress(string address);

    void Vibrate();
}
