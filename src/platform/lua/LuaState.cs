using System.Collections.Concurrent;
using System.Runtime.InteropServices;
using System.Text;

namespace Platform.Lua;

/// <summary>
/// A Lua 5.1 interpreter with the standard libraries, which sees the C# types exposed to it and nothing else of the
/// program. One thread at a time. See docs/lua.md for how values and members appear on each side.
/// </summary>
public sealed unsafe class LuaState : IDisposable
{
    private const int DeepestNesting = 200;

    private readonly List<LuaCallback> _callbacks = [];
    private readonly ConcurrentQueue<int> _abandoned = new();
    private readonly TypeBinder _types;
    private readonly nint _main;
    private GCHandle _self;

    /// <summary>The coroutine that called into C#, or the main one.</summary>
    private nint _running;
    private int _openCalls;

    public LuaState()
    {
        LuaApi.Load();
        _main = _running = LuaApi.NewState();
        _self = GCHandle.Alloc(this);
        LuaApi.OpenLibraries(_main);
        _types = new TypeBinder(this);
        Objects = new ObjectTable(this, _types);

        PushChunk("return function(e) return debug.traceback(tostring(e), 2) end"u8, "=handler");
        LuaApi.ProtectedCall(_main, 0, 1, 0);
        ErrorHandler = LuaApi.Reference(_main, LuaApi.Registry);
        Prelude = new Prelude(this, _types.Resolve, Objects.Release, LoadModule);
    }

    /// <summary>Gives the source of a module for "require", or null when there is no such module.</summary>
    public Func<string, byte[]?>? ModuleSource { get; set; }

    public bool IsOpen { get; private set; } = true;

    /// <summary>How many Lua values C# holds.</summary>
    public int ReferenceCount { get; private set; }

    /// <summary>How many C# objects Lua holds.</summary>
    public int ObjectCount => Objects.Count;

    internal LuaStack Stack => new(this, _running);

    internal int ErrorHandler { get; }

    internal Prelude Prelude { get; }

    internal ObjectTable Objects { get; }

    internal DelegateCache Delegates { get; } = new();

    internal TextCache Texts { get; } = new();

    /// <summary>Opens the JSON library, as the module and the global "cjson".</summary>
    public void OpenJson()
    {
        LuaApi.PushClosure(_running, LuaApi.Load(), 0);
        using LuaFunction open = PopFunction();
        Prelude.OpenLibrary.Call("cjson", open);
    }

    /// <summary>Lets Lua use the public members of types, each under its namespace and name.</summary>
    public void Expose(params IEnumerable<Type> types)
    {
        foreach (Type type in types)
            _types.Expose(type);
    }

    /// <summary>Sets a global such as "UI.UIClient.LuaCommand", making the tables on the way.</summary>
    public void SetGlobal(string path, object? value) => Prelude.SetGlobal.Call(path, value);

    /// <summary>Offers the function (array, index[, value]), which reads or writes an element counted from 0.</summary>
    public void RegisterArrayAccess(string name) => SetGlobal(name, Prelude.ArrayAccess);

    /// <summary>
    /// The global table at a path such as "UserDataMgr.data". A missing one is logged and gives null.
    /// </summary>
    public LuaTable? GetTable(string path)
    {
        LuaTable? table = Prelude.FindGlobal.Call<LuaTable>(path, "table");
        if (table is null)
            Log.Info($"Lua table not found: {path}");
        return table;
    }

    /// <summary>The global function at a path such as "Main.Init". A missing one is logged and gives null.</summary>
    public LuaFunction? GetFunction(string path)
    {
        LuaFunction? function = Prelude.FindGlobal.Call<LuaFunction>(path, "function");
        if (function is null)
            Log.Warning($"Lua function not found: {path}");
        return function;
    }

    /// <summary>Calls a global function; a missing one is logged and skipped.</summary>
    public void Call(string path, params ReadOnlySpan<object?> arguments)
    {
        using LuaFunction? function = GetFunction(path);
        function?.Call(arguments);
    }

    /// <summary>Calls a global function for its first result; a missing one is logged and gives the default.</summary>
    public T? Call<T>(string path, params ReadOnlySpan<object?> arguments)
    {
        using LuaFunction? function = GetFunction(path);
        return function is null ? default : function.Call<T>(arguments);
    }

    public void Require(string module) => Call("require", module);

    public void Run(string source, params ReadOnlySpan<object?> arguments)
    {
        using LuaFunction chunk = Compile(Encoding.UTF8.GetBytes(source), "script");
        chunk.Call(arguments);
    }

    /// <summary>
    /// Runs source text, which gets the arguments as "...", and gives the first value that it returns.
    /// </summary>
    public T? Run<T>(string source, params ReadOnlySpan<object?> arguments)
    {
        using LuaFunction chunk = Compile(Encoding.UTF8.GetBytes(source), "script");
        return chunk.Call<T>(arguments);
    }

    /// <summary>Lets go of the Lua values whose C# references were collected without being disposed.</summary>
    public void ReleaseAbandoned()
    {
        while (IsOpen && _abandoned.TryDequeue(out int reference))
            Release(reference);
        Delegates.Prune();
    }

    /// <summary>Closes the state; from inside a Lua call, as soon as that call has returned.</summary>
    public void Dispose()
    {
        if (!IsOpen)
            return;
        IsOpen = false;
        if (_openCalls == 0)
            Close();
    }

    internal LuaFunction Compile(ReadOnlySpan<byte> source, string name)
    {
        ObjectDisposedException.ThrowIf(!IsOpen, this);
        PushChunk(source, "@" + name);
        return PopFunction();
    }

    internal int Hold(LuaStack stack, int position)
    {
        LuaApi.PushCopy(stack.Handle, position);
        ReferenceCount++;
        return LuaApi.Reference(stack.Handle, LuaApi.Registry);
    }

    internal void Release(int reference)
    {
        ReferenceCount--;
        LuaApi.Unreference(_running, LuaApi.Registry, reference);
    }

    internal void ReleaseLater(int reference) => _abandoned.Enqueue(reference);

    internal void EnterCall()
    {
        // Endless recursion through C# would otherwise overflow the native stack, which nothing can catch.
        if (_openCalls >= DeepestNesting)
            throw new LuaException("calls between Lua and C# are nested too deeply");
        _openCalls++;
    }

    internal void LeaveCall()
    {
        if (--_openCalls == 0 && !IsOpen)
            Close();
    }

    /// <summary>
    /// Pushes a function that answers true and the results, or false and a message. The prelude raises.
    /// </summary>
    internal void PushCallback(LuaStack stack, LuaCallback callback)
    {
        LuaApi.PushNumber(stack.Handle, GCHandle.ToIntPtr(_self));
        LuaApi.PushNumber(stack.Handle, _callbacks.Count);
        LuaApi.PushClosure(stack.Handle, (nint)(delegate* unmanaged<nint, int>)&Dispatch, 2);
        _callbacks.Add(callback);
    }

    [UnmanagedCallersOnly]
    private static int Dispatch(nint lua)
    {
        var handle = GCHandle.FromIntPtr((nint)LuaApi.ToNumber(lua, LuaApi.Upvalue(1)));
        return ((LuaState)handle.Target!).RunCallback(lua, (int)LuaApi.ToNumber(lua, LuaApi.Upvalue(2)));
    }

    private int RunCallback(nint lua, int index)
    {
        var stack = new LuaStack(this, lua);
        nint caller = _running;
        _running = lua;
        try
        {
            int results = Math.Clamp(_callbacks[index](stack), 0, stack.Count);
            LuaApi.PushBoolean(lua, 1);
            LuaApi.Insert(lua, -results - 1);
            return results + 1;
        }
        catch (Exception exception)
        {
            LuaApi.SetTop(lua, 0);
            LuaApi.PushBoolean(lua, 0);
            stack.PushText(exception.Message);
            return 2;
        }
        finally
        {
            _running = caller;
        }
    }

    private int LoadModule(LuaStack stack)
    {
        string module = stack.Argument<string>(1);
        if (ModuleSource?.Invoke(module) is not { } source)
            return 0;
        PushChunk(source, $"@{module.Replace('.', '/')}.lua");
        return 1;
    }

    private void PushChunk(ReadOnlySpan<byte> source, string name)
    {
        fixed (byte* first = source)
        {
            if (LuaApi.LoadBuffer(_running, first, (nuint)source.Length, name) == 0)
                return;
        }

        string message = Stack.TextAt(-1);
        Stack.Pop();
        throw new LuaException(message);
    }

    private LuaFunction PopFunction()
    {
        var function = new LuaFunction(Stack, -1);
        Stack.Pop();
        return function;
    }

    private void Close()
    {
        LuaApi.Close(_main);
        _self.Free();
        _callbacks.Clear();
        ReferenceCount = 0;
        ModuleSource = null;
    }
}
