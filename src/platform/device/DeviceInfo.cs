using System.Runtime.InteropServices;

namespace Platform;

/// <summary>Facts about the machine, for error reports and analytics.</summary>
public static class DeviceInfo
{
    private const string UniqueIdKey = "deviceId";
    private const long BytesPerMb = 1 << 20;

    public static string Model => $"PC ({RuntimeInformation.OSArchitecture})";

    public static string Name => Environment.MachineName;

    public static string Type => "Desktop";

    public static string OperatingSystem => RuntimeInformation.OSDescription;

    public static string Processor => RuntimeInformation.ProcessArchitecture switch
    {
        Architecture.X64 => "x86_64",
        var other => other.ToString().ToLowerInvariant(),
    };

    public static int SystemMemoryMb => (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / BytesPerMb);

    public static string EngineVersion => RuntimeInformation.FrameworkDescription;

    /// <summary>
    /// Drawn once per data folder, so it says nothing about the machine and two installations differ.
    /// </summary>
    public static string UniqueId
    {
        get
        {
            if (!Preferences.Has(UniqueIdKey))
                Preferences.SetString(UniqueIdKey, Guid.NewGuid().ToString("N"));
            return Preferences.GetString(UniqueIdKey);
        }
    }
}
