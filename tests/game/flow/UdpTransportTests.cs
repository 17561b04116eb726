/*
 * Runs the game against the recording native library to check how the battle connection dials,
 * logs in, loses its link, reconnects and shuts down. A test acts through Lua or raises a library
 * event, steps the game, then reads the connection's state or the library's journal. Events arrive
 * on a native thread, and the game acts on them in a later step. Reading the journal consumes it,
 * so a bare TakeCalls discards what came before the action under test.
 */
using Engine;
using NetDriver;
using static GameTests.Flow.RecordingCore;

namespace GameTests.Flow;

public sealed class UdpTransportTests : IDisposable
{
    private readonly FlowRig _rig = new();

    private static Connection Battle => World.Instance!.NetSystem!.BattleConnection!;

    public void Dispose() => _rig.Dispose();

    [Theory]
    [InlineData("https://127.0.0.1", "Raknet_Init 1 0", "Raknet_Connect 127.0.0.1 9")]
    [InlineData("::1", "Raknet_Init 1 1", "Raknet_Connect ::1 9")]
    public void The_library_dials_the_bare_address_and_the_login_waits_for_the_connection(
        string host, string init, string connect)
    {
        _rig.Game.RunLua("api:StartConnectBattle(..., 9, 1)", host);
        _rig.Game.Step(3);
        // A login frame would show here as "Raknet_SendMsg", so the exact match also proves that
        // nothing was sent before the connection.
        Assert.Equal([init, connect], _rig.Core.TakeCalls().Where(call => call.Contains("Raknet")));

        _rig.Core.CallBack(Event.Connect);
        _rig.Game.Step(3);
        Assert.Equal(["1"], _rig.Core.TakeSent(1003));
    }

    [Fact]
    public void A_failure_on_the_librarys_thread_starts_a_reconnection_on_the_main_one()
    {
        _rig.Game.RunLua("api:StartConnectBattle('127.0.0.1', 9, 1)");

        _rig.Core.CallBack(Event.ConnectFail);
        // The callback has already returned, yet the state holds until the next step handles the
        // failure on the main thread.
        Assert.Equal(ConnectionState.Connecting, Battle.State);

        _rig.Game.Step();
        Assert.Equal(ConnectionState.Reconnect, Battle.State);
        Assert.Contains("只是用來测试到底是什么错误码，error:17", _rig.Game.Log.Warnings);
    }

    [Theory]
    [InlineData(MsgBattleState.Start, ConnectionState.Reconnect)]
    [InlineData(MsgBattleState.End, ConnectionState.Connected)]
    public void A_lost_link_is_noted_and_brings_a_reconnection_only_before_the_end(
        MsgBattleState battle, ConnectionState after)
    {
        _rig.Play();
        BattleDataMgr.Instance.battleState = battle;
        // Cleared first, so RemoteClose can only come from this disconnect.
        SDKManager.Instance.disconnectError = SocketErrorType.None;

        _rig.Core.CallBack(Event.Disconnect);
        _rig.Game.Step();

        Assert.Equal((after, SocketErrorType.RemoteClose), (Battle.State, SDKManager.Instance.disconnectError));
    }

    [Fact]
    public void A_transport_whose_callbacks_were_unregistered_does_not_start_the_library()
    {
        var transport = new RakNetUDP();
        transport.Init();
        RakNetModulePInvoke.Dispose();
        _rig.Core.TakeCalls();

        Assert.False(transport.Connect("127.0.0.1", 9));
        Assert.DoesNotContain(_rig.Core.TakeCalls(), call => call.StartsWith("Raknet_Init", StringComparison.Ordinal));
        transport.Dispose();
    }

    [Fact]
    public void Coming_back_to_a_battle_whose_connection_was_lost_dials_it_again()
    {
        _rig.Connect();
        _rig.Game.Runtime.SetPaused(true);
        _rig.Game.Step();
        Battle.Disconnect();
        Battle.ActiveClose();
        // Drops the first dial; the "Raknet_Connect" found at the end must then be a second one.
        _rig.Core.TakeCalls();
        _rig.Game.Log.Clear();

        _rig.Game.Runtime.SetPaused(false);
        _rig.Game.Step();

        Assert.Equal(
            ["从后台回来,与战场断开连接", "......BattleConnection.......", "......战场重连......."],
            _rig.Game.Log.Warnings.Skip(1).Where(warning => !warning.Contains("Lua")));
        Assert.Contains("Raknet_Connect 127.0.0.1 9", _rig.Core.TakeCalls());
    }

    [Fact]
    public void Leaving_frees_a_library_thread_that_waits_for_room_in_the_ring()
    {
        // The count rises as a delivery begins, so 128 means that one more frame than the ring
        // holds is under way.
        const int FramesInRing = 127;
        _rig.Play();
        _rig.Core.Flood();
        Assert.True(SpinWait.SpinUntil(() => _rig.Core.FloodCount > FramesInRing, TimeSpan.FromMinutes(1)));

        _rig.Game.RunLua("api:StartUnloadBattle()");

        // No step runs in between, so the unload itself must have let the thread end.
        Assert.Equal(["ended"], _rig.Core.Take("Thread"));
    }
}
