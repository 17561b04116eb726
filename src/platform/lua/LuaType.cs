namespace Platform.Lua;

/// <summary>The kinds of Lua value, numbered as in the C API.</summary>
public enum LuaType
{
    /// <summary>A stack position that holds no value.</summary>
    None = -1,
    Nil,
    Boolean,
    LightUserData,
    Number,
    String,
    Table,
    Function,
    UserData,
    Thread,
}
