using NetDriver;
using Platform;
using Platform.Scene;
using PlatformLog = Platform.Log;

namespace Engine;

/// <summary>
/// The one way from the game and from Lua to the platform's SDKs. An operation whose facade is absent does nothing.
/// Answers do not come back here but as messages to <see cref="SDKMono"/>. Main thread only.
/// </summary>
public sealed partial class SDKManager
{
    private SDKPackage sdk = new();

    /// <summary>Until a manager is initialised, a stand-in that can only read packaged files.</summary>
    public static SDKManager Instance { get; private set; } = new() { sdk = { UtilitySDK = new BaseUtilitySDK() } };

    /// <summary>Only Lua reads and writes it.</summary>
    public bool IsPC { get; set; }

    /// <summary>Why the lobby or battle connection last ended or failed.</summary>
    public SocketErrorType disconnectError { get; set; }

    /// <summary>Whether the platform's SDK has reported a successful start.</summary>
    public bool isInit { get; set; }

    /// <summary>The code that the platform has announced; 0 before.</summary>
    public int channelCode { get; set; }

    public SDKType sdkType { get; private set; } = SDKType.HK;

    public void Init()
    {
        Instance = this;
        CreateSDKMono();
        BuildSDK();
        sdk.CrashReportSDK?.Startup();
        Array.ForEach(sdk.OperateSdks, facade => facade.InitTalkingData());
        isInit = false;
        channelCode = 0;
    }

    /// <summary>Reads the SDK kind. The packaged copy of its file needs the utility facade to be in place.</summary>
    public void LoadSDKType() => sdkType = (SDKType?)InstallationFiles.ReadSdkKind(ReadFileAllBytes) ?? SDKType.HK;

    public int GetChannelCode() => channelCode;

    public int GetSDKType() => (int)sdkType;

    public bool GetIsInit() => isInit;

    public void StartInit(bool canRequestPermission)
    {
        sdk.LoginSDK?.InitSdk(canRequestPermission);
        sdk.AdSdk?.InitSdk();
    }

    public void Login()
    {
        PlatformLog.Info("u8 login3");
        sdk.LoginSDK?.Login();
    }

    public void U8Login(string? accountId) => sdk.LoginSDK?.U8Login(accountId);

    public void SubmitRoleInfo(string? roleInfoJson) => sdk.LoginSDK?.SubmitRoleInfo(roleInfoJson);

    public void Logout() => sdk.LoginSDK?.Logout();

    public void GetCountryInfo() => sdk.LoginSDK?.GetCountryInfo();

    public void ExtLoginFunction1(string? param) => sdk.LoginSDK?.ExtFunction(param);

    public void LoginCallFunctionByName(string name, string? param) => sdk.LoginSDK?.CallFunctionByName(name, param);

    public void openBrowser(string? url) => sdk.LoginSDK?.openBrowser(url);

    public void Copy(string? cont) => sdk.LoginSDK?.copy(cont);

    public void Share(string? cont) => sdk.LoginSDK?.Share(cont);

    public void LoadRewardAd(string? adId) => sdk.AdSdk?.LoadRewardAd(adId);

    public void PlayRewardAd(string? videoId) => sdk.AdSdk?.PlayRewardVideo(videoId);

    public void SkipVideo() => sdk.AdSdk?.SkipVideo();

    /// <summary>A file of the packaged data folder, or null.</summary>
    public byte[]? LoadBytes(string path) => sdk.UtilitySDK?.LoadBytes(path);

    public void JumpToAppStore(string? url, string? marketPkg) => sdk.UtilitySDK?.JumpToAppStore(url, marketPkg);

    public string? GetAppPackageName() => sdk.UtilitySDK?.GetAppPackageName();

    public void SetCrashReportTag(int tag) => sdk.CrashReportSDK?.SetSceneTag(tag);

    public void SetUserInfo(string? info) => sdk.CrashReportSDK?.SetUserInfo(info);

    public string? CurrentCultureName() => sdk.LanguageSdk?.GetSystemLanguage();

    private static void CreateSDKMono() =>
        new SceneObject(nameof(SDKMono)) { SurvivesSceneLoads = true }.Add<SDKMono>();

    /// <summary>
    /// Unlike other reads, this prefers the persistent data folder itself and not the hot-update folder.
    /// </summary>
    private static byte[]? ReadFileAllBytes(string strResPath)
    {
        PlatformLog.Info("SDKManager 自己读取文件:" + strResPath);
        return IsResFileExist(strResPath, out string path, bAllowABPath: false)
            ? File.ReadAllBytes(path)
            : Instance.LoadBytes(strResPath);
    }

    private static bool IsResFileExist(string strFileName, out string strFilePath, bool bAllowABPath) =>
        InstallationFiles.Locate(Folders.Persistent, strFileName, out strFilePath, bAllowABPath);

    private void BuildSDK()
    {
        var builder = new AndroidSDKBuilder();
        sdk = builder.GetSDK();
        builder.BuildSDK();
    }
}
