using Platform.Lua;

namespace UI;

/// <summary>The loader through which the interface's Lua state reads its modules.</summary>
public sealed class LuaLoader(bool loadFromAssetBundle) : ScriptLoader(loadFromAssetBundle);
