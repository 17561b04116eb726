/*
 * Checks what battles leave on disk and on a web server: the command log, the simulation batches,
 * the event log, the vertex dump and the out-of-step report. xUnit builds the class anew for each
 * case, so each has its own FlowRig, which Dispose tears down. A test sets its switches, feeds
 * text records through the rig or calls a logger directly, and then compares whole files or
 * requests. Files are written in the background, so a test awaits BattleLogFile.Written, or
 * disposes the runtime, before it reads them.
 */
using System.Collections.Concurrent;
using Config;
using Engine;
using Microsoft.AspNetCore.Http.Features;
using Varn;

namespace GameTests.Flow;

public sealed class BattleLogTests : IDisposable
{
    private readonly FlowRig _rig = new();

    private TestGame Game => _rig.Game;

    private string LogFolder => Game.DataFile("BattleLogs");

    public void Dispose() => _rig.Dispose();

    [Theory]
    [InlineData("'../../a b_c-é'", @"^1_______a_b_c-_\.txt$")]
    [InlineData("12", @"^1_12\.txt$")]
    [InlineData("0", @"^1_\d{13}\.txt$")]
    public async Task The_command_log_holds_every_record_under_a_safe_name(string roomId, string name)
    {
        SwitchCommandLog("1");
        _rig.Play();
        // The id is pasted in as Lua source, so the quoted case is a string and the others are
        // numbers. In the string each of the six characters of "../../", the space and the é
        // become '_', while '-' stays. An id of 0 gives way to a 13-digit number.
        Game.RunLua($"RoomDataMgr.curRoomId = {roomId}");

        _rig.Apply("183,1", "9999,1", "61,1,1,5");
        Game.RunLua("api:StartUnloadBattle()");
        await BattleLogFile.Written;

        string log = Assert.Single(Directory.GetFiles(LogFolder));
        Assert.Matches(name, Path.GetFileName(log));
        // Comparing bytes rather than text also rules out a byte order mark and "\r\n" line ends.
        Assert.Equal("183,1\n9999,1\n61,1,1,5\n"u8.ToArray(), File.ReadAllBytes(log));
    }

    [Fact]
    public void Without_its_switch_there_is_no_command_log()
    {
        SwitchCommandLog("0");
        _rig.Play();

        _rig.RunTo(1);

        Assert.False(Directory.Exists(LogFolder));
    }

    [Fact]
    public void Quitting_in_a_battle_waits_for_its_logs_which_replace_older_ones()
    {
        SwitchCommandLog("1");
        // The old file is longer than the new log, so writing over it without cutting it short
        // would leave some of the x's behind.
        string commandLog = Game.Folder.Write("persistent/BattleLogs/1_r7.txt", new string('x', 100));
        (CmdSimulationPMLogger.IsBattleSimulation, CmdSimulationPMLogger.pmBattleCount) = (true, 1);
        _rig.Play();
        _rig.RunTo(1);

        // A backlog, so that the logs cannot be done by chance.
        string filler = new('x', 1 << 20);
        for (int i = 0; i < 200; i++)
            BattleLogFile.Write(Game.DataFile("filler"), filler, append: false);
        // Nothing is awaited after this, so Dispose itself has to block until the queued writes,
        // the backlog included, are done.
        Game.Runtime.Dispose();

        Assert.Equal("183,1\n", File.ReadAllText(commandLog));
        Assert.Equal("183,1\n", File.ReadAllText(Assert.Single(Directory.GetFiles(LogFolder, "1_pmSimulation_*"))));
    }

    [Fact]
    public async Task A_batch_that_starts_while_the_last_is_being_written_keeps_its_lines()
    {
        (CmdSimulationPMLogger.IsBattleSimulation, CmdSimulationPMLogger.pmBattleCount) = (true, 1);

        // The second batch starts with no wait in between. If both shared one buffer, or the
        // writer read it late, lines of PVP would be lost or turn up in the PVE file.
        foreach (BattleType type in new[] { BattleType.PVP, BattleType.PVE })
        {
            BattleDataMgr.Instance.SetBattleType(type);
            CmdSimulationPMLogger.Push($"{type}");
            CmdSimulationPMLogger.Push("end");
            CmdSimulationPMLogger.EndSimulationBattle();
        }

        await BattleLogFile.Written;
        Assert.Equal(["PVP\nend\n", "PVE\nend\n"], Directory.GetFiles(LogFolder).Order().Select(File.ReadAllText));
    }

    [Fact]
    public async Task The_event_log_is_written_in_order_without_what_was_rolled_back()
    {
        _rig.Play();
        ThreadPool.GetMaxThreads(out int threads, out _);
        BattleLogger.Start();
        for (int frame = 1; frame <= 200; frame++)
        {
            FlowRig.World.Tick();
            // This entry is pushed only to be rolled back. The one pushed after the rollback must
            // survive, so frame 1 leaves just "#2,1,2,7": the action, the frame and the two
            // arguments.
            BattleLogger.Push(EN_BATTLE_LOG.ACT_TYPE_COPY, 0);
            BattleLogger.Rollback();
            BattleLogger.Push(EN_BATTLE_LOG.ACT_TYPE_BUY, BattleType.PVE, 7);
            BattleLogger.Tick();
        }

        BattleLogger.Push(EN_BATTLE_LOG.ACT_TYPE_END);
        // The second end adds nothing: the expected file has a single "#20,200" as its last line.
        BattleLogger.Push(EN_BATTLE_LOG.ACT_TYPE_END);
        await BattleLogFile.Written;

        Assert.Equal(
            [.. Enumerable.Range(1, 200).Select(frame => $"#2,{frame},2,7"), "#20,200"],
            File.ReadAllLines(Assert.Single(Directory.GetFiles(LogFolder))));
        // The thread pool's limit belongs to the whole process, so keeping the lines in order must
        // not be done by lowering it.
        ThreadPool.GetMaxThreads(out int threadsAfter, out _);
        Assert.Equal(threads, threadsAfter);
    }

    [Fact]
    public async Task A_vertex_dump_lists_units_entities_and_vertices()
    {
        // Three leading values come first, then six for each vertex: x, y, z, one that the dump
        // leaves out (here 9), u and v. So 1, 2, 3, 9, 0.5, 1 becomes "pos:1,2,3;uv:0.5,1".
        BattleLogger.WriteVertexInfo(new((int)RenderLayer.RL_Hero, [1, 2, 1, 1, 2, 3, 9, 0.5f, 1, 4, 5, 6, 9, 0, 0]));
        await BattleLogFile.Written;

        // The first line of the dump is skipped and so not checked.
        Assert.Equal(
            ["Unit Count:1", "Entity Count:2", "pos:1,2,3;uv:0.5,1", "", "pos:4,5,6;uv:0,0", "", ""],
            File.ReadAllLines(Path.Join(LogFolder, "RL_Hero.txt"))[1..]);
    }

    [Theory]
    [InlineData(200, "上传成功。。。")]
    [InlineData(403, "www.errorHTTP/1.1 403 Forbidden")]
    public void An_out_of_step_report_spans_battles_and_is_put_once_under_the_escaped_user_id(int status, string logged)
    {
        ConcurrentQueue<string> requests = [];
        using var server = new ScriptedWebServer(async context =>
        {
            string body = await new StreamReader(context.Request.Body).ReadToEndAsync();
            // The raw target keeps the percent escapes, which the decoded request path would
            // partly hide.
            string? target = context.Features.Get<IHttpRequestFeature>()?.RawTarget;
            requests.Enqueue($"{context.Request.Method} {target} {context.Request.ContentType} {body}");
            context.Response.StatusCode = status;
        });
        Game.Options.Settings.BattleLogHost = server.Address;
        _rig.Play();
        Game.RunLua("UserDataMgr.data.chief.uid = '../a?b#'");
        _rig.Apply("800,0,5");
        // The user id changes once the first battle is left. The request must still carry the id
        // from the time of the first record, and its body the records of both battles.
        Game.RunLua("api:StartUnloadBattle() UserDataMgr.data.chief.uid = 'me'");

        _rig.Play();
        _rig.Apply("800,1,6");
        // The answer comes back over HTTP at its own pace. Success is looked for among the
        // warnings too, just as the 403 is.
        Game.WaitUntil(() => Game.Log.Warnings.Contains(logged));

        Assert.Matches(
            @"^PUT /BattleLogs/\.\.%2Fa%3Fb%23_\d{13}\.txt application/txt; ?charset=utf-8 800,0,5\n800,1,6\n\z",
            Assert.Single(requests));
    }

    private void SwitchCommandLog(string value) => Game.AddRows(new ConfigBaseUnit { Id = 4000, Value = value });
}
