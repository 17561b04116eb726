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

    /// <summary>Of game time, in seconds, for each step of a duel that does not keep real time.</summary>
    private const float FixedStep = 0.002f;

    /// <summary>Of a step in a duel that keeps real time: as on the desktop, a long stall counts as short.</summary>
    private const float LongestStep = 1f / 3;

    private readonly TempFolder _folder = new();
    private readonly SampleServers _servers;

    private readonly Duellist _first, _second;
    private readonly bool _keepsRealTime;
    private readonly Stopwatch _sinceStep = new();

    /// <param name="forward">
    /// Puts something between the players and a server: given the server's port, which is known only once the players
    /// connect, it returns the port for them to dial instead.
    /// </param>
    /// <param name="keepsRealTime">
    /// Steps each game by the real time since its last step, as the desktop does, and not by a short fixed time.
    /// </param>
    public Duel(Func<Func<int>, int>? forward = null, bool keepsRealTime = false)
    {
        _keepsRealTime = keepsRealTime;
        _sinceStep.Start();
        int relayEntry = forward?.Invoke(() => _servers!.RelayPort) ?? 0;
        _servers = SampleServers.StartAsync(new ServerOptions
        {
            Speed = Speed, MatchWait = TimeSpan.FromMinutes(1), PublishedRelayPort = relayEntry,
        }).Result;
        int lobbyEntry = forward?.Invoke(() => _servers.LobbyPort) ?? _servers.LobbyPort;

        string certificate = Path.Join(_folder.Path, "relay.pem");
        File.WriteAllText(certificate, _servers.Certificate.ExportCertificatePem());
        Player = new Player(speed: 1, lobbyEntry, certificate);
        _first = Duellist.Of(Player);
        _second = Duellist.InSecondGame(speed: 1, lobbyEntry, certificate);
    }

    public Player Player { get; }

    public string[] Errors => [.. _first.Errors(), .. _second.Errors()];

    /// <summary>The longest battle ping that either player has measured so far, in milliseconds.</summary>
    public int LongestPing { get; private set; }

    /// <summary>Each player's pictures by logic frame.</summary>
    public (IReadOnlyDictionary<int, string> First, IReadOnlyDictionary<int, string> Second) Pictures =>
        (_first.Pictures, _second.Pictures);

    /// <summary>Whether the first and the second player see a text.</summary>
    public (bool First, bool Second) See(string text) =>
        (_first.Texts().Contains(text), _second.Texts().Contains(text));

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
            float seconds = _keepsRealTime ? Math.Min((float)_sinceStep.Elapsed.TotalSeconds, LongestStep) : FixedStep;
            _sinceStep.Restart();
            _first.Step(seconds);
            _second.Step(seconds);
            LongestPing = Math.Max(LongestPing, Math.Max(_first.Ping(), _second.Ping()));
        }
    }
}
