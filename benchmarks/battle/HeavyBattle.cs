using System.Diagnostics;
using Desktop;
using Engine;
using Varn;

namespace Benchmarks;

/// <summary>
/// The <see cref="Recorder"/>'s battle, played back through the game's dispatcher, model, presentation and interface.
/// Every engine frame stands for a sixtieth of a second, and the next follows without a pause.
/// </summary>
internal sealed class HeavyBattle : IDisposable
{
    public const int UsualMonsters = 200;

    private const int Heroes = 30;
    private const int LogicFramesPerSecond = 10;
    private const int FramesPerLogicFrame = Duel.FramesPerSecond / LogicFramesPerSecond;

    /// <summary>Monsters are replaced a frame after they go, and hits come unevenly, so a few are missing.</summary>
    private const double LeastShare = 0.95;

    private readonly GameWindow? _window;
    private readonly Duel _duel;
    private readonly Recorder _recorder;

    public HeavyBattle(GameWindow? window = null)
    {
        _window = window;
        _duel = new Duel(window: window);
        PlaybackCore.Bind();
        _duel.Enter();
        Duel.StopAutoPlay();

        // It counts in game time, which runs far ahead of the server here.
        Duel.Connection.HeartBeat?.Stop(release: false);
        _recorder = new Recorder();
    }

    /// <summary>Records the next seconds of the battle, and then plays them.</summary>
    /// <param name="warmUpSeconds">Played first and not measured.</param>
    public Stretch Play(int monsters, int warmUpSeconds, int seconds)
    {
        byte[][] warmUp = _recorder.Record(warmUpSeconds * LogicFramesPerSecond, monsters);
        byte[][] measured = _recorder.Record(seconds * LogicFramesPerSecond, monsters);
        GC.Collect();
        Play(warmUp);

        Stretch stretch = Play(measured);
        int heroes = BattleEntity.Current.Heroes.Active(0).Count + BattleEntity.Current.Heroes.Active(1).Count;
        int cap = BattleDataMgr.Instance.MonsterHudMaxCount;
        if (heroes != Heroes || stretch.MeanMonsters < LeastShare * monsters || stretch.MeanTexts < LeastShare * cap)
            throw new InvalidOperationException($"The battle was not heavy enough: {heroes} heroes, {stretch}.");
        return stretch;
    }

    public void Dispose() => _duel.Dispose();

    private Stretch Play(byte[][] texts)
    {
        var milliseconds = new double[texts.Length * FramesPerLogicFrame];
        double monsters = 0, floatingTexts = 0;
        long allocated = GC.GetTotalAllocatedBytes(precise: true);
        for (int frame = 0; frame < milliseconds.Length; frame++)
        {
            bool isLogicFrame = frame % FramesPerLogicFrame == 0;
            long start = Stopwatch.GetTimestamp();
            if (isLogicFrame)
                PlaybackCore.Say(texts[frame / FramesPerLogicFrame]);
            _duel.Runtime.Step(Duel.FrameSeconds);
            _window?.Present();
            milliseconds[frame] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            if (!isLogicFrame)
                continue;

            monsters += CountMonsters(0) + CountMonsters(1);
            floatingTexts += BattleDataMgr.Instance.CurMonsterHudMaxCount;
        }

        allocated = GC.GetTotalAllocatedBytes(precise: true) - allocated;
        return new Stretch(milliseconds, allocated, monsters / texts.Length, floatingTexts / texts.Length);
    }

    private static int CountMonsters(int camp)
    {
        int count = 0;
        foreach (Monster monster in BattleEntity.Current.Monsters.GetEntities(camp) ?? [])
            count += monster.Enable ? 1 : 0;
        return count;
    }

    /// <param name="AllocatedBytes">By all threads.</param>
    /// <param name="MeanTexts">Like the monsters, counted after each logic frame.</param>
    public sealed record Stretch(
        double[] FrameMilliseconds, long AllocatedBytes, double MeanMonsters, double MeanTexts);
}
