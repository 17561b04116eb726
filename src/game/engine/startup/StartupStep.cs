namespace Engine;

/// <summary>
/// The numbers under which the steps of the start-up are reported to the SDK facade, and the reporting.
/// </summary>
public static class StartupStep
{
    public const int Launch = 1;
    public const int InitEnvironment = 2;
    public const int Decompress = 3;
    public const int DecompressResult = 4;
    public const int LoadChannelFile = 5;
    public const int LoadVersionFile = 6;
    public const int UpdateApp = 7;
    public const int UpdateResources = 8;
    public const int UpdateDone = 9;
    public const int InitResources = 10;
    public const int InitLua = 11;
    public const int LoadLanguage = 12;
    public const int LoadCommonResources = 13;

    /// <summary>Reported last of all, after the login world has been built.</summary>
    public const int FetchNotice = 14;
    public const int ConnectLogin = 15;
    public const int ConnectLoginResult = 16;

    public static void Report(int step) => SDKManager.Instance.StartGameEvent(step);

    public static void Begin(int step) => SDKManager.Instance.StartGameEvent(step, 1, 0, "");

    public static void Succeed(int step) => SDKManager.Instance.StartGameEvent(step, 0, 0, "");

    public static void Fail(int step, string reason) => SDKManager.Instance.StartGameEvent(step, 0, 1, reason);
}
