using System.Text.Json;
using PlatformLog = Platform.Log;

namespace Engine;

// Analytics events and the reports of the start-up steps.
public sealed partial class SDKManager
{
    /// <summary>The name of step 1 comes first.</summary>
    private static readonly string[] stepName =
    [
        "启动游戏", "初始化环境", "解压资源", "解压结束", "加载channel.ver", "加载update.ver", "更新App", "更新资源",
        "更新结束", "初始化资源", "lua初始化", "加载语言配置", "加载共有资源", "获取公告", "连接登陆服", "连接登陆服结果",
    ];

    /// <summary>The record of the latest start-up step. It is delivered to no facade.</summary>
    internal Dictionary<string, object>? LastStepRecord { get; private set; }

    /// <summary>Whether the game code's own events count for this SDK kind.</summary>
    public bool IsThinkingDot() => sdkType is SDKType.QUICK_JUHE or SDKType.TapTap or SDKType.QUICK_Vot;

    /// <param name="eventId">One of <see cref="AnalyticsEvent"/>, or whatever the channel's SDK understands.</param>
    public void Log(string? eventId, string? des) => Array.ForEach(sdk.OperateSdks, facade => facade.Log(eventId, des));

    public void SetUser(string? userId, string? serverName) =>
        Array.ForEach(sdk.OperateSdks, facade => facade.SetUser(userId, serverName));

    public void extOperateFunction(string? param) =>
        Array.ForEach(sdk.OperateSdks, facade => facade.extFunction(param));

    public void extOperateFunction1(string? param) =>
        Array.ForEach(sdk.OperateSdks, facade => facade.extFunction1(param));

    public void OperateCallFunctionByName(string name, string? param) =>
        Array.ForEach(sdk.OperateSdks, facade => facade.CallFunctionByName(name, param));

    /// <param name="start">1 when the timed event begins.</param>
    public void LogThinkingTimeEvent(int start, string eventName, Dictionary<string, object> param)
    {
        if (!IsThinkingDot())
            return;

        param[AnalyticsEvent.NameMember] = eventName;
        Log(start == 1 ? AnalyticsEvent.TimeStart : AnalyticsEvent.TimeEnd, JsonSerializer.Serialize(param));
    }

    /// <summary>Names the event in its parameters, and sends nothing.</summary>
    public void LogU8Custom(string eventName, Dictionary<string, object> param)
    {
        if (IsThinkingDot())
            param[AnalyticsEvent.NameMember] = eventName;
    }

    /// <inheritdoc cref="LogU8Custom"/>
    public void LogU8TimeEvent(int start, string eventName, Dictionary<string, object> param) =>
        LogU8Custom(eventName, param);

    /// <summary>Reports that a start-up step has been reached.</summary>
    public void StartGameEvent(int stepId) => ReportStep("Start Game Event:", stepId, failed: false, "");

    /// <summary>Reports the beginning or the end of a start-up step.</summary>
    /// <param name="start">1 at the beginning, 0 at the end.</param>
    /// <param name="result">0 for success, 1 for failure.</param>
    public void StartGameEvent(int stepId, int start, int result, string? fail_reason) =>
        ReportStep("Start Game Time Event:", stepId, result != 0, fail_reason ?? "");

    private void ReportStep(string label, int stepId, bool failed, string reason)
    {
        if (!IsThinkingDot())
            return;

        PlatformLog.Info($"{label}{stepId}");
        if (stepId < 1 || stepId > stepName.Length)
            return;

        LastStepRecord = AnalyticsEvent.WithOutcome(
            new() { ["step_id"] = stepId, ["step_name"] = stepName[stepId - 1] }, failed, reason);
    }
}
