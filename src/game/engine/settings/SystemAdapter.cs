using Platform;

namespace Engine;

/// <summary>
/// Switches the runtime's frame rate, asset-upload budget and screen sleep as the start-up needs them.
/// </summary>
public static class SystemAdapter
{
    public static readonly int S_FRAMERATE_NORMAL = 30;
    public static readonly int S_FRAMERATE_HIGH = 60;

    /// <summary>In milliseconds per frame.</summary>
    public static readonly int S_ASYNCUPLOADTIMESLICE_NORMAL = 3;
    public static readonly int S_ASYNCUPLOADTIMESLICE_HIGH = 12;

    /// <summary>In megabytes.</summary>
    public static readonly int S_ASYNCUPLOADBUFFERSIZE_NORMAL = 32;

    public static void InitSystemInfo()
    {
        Application.TargetFrameRate = S_FRAMERATE_HIGH;
        Application.Uploads.MillisecondsPerFrame = S_ASYNCUPLOADTIMESLICE_NORMAL;
        Application.Uploads.BufferMegabytes = S_ASYNCUPLOADBUFFERSIZE_NORMAL;
        Application.KeepScreenAwake = true;
    }

    public static void EnableHighLoadingMode(bool bEnable) => Application.Uploads.MillisecondsPerFrame =
        bEnable ? S_ASYNCUPLOADTIMESLICE_HIGH : S_ASYNCUPLOADTIMESLICE_NORMAL;

    public static void DisposeSystemInfo() => Application.KeepScreenAwake = false;
}
