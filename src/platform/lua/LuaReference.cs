namespace Platform.Lua;

/// <summary>
/// Keeps a Lua value alive for C#. Disposing lets go of it at once; otherwise that happens some time after this
/// object has been collected.
/// </summary>
public abstract class LuaReference : IDisposable
{
    private const int Released = 0;

    private int _id;

    private protected LuaReference(LuaStack stack, int position)
    {
        State = stack.State;
        _id = State.Hold(stack, position);
    }

    ~LuaReference() => State.ReleaseLater(_id);

    public LuaState State { get; }

    /// <summary>False once this reference or its state has been disposed.</summary>
    public bool IsAlive => _id != Released && State.IsOpen;

    internal int Id => IsAlive ? _id : throw new LuaException("The Lua value has been released.");

    public void Dispose()
    {
        if (IsAlive)
            State.Release(_id);
        _id = Released;
        GC.SuppressFinalize(this);
    }
}
