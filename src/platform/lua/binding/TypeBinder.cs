namespace Platform.Lua;

/// <summary>The allow-list of one state: which types Lua sees, with their class tables and metatables.</summary>
internal sealed class TypeBinder(LuaState state)
{
    private readonly List<Type> _types = [];
    private readonly Dictionary<Type, LuaTable> _metatables = [];

    public void Expose(Type type)
    {
        string path = (type.FullName ?? type.Name).Replace('+', '.');
        if (type.IsEnum)
            state.SetGlobal(path, Enum.GetNames(type).ToDictionary(name => name, name => Enum.Parse(type, name)));
        else if (!_metatables.ContainsKey(type))
            Define(type, path);
    }

    /// <summary>
    /// The metatable of the nearest exposed base type. Without one, an object is a handle with no members.
    /// </summary>
    public LuaTable MetatableOf(Type type)
    {
        if (_metatables.TryGetValue(type, out LuaTable? metatable))
            return metatable;
        return type.BaseType is { } parent ? MetatableOf(parent) : Define(typeof(object), path: null);
    }

    /// <summary>(type id, name, is static) gives the member's kind and its one or two functions, or nothing.</summary>
    public int Resolve(LuaStack stack)
    {
        Type type = _types[stack.Argument<int>(1)];
        if (BoundMember.Find(type, stack.Argument<string>(2), stack.Argument<bool>(3)) is not { } member)
            return 0;

        stack.Push(member.Kind);
        PushIfAny(stack, member.First);
        PushIfAny(stack, member.Second);
        return 3;
    }

    private void PushIfAny(LuaStack stack, LuaCallback? callback)
    {
        if (callback is null)
            LuaApi.PushNil(stack.Handle);
        else
            state.PushCallback(stack, callback);
    }

    private LuaTable Define(Type type, string? path)
    {
        _types.Add(type);
        return _metatables[type] = state.Prelude.DefineClass.Call<LuaTable>(_types.Count - 1, type.Name, path)
            ?? throw new LuaException($"The prelude did not define {type.Name}.");
    }
}
