namespace Engine;

/// <summary>The event ids of <see cref="IOperateSDK.Log"/>. The description of each is a JSON object.</summary>
public static class AnalyticsEvent
{
    /// <summary>User properties to set.</summary>
    public const string UserData = "USER_DATA";

    /// <summary>User properties to set only once.</summary>
    public const string UserDataOnce = "USER_DATA_ONCE";

    /// <summary>Numeric user properties to add to.</summary>
    public const string UserDataAdd = "USER_DATA_ADD";

    /// <summary>Properties for every later event.</summary>
    public const string PublicData = "PUBLIC_DATA";

    public const string Custom = "CUSTOM_REPORT";
    public const string TimeStart = "TIME_EVENT_START";
    public const string TimeEnd = "TIME_EVENT_END";

    /// <summary>The member of the description that names a custom or timed event.</summary>
    public const string NameMember = "Event";

    private const string ResultMember = "result";
    private const string FailReasonMember = "fail_reason";
    private const string Succeeded = "成功";
    private const string Failed = "失败";

    /// <summary>Adds how a timed event has ended to its description; a success has no reason.</summary>
    public static Dictionary<string, object> WithOutcome(
        Dictionary<string, object> record, bool failed, string reason = "")
    {
        record[ResultMember] = failed ? Failed : Succeeded;
        record[FailReasonMember] = reason;
        return record;
    }
}
