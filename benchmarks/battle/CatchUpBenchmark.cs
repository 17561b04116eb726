using System.Diagnostics;
using Engine;
using NetDriver;
using Platform;

namespace Benchmarks;

/// <summary>
/// Rejoining a duel ten minutes in: from the attempt to connect, which follows the loss after a fixed pause, through
/// the login and the core's replay to the frame that shows the field as it stands.
/// </summary>
internal sealed class CatchUpBenchmark : IBenchmark
{
    private const int Frame = 6000;

    /// <summary>The server keeps this speed while the client is away, so it rejoins a little later.</summary>
    private const int Speed = 50;

    public int Order => 3;

    public string[] Names => ["catchup_ms", "catchup_frames"];

    public double[] Measure()
    {
        using var duel = new Duel(Speed);
        duel.Enter();
        duel.RunUntil(() => BattleEntity.Current.FrameRate >= Frame);

        Duel.Connection.Reconnect();
        duel.RunUntil(() => Duel.Connection.State != ConnectionState.Reconnect);
        Time.Scale = 1;
        var clock = Stopwatch.StartNew();
        duel.RunUntil(() => BattleDataMgr.Instance.IsClientReconnect);
        duel.RunUntil(() => !BattleDataMgr.Instance.IsClientReconnect);
        return [clock.Elapsed.TotalMilliseconds, BattleEntity.Current.FrameRate];
    }
}
