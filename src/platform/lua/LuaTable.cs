namespace Platform.Lua;

/// <summary>A Lua table held by C#. Reads and writes go through its metatable, as they would in Lua.</summary>
public sealed class LuaTable : LuaReference
{
    internal LuaTable(LuaStack stack, int position)
        : base(stack, position)
    {
    }

    /// <summary>The length of its sequence, whose keys run from 1.</summary>
    public int Length => State.Prelude.Length.Call<int>(this);

    /// <summary>
    /// A member as null, bool, double, string, <see cref="LuaTable"/>, <see cref="LuaFunction"/> or C# object.
    /// </summary>
    public object? this[object key]
    {
        get => Get<object>(key);
        set => State.Prelude.SetMember.Call(this, key, value);
    }

    /// <summary>A member; an absent one reads as null, false or 0.</summary>
    /// <exception cref="LuaException">The member is of another type.</exception>
    public T? Get<T>(object key) => State.Prelude.GetMember.Call<T>(this, key);

    /// <summary>A member as Lua's "tostring" writes it, or null when it is absent.</summary>
    public string? GetText(object key) => State.Prelude.GetText.Call<string>(this, key);
}
