/*
 * Turns each logged event into a JSON record for the batch queue. Log checks the reporting type,
 * reads the key and address, parses the description and passes it to Handle, which chooses by
 * event id. User and tracked events get a common head from NewRecord and are queued; public data
 * and timer starts only change the state kept here for later events. That state is publicData,
 * merged into later records, and timeEventDics, which pairs the start of a timed event with its
 * end.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using NetDriver;
using Platform;
using Platform.Lua;
using UI;
using Console = Platform.Log;

namespace Engine;

/// <summary>
/// The analytics facade that reports over HTTP by itself: it turns events into records and posts them in batches. It is
/// active only while the interface's data-reporting settings name it.
/// </summary>
[AndroidPlatform(SDKType.QUICK_JUHE)]
[AndroidPlatform(SDKType.QUICK_Vot)]
[AndroidPlatform(SDKType.ByteDance)]
[AndroidPlatform(SDKType.WX)]
[AndroidPlatform(SDKType.Quick_Pelru)]
public sealed partial class CorvelOperateSDK : BaseOperateSDK
{
    private const string ReportingType = "2";
    private const string UserSet = "user_set";
    private const int MillisecondStampDigits = 13;

    /// <summary>The server's clock is shown in UTC+8, wherever the device is.</summary>
    private static readonly DateTime ServerEpoch = new(1970, 1, 1, 8, 0, 0);

    /// <summary>Added to every later record.</summary>
    private readonly JsonObject publicData = [];

    /// <summary>The server time at the start of each open timed event.</summary>
    private readonly Dictionary<string, long> timeEventDics = [];

    /// <param name="des">The text of a JSON object.</param>
    public override void Log(string? eventId, string? des)
    {
        if (StaticConfigUtil.FindDataReporting("Type") != ReportingType)
            return;

        // Looked up until a value is found and then kept, so a later change of the key or address
        // in the settings is not noticed.
        if (reportKey == "")
            reportKey = StaticConfigUtil.FindDataReporting("AppKey");
        if (reportUrl == "")
            reportUrl = StaticConfigUtil.FindDataReporting("Address");
        // A description that is not a JSON object is dropped without a message. The timer below
        // starts even then, and a flush of an empty list does nothing.
        if (ParseObject(des) is { } data)
            Handle(eventId, des, data);
        StartFlushTimer();
    }

    /// <summary>
    /// The members of a record with nested ones pulled up, as "outer_inner" or "outer_0"; "boss" stays whole.
    /// </summary>
    public static JsonObject Flatten(JsonObject record)
    {
        JsonObject flat = [];
        // {"a":{"b":1,"c":[5,6]}} gives a_b = 1, a_c_0 = 5 and a_c_1 = 6. Only a top-level "boss"
        // is kept whole, as a string of JSON text; one further down is flattened like the rest.
        foreach ((string name, JsonNode? value) in record)
            Add(name, name == "boss" ? AsciiJson.Write(value) : value);
        return flat;

        void Add(string name, JsonNode? value)
        {
            // An empty object or array leaves no member, and when two paths give the same name the
            // later value wins.
            if (value is JsonObject members)
                members.ToList().ForEach(member => Add($"{name}_{member.Key}", member.Value));
            else if (value is JsonArray items)
                items.Index().ToList().ForEach(item => Add($"{name}_{item.Index}", item.Item));
            else
                flat[name] = value?.DeepClone();
        }
    }

    /// <summary>
    /// Also reads the server's replies. A failed parse or trial write gives null, so callers test
    /// for null instead of catching.
    /// </summary>
    private static JsonObject? ParseObject(string? text)
    {
        try
        {
            // Nodes are read lazily; writing them once brings out a repeated member or a broken escape here.
            JsonObject parsed = JsonText.ParseObject(text ?? "");
            AsciiJson.Write(parsed);
            return parsed;
        }
        catch (Exception exception) when (exception is JsonException or ArgumentException or InvalidOperationException)
        {
            return null;
        }
    }

    /// <summary>
    /// The head shared by user and tracked records. Without a chief the account id is left out;
    /// without user data the distinct id is present but null.
    /// </summary>
    private static JsonObject NewRecord()
    {
        using LuaTable? chief = UserDataMgr.GetChief();
        using LuaTable? user = UserDataMgr.GetUserData();
        JsonObject record = [];
        if (chief is not null)
            record["$account_id"] = chief.GetText("uid");
        record["$distinct_id"] = user?.GetText("extensionInfo");

        // The server's clock is used only when there is a chief and its time can be read;
        // otherwise the device's local time stands in.
        DateTime time = (chief is null ? null : ServerTime()) ?? Time.LocalNow;
        record["$event_time"] = time.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
        return record;
    }

    private static DateTime? ServerTime()
    {
        string? text = StaticConfigUtil.GetServerTime();
        if (!ulong.TryParse(text, CultureInfo.InvariantCulture, out ulong stamp))
            return null;

        // The length of the text decides the unit: 1700000000000 has 13 digits and is divided down
        // to 1700000000 seconds, while 1700000000 is taken as seconds already.
        double seconds = text.Length == MillisecondStampDigits ? stamp / Milliseconds.PerSecond : stamp;
        // A stamp too large for a DateTime gives null, where AddSeconds would throw.
        return seconds < (DateTime.MaxValue - ServerEpoch).TotalSeconds ? ServerEpoch.AddSeconds(seconds) : null;
    }

    /// <summary>
    /// The raw stamp, without the scaling of ServerTime, so a duration is in whatever unit the
    /// server sends.
    /// </summary>
    private static long ServerStamp() => Utils.GetLong(StaticConfigUtil.GetServerTime());

    /// <summary>
    /// A member of the same name in the target is overwritten, so public properties replace an
    /// event's own. Values are cloned because a JSON node can have only one parent.
    /// </summary>
    private static void Merge(JsonObject from, JsonObject into)
    {
        foreach ((string name, JsonNode? value) in from)
            into[name] = value?.DeepClone();
    }

    private void Handle(string? eventId, string? des, JsonObject data)
    {
        // A missing or null name leaves this null; custom and timed events then match no case and
        // are dropped.
        string? name = data[AnalyticsEvent.NameMember] is { } given ? JsonText.Of(given) : null;
        switch (eventId)
        {
            case AnalyticsEvent.UserData:
                QueueUserRecord(UserSet, data);
                break;
            case AnalyticsEvent.UserDataOnce:
                QueueUserRecord("user_setOnce", data);
                break;
            case AnalyticsEvent.UserDataAdd:
                QueueUserRecord("user_add", data);
                break;
            case AnalyticsEvent.PublicData:
                Console.Info("CorvelPublic打点:" + des);
                Merge(data, publicData);
                break;
            case AnalyticsEvent.Custom when name is not null:
                JsonObject record = TrackedRecord(name, data);
                // TrackedRecord has already changed data, so this line shows the properties as
                // they will be sent, without the event name.
                Console.Info("CorvelCustomReport打点:" + AsciiJson.Write(data));
                Queue(record);
                break;
            case AnalyticsEvent.TimeStart when name is not null:
                // A second start under the same name replaces the first.
                timeEventDics[name] = ServerStamp();
                break;
            case AnalyticsEvent.TimeEnd when name is not null:
                // Taking the start out closes the event: stamps of 1000 and 1450 give 450, and an
                // end without an open start gives 0.
                data["duration"] = timeEventDics.Remove(name, out long start) ? ServerStamp() - start : 0;
                Queue(TrackedRecord(name, data));
                break;
        }
    }

    private void QueueUserRecord(string type, JsonObject properties)
    {
        JsonObject record = NewRecord();
        record["$type"] = type;
        Merge(publicData, properties);
        // Set after the merge so that a public property cannot replace it; the other two user
        // record types go without it.
        if (type == UserSet)
            properties["$os"] = UIGameClient.Instance.GetPlatformName();
        record["properties"] = properties;
        Queue(record);
    }

    /// <summary>
    /// Takes over data: it is changed here and becomes the record's properties, so the caller must
    /// not attach it to another node.
    /// </summary>
    private JsonObject TrackedRecord(string name, JsonObject data)
    {
        JsonObject record = NewRecord();
        // An account id in the event replaces the chief's in the head and also stays among the
        // properties.
        if (data.TryGetPropertyValue("account_id", out JsonNode? account))
            record["$account_id"] = account?.DeepClone();
        record["$type"] = "track";
        // Must be read before the name is removed from data below.
        record["$event_name"] = data[AnalyticsEvent.NameMember]?.DeepClone();

        // These two events go out without public properties. The names are matched exactly as
        // spelled here.
        if (name is not ("varify" or "role_login"))
            Merge(publicData, data);
        data["$os"] = UIGameClient.Instance.GetPlatformName();
        data.Remove(AnalyticsEvent.NameMember);
        record["properties"] = data;
        return record;
    }
}
