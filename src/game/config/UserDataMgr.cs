using Platform.Lua;
using UI;

/// <summary>
/// The Lua tables that hold the player's record. Each is null when it does not exist; dispose it after use.
/// </summary>
public static class UserDataMgr
{
    public static LuaTable? GetData() => GetUserData("UserDataMgr.data");

    /// <summary>The logged-in player.</summary>
    public static LuaTable? GetChief() => GetUserData("UserDataMgr.data.chief");

    public static LuaTable? GetUserData(string path = "UserDataMgr") => LuaManager.lua?.GetTable(path);
}
