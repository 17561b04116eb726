using System.Diagnostics;
using App;
using Config;
using Desktop;
using Engine;
using NetDriver;
using Platform;
using UI;
using Varn;

namespace Benchmarks;

/// <summary>
/// The whole game in a duel against the computer on the sample servers, stepped by a benchmark. Monsters that get
/// through take no life, so the duel lasts as long as it is needed.
/// </summary>
internal sealed class Duel : IDisposable
{
    public const int FramesPerSecond = 60;
    public const float FrameSeconds = 1f / FramesPerSecond;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly TempFolder _data = new();
    private readonly GameHost _host;

    /// <param name="speed">How many times as fast the server counts frames.</param>
    /// <param name="window">Without one the game draws into a recording.</param>
    public Duel(int speed = 1, GameWindow? window = null) => _host = new GameHost(
        new AppOptions { DataFolder = _data.Path, Play = "pvp", Speed = speed },
        options => options with { Graphics = window?.Graphics, RandomSeed = 1 });

    public static Connection Connection =>
        World.Instance?.NetSystem?.BattleConnection ?? throw new InvalidOperationException("There is no battle.");

    private static bool IsPlaying =>
        World.Instance?.CurrGame is BaseBattleScene { state: BaseBattleScene.BattleState.Play };

    public Runtime Runtime => _host.Runtime;

    /// <summary>Logs in and returns when play has begun, with the interface playing by itself.</summary>
    public void Enter()
    {
        _host.Launch();
        RunUntil(() => World.Instance != null);
        foreach (ConfigMonsterUnit monster in ConfigDataGroup<ConfigMonsterUnit>.Instance.Rows)
            monster.Damage = 0;
        RunUntil(() => IsPlaying);
    }

    public static void StopAutoPlay() =>
        LuaManager.lua?.Run("""require("battle.BattleScreen").current.parts.AutoPlayer:SetOn(false)""");

    /// <summary>Steps the game at its usual frame rate.</summary>
    public void RunUntil(Func<bool> condition)
    {
        for (var waited = Stopwatch.StartNew(); !condition();)
        {
            if (waited.Elapsed > Patience || Runtime.QuitRequested)
                throw new InvalidOperationException("The game has stalled or quit.");

            TimeSpan next = waited.Elapsed + TimeSpan.FromSeconds(FrameSeconds);
            Runtime.Step(FrameSeconds);
            if (!condition())
                Thread.Sleep(Math.Max((next - waited.Elapsed).Milliseconds, 0));
        }
    }

    public void Dispose()
    {
        _host.Dispose();
        _data.Dispose();
    }
}
