using Sample.Core.Commands;
using Sample.Core.Rules;
using Sample.Core.Tables;
using Sample.Core.Wire;

namespace Sample.Core.Session;

/// <summary>
/// One client's side of one battle: server frames and player actions in, command text and frames out. The battle
/// depends only on the line-ups and the operations that the server relays, so every client computes the same one.
/// </summary>
public sealed class CoreSession(ICoreHost host)
{
    /// <summary>An hour. A clock that jumps further is corrupt, and following it would hang the client.</summary>
    private const int LongestJump = 36_000;

    private readonly CommandWriter _writer = new();
    private readonly Queue<Operation> _operations = new();
    private Stage _stage;
    private GameTables? _tables;
    private BattleSetup? _setup;
    private Battle? _battle;
    private int? _verdict;

    private enum Stage
    {
        Loading,
        Playing,
        Disconnected,
        CollectingHistory,
        AwaitingClock,
        Over,
    }

    /// <summary>The camp of this client's player. It decides what is shown, and who fights a boss battle.</summary>
    public int ClientCamp { get; set; }

    /// <summary>What a tutorial or the test scene asks for.</summary>
    public LocalScript Script { get; } = new();

    private int Frame => _battle?.Frame ?? 0;

    public void Initialize(BattleType type) => _tables = new GameTables(type, host.ReadConfig);

    public void Start(bool reconnecting)
    {
        if (_stage != Stage.Over)
            _stage = reconnecting ? Stage.CollectingHistory : Stage.Playing;
    }

    public void Disconnect()
    {
        if (_stage is not (Stage.Loading or Stage.Over))
            _stage = Stage.Disconnected;
    }

    /// <summary>Asks the server for a player action. It takes effect when the server hands it back.</summary>
    public void Act(string text)
    {
        int userId = _setup?.LineUps.ElementAtOrDefault(ClientCamp)?.UserId ?? 0;
        if (PlayerAction.ToFrame(text, Frame, userId) is { } frame)
            host.Send(frame);
        else
            Report(CoreError.MalformedAction);
    }

    /// <summary>Takes one whole frame from the server.</summary>
    public void Receive(ReadOnlySpan<byte> frame)
    {
        if (_stage == Stage.Over)
            return;
        try
        {
            var reader = new FrameReader(frame);
            Handle(reader.ReadHead(), ref reader);
        }
        catch (InvalidDataException)
        {
            Report(CoreError.MalformedFrame);
        }
    }

    public void Report(CoreError error)
    {
        _writer.Write(Command.Error, (int)error);
        host.Show(_writer.Take());
    }

    private void Handle(MessageId id, ref FrameReader reader)
    {
        switch (id)
        {
            case MessageId.LineUps:
                SetUp(BattleSetup.Read(ref reader));
                break;
            case MessageId.Clock:
                OnClock(reader.ReadInt32());
                break;
            case MessageId.Operation:
                _operations.Enqueue(Operation.Read(ref reader));
                break;
            case MessageId.History:
                for (int left = reader.ReadUInt16(); left > 0; left--)
                    _operations.Enqueue(Operation.Read(ref reader));
                break;
            case MessageId.Verdict:
                reader.Skip(sizeof(int));
                OnVerdict(reader.ReadUInt16());
                break;
            case MessageId.Notice:
                OnNotice((Notice)reader.ReadByte());
                break;
        }
    }

    private void SetUp(BattleSetup setup)
    {
        _setup = setup;
        if (_tables?.BattleType == BattleType.Local)
            _battle?.ReplaceLineUps(setup);
    }

    private void OnNotice(Notice notice)
    {
        if (notice == Notice.HistoryBegins && _stage == Stage.CollectingHistory)
            _operations.Clear();
        else if (notice == Notice.HistoryEnds && _stage == Stage.CollectingHistory)
            _stage = Stage.AwaitingClock;
    }

    private void OnVerdict(int winner)
    {
        _verdict = winner;
        if (_stage != Stage.Playing || (_battle ??= NewBattle()) is not { } battle)
            return;
        _writer.BeginFrame(battle.Frame);
        Conclude(battle);
    }

    private void OnClock(int frame)
    {
        if (frame < 0 || frame - Frame > LongestJump)
            throw new InvalidDataException("The clock is out of range.");
        if (_stage == Stage.AwaitingClock)
            CatchUp(frame);
        else if (_stage == Stage.Playing)
            Play(frame);
    }

    private void Play(int lastFrame)
    {
        _battle ??= NewBattle();
        while (_stage == Stage.Playing && _battle is { } battle && battle.Frame < lastFrame)
        {
            _writer.BeginFrame(battle.Frame + 1);
            Script.RunOn(battle);
            battle.Step(_operations);
            Conclude(battle);
        }
    }

    /// <summary>Plays the whole battle again without showing it, then describes how it stands.</summary>
    private void CatchUp(int lastFrame)
    {
        int framesShown = Frame;
        _battle = NewBattle();
        if (_battle is not { } battle)
            return;

        _writer.Frame = lastFrame;
        _writer.Write(Command.CatchUp, (int)CatchUpState.Running);
        _writer.BeginReplay(framesShown);
        while (battle.Frame < lastFrame && battle.Mode.WinnerFor(ClientCamp) is null)
        {
            _writer.Frame = battle.Frame + 1;
            battle.Step(_operations);
        }
        _writer.EndReplay();

        battle.Mode.Restore();
        battle.Show.Everything(battle.Camps);
        _writer.BeginFrame(battle.Frame);
        _writer.Write(Command.CatchUp, (int)CatchUpState.Finished);
        _stage = Stage.Playing;
        Conclude(battle);
    }

    /// <summary>Hands over the frame's text, with the end of the battle when it has come for this client.</summary>
    private void Conclude(Battle battle)
    {
        if (_verdict is { } verdict)
            battle.End(verdict);
        if (battle.Mode.WinnerFor(ClientCamp) is { } winner)
        {
            _writer.Write(Command.End, winner);
            _stage = Stage.Over;
        }
        host.Show(_writer.Take());
    }

    private Battle? NewBattle()
    {
        if (_tables is not null && _setup is not null)
            return new Battle(_tables, _setup, new Presenter(_writer), ClientCamp);
        _stage = Stage.Over;
        Report(CoreError.NotSetUp);
        return null;
    }
}
