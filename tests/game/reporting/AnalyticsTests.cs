/*
 * Tests how events logged through the SDK manager become JSON batches posted to an analytics
 * address. The constructor starts local sinks, writes the SDK configuration and a small Lua
 * interface, runs the game to login and then points the reporting settings at the sinks. Records
 * collect until about ten seconds of game steps have passed or twenty are waiting, and then go out
 * as one request. Lua supplies the settings, the account and the clock, so tests alter those
 * globals to change the service or the time.
 */
using System.Text.Json.Nodes;
using Engine;
using Microsoft.AspNetCore.Http;

namespace GameTests;

public sealed class AnalyticsTests : IDisposable
{
    /// <summary>
    /// The opening of every expected record, left unfinished after "$type" for the tests to
    /// complete. A clock of 0 is written as 08:00, so event times are in UTC+8.
    /// </summary>
    private const string Head = """
        {"$account_id":"42","$distinct_id":"device","$event_time":"1970-01-01 08:00:00","$type":
        """;

    private readonly TestGame _game = new();
    private readonly UploadSinks _sinks;

    public AnalyticsTests()
    {
        _sinks = new UploadSinks(_game);
        File.WriteAllText(_game.PackagedFile("SDKConfig.txt"), """{ "sdkType": 3 }""");
        _game.UseBareInterface("""
            reporting, now = {}, "0"
            UIConfig = { findDataReporting = function() return reporting end }
            UserDataMgr = { extensionInfo = "device", data = { chief = { uid = 42 } } }
            ServerTime = { curTime = function() return now end }
            """).RunToLogin();
        _game.RunLua("reporting = { Type = 2, AppKey = 'secret-key', Address = ... }", $"{_sinks.Address}/analytics");
    }

    /// <summary>
    /// Counts batches by the line logged when one is handed over, whether or not it arrives.
    /// </summary>
    private int Flushes =>
        _game.Log.Entries.Count(entry => entry.Message.StartsWith("Corvel打点:", StringComparison.Ordinal));

    public void Dispose()
    {
        _sinks.Dispose();
        _game.Dispose();
    }

    [Fact]
    public void A_batch_arrives_after_ten_seconds_in_its_exact_form_and_its_key_is_not_logged()
    {
        // Public data make no record of their own; they are merged into the properties of other
        // records.
        Send("PUBLIC_DATA", """{"lv":3}""");
        Send("USER_DATA", """{ "name": "成功 \"<é>\"\n", "rate": 1.0 }""");
        Send("USER_DATA_ADD", """{"gold":[1,null,true]}""");
        Send("CUSTOM_REPORT", """{"Event":"buy","lv":1,"account_id":7}""");
        Send("CUSTOM_REPORT", """{"Event":"role_login","lv":1}""");
        // None of these may yield a record: an array, cut-off JSON, an event without a name and an
        // object with a repeated key.
        foreach (string broken in (string[])["[]", "{", """{"lv":1}""", """{"Event":"a","Event":"b"}"""])
            Send("CUSTOM_REPORT", broken);
        // 99 steps of 0.1 s stop just short of ten seconds, and two more pass it with room for
        // float rounding.
        _game.Step(99, 0.1f);
        Assert.Equal(0, Flushes);
        _game.Step(2, 0.1f);

        // Text outside ASCII is escaped in lower-case hex and 1.0 keeps its decimal. Public lv 3
        // overrides the event's own lv 1 in "buy", but not in "role_login". An account_id in the
        // event replaces the one in the head and also stays among the properties.
        string[] records =
        [
            Head + """
                "user_set","properties":{"name":"\u6210\u529f \"<\u00e9>\"\n","rate":1.0,"lv":3,"$os":"windows"}}
                """,
            Head + """ "user_add","properties":{"gold":[1,null,true],"lv":3}} """.Trim(),
            Head.Replace("\"42\"", "7") + """
                "track","$event_name":"buy","properties":{"lv":3,"account_id":7,"$os":"windows"}}
                """,
            Head + """ "track","$event_name":"role_login","properties":{"lv":1,"$os":"windows"}} """.Trim(),
        ];
        string batch = $$"""{"appKey":"secret-key","data":[{{string.Join(',', records)}}]}""";
        Assert.Equal(("application/json", batch), _sinks.Next());
        // The reply is logged some time after the sink has the request, so the key check waits
        // until that line is there too.
        _game.WaitUntil(() => _game.Log.Entries.Any(entry => entry.Message.Contains("Corvel请求成功:")));
        Assert.DoesNotContain(_game.Log.Entries, entry => entry.Message.Contains("secret-key"));
    }

    [Fact]
    public void Twenty_records_go_at_once_and_timed_events_carry_their_duration()
    {
        _game.RunLua("now = '1700000000000'");
        Send("TIME_EVENT_START", """{"Event":"load"}""");
        _game.RunLua("now = '1700000001500'");
        // The first end uses up the start and gets 1500; the later ones find none and get 0. The
        // twentieth record sends the batch without a game step, and the last stays behind.
        for (int i = 0; i < 21; i++)
            Send("TIME_EVENT_END", """{"Event":"load"}""");

        JsonArray batch = Assert.IsType<JsonArray>(JsonNode.Parse(_sinks.Next().Text)?["data"]);
        Assert.Equal([1500, .. new int[19]], batch.Select(record => (int?)record?["properties"]?["duration"] ?? -1));
        // A clock of this size is read as milliseconds, whereas the "1004" of the next test is
        // read as seconds. Durations stay in the clock's own unit.
        Assert.Equal("2023-11-15 06:13:21", (string?)batch[0]?["$event_time"]);
    }

    [Fact]
    public void A_scene_load_is_one_timed_event_and_the_start_up_steps_and_the_other_game_events_send_nothing()
    {
        _game.RunLua("now = '1000'");
        SceneLoadReport.Begin("BattleScene");
        SDKManager.Instance.StartGameEvent(StartupStep.InitLua);
        SDKManager.Instance.StartGameEvent(StartupStep.LoadLanguage, 0, 1, "no language");
        SDKManager.Instance.LogU8Custom("disconnect", []);
        _game.RunLua("now = '1004'");
        SceneLoadReport.End("BattleScene");
        _game.Step(101, 0.1f);

        // Only the literal after the plus sign loses its line break, as the call binds tighter
        // than the addition. 1004 seconds after the epoch is 08:16:44 in UTC+8.
        string record = Head.Replace("1970-01-01 08:00:00", "1970-01-01 08:16:44") + """
            "track","$event_name":"end_loading_scene","properties":
            {"scene":"BattleScene","result":"\u6210\u529f","fail_reason":"","duration":4,"$os":"windows"}}
            """.ReplaceLineEndings("");
        Assert.Equal($$"""{"appKey":"secret-key","data":[{{record}}]}""", _sinks.Next().Text);
    }

    /// <summary>
    /// A JSON reply with a non-zero code is reported by its msg, and a reply that is not JSON by
    /// its whole text.
    /// </summary>
    [Theory]
    [InlineData("""{"code":3,"msg":"refused"}""", "Corvel请求失败:refused")]
    [InlineData("<html>", "Corvel请求失败:<html>")]
    public void A_refused_batch_is_logged_and_never_sent_again(string reply, string expected)
    {
        using var server = new ScriptedWebServer(context => context.Response.WriteAsync(reply));
        _game.RunLua("reporting.Address = ...", server.Address);
        Send("USER_DATA", "{}");
        _game.Step(101, 0.1f);
        _game.WaitUntil(() => _game.Log.Errors.Contains(expected));

        _game.Log.Clear();
        // Public data alone give nothing to send, so a flush in the next ten seconds could only
        // come from the refused batch being queued again.
        Send("PUBLIC_DATA", "{}");
        _game.Step(101, 0.1f);
        Assert.Equal(0, Flushes);
        Assert.Single(server.Requests);
    }

    /// <summary>
    /// Another service type stops the records before any flush. An empty address still causes one
    /// flush, which ends in one logged error and no request.
    /// </summary>
    [Theory]
    [InlineData("reporting.Type = 1", 0)]
    [InlineData("reporting.Address = ''", 1)]
    public void Nothing_is_sent_for_another_service_or_without_an_address(string change, int failures)
    {
        _game.RunLua(change);
        for (int i = 0; i < 20; i++)
            Send("USER_DATA", "{}");
        _game.Step(2);
        _game.WaitUntil(() => _game.Log.Errors.Length == failures);

        Assert.Equal(failures, Flushes);
        Assert.Equal(0, _sinks.Count);
    }

    private static void Send(string eventId, string description) => SDKManager.Instance.Log(eventId, description);
}
