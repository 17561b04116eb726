/*
 * Carries C# objects, Lua tables and functions, and values of unknown type across the stack.
 * Objects go through the state's Objects store, which hands out a userdata and finds the object
 * again. Tables and functions stay in Lua and are held by a reference id. AnyConverter does little
 * itself: it picks a route by the Lua type when reading and by the runtime type when pushing.
 */
namespace Platform.Lua;

/// <summary>A C# object is a userdata that stands for it.</summary>
internal sealed class ObjectConverter<T> : ClassConverter<T>
    where T : class
{
    /// <summary>
    /// Tries the read itself, so a userdata that stands for an object of another type is refused:
    /// the cast gives null.
    /// </summary>
    protected override bool AcceptsValue(LuaStack stack, int position) => ReadValue(stack, position) is not null;

    protected override T? ReadValue(LuaStack stack, int position) => stack.State.Objects.At(stack, position) as T;

    protected override void PushValue(LuaStack stack, T value) => stack.State.Objects.Push(stack, value);
}

/// <summary>Lua tables and functions that C# holds as they are.</summary>
internal sealed class ReferenceConverter<T> : ClassConverter<T>
    where T : LuaReference
{
    /// <summary>
    /// LuaReference itself passes both tests and so takes tables and functions alike, while
    /// LuaTable refuses a function and LuaFunction a table.
    /// </summary>
    protected override bool AcceptsValue(LuaStack stack, int position) => stack.TypeAt(position) switch
    {
        LuaType.Table => typeof(T) != typeof(LuaFunction),
        LuaType.Function => typeof(T) != typeof(LuaTable),
        _ => false,
    };

    /// <summary>
    /// Whatever is not a table is wrapped as a function, so the position must have passed
    /// AcceptsValue first.
    /// </summary>
    protected override T? ReadValue(LuaStack stack, int position) =>
        stack.TypeAt(position) == LuaType.Table
            ? new LuaTable(stack, position) as T
            : new LuaFunction(stack, position) as T;

    /// <summary>
    /// An id means something only within its own state, so a value of another state throws before
    /// anything is pushed.
    /// </summary>
    protected override void PushValue(LuaStack stack, T value) =>
        stack.PushReference(value.State == stack.State ? value.Id : throw new LuaException("a value of another state"));
}

/// <summary>Converts by what the value turns out to be.</summary>
internal sealed class AnyConverter : ClassConverter<object>
{
    /// <summary>
    /// Lower numbers win; as this converter accepts every value, it must rank behind those that are
    /// more exact.
    /// </summary>
    public override int Looseness => 100;

    protected override bool AcceptsValue(LuaStack stack, int position) => true;

    protected override object? ReadValue(LuaStack stack, int position) => stack.TypeAt(position) switch
    {
        LuaType.Boolean => stack.Read<bool>(position),
        LuaType.Number => stack.Read<double>(position),
        LuaType.String => stack.TextAt(position),
        LuaType.Table or LuaType.Function => stack.Read<LuaReference>(position),
        _ => stack.State.Objects.At(stack, position),
    };

    /// <summary>
    /// A plain object goes straight to the store, since the converter for typeof(object) is this
    /// one and the call would never end.
    /// </summary>
    protected override void PushValue(LuaStack stack, object value)
    {
        // Most command arguments are of the first three kinds, which are spared the look-up.
        if (value is int number)
            LuaApi.PushNumber(stack.Handle, number);
        else if (value is bool flag)
            LuaApi.PushBoolean(stack.Handle, flag ? 1 : 0);
        else if (value is string text)
            stack.PushText(text);
        else if (value.GetType() == typeof(object))
            stack.State.Objects.Push(stack, value);
        else
            For(value.GetType()).PushBoxed(stack, value);
    }
}
