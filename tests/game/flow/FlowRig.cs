using System.Text.RegularExpressions;
using Config;
using Engine;
using NetDriver;
using Varn;
using WebGL.GameMsg;
using static Varn.BaseBattleScene;

namespace GameTests.Flow;

/// <summary>The real battle scenes between a bare Lua interface and the <see cref="RecordingCore"/>.</summary>
internal sealed class FlowRig : IDisposable
{
    /// <summary>The player's camp and user id in server battles.</summary>
    public const int OwnCamp = 1, OwnUser = 71;

    public const int Gloomling = 100001;

    private const string Interface = """
        api = UI.UIGameClient.Instance
        UserDataMgr = { data = { chief = { uid = "me" } } }
        RoomDataMgr = { curRoomId = "r7", getIsAi = function() return againstComputer == true end }
        chat = {}
        BattleChatDataMgr = { csAiToSendChat = function(emoji) chat[#chat + 1] = emoji end }
        guides = {}
        tutorial = { SelfInfo = { 2001, 4, 2002, 0, 2003, 6 }, AiInfo = { 2004, 1 }, Event = {} }
        GuideMgr = {
            findFirstGuideByStep = function() return tutorial end,
            findGuideTable = function(_, id) return guides[id] end,
        }
        """;

    /// <summary>These come at the pace of the lobby's server.</summary>
    private static readonly string[] LobbyCommands = ["CmdSDKInitSuccess", "CmdReconnect", "CmdLoginHandShakeComplete"];

    /// <summary>The default's own, given back when the rig goes, for the tests that follow.</summary>
    private readonly Type? _battleSocketType;

    /// <param name="prepare">Changes the game before it starts, such as its packaged files.</param>
    public FlowRig(Action<TestGame>? prepare = null)
    {
        prepare?.Invoke(Game);
        Game.Options.Settings.Core = RecordingCore.LibraryPath;
        Game.UseBareInterface(Interface).RunToLogin();
        Game.RunLua("api:AddPackageIfNot('Public')");
        _battleSocketType = WorldContext.DefaultContext.settings.battleSocketType;
        WorldContext.DefaultContext.settings.battleSocketType = typeof(RakNetUDP);
    }

    public static BattleEntity World => BattleEntity.Current;

    public RecordingCore Core { get; } = new();

    public TestGame Game { get; } = new();

    public BaseBattleScene Scene => Assert.IsAssignableFrom<BaseBattleScene>(Game.Mode);

    /// <summary>How many players a server battle has.</summary>
    public int Camps { get; init; } = 2;

    /// <summary>Changes the record of each player of a server battle.</summary>
    public Action<MsgHero.HEROINFO>? Player { get; set; }

    /// <summary>The commands sent to Lua since the last look, or those of them with that beginning.</summary>
    public string[] TakeCommands(string start = "")
    {
        string[] sent =
        [
            .. Game.Commands.Where(command => !LobbyCommands.Contains(command.Name))
                .Select(command => command.ToString())
                .Where(command => command.StartsWith(start, StringComparison.Ordinal)),
        ];
        Game.Commands.Clear();
        return sent;
    }

    /// <summary>What the server of a local battle has sent the core, as "operation: user data1 data2 data3".</summary>
    public string[] TakeOperations()
    {
        Game.Step();
        return [.. Core.TakeReceived(1007).Select(operation => Regex.Replace(operation, @": \d+", ":"))];
    }

    /// <summary>Enters a server battle, up to its established connection.</summary>
    public void Connect(BattleType type = BattleType.PVP)
    {
        Game.RunLua("api:StartConnectBattle('127.0.0.1', 9, ...)", (int)type);
        Core.CallBack(RecordingCore.Event.Connect);
        Game.Step(3);
    }

    /// <summary>Accepts the token, sends the line-ups and reports all players in.</summary>
    public void Admit()
    {
        Core.Deliver(1003, new MsgUserToken { Action = MsgUserToken.ACTIONTYPE.ACTION_OK });
        Core.Deliver(1005, new MsgHero { Infolist = [.. Enumerable.Range(0, Camps).Select(MakePlayer)] });
        Core.Deliver(1004, new MsgLoginBSRate { Action = MsgLoginBSRate.ACTIONTYPE.ACTION_ALL_USER });
        Game.Step();
    }

    public void SayStart(bool isReconnect = false)
    {
        Core.Deliver(1004, new MsgLoginBSRate
        {
            Action = MsgLoginBSRate.ACTIONTYPE.ACTION_INS_START_BAT, IsClientReconnect = isReconnect ? 1u : 0u,
        });
        Game.Step();
    }

    /// <summary>Runs a server battle to its logic frame 0, and forgets the calls and commands so far.</summary>
    public void Play(BattleType type = BattleType.PVP)
    {
        Connect(type);
        Admit();
        Game.Step(2);
        SayStart();
        Assert.Equal(BattleState.Play, Scene.state);
        Forget();
    }

    /// <summary>Runs tutorial 1 with this script to its logic frame 0.</summary>
    public GuideBattleScene PlayTutorial(params ConfigGuideEventsUnit[] script)
    {
        Game.SetRows(script);
        Game.RunLua("api:StartGuideBattle()");
        Game.StepUntil(() => BattleDataMgr.Instance.battleState == MsgBattleState.Start);
        return Assert.IsType<GuideBattleScene>(Game.Mode);
    }

    /// <summary>Has the core emit the records, and runs the engine frame that applies them.</summary>
    public void Apply(params IEnumerable<string> records)
    {
        Core.Emit(string.Join('#', records));
        Game.Step();
    }

    public void RunTo(int frame) => Apply($"183,{frame}");

    /// <summary>Puts heroes on cells.</summary>
    public void Place(int camp, int heroId, int[] cells, int star = 1) =>
        Apply(cells.Select(cell => $"6,0,{camp},{heroId},{camp * 100 + cell + 1},{star},{cell}"));

    public void Spawn(int camp, int instanceId, int distance = 0) =>
        Apply($"204,0,{camp},{Gloomling},{instanceId},100,{distance}");

    public void Pass(float seconds) => Game.Step((int)MathF.Round(seconds * 60));

    public void Forget()
    {
        Core.TakeCalls();
        Game.Commands.Clear();
    }

    /// <summary>A test that expects errors takes them off the log.</summary>
    public void Dispose()
    {
        WorldContext.DefaultContext.settings.battleSocketType = _battleSocketType;
        using (Game)
        {
            Assert.Empty(Game.Log.Errors);
            Assert.DoesNotContain(Game.Log.Warnings, line => line.Contains("The handler of battle message"));
        }
    }

    private MsgHero.HEROINFO MakePlayer(int camp)
    {
        var player = new MsgHero.HEROINFO
        {
            Camp = (uint)camp,
            Iduser = (uint)(OwnUser - OwnCamp + camp),
            IduserPs = camp == OwnCamp ? "me" : "rival",
            Life = 3,
            Money = 100,
            heroInfos =
                [.. TestBattle.LineUp.Select(id => new HEROTYPE { HeroTypeId = id, HeroLev = (uint)camp + 1 })],
        };
        Player?.Invoke(player);
        return player;
    }
}
