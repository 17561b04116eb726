namespace Platform;

/// <summary>What the game can ask of the process that runs it.</summary>
public static class Application
{
    /// <inheritdoc cref="Runtime.TargetFrameRate"/>
    public static int TargetFrameRate
    {
        get => Runtime.Current.TargetFrameRate;
        set => Runtime.Current.TargetFrameRate = value;
    }

    /// <inheritdoc cref="Runtime.KeepScreenAwake"/>
    public static bool KeepScreenAwake
    {
        get => Runtime.Current.KeepScreenAwake;
        set => Runtime.Current.KeepScreenAwake = value;
    }

    /// <inheritdoc cref="RuntimeOptions.System"/>
    public static SystemKind System => Runtime.Current.Options.System;

    public static UploadBudget Uploads => Runtime.Current.Uploads;

    /// <inheritdoc cref="Device.IShell.OpenAddress"/>
    public static void OpenAddress(string address) => Runtime.Current.Options.Shell.OpenAddress(address);

    public static void Vibrate() => Runtime.Current.Options.Shell.Vibrate();

    /// <summary>Ends the application after this frame; the quit hooks run then.</summary>
    public static void Quit(int exitCode = 0) => Runtime.Current.RequestQuit(exitCode);
}
