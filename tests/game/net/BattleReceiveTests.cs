/*
 * Feeds raw bytes to the battle connection's event handler and checks what comes out at two ends:
 * the frames handed to the battle core and the lines heard by Lua. NetRig supplies both records,
 * and a game step drains what was fed. A frame starts with a little-endian ushort length that
 * counts the four-byte head, then a ushort id; Talk frames show up at both ends, Filler frames at
 * the core alone. The later tests leave the frames aside and drive the heartbeat directly with
 * made-up ping stamps and update times.
 */
using CsCheck;
using Engine;
using NetDriver;
using UI;
using WebGL.GameMsg;

namespace GameTests.Net;

/// <summary>The battle's receive side, fed directly. Port 0 keeps the transport shut.</summary>
public sealed class BattleReceiveTests : IDisposable
{
    /// <summary>What the heartbeat subtracts from the milliseconds since 1970.</summary>
    private const long StampOffset = 1472300000000;

    private readonly NetRig _rig = new();

    /// <summary>
    /// A fresh rig for each test case, since xUnit builds a new instance every time; the static
    /// frame list behind it is cleared on the way.
    /// </summary>
    public BattleReceiveTests() => _rig.EnterBattle(port: 0);

    /// <summary>
    /// Looked up through the world on each use, so it follows the current connection; the flood
    /// test takes it once, before its thread starts.
    /// </summary>
    private SocketEventHandler Handler => _rig.Battle.EventHandler!;

    public void Dispose() => _rig.Dispose();

    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(int.MaxValue)]
    public void Frames_reach_the_core_whole_however_the_stream_is_cut(int chunk)
    {
        // The 4-byte filler is a bare head, the shortest complete frame. With chunk 1 even the
        // heads arrive in pieces; with int.MaxValue all four frames come in one read.
        byte[][] frames = [Filler(9), Talk(1), Filler(4), Talk(2)];

        foreach (byte[] piece in frames.SelectMany(frame => frame).Chunk(chunk))
            Feed(piece);
        _rig.Game.Step();

        Assert.Equal(frames, _rig.Core);
        Assert.Equal(["CmdReceiveExpression false 1 hi", "CmdReceiveExpression false 2 hi"], _rig.Heard);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_frame_that_declares_no_more_than_its_head_takes_the_head_alone(int declared)
    {
        // Little-endian, so the low half is the length and the high half the id. With declared 3
        // the core gets three bytes, yet four are consumed; otherwise the stray byte would shift
        // the Talk behind it.
        byte[] head = BitConverter.GetBytes(declared | (1010 << 16));

        Feed([.. head, .. Talk(1)]);
        _rig.Game.Step();

        Assert.Equal([head[..declared], Talk(1)], _rig.Core);
        Assert.Equal(["CmdReceiveExpression false 1 hi"], _rig.Heard);
    }

    [Fact]
    public void Half_a_frame_does_not_leak_into_the_next_connection()
    {
        // Ten bytes are more than a head and less than the frame, so the handler is left waiting
        // for the rest. OnConnected has to drop them, or Talk(2) would be taken for the missing
        // end of Talk(1).
        Feed(Talk(1)[..10]);
        Handler.OnConnected();
        Feed(Talk(2));
        _rig.Game.Step(1, 0.001f);

        Assert.Equal([Talk(2)], _rig.Core);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public unsafe void A_flood_beyond_every_buffer_arrives_in_order(bool fromAnotherThread)
    {
        byte[] longTalk = [.. Talk(0), .. new byte[40_000]];
        // Rewrites only the first two bytes, so the id stays 1010 while the declared length takes
        // in the 40,000 zeros appended.
        BitConverter.TryWriteBytes(longTalk, (ushort)longTalk.Length);
        // 9,036 frames: 9,000 talks, the long talk, one more talk, 33 fillers of 32,767 bytes and
        // one of 65,535, the largest length a ushort can declare. The 9,002 talks are what Lua
        // should hear.
        byte[][] frames =
        [
            .. Enumerable.Range(1, 9000).Select(Talk), longTalk, Talk(1), .. Enumerable.Repeat(Filler(32_767), 33),
            Filler(65_535),
        ];
        SocketEventHandler handler = Handler;
        var producer = new Thread(() => Array.ForEach(frames, frame =>
        {
            // The array is pinned only for the length of the call, so the handler must have taken
            // the bytes by the time OnRead returns.
            fixed (byte* bytes = frame)
                handler.OnRead((nint)bytes, frame.Length, BitConverter.ToUInt16(frame, 2));
        }));

        if (fromAnotherThread)
            producer.Start();
        else
            Feed([.. frames.SelectMany(frame => frame)]);
        // Nothing joins the producer; waiting for both counts is what makes sure that it has
        // delivered everything before the asserts run.
        _rig.Game.StepUntil(() => _rig.Core.Count == frames.Length && _rig.Heard.Count == 9002);

        Assert.True(frames.Zip(_rig.Core).All(pair => pair.First.AsSpan().SequenceEqual(pair.Second)));
        // Index 9000 comes right after the 9,000 short talks, so this line is the long talk, still
        // readable despite its tail of zeros.
        Assert.Equal("CmdReceiveExpression false 0 hi", _rig.Heard[9000]);
    }

    [Fact]
    public void Garbage_frames_neither_throw_nor_derail_the_stream()
    {
        // With a transport, a handler's failed send would rightly empty the queues.
        _rig.Battle.ActiveClose();
        Gen.Select(Gen.Int[1000, 1021], Gen.Byte.Array[0, 300]).Sample(
            (id, body) =>
            {
                byte[] frame = [.. BitConverter.GetBytes((body.Length + 4) | (id << 16)), .. body];
                Feed(frame);
                // Drains at once, so that the newest core frame can be compared with the one just
                // fed. The samples share one rig, hence the single thread.
                Handler.OnUpdate(0);
                Assert.Equal(frame, _rig.Core[^1]);
            },
            iter: 500,
            threads: 1);
    }

    [Fact]
    public void A_handler_may_dispose_the_connection_in_the_middle_of_a_drain()
    {
        // The dispatcher calls Dispose while the queue is still being worked through. The expected
        // lines put the cut between the two talks: Talk(1) is heard, and Talk(2), already queued,
        // must be dropped without an error.
        EventDispatcher.Global.Regist(EventDefine.STR_BATTLE_HERO_DRAG_ERROR, _rig.Battle.Dispose);
        Feed(BattleMessageTests.Frame(1008, new MsgErrorCode { ErrorCode = MsgErrorCode.ErrorType.errorStrengthFail }));
        Feed(Talk(1));
        Feed(BattleMessageTests.Frame(1008, new MsgErrorCode { ErrorCode = MsgErrorCode.ErrorType.errorCopyFail }));
        Feed(Talk(2));
        _rig.Game.Step();

        Assert.Equal(["CmdReceiveExpression false 1 hi"], _rig.Heard);
        Assert.Empty(_rig.Game.Log.Errors);
    }

    [Fact]
    public void The_unstable_tip_follows_the_ping_and_a_silence()
    {
        HeartBeatBase heartbeat = _rig.Battle.HeartBeat!;
        heartbeat.Init(2, 0.5f);
        heartbeat.Start();

        // A negative age is a stamp from the future and counts as a quick answer. Two of each kind
        // show that the tip is told on a change only, not for every answer.
        foreach (int age in new[] { 60_000, 60_000, -60_000, -60_000 })
            heartbeat.OnHeartBeatRecv(StampOf(age));
        Assert.Equal(["CmdConnectBattleUnstableTip true", "CmdConnectBattleUnstableTip false"], _rig.Heard);

        // Two seconds to the next ping, then five tries of half a second.
        _rig.Heard.Clear();
        // Eight updates make 4 seconds, short of the 2 + 5 × 0.5 = 4.5 at which the tries run out;
        // the two updates after the loop reach 5.
        for (int i = 0; i < 8; i++)
            heartbeat.OnUpdate(0.5f);
        Assert.Empty(_rig.Heard);
        heartbeat.OnUpdate(0.5f);
        heartbeat.OnUpdate(0.5f);
        Assert.Equal(["CmdConnectBattleUnstableTip true"], _rig.Heard);
    }

    [Fact]
    public void After_a_stall_the_unstable_tip_stays_until_a_ping_sent_since_is_answered()
    {
        HeartBeatBase heartbeat = _rig.Battle.HeartBeat!;
        heartbeat.Init(2, 0.5f);
        heartbeat.Start();

        // A ping and its repeats every half second, held for three seconds, are answered together.
        foreach (int age in new[] { 3_150, 2_650, 2_150, 1_650, 1_150, 650, 150 })
            heartbeat.OnHeartBeatRecv(StampOf(age));
        Assert.Equal(["CmdConnectBattleUnstableTip true"], _rig.Heard);

        // The last answer was only 150 ms old and still did not clear the tip, because its ping
        // went out before the stall was noticed. Waiting for the clock to move on gives the next
        // stamp a time strictly after those answers.
        long answered = HeartBeatBase.GetMillionSecond();
        SpinWait.SpinUntil(() => HeartBeatBase.GetMillionSecond() > answered);
        heartbeat.OnHeartBeatRecv(StampOf(0));
        Assert.Equal(["CmdConnectBattleUnstableTip true", "CmdConnectBattleUnstableTip false"], _rig.Heard);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_unstable_tip_goes_with_the_first_quick_answer_after_a_reconnection(bool raisedBySilence)
    {
        HeartBeatBase heartbeat = _rig.Battle.HeartBeat!;
        heartbeat.Init(2, 0.5f);
        heartbeat.Start();
        // Silence needs about nine updates and a late answer only one; the bound of 20 keeps a tip
        // that never comes from looping forever.
        for (int update = 0; update < 20 && _rig.Heard.Count == 0; update++)
        {
            if (raisedBySilence)
                heartbeat.OnUpdate(0.5f);
            else
                heartbeat.OnHeartBeatRecv(StampOf(60_000));
        }
        Assert.Equal(["CmdConnectBattleUnstableTip true"], _rig.Heard);

        // As a reconnection does.
        heartbeat.Start();
        // No wait for the clock here, unlike after a stall: Start has to forget the earlier
        // trouble, so a stamp from the very same millisecond is enough.
        heartbeat.OnHeartBeatRecv(StampOf(0));

        Assert.Equal(["CmdConnectBattleUnstableTip true", "CmdConnectBattleUnstableTip false"], _rig.Heard);
    }

    [Fact]
    public void The_unstable_tip_is_told_before_the_game_takes_the_new_ping()
    {
        // The wrapper puts the ping that Lua can read at that moment into the command's name.
        // StartUp follows it, in the same order as in NetRig's constructor.
        _rig.Game.RunLua("""
            local command = UIManager.Command
            function UIManager.Command(name, ...) return command(name .. " " .. UI.UIInterface.GetPing(), ...) end
            """);
        UIGameClient.Instance.StartUp();
        GameInstance.Instance.Ping = 7;
        HeartBeatBase heartbeat = _rig.Battle.HeartBeat!;
        heartbeat.Init(2, 0.5f);
        heartbeat.Start();

        heartbeat.OnHeartBeatRecv(StampOf(60_000));

        // The 7 is the old ping, so the command ran before the new value was stored. The range
        // below leaves a second for the time between stamping and measuring.
        Assert.Equal(["CmdConnectBattleUnstableTip 7 true"], _rig.Heard);
        Assert.InRange(GameInstance.Instance.Ping, 60_000, 61_000);
    }

    /// <summary>What the battle's heartbeat stamped a ping with that many milliseconds ago.</summary>
    private static uint StampOf(int age) => (uint)(HeartBeatBase.GetMillionSecond() - StampOffset - age);

    /// <summary>
    /// The expression number and the text return in the line that Lua hears, as in
    /// "CmdReceiveExpression false 1 hi", which tells the talks apart.
    /// </summary>
    private static byte[] Talk(int expression) => BattleMessageTests.Frame(
        1010, new MsgAction
        {
            Action = MsgAction.ActionType.actionTalk, IdData1 = (uint)expression, IdData2 = 1, StrData = "hi",
        });

    /// <summary>
    /// The length includes the head, so it must be at least 4. Id 1011 is not decoded by the
    /// client, which is why fillers never add a line to Heard.
    /// </summary>
    private static byte[] Filler(int length) =>
        [.. BitConverter.GetBytes(length | (1011 << 16)), .. new byte[length - 4]];

    /// <summary>
    /// Takes any cut of the stream, from part of a frame to thousands of them; the handler finds
    /// the borders from the declared lengths.
    /// </summary>
    private void Feed(byte[] bytes) => Handler.OnRead(bytes, 0, bytes.Length);
}
