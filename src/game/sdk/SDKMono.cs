using System.Collections;
using System.Globalization;
using Platform;
using Platform.Scene;
using static UI.UIHelper;

namespace Engine;

/// <summary>
/// Receives the answers of the platform's SDKs and passes them on to Lua. The Java side addresses the scene object
/// "SDKMono" and these methods by name. Personal and account data go to Lua only, never to the log.
/// </summary>
public sealed class SDKMono : Behaviour
{
    private const int FullHdWidth = 1920;
    private const int FullHdHeight = 1080;
    private const int HdHeight = 720;

    /// <summary>A screen that falls short of full HD by at most this many pixels is lowered to HD.</summary>
    private const int NearFullHd = 200;

    private const float ResolutionDelaySeconds = 0.1f;

    private static SceneObject? instance;

    public static SceneObject? Instance => instance;

    public static int nScreenWidth { get; set; }

    public static int nScreenHeight { get; set; }

    public static int adjustWidth { get; private set; }

    public static int adjustHeight { get; private set; }

    public void LoginCallback(string json) => CallLuaFunc(CmdSDKLoginSuccess, json);

    public void LoginFailCallback(string data) => CallLuaFunc(CmdSDKLoginFail, data);

    public void QGInitCallback(string success)
    {
        Log.Info("sdk init success");
        bool isInit = success != "0";
        SDKManager.Instance.isInit = isInit;
        CallLuaFunc(CmdSDKInitSuccess, isInit);
    }

    public void LogoutCallback() => CallLuaFunc(CmdSDKLogoutSuccess);

    public void RequestPermissionResult(string requestResult) => CallLuaFunc(CmdRequestPermissionResult, requestResult);

    public void GetCountryInfo(string jsonStr) => CallLuaFunc(CmdSDKGetCountryInfo, jsonStr);

    public void RealNameResult(string result) => CallLuaFunc(CmdSDKRealNameResult, result);

    public void RealNameResultInfo(string result) => Forward("实名认证结果:", CmdSDKRealNameResultInfo, result);

    public void RealNameResultAge(string age) =>
        Forward("....RealNameResultAge....jsonStr.....", CmdSDKRealNameInfo, age);

    public void VideoLoadCallBack(string result) =>
        Forward("VideoLoadCallBack:" + result, CmdRewardVideoLoadCallback, result);

    public void VideoShow()
    {
        Log.Info("VideoSHow CallBack");
        CallLuaFunc(CmdVideoShow);
    }

    public void VideoFinishCallback(string result) =>
        Forward("VideoFinishCallback:" + result, CmdRewardVideoCallback, result);

    public void ECPMCallback(string data) => CallLuaFunc(CmdECPMCallback, data);

    public void SwitchAccountCallback(string result) => Forward("SwtichAccountCallback:", CmdSwitchAccount, result);

    public void onSwitchAccount(string data) => Forward("onSwitchAccount:", CmdSwitchAccount, data);

    public void LoginBindCallback(string data) => Forward("LoginBindCallback:", CmdLoginBind, data);

    public void PresetPropertiesData(string data) => CallLuaFunc(CmdPresetPropertiesData, data);

    public void ExtensionInfoCallback(string data) => CallLuaFunc(CmdExtensionInfoCallback, data);

    public void GameIdCallBack(string data) => Forward("GameIdCallBack:" + data, CmdIdCallBack, data);

    public void OnJoinQQGroupFail(string data) => Forward("OnJoinQQGroupFail:" + data, CmdJoinQQGroupFail, data);

    public void RiskControlInfoCallBack(string riskControlInfo) =>
        Forward("OnRiskControlInfo:" + riskControlInfo, CmdRiskControlInfo, riskControlInfo);

    /// <summary>The channel's code, for which the start-up of one SDK kind waits.</summary>
    public void SetChannelCode(string code)
    {
        if (!int.TryParse(code, CultureInfo.InvariantCulture, out int channelCode))
            return;

        SDKManager.Instance.channelCode = channelCode;
        EngineLauncher.channelCode = channelCode;
        if (EngineLauncher.SdkConfigType == (int)SDKType.QUICK_Vot)
            VersionManager.Instance.LoadChannelAndVersionInfo();
    }

    // The Java side sends these too; the game has no use for them.
    public void LogSDK(string logInfo)
    {
    }

    public void OnIosDistinctIdBack(string distinctId)
    {
    }

    public void OnGlobalLayout()
    {
    }

    /// <summary>Lowers a screen just short of full HD to 720 lines, and one beyond full HD to 1080.</summary>
    public void ResolutionAdjust()
    {
        var (width, height) = (Screen.Width, Screen.Height);
        if (width is >= FullHdWidth - NearFullHd and < FullHdWidth
            || height is >= FullHdHeight - NearFullHd and < FullHdHeight)
            adjustHeight = HdHeight;
        else if (width >= FullHdWidth && height >= FullHdHeight && (width, height) != (FullHdWidth, FullHdHeight))
            adjustHeight = FullHdHeight;
        else
            return;

        adjustWidth = (int)((float)width * adjustHeight / height);
        Screen.RequestFullScreen(adjustWidth, adjustHeight);
    }

    public IEnumerator FixResolutionWhenReload()
    {
        yield return Wait.Seconds(ResolutionDelaySeconds);
        Screen.RequestFullScreen(nScreenWidth + 1, nScreenHeight);
    }

    protected override void OnCreate() => instance = SceneObject;

    private static void Forward(string logLine, string command, string text)
    {
        Log.Info(logLine);
        CallLuaFunc(command, text);
    }
}
