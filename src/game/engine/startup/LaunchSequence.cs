using Engine;
using Platform;
using Platform.Bundles;
using Platform.Diagnostics;
using Platform.Scene;
using Platform.Widgets;
using UI;
using Util;

/// <summary>
/// Brings the game from launch, or from a restart, to the point where the login world can be built: loading view,
/// update check, asset manifests, Lua, language and common resources. Callbacks and events chain the steps.
/// </summary>
public sealed partial class LaunchSequence : TSingleton<LaunchSequence>
{
    public const string C_RESPACKAGE = "UI/LoadingResource";
    public const string C_RESOBJECT = "LoadingResource";

    private const int DesignWidth = 1080;
    private const int DesignHeight = 1920;
    private const string DefaultFont = "SourceHanSans-Bold";
    private const string EnglishFont = "en/SourceHanSans-Bold";
    private const string LogViewerTemplate = "LogViewer";

    private Action? m_actionDone;
    private SceneObject? m_goUIControl;
    private SceneObject? m_goReporter;
    private LogViewer? m_reporter;
    private UILoadingView? m_loadingView;
    private bool _awaitsChannelCode;
    private bool _luaHasStarted;

    /// <summary>Where the routines of the start-up run.</summary>
    public Behaviour MonoHost
    {
        get => field ?? throw new InvalidOperationException("The start-up has not begun.");
        set;
    }

    /// <summary>Gives the widgets their scale, picture loader and font.</summary>
    public static void InitWidgets()
    {
        WidgetRoot root = WidgetRoot.Current;
        root.SetDesignSize(DesignWidth, DesignHeight);
        root.LoaderFactory = () => new UIGLoader();
        root.DefaultFont = Localization.GetLanguage() == Localization.English ? EnglishFont : DefaultFont;
    }

    public override void Init()
    {
        EventDispatcher.Global.Regist(EventDefine.STR_SDK_LOGIN_INIT_SDK_COMPLETE, OnInitSDKComplete);
        EventDispatcher.Global.Regist(EventDefine.STR_UPDATE_SUCCESS, OnUpdateResSuccess);
        EventDispatcher.Global.Regist(EventDefine.STR_START_CHECK_UPDATE, OnChannelCodeArrived);
    }

    public override void Dispose()
    {
        EventDispatcher.Global.UnRegist(EventDefine.STR_SDK_LOGIN_INIT_SDK_COMPLETE, OnInitSDKComplete);
        EventDispatcher.Global.UnRegist(EventDefine.STR_UPDATE_SUCCESS, OnUpdateResSuccess);
        EventDispatcher.Global.UnRegist(EventDefine.STR_START_CHECK_UPDATE, OnChannelCodeArrived);
        ClearStageForbidEvent();
        SystemAdapter.DisposeSystemInfo();
        base.Dispose();
    }

    /// <param name="action">Runs once, when the sequence has finished.</param>
    public void StartUp(Behaviour host, bool bReStartUp, Action? action)
    {
        InitUIBackstage();
        InitEnvironment(host, bReStartUp, action);
        InitUI();
        StartLoading();
        Application.TargetFrameRate = SystemAdapter.S_FRAMERATE_HIGH;
    }

    public void InitUIBackstage()
    {
        StartupStep.Report(StartupStep.InitEnvironment);
        InitWidgets();

        if (m_loadingView == null)
        {
            m_loadingView = new UILoadingView();
            m_loadingView.ShowView();
        }
    }

    public void InitEnvironment(Behaviour host, bool bReStartUp, Action? action)
    {
        MonoHost = host;
        m_actionDone += action;
        if (bReStartUp)
            return;

        SystemAdapter.InitSystemInfo();
        GameInstance.Instance.Start();
    }

    public void InitUI()
    {
        _ = UIGameClient.Instance;
        if (m_goUIControl is { IsDestroyed: false })
            return;

        m_goUIControl = new SceneObject("UIController");
        m_goUIControl.Add<LuaManager>();
        m_goUIControl.Add<LuaAssetBundleLoader>();
        m_goUIControl.Add<UIClientMono>();
    }

    public void StartLoading()
    {
        SystemAdapter.EnableHighLoadingMode(true);
        StartStepByDecompressFile();
    }

    /// <summary>The tear-down for a restart.</summary>
    public void CleanUp()
    {
        UIHelper.DestroyUIAll();
        Packages.RemoveAll();
        m_goUIControl?.Destroy();
        GameInstance.Instance.Cleanup();
        ConfigDataGroupBase.DisposeAll();
        ScriptableObjGroupBase.DisposeAll();
    }

    public void ClearStageForbidEvent()
    {
        WidgetRoot.Current.InputBlocker = null;
    }

    /// <summary>Shows a message in the loading view's dialog, for as long as there is a loading view.</summary>
    public void ShowAnnouncement(string? text, Action? ok, Action? close) =>
        m_loadingView?.ShowConfirm(new MessageParams { text = text, okCallBack = ok, closeCallBack = close });

    public void TipStep(string text)
    {
    }

    public void OnLoginSuccess() => AllStepDone();

    private void StartStepByDecompressFile()
    {
        StartupStep.Report(StartupStep.Decompress);
        StartupStep.Begin(StartupStep.DecompressResult);
        OnDecompressFileSuccess();
    }

    private void OnDecompressFileSuccess()
    {
        // With this kind the channel code chooses the CDN, so the update check cannot start without it.
        _awaitsChannelCode = EngineLauncher.SdkConfigType == (int)SDKType.QUICK_Vot && EngineLauncher.channelCode == 0;
        if (!_awaitsChannelCode)
            StartStepByUpdateRes();
    }

    private void OnChannelCodeArrived()
    {
        // The platform may repeat the code at any time, which must not start the game a second time.
        if (!_awaitsChannelCode)
            return;

        _awaitsChannelCode = false;
        StartStepByUpdateRes();
    }

    private void StartStepByUpdateRes()
    {
        StartupStep.Succeed(StartupStep.DecompressResult);
        VersionManager.Instance.CheckUpdate(MonoHost);
        CheckReporter();
    }

    private void CheckReporter()
    {
        if (VersionManager.Instance.IsRelease)
            return;

        if (m_goReporter == null)
        {
            m_goReporter = PackagedResources.Load<Template>(LogViewerTemplate)?.Instantiate();
            m_reporter = m_goReporter?.Get<LogViewer>();
        }

        new SceneObject(nameof(ShortcutPM)).Add<ShortcutPM>();
        WidgetRoot.Current.InputBlocker ??= () => m_reporter is { IsShown: true };
    }

    private void OnUpdateResSuccess()
    {
        StartupStep.Report(StartupStep.InitResources);
        GameInstance game = GameInstance.Instance;
        game.ResourceManager.InitManifest();
        game.SoundManager.InitManifest();
        game.UIGLoaderManager.InitManifest();
        StartStepByInitUILua();
    }

    private void StartStepByInitUILua()
    {
        StartupStep.Report(StartupStep.InitLua);
        _luaHasStarted = false;
        m_goUIControl?.Get<UIClientMono>()?.StartUp(OnInitUILuaSuccess);

        // The scripts start within that call or never, and the Lua host has logged why not.
        if (!_luaHasStarted)
            ShowScriptFailure();
    }

    private void ShowScriptFailure() => m_loadingView?.ShowConfirm(new MessageParams
    {
        title = "The game cannot start",
        text = "Its scripts are missing or damaged. Please install the game again.",
        BtnName = "Quit",
        linkText = "",
        okCallBack = EngineLauncher.ApplicationQuit,
        closeCallBack = EngineLauncher.ApplicationQuit,
    });

    private void OnInitUILuaSuccess()
    {
        _luaHasStarted = true;
        OnLoadUILang();
    }

    private static void AllStepDone()
    {
        SystemAdapter.EnableHighLoadingMode(false);
        LoadCommonRes();
        EventDispatcher.Global.DispatchEvent(EventDefine.STR_SDK_LOGIN_INIT_SDK_COMPLETE);
    }

    private static void LoadCommonRes()
    {
        StartupStep.Report(StartupStep.LoadCommonResources);
        GameInstance.Instance.ResourceManager.LoadCommonRes();
    }

    private void OnInitSDKComplete() => OnAllStepDone();

    private void OnAllStepDone()
    {
        m_loadingView?.Dispose();
        m_loadingView = null;

        // Cleared first: a done action that fails must not run again beside that of the next restart.
        Action? done = m_actionDone;
        m_actionDone = null;
        done?.Invoke();
        StartupStep.Report(StartupStep.FetchNotice);
    }
}
