namespace Platform.Lua;

/// <summary>
/// One protected call of a Lua function: push the arguments, <see cref="Invoke"/>, read the results, dispose.
/// It allocates nothing.
/// </summary>
public readonly struct LuaCall : IDisposable
{
    private readonly LuaStack _stack;

    /// <summary>The stack position of the error handler; the function, and later its results, come after it.</summary>
    private readonly int _handler;

    internal LuaCall(LuaState state, int function)
    {
        state.EnterCall();
        _stack = state.Stack;
        _handler = _stack.Count + 1;
        _stack.PushReference(state.ErrorHandler);
        _stack.PushReference(function);
    }

    public void Push<T>(T argument) => _stack.Push(argument);

    // The commonest arguments go without a converter.
    public void Push(int argument) => LuaApi.PushNumber(_stack.Handle, argument);

    public void Push(bool argument) => LuaApi.PushBoolean(_stack.Handle, argument ? 1 : 0);

    public void Push(string? argument)
    {
        if (argument is null)
            LuaApi.PushNil(_stack.Handle);
        else
            _stack.PushText(argument);
    }

    /// <exception cref="LuaException">
    /// The function raised an error; the message ends with Lua's stack trace.
    /// </exception>
    public void Invoke()
    {
        int arguments = _stack.Count - _handler - 1;
        if (LuaApi.ProtectedCall(_stack.Handle, arguments, LuaApi.AllResults, _handler) != 0)
            throw new LuaException(_stack.TextAt(-1));
    }

    /// <summary>A result, counted from 0. A missing or nil one reads as null, false or 0.</summary>
    /// <exception cref="LuaException">The result is of another type.</exception>
    public T? Result<T>(int index = 0)
    {
        int position = _handler + 1 + index;
        return _stack.IsNil(position) ? default : _stack.Read<T>(position);
    }

    public void Dispose()
    {
        LuaApi.SetTop(_stack.Handle, _handler - 1);
        _stack.State.LeaveCall();
    }
}
