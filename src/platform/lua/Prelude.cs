/*
 * Compiles the embedded prelude.lua, runs it once with five C# callbacks as its arguments, and
 * keeps the table and functions that it returns. The rest of the binding reaches these through the
 * state: ObjectTable looks up live userdata in the table, TypeBinder defines classes, and the
 * function converters push functions from here for a protected call. The state must already be
 * able to compile code and push callbacks when the constructor runs.
 */
namespace Platform.Lua;

/// <summary>The binding's Lua half (prelude.lua): it does whatever may raise an error or run a metamethod.</summary>
internal sealed class Prelude
{
    private static readonly byte[] Source = ReadSource();

    public Prelude(LuaState state, LuaCallback resolveMember, LuaCallback releaseObject, LuaCallback loadModule)
    {
        int logInfo(LuaStack stack) => Write(Log.Info, stack);
        int logError(LuaStack stack) => Write(Log.Error, stack);

        using LuaFunction chunk = state.Compile(Source, "prelude.lua");
        using LuaCall call = chunk.Begin();
        // The order is a contract with the chunk, which gets these as positional arguments; a
        // callback added or moved here needs the same change in prelude.lua.
        foreach (LuaCallback callback in new[] { resolveMember, releaseObject, loadModule, logInfo, logError })
            state.PushCallback(state.Stack, callback);
        call.Invoke();

        int next = 0;
        // Each use takes the next result, so the assignments below must stand in the order in
        // which the chunk returns its values. They must also run before the call is disposed at
        // the end of the constructor.
        T Take<T>() => call.Result<T>(next++) ?? throw new LuaException("The prelude returned too few values.");
        Userdata = Take<LuaTable>();
        Raising = Take<LuaFunction>();
        BindFirst = Take<LuaFunction>();
        DefineClass = Take<LuaFunction>();
        FindGlobal = Take<LuaFunction>();
        SetGlobal = Take<LuaFunction>();
        GetMember = Take<LuaFunction>();
        GetText = Take<LuaFunction>();
        SetMember = Take<LuaFunction>();
        Length = Take<LuaFunction>();
        ArrayAccess = Take<LuaFunction>();
        OpenLibrary = Take<LuaFunction>();
        Update = Take<LuaFunction>();
        LateUpdate = Take<LuaFunction>();
    }

    /// <summary>The userdata of each object by its slot; the values are weak.</summary>
    public LuaTable Userdata { get; }

    public LuaFunction Raising { get; }

    public LuaFunction BindFirst { get; }

    public LuaFunction DefineClass { get; }

    public LuaFunction FindGlobal { get; }

    public LuaFunction SetGlobal { get; }

    public LuaFunction GetMember { get; }

    public LuaFunction GetText { get; }

    public LuaFunction SetMember { get; }

    public LuaFunction Length { get; }

    public LuaFunction ArrayAccess { get; }

    public LuaFunction OpenLibrary { get; }

    public LuaFunction Update { get; }

    public LuaFunction LateUpdate { get; }

    private static int Write(Action<string> log, LuaStack stack)
    {
        log(stack.Argument<string>(1));
        return 0;
    }

    private static byte[] ReadSource()
    {
        using Stream stream = typeof(Prelude).Assembly.GetManifestResourceStream("prelude.lua")
            ?? throw new InvalidOperationException("The Lua prelude is not embedded.");
        byte[] source = new byte[stream.Length];
        stream.ReadExactly(source);
        return source;
    }
}
