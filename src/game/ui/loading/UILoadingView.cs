/*
 * Drives the loading screen from four global events of the update check: a failure, a found
 * resource package, download progress and a newer application build. ShowView builds the panel and
 * registers the handlers, and Dispose undoes both. Failures and new builds go through ShowConfirm,
 * which fills the one dialog and keeps its callbacks until a button runs them; a resource package
 * is downloaded without asking. Without a panel the dialog and the progress display do nothing,
 * but the events are still handled.
 */
using System.Globalization;
using Engine;
using Platform;
using Platform.Widgets;
using Varn;

namespace UI;

/// <summary>
/// The screen that shows until the start-up is done. It reports what the update check finds, and offers to retry it.
/// </summary>
public sealed partial class UILoadingView
{
    public const string C_RESPACKAGE = "UI/LoadingResource";
    public const string C_RESOBJECT = "LoadingResource";

    private const int LoadingPage = 0;
    private const int DialogPage = 1;
    private const string UpdateTimeEvent = "end_update_resource";

    /// <summary>
    /// Null before ShowView, after Dispose and when the panel could not be created. A failure part
    /// way can leave this set and _confirmFrame null, so each is checked on its own.
    /// </summary>
    private Panel? _mGoUiRes;
    private Action? _okCallBack;
    private Action? _closeCallBack;
    private Panel? _confirmFrame;
    /// <summary>
    /// Whether the confirm button returns to the loading page. OnCheckUpdateFail sets it and
    /// CheckUpdateAppSuccess clears it.
    /// </summary>
    private bool _needClose;

    private ProgressBar? Bar => _mGoUiRes?.Find("progressBar") as ProgressBar;

    public void ShowView()
    {
        try
        {
            Packages.AddFromResources(C_RESPACKAGE);
            _mGoUiRes = Packages.Create(C_RESOBJECT, "Main");
            _mGoUiRes.MakeFullScreen();
            WidgetRoot.Current.Add(_mGoUiRes);
            _confirmFrame = _mGoUiRes.Child<Panel>("ViewConfirm/frame");
        }
        catch (Exception exception)
        {
            // The start-up does not need the view.
            Log.Warning($"The loading view cannot be shown: {exception.Message}");
        }

        // Registered even when the view failed, since CheckUpdateResSuccess has to start the
        // resource download.
        EventDispatcher events = EventDispatcher.Global;
        events.Regist<VersionManager.ErrorCode>(EventDefine.STR_CHECK_UPDATE_FAIL, OnCheckUpdateFail);
        events.Regist<DownloadProgress>(EventDefine.STR_CHECK_DOWNLOAD_PROGRESS, UpdateProgress);
        events.Regist<int>(EventDefine.STR_CHECK_UPDATE_RES_SUCCESS, CheckUpdateResSuccess);
        events.Regist<string>(EventDefine.STR_CHECK_UPDATE_APP_SUCCESS, CheckUpdateAppSuccess);
    }

    public void Dispose()
    {
        EventDispatcher events = EventDispatcher.Global;
        events.UnRegist<VersionManager.ErrorCode>(EventDefine.STR_CHECK_UPDATE_FAIL, OnCheckUpdateFail);
        events.UnRegist<DownloadProgress>(EventDefine.STR_CHECK_DOWNLOAD_PROGRESS, UpdateProgress);
        events.UnRegist<int>(EventDefine.STR_CHECK_UPDATE_RES_SUCCESS, CheckUpdateResSuccess);
        events.UnRegist<string>(EventDefine.STR_CHECK_UPDATE_APP_SUCCESS, CheckUpdateAppSuccess);

        _mGoUiRes?.Dispose();
        (_mGoUiRes, _confirmFrame) = (null, null);
    }

    public void ShowConfirm(MessageParams message)
    {
        // Without a frame the message is dropped and its callbacks are not stored.
        if (_confirmFrame is not { } frame)
            return;

        ShowPage(DialogPage);
        Write(frame.Child<Label>("titleText"), message.title);
        Write(frame.Child<Label>("tipText"), message.text);
        // A callback lasts until its own button is pressed: pressing confirm leaves the stored
        // close callback in place for the next dialog that brings none.
        _okCallBack = message.okCallBack ?? _okCallBack;
        _closeCallBack = message.closeCallBack ?? _closeCallBack;

        Label link = frame.Child<Label>("linkText");
        (link.Visible, link.UserData) = (message.showLine, message.okParams);
        Write(link, message.linkText);
        frame.Child("linkBg").OnClick = OnClicklinkBg;

        Button sure = frame.Child<Button>("sureBtn");
        (sure.OnClick, sure.UserData) = (OnClickConfirmOk, message.okParams);
        sure.Title = message.BtnName ?? sure.Title;

        Widget close = frame.Child("closeBtn");
        (close.OnClick, close.UserData) = (OnClickConfirmClose, message.closeParams);
    }

    public void OnClickConfirmOk()
    {
        // The switch comes before the callback, because a retry that fails at once opens the next
        // dialog inside it, and switching afterwards would hide that dialog.
        if (_needClose)
            ShowPage(LoadingPage);
        RunOnce(ref _okCallBack);
    }

    public void OnClickConfirmClose()
    {
        ShowPage(LoadingPage);
        RunOnce(ref _closeCallBack);
    }

    public void OnClicklinkBg()
    {
    }

    public void OnCheckUpdateFail(VersionManager.ErrorCode code)
    {
        VersionManager versions = VersionManager.Instance;
        // These two codes come from handling a package that was already found, so the retry goes
        // straight to DownloadResPkg; other codes go through RetryCheckUpdate.
        bool packageIsKnown = code is VersionManager.ErrorCode.DownloadFail or VersionManager.ErrorCode.UncompressFail;
        _needClose = true;
        ShowConfirm(UpdateDialog(ClientKey.UpdateFailedText) with
        {
            okCallBack = packageIsKnown ? versions.DownloadResPkg : versions.RetryCheckUpdate,
        });
        SDKManager.Instance.LogU8TimeEvent(
            0, UpdateTimeEvent, AnalyticsEvent.WithOutcome([], failed: true, code.ToString()));
    }

    /// <param name="size">Of the resource package, in bytes.</param>
    public void CheckUpdateResSuccess(int size)
    {
        if (_mGoUiRes?.Find("textProgress") is Label label)
        {
            // The configured text may use only {0}, which gets the result of GetBytesSizeUnit; a
            // higher index makes string.Format throw before the download starts.
            string format = StaticConfigUtil.GetClientConfig(ClientKey.DownloadProgressText) ?? "";
            label.Text = string.Format(CultureInfo.InvariantCulture, format, DownloadUtil.GetBytesSizeUnit(size));
        }
        VersionManager.Instance.DownloadResPkg();

        var parameters = new Dictionary<string, object>();
        SDKManager.Instance.LogU8Custom("start_update_resource", parameters);
        SDKManager.Instance.LogU8TimeEvent(1, UpdateTimeEvent, parameters);
    }

    public void UpdateProgress(DownloadProgress progress) => Bar?.Value = progress.progress;

    public void UpdateProgress(int progress, int max, int min)
    {
        // A maximum of 0 or less becomes 100 and a negative minimum becomes 0, so (30, 0, -5)
        // gives value 30, maximum 100 and minimum 0.
        if (Bar is { } bar)
            (bar.Value, bar.Max, bar.Min) = (progress, max > 0 ? max : 100, Math.Max(min, 0));
    }

    /// <summary>
    /// Callers add the confirm callback through "with". A text missing from the configuration stays
    /// null, so the label keeps what it showed before.
    /// </summary>
    private static MessageParams UpdateDialog(int messageKey) => new()
    {
        title = StaticConfigUtil.GetClientConfig(ClientKey.UpdateDialogTitle),
        text = StaticConfigUtil.GetClientConfig(messageKey),
        BtnName = StaticConfigUtil.GetClientConfig(ClientKey.UpdateDialogButton),
        linkText = StaticConfigUtil.GetClientConfig(ClientKey.UpdateDialogLink),
    };

    /// <summary>
    /// Cleared first: a retry that fails at once stores the callback of the next dialog while it runs.
    /// </summary>
    private static void RunOnce(ref Action? callback)
    {
        Action? pending = callback;
        callback = null;
        pending?.Invoke();
    }

    private static void Write(Label label, string? text) => label.Text = text ?? label.Text;

    private void ShowPage(int page) => _mGoUiRes?.Switch("ctrlScene").PageIndex = page;
}
