namespace Platform.Lua;

/// <summary>An error raised by Lua code, or a value that does not fit where it was handed over.</summary>
public sealed class LuaException(string message) : Exception(message);
