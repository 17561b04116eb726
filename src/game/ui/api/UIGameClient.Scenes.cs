/*
 * Moves the game between lobby and battle by building a WorldContext and handing it to
 * GameInstance.LoadMap. NewContext copies the default context and fills in the world type, game
 * mode and address; callers add the net mode and connection data where they need them. Interface
 * views are destroyed before a battle or unload scene is loaded, whereas StartLobby leaves them
 * alone.
 */
using Engine;
using NetDriver;
using Platform.Lua;
using Varn;

namespace UI;

public sealed partial class UIGameClient
{
    private const string LobbyViews = "Lobby";

    public void StartLobby(string host, int port)
    {
        WorldContext context = NewContext(WorldType.Lobby, typeof(LobbyScene), host, port);
        context.netMode = NetMode.NM_SERVER;
        GameInstance.Instance.LoadMap(context);
    }

    public void StartUnloadBattle() => Unload(typeof(UnloadBattleScene));

    /// <param name="type">Not used.</param>
    public void StartGuideUnloadBattle(int type = -1) => Unload(typeof(UnloadGuideBattleScene));

    /// <summary>Enters the battle of the current room, or mends the connection when that battle is running.</summary>
    public void StartConnectBattle(string host, int port, int battleType)
    {
        // A second call during a battle must not load the map again, so it ends here and at most
        // asks the existing connection to reconnect.
        if (World.Instance?.Context.worldType == WorldType.Battle)
        {
            if (!CheckBattleConnect())
                BattleConnection?.Reconnect();
            return;
        }

        UIHelper.CallLuaFunc(UIHelper.CmdDestroyUI, LobbyViews);
        WorldContext context = NewContext(WorldType.Battle, typeof(BattleScene), host, port, battleType);
        context.netMode = NetMode.NM_SERVER;

        using LuaTable? chief = UserDataMgr.GetChief();
        using LuaTable? room = RoomDataMgr.GetData();
        string token = chief?.GetText("uid")
            ?? throw new InvalidOperationException("UserDataMgr.data.chief has no uid.");
        string roomId = room?.GetText("curRoomId")
            ?? throw new InvalidOperationException("RoomDataMgr has no curRoomId.");
        // The user's id serves as the token and the room's id as the wicket id; the method throws
        // before LoadMap if either is absent.
        context.conInfo = new ConnectionInfo { token = token, wicketId = roomId };
        BattleDataMgr.Instance.selfPsUser = token;
        GameInstance.Instance.LoadMap(context);
    }

    public bool IsInBattle() => BattleDataMgr.Instance.battleState != MsgBattleState.None;

    /// <summary>
    /// Looks at the type of the loaded world, not at the battle state as IsInBattle does; false
    /// when there is no world.
    /// </summary>
    public bool IsInBattleScene() => World.Instance?.Context.worldType is WorldType.Battle or WorldType.Battle_Direct;

    private static void Unload(Type gameMode)
    {
        UIHelper.CallLuaFunc(UIHelper.CmdDestroyUI);
        GameInstance.Instance.LoadMap(NewContext(WorldType.Lobby, gameMode));
    }

    private static WorldContext NewContext(
        WorldType worldType, Type gameMode, string? host = null, int port = 0, int battleType = 0)
    {
        // Working on a copy keeps these settings out of the shared default context.
        WorldContext context = WorldContext.DefaultContext.Clone();
        context.worldType = worldType;
        context.fURL = new FURL { host = host, port = port, gameType = gameMode, battleType = battleType };
        return context;
    }
}
