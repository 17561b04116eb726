using Engine;

namespace NetDriver;

/// <summary>What connections and message handlers ask of the current world; all null between worlds.</summary>
internal static class CurrentWorld
{
    public static WorldType? Type => World.Instance?.Context.worldType;

    public static Connection? LobbyConnection => World.Instance?.NetSystem?.LobbyConnection;

    public static Connection? BattleConnection => World.Instance?.NetSystem?.BattleConnection;
}
