namespace Platform.Lua;

/// <summary>One protected call of a Lua function.</summary>
public readonly struct LuaCall
{
    /// <summary>A result of the call, counted from 0; a missing one reads as nil.</summary>
    public T? Result<T>(int index = 0) => default; // TODO
}
