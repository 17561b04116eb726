/*
 * Sets up a started game for the network tests, with real connections but recorders at both ends.
 * Lua's UIManager is replaced by functions that add a line to Heard, and the battle core's receive
 * entry by a callback that adds a copy of each frame to Core. Tests call EnterLobby or EnterBattle
 * to load a world that connects to a given port, then step the game or wait. The frame list is
 * static, so two rigs must not be in use at the same time.
 */
using System.Runtime.InteropServices;
using Engine;
using NetDriver;
using Platform.Scene;
using UI;
using Varn;
using WebGL.GameMsg;

namespace GameTests.Net;

/// <summary>The game's real connections between a Lua interface and a battle core that only record.</summary>
internal sealed unsafe class NetRig : IDisposable
{
    /// <summary>
    /// A command becomes its name followed by its arguments; a function is written as "false", and
    /// ipairs stops at the first nil. For CmdReconnectFail the second argument is kept as the
    /// global retry, which a test can call, and only the first goes into the line.
    /// </summary>
    private const string Interface = """
        local heard = ...
        Main = { Start = function() end }
        UIManager = { OnNetMsg = function(id, text) heard(id .. " " .. text) end }
        function UIManager.Command(name, ...)
            for _, value in ipairs({ ... }) do name = name .. " " .. tostring(type(value) ~= "function" and value) end
            if name:find("CmdReconnectFail") then retry = select(2, ...); name = "CmdReconnectFail " .. ... end
            heard(name)
        end
        """;

    /// <summary>
    /// Static because the unmanaged callback must be a static method and has no rig to reach.
    /// </summary>
    private static readonly List<byte[]> Frames = [];

    public NetRig()
    {
        Frames.Clear();
        // Only the receive entry is replaced; every other name is still looked up in the sample
        // core. The interface must be in place before StartUp, hence the order below.
        Harnel.Bind(name => name == nameof(Harnel.MainLogic_OnRcvMsg)
            ? (nint)(delegate* unmanaged<int, byte*, ushort, void>)&OnRcvMsg
            : Sample.Core.EntryPoints.Find(name));
        new SceneObject("UIController").Add<LuaManager>();
        Game.RunLua(Interface, new Action<string>(Heard.Add));
        UIGameClient.Instance.StartUp();
    }

    public TestGame Game { get; } = new TestGame().StartEngine();

    /// <summary>What reached Lua: "CmdReconnect 0 true 1", or a lobby message as its route and text.</summary>
    public List<string> Heard { get; } = [];

    /// <summary>The frames that reached the battle core.</summary>
    public List<byte[]> Core => Frames;

    /// <summary>
    /// The handler may pass on frames shorter than a head, for which there is no id to read and 0
    /// stands in.
    /// </summary>
    public List<int> CoreIds => Core.ConvertAll(frame => frame.Length < 4 ? 0 : BitConverter.ToUInt16(frame, 2));

    public Connection Lobby => World.Instance!.NetSystem!.LobbyConnection!;

    public Connection Battle => World.Instance!.NetSystem!.BattleConnection!;

    public void EnterLobby(int port, string host = "127.0.0.1", Action<WorldContext>? adjust = null) =>
        Enter(WorldType.Lobby, host, port, adjust ?? (_ => { }));

    public void EnterBattle(
        int port, string uid = "", string roomId = "", Action<WorldContext>? adjust = null, string host = "127.0.0.1")
    {
        Enter(WorldType.Battle, host, port, context =>
        {
            // The scene is given by its type, so that the battle starts without loading anything.
            // The caller's adjustment comes last and can override all of this.
            context.fURL.gameType = typeof(InstantScene);
            context.conInfo = new ConnectionInfo { token = uid, wicketId = roomId };
            adjust?.Invoke(context);
        });
        BattleDataMgr.Instance.selfPsUser = uid;
    }

    /// <summary>
    /// Waits until Lua has heard something with this beginning, takes it off the list and gives its rest.
    /// </summary>
    public string Take(string start)
    {
        // Searched afresh on every call, because stepping the game adds lines. Remove drops the
        // first equal line, which is the one just found.
        int Find() => Heard.FindIndex(line => line.StartsWith(start, StringComparison.Ordinal));
        Game.WaitUntil(() => Find() >= 0);
        string found = Heard[Find()];
        Heard.Remove(found);
        return found[start.Length..];
    }

    /// <summary>Skips through reconnection countdowns, but lets each attempt run in real time.</summary>
    public void ReconnectUntil(Connection connection, Func<bool> condition) => Game.WaitUntil(() =>
    {
        // While the connection counts down, game time runs in steps of 0.1 seconds without
        // waiting. Once an attempt starts the loop ends, and WaitUntil goes on at its own pace;
        // checking the condition in between avoids stepping past it.
        while (connection.State == ConnectionState.Reconnect && !condition())
            Game.Step(1, 0.1f);
        return condition();
    });

    public void Dispose() => Game.Dispose();

    private static void Enter(WorldType type, string host, int port, Action<WorldContext> adjust)
    {
        // Works on a clone, so that one test's settings do not stay in the shared default. LoadMap
        // comes last, when the context is complete.
        WorldContext context = WorldContext.DefaultContext.Clone();
        (context.worldType, context.netMode) = (type, NetMode.NM_SERVER);
        (context.fURL.host, context.fURL.port) = (host, port);
        adjust(context);
        GameInstance.Instance.LoadMap(context);
    }

    [UnmanagedCallersOnly]
    private static void OnRcvMsg(int actorId, byte* data, ushort length) =>
        Frames.Add(new Span<byte>(data, length).ToArray());

    /// <summary>A battle scene with nothing to load or show.</summary>
    private sealed class InstantScene : BaseBattleScene
    {
        private static Connection Battle => World.Instance!.NetSystem!.BattleConnection!;

        public override void InitGame(FURL url)
        {
        }

        public override void StartPlay()
        {
        }

        public override void Tick(float deltaSeconds)
        {
        }

        public override void Dispose()
        {
        }

        /// <summary>
        /// Reports the loading as done at once, since there is nothing to load.
        /// </summary>
        public override void InitBattleWorld() =>
            Battle.SendMessage(1004, new MsgLoginBSRate { Action = MsgLoginBSRate.ACTIONTYPE.ACTION_RATE_DONE });

        public override void StartBattle(bool isReconnect)
        {
            BattleDataMgr.Instance.battleState = MsgBattleState.Start;
            // After a reconnection the data is not complete yet, so it is marked as outstanding
            // and asked for from the server.
            BattleDataMgr.Instance.reconnectDataOver = !isReconnect;
            if (isReconnect)
                Battle.SendMessage(1010, new MsgAction { Action = MsgAction.ActionType.actionQueryBattleData });
        }
    }
}
