namespace Platform.Lua;

/// <summary>A Lua function held by C#. Its errors are thrown as <see cref="LuaException"/>.</summary>
public sealed class LuaFunction : LuaReference
{
    internal LuaFunction(LuaStack stack, int position)
        : base(stack, position)
    {
    }

    public LuaCall Begin() => new(State, Id);

    public void Call(params ReadOnlySpan<object?> arguments)
    {
        using LuaCall call = Begin();
        Run(call, arguments);
    }

    /// <summary>Calls the function and gives its first result, as <see cref="LuaCall.Result{T}"/> reads it.</summary>
    public T? Call<T>(params ReadOnlySpan<object?> arguments)
    {
        using LuaCall call = Begin();
        Run(call, arguments);
        return call.Result<T>();
    }

    private static void Run(LuaCall call, ReadOnlySpan<object?> arguments)
    {
        foreach (object? argument in arguments)
            call.Push(argument);
        call.Invoke();
    }
}
