namespace Platform.Device;

/// <summary>Only notes what it is asked, for runs without a desktop.</summary>
public sealed class RecordingShell : IShell
{
    public List<string> OpenedAddresses { get; } = [];

    public int Vibrations { get; private set; }

    public void OpenAddress(string address) => OpenedAddresses.Add(address);

    public void Vibrate() => Vibrations++;
}
