namespace Platform.Lua;

/// <summary>The C# objects that Lua holds. An object is the same userdata for as long as Lua can reach it.</summary>
internal sealed unsafe class ObjectTable(LuaState state, TypeBinder types)
{
    private readonly Dictionary<object, int> _slotOf = new(ReferenceEqualityComparer.Instance);

    /// <summary>By the address of their userdata, which no other library's userdata can share.</summary>
    private readonly Dictionary<nint, object> _objects = [];
    private readonly Stack<int> _freeSlots = [];

    public int Count => _objects.Count;

    public object? At(LuaStack stack, int position) =>
        stack.TypeAt(position) == LuaType.UserData
            ? _objects.GetValueOrDefault((nint)LuaApi.ToUserData(stack.Handle, position))
            : null;

    public void Push(LuaStack stack, object target)
    {
        nint lua = stack.Handle;
        stack.PushReference(state.Prelude.Userdata.Id);
        if (!TryPushExisting(stack, target))
        {
            LuaTable metatable = types.MetatableOf(target.GetType());
            int* userdata = (int*)LuaApi.PushUserData(lua, sizeof(int));
            int slot = _freeSlots.TryPop(out int free) ? free : _objects.Count + 1;
            *userdata = _slotOf[target] = slot;
            _objects[(nint)userdata] = target;

            stack.PushReference(metatable.Id);
            LuaApi.SetMetatable(lua, -2);
            LuaApi.PushCopy(lua, -1);
            LuaApi.RawSetAt(lua, -3, slot);
        }

        LuaApi.Replace(lua, -2);
    }

    /// <summary>The finalizer of a userdata.</summary>
    public int Release(LuaStack stack)
    {
        int* userdata = (int*)LuaApi.ToUserData(stack.Handle, 1);
        if (!_objects.Remove((nint)userdata, out object? target))
            return 0;

        // The object may have got a new userdata between this one's death and its finalizer.
        if (_slotOf.GetValueOrDefault(target) == *userdata)
            _slotOf.Remove(target);
        _freeSlots.Push(*userdata);
        return 0;
    }

    private bool TryPushExisting(LuaStack stack, object target)
    {
        if (!_slotOf.TryGetValue(target, out int slot))
            return false;
        LuaApi.RawGetAt(stack.Handle, -1, slot);
        if (!stack.IsNil(-1))
            return true;
        stack.Pop();
        return false;
    }
}
