using System.Text;

namespace Platform.Lua;

/// <summary>
/// A C# function that Lua calls: its arguments are at 1 and up; it returns how many results it pushed.
/// </summary>
public delegate int LuaCallback(LuaStack stack);

/// <summary>The value stack of the running Lua function or coroutine, with conversions to and from C# values.</summary>
public readonly unsafe struct LuaStack
{
    private const int LongestStackText = 256;

    internal LuaStack(LuaState state, nint handle)
    {
        State = state;
        Handle = handle;
    }

    public LuaState State { get; }

    /// <summary>The number of values, which is also the position of the last.</summary>
    public int Count => LuaApi.GetTop(Handle);

    internal nint Handle { get; }

    public LuaType TypeAt(int position) => LuaApi.TypeOf(Handle, position);

    public bool IsNil(int position) => TypeAt(position) <= LuaType.Nil;

    /// <summary>The argument at a position counted from 1.</summary>
    /// <exception cref="LuaException">It is missing, nil or of another type.</exception>
    public T Argument<T>(int position) =>
        Converter<T>.Instance.Accepts(this, position) && Converter<T>.Instance.Read(this, position) is { } value
            ? value
            : throw new LuaException($"bad argument #{position} ({Mismatch(typeof(T), position)})");

    public void Push<T>(T value)
    {
        Reserve();
        Converter<T>.Instance.Push(this, value);
    }

    internal T? Read<T>(int position) =>
        Converter<T>.Instance.Accepts(this, position)
            ? Converter<T>.Instance.Read(this, position)
            : throw new LuaException(Mismatch(typeof(T), position));

    internal string Mismatch(Type expected, int position) => $"{expected.Name} expected, got {Describe(position)}";

    internal string Describe(int position) => TypeAt(position) switch
    {
        LuaType.None => "no value",
        LuaType.UserData when State.Objects.At(this, position) is { } target => target.GetType().Name,
        var type => type.ToString().ToLowerInvariant(),
    };

    /// <summary>
    /// Makes room for one conversion's temporaries; also ends the walk into a collection that holds itself.
    /// </summary>
    internal void Reserve()
    {
        const int Temporaries = 8;
        if (LuaApi.CheckStack(Handle, Temporaries) == 0)
            throw new LuaException("stack overflow");
    }

    internal void Pop(int count = 1) => LuaApi.SetTop(Handle, -count - 1);

    internal void PushReference(int reference) => LuaApi.RawGetAt(Handle, LuaApi.Registry, reference);

    /// <summary>The bytes of a string, valid while it stays on the stack.</summary>
    internal ReadOnlySpan<byte> BytesAt(int position)
    {
        nuint length;
        byte* bytes = LuaApi.ToBytes(Handle, position, &length);
        return new ReadOnlySpan<byte>(bytes, (int)length);
    }

    internal string TextAt(int position) => Encoding.UTF8.GetString(BytesAt(position));

    internal void PushBytes(ReadOnlySpan<byte> bytes)
    {
        fixed (byte* first = bytes)
            LuaApi.PushBytes(Handle, first, (nuint)bytes.Length);
    }

    internal void PushText(string text)
    {
        if (State.Texts.TryGet(text, out ReadOnlySpan<byte> known))
            PushBytes(known);
        else
            PushEncoded(text);
    }

    [System.Runtime.CompilerServices.SkipLocalsInit]
    private void PushEncoded(string text)
    {
        Span<byte> buffer = stackalloc byte[LongestStackText];
        PushBytes(Encoding.UTF8.TryGetBytes(text, buffer, out int length)
            ? buffer[..length]
            : Encoding.UTF8.GetBytes(text));
    }
}
