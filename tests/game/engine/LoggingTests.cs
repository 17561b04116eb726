/*
 * Follows log output to its three destinations: a local file, the console log and a web address.
 * The local test stops the clock to get a fixed stamp, and the message test logs an object made
 * only for it. The upload test runs a small web server in the same process, points LogWebUtil at
 * it and steps the game until the outcome appears among the warnings.
 */
using System.Net;
using Engine;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.Logging;
using Varn;

namespace GameTests;

public sealed class LoggingTests : IDisposable
{
    private readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Local_log_lines_are_appended_with_their_stamp_and_thread()
    {
        // The clock has to be in place before the engine starts. It makes the stamp 1250, the
        // milliseconds in 1.25 seconds.
        _game.Devices = options => options with { Clock = new StoppedClock() };
        _game.StartEngine();

        EngineLogger.LogLocal("first");
        EngineLogger.LogLocalFormat("{0} {1}", "second", 1.5);

        string head = $"1250 {Environment.CurrentManagedThreadId:00} : ";
        Assert.Equal($"{head}first\n{head}second 1.5\n", File.ReadAllText(_game.DataFile("local.log")));
    }

    [Fact]
    public void A_received_message_is_logged_with_its_id_and_body()
    {
        _game.StartEngine();

        EngineLogger.LogRecvMsg(new Receiver(), EngineLogger.LOG_LEVEL.WARNING);

        Assert.Matches(
            """^<color=#0293F3>Receiver MsgID:1005,Data:\[1,2\],ClientFrame:0,Time:\d+</color>$""",
            _game.Log.Warnings[^1]);
    }

    [Fact]
    public async Task A_report_goes_up_unchanged_behind_the_device_block_and_a_failure_is_only_a_warning()
    {
        (string? Type, string Body) received = (null, "");
        WebApplicationBuilder builder = WebApplication.CreateSlimBuilder();
        // Port 0 lets the system pick a free port, so the real address can be read only after the
        // server has started.
        builder.WebHost.UseUrls("http://127.0.0.1:0");
        builder.Logging.ClearProviders();
        await using WebApplication sink = builder.Build();
        sink.MapPost("/errors", async (HttpRequest request) =>
        {
            // Runs on a server thread. The test reads the result only after the success warning,
            // which has to wait for the response.
            received = (request.ContentType, await new StreamReader(request.Body).ReadToEndAsync());
        });
        await sink.StartAsync();
        _game.RunToLogin();

        LogWebUtil.url = "";
        int routines = _game.Runtime.RoutineCount;
        LogWebUtil.LogWebFormat("nowhere to go");
        // With an empty address no upload is started, so the number of routines stays the same.
        Assert.Equal(routines, _game.Runtime.RoutineCount);

        LogWebUtil.url = $"{sink.Urls.Single()}/errors";
        // Without arguments the text must not be treated as a format, or the braces would throw.
        // The "&" and "+" have to be escaped, since in a form body they mean a new field and a
        // space.
        LogWebUtil.LogWebFormat("a {brace} & a+b=c");
        _game.WaitUntil(() => _game.Log.Warnings.Contains("上传成功..."));

        Assert.Equal("application/txt;charset=utf-8", received.Type);
        Assert.DoesNotContain('&', received.Body);
        Assert.Matches(
            @"^t=错误日志 ---deviceInfo:\nCurTime:.*\nIP:.*\nRoleID:.*\nServerID:.*\nScreenSolution:540x960\n" +
            @"(\w+:.*\n){12}a \{brace\} & a\+b=c\n\z",
            WebUtility.UrlDecode(received.Body));

        // The server has no such route and answers 404, which must end as a warning that names the
        // address.
        LogWebUtil.url = $"{sink.Urls.Single()}/nowhere";
        LogWebUtil.LogWebFormat("{0}", "lost");
        _game.WaitUntil(() => _game.Log.Warnings.Any(warning => warning.Contains(LogWebUtil.url)));
        Assert.Empty(_game.Log.Errors);
    }

    /// <summary>
    /// Shares no type with the engine, so the logger can find msg and MsgID only by their names.
    /// </summary>
    private sealed class Receiver
    {
        public int[] msg = [1, 2];

        public int MsgID() => 1005;
    }

    /// <summary>
    /// 1.25 seconds after the origin of the stamps, on a local clock that is eight hours ahead of UTC.
    /// </summary>
    private sealed class StoppedClock : TimeProvider
    {
        public override TimeZoneInfo LocalTimeZone { get; } =
            TimeZoneInfo.CreateCustomTimeZone("east", TimeSpan.FromHours(8), "east", "east");

        public override DateTimeOffset GetUtcNow() => new(2016, 8, 27, 4, 13, 21, 250, TimeSpan.Zero);
    }
}
