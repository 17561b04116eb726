using System.Diagnostics;
using NetDriver;
using Sample.Server;
using TestSupport;
using UI;

namespace GameTests.Playing;

/// <summary>Two whole games that play each other automatically. The connection of the first can be cut.</summary>
internal sealed class Duel : IDisposable
{
    private const int Speed = 5;

    private readonly TempFolder _folder = new();
    private readonly SampleServers _servers =
        SampleServers.StartAsync(new ServerOptions { Speed = Speed, MatchWait = TimeSpan.FromMinutes(1) }).Result;

    private readonly Duellist _first, _second;

    public Duel()
    {
        string certificate = Path.Join(_folder.Path, "relay.pem");
        File.WriteAllText(certificate, _servers.Certificate.ExportCertificatePem());
        Player = new Player(speed: 1, _servers.LobbyPort, certificate);
        _first = Duellist.Of(Player);
        _second = Duellist.InSecondGame(speed: 1, _servers.LobbyPort, certificate);
    }

    public Player Player { get; }

    public string[] Errors => [.. _first.Errors(), .. _second.Errors()];

    /// <summary>Starts a battle; one that is running is surrendered first.</summary>
    public void Start()
    {
        if (Player.IsPlaying)
            UIGameClient.Instance.SurrenderBattle();
        if (Player.Game.Mode is Varn.BaseBattleScene)
            StepUntil(() => Player.Winner != null);
        _first.Seek();
        _second.Seek();
        StepUntil(() => _first.Pictures.Count > 0 && _second.Pictures.Count > 0);
    }

    /// <summary>The end of the battle ends the wait too.</summary>
    public void PlayUntil(Func<bool> condition) => StepUntil(() => condition() || Player.Winner != null);

    /// <summary>Has the relay drop the first player, and plays on until that player is catching up.</summary>
    public void Cut()
    {
        Player.Game.Commands.Clear();
        Player.BattleConnection?.SendMessageRaw([1, 2, 3], 3);
        PlayUntil(() => Player.Game.Commands.Any(command => command.ToString().StartsWith("CmdReconnect(1, True")));
        PlayUntil(() =>
            !BattleDataMgr.Instance.reconnectDataOver || Player.Game.CommandNames.Contains("CmdPursueFrame"));
    }

    /// <summary>Both pictures of the next logic frame that both players see; null when the battle ends first.</summary>
    public (string First, string Second)? NextCommonPictures()
    {
        int from = Math.Max(_first.Pictures.Keys.Max(), _second.Pictures.Keys.Max()) + 1, frame = 0;
        PlayUntil(() => (frame = _first.Pictures.Keys.FirstOrDefault(
            seen => seen >= from && _second.Pictures.ContainsKey(seen))) > 0);
        return frame > 0 ? (_first.Pictures[frame], _second.Pictures[frame]) : null;
    }

    public void Dispose()
    {
        _first.Quit();
        _second.Quit();
        Task.Run(() => _servers.DisposeAsync().AsTask()).Wait();
        _folder.Dispose();
    }

    private void StepUntil(Func<bool> condition)
    {
        for (var waited = Stopwatch.StartNew(); !condition(); Thread.Sleep(1))
        {
            Assert.True(
                waited.Elapsed < TimeSpan.FromMinutes(2), $"The condition never held.\n{string.Join('\n', Errors)}");
            // The pause before an attempt to reconnect is skipped.
            while (Player.BattleConnection?.State == ConnectionState.Reconnect)
                Player.Game.Step(1, 0.1f);
            _first.Step();
            _second.Step();
        }
    }
}
