using Platform.Lua;
using UI;

/// <summary>The Lua table of the current room.</summary>
public static class RoomDataMgr
{
    /// <summary>Null when it does not exist; dispose it after use.</summary>
    public static LuaTable? GetData() => LuaManager.lua?.GetTable("RoomDataMgr");
}
