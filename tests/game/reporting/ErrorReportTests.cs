/*
 * Checks how logged errors and exceptions turn into uploads, by pointing config row 4001 at a
 * local sink and reading back what it receives. The constructor starts the game with a bare Lua
 * interface whose clock counts its own calls, so Started tells how many uploads have begun without
 * waiting for the network. NextReport steps the game until a report has come and returns its
 * decoded text.
 */
using System.Net;
using System.Runtime.CompilerServices;
using Config;
using Platform;
using Varn;

namespace GameTests;

public sealed class ErrorReportTests : IDisposable
{
    private readonly TestGame _game = new();
    private readonly UploadSinks _sinks;

    public ErrorReportTests()
    {
        _sinks = new UploadSinks(_game);
        _game.AddRows(new ConfigBaseUnit { Id = 4001, Value = $"{_sinks.Address}/errors" });
        // The uid, virSerId and time set here come back in the report as RoleID 42, ServerID 9 and
        // CurTime 77.
        _game.UseBareInterface("""
            UserDataMgr = { data = { chief = { uid = 42, virSerId = 9 } } }
            ServerTime = { curTime = function() asked = (asked or 0) + 1 return "77" end }
            """).RunToLogin();
    }

    /// <summary>Each upload asks Lua for the time as it starts.</summary>
    private int Started => _game.Lua<int>("asked");

    public void Dispose()
    {
        _sinks.Dispose();
        _game.Dispose();
    }

    [Fact]
    public void An_error_on_any_thread_arrives_behind_the_device_block_with_its_braces()
    {
        var thread = new Thread(() => Log.Error("bad {0} & worse"));
        thread.Start();
        thread.Join();
        // The thread has ended, yet Lua has not been asked: the upload starts only when NextReport
        // steps the game.
        Assert.Equal(0, Started);

        string report = NextReport();
        Assert.StartsWith("错误日志 ---deviceInfo:\nCurTime:77\n", report);
        Assert.Contains("\nRoleID:42\nServerID:9\n", report);
        Assert.EndsWith("\nLogError\tbad {0} & worse\n\n", report);
    }

    /// <summary>
    /// With several stack lines the first is repeated after the message, so "inner\nouter" gives
    /// "boom\tinner" and then both lines; a single line is not repeated.
    /// </summary>
    [Theory]
    [InlineData("inner\nouter", "CatchException\tboom\tinner\ninner\nouter\n")]
    [InlineData("only", "CatchException\tboom\nonly\n")]
    public void A_logged_exception_leads_with_the_first_of_several_stack_lines(string stack, string expected)
    {
        BugReport.Instance.OnLogCallbackHandlerWithSDK("boom", stack, LogKind.Exception);
        Assert.EndsWith("\n" + expected, NextReport());
    }

    [Fact]
    public void Noise_and_the_last_four_lines_are_dropped_and_nothing_goes_without_an_address()
    {
        Log.Warning("warning");
        // Four of the eight go out: x, a, b and c. The second x is a repeat, the FMOD line and the
        // empty one are dropped without taking a place among the last four, and the final x still
        // is one of x, a, b, c.
        Array.ForEach(["x", "x", "an FMOD fault", "", "a", "b", "c", "x"], Log.Error);
        Assert.Equal(4, Started);
        // Sending d pushes x out of the last four, so x counts as new again and both go out.
        Array.ForEach(["d", "x"], Log.Error);
        Assert.Equal(6, Started);

        _game.AddRows(new ConfigBaseUnit { Id = 4001, Value = "" });
        BugReport.Instance.Init();
        Log.Error("unheard");
        Assert.Equal(6, Started);
    }

    [Fact]
    public void Lines_seen_without_an_address_still_count_as_repeats_once_there_is_one()
    {
        _game.AddRows(new ConfigBaseUnit { Id = 4001, Value = "" });
        BugReport.Instance.Init();
        Log.Error("x");

        _game.AddRows(new ConfigBaseUnit { Id = 4001, Value = $"{_sinks.Address}/errors" });
        BugReport.Instance.Init();
        Array.ForEach(["x", "y"], Log.Error);

        // Only y starts an upload, because x was remembered while the address was empty.
        Assert.Equal(1, Started);
        Assert.EndsWith("\nLogError\ty\n\n", NextReport());
    }

    [Fact]
    public void A_fatal_exception_of_any_type_is_posted_at_once_without_Lua()
    {
        Exception crash = Assert.Throws<FormatException>(() => Crash(1, "a"));
        BugReport.Instance.OnUncaughtExceptionHandlerWithSDK(
            null, new UnhandledExceptionEventArgs(crash, isTerminating: true));

        // The sink already holds the report before any step of the game, and the clock in Lua was
        // not called.
        Assert.Equal((1, 0), (_sinks.Count, Started));
        Assert.Matches(
            @"\nUncatchException\tFormatException\n1a\n" +
            @"ErrorReportTests\.Crash\(Int32 code, String text\)\(at .*Tests\.cs:\d+\)\n",
            NextReport());
    }

    /// <summary>
    /// Inlining would take this method's own frame out of the stack trace, which the pattern looks
    /// for.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void Crash(int code, string text) => throw new FormatException($"{code}{text}");

    private string NextReport()
    {
        (string? contentType, string form) = _sinks.Next();
        Assert.Equal(("application/txt;charset=utf-8", "t="), (contentType, form[..2]));
        return WebUtility.UrlDecode(form[2..]);
    }
}
