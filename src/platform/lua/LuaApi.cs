/*
 * Binds LuaJIT's C functions one to one, so callers must keep Lua's own stack discipline: positive
 * indices count from the bottom of the current frame, negative ones from the top, and
 * pseudo-indices reach the registry and upvalues. LuaState calls Load before it creates a state,
 * which puts the interpreter's symbols in place for cjson. LuaStack, LuaCall and LuaState then
 * wrap these imports, turning status codes into exceptions and restoring the stack height
 * afterwards.
 */
using System.Runtime.InteropServices;

namespace Platform.Lua;

/// <summary>
/// The part of Lua 5.1's C API that the binding uses. A Lua error that crosses a managed frame kills the process,
/// so nothing here can run a metamethod or raise, except under <see cref="ProtectedCall"/>. Functions that allocate
/// may run finalizers, which call back; only the others skip the runtime's GC transition.
/// </summary>
internal static unsafe partial class LuaApi
{
    /// <summary>
    /// A pseudo-index, not a stack position: it names the table in which Reference stores values
    /// that C# holds.
    /// </summary>
    public const int Registry = -10000;
    public const int Globals = -10002;
    public const int AllResults = -1;

    private const string Library = "libluajit-5.1.so.2";
    private const string JsonLibrary = "liblua5.1-cjson.so.0";
    private const int BindNow = 0x2;
    private const int ExportSymbols = 0x100;

    /// <summary>
    /// The loading runs once per process. Lazy also keeps an exception from it, so after a failed
    /// load each later call throws the same one again.
    /// </summary>
    private static readonly Lazy<nint> JsonOpener = new(LoadLibraries);

    /// <summary>Loads the libraries on first use and gives cjson's opening function.</summary>
    /// <exception cref="DllNotFoundException">A library is not installed.</exception>
    public static nint Load() => JsonOpener.Value;

    /// <summary>
    /// Upvalues lie just below the globals' pseudo-index, counted from 1: Upvalue(1) is -10003. A
    /// callback's closure keeps its state's handle in 1 and its callback's number in 2.
    /// </summary>
    public static int Upvalue(int number) => Globals - number;

    private static nint LoadLibraries()
    {
        // cjson is not linked against Lua: it expects the interpreter's symbols in the global scope.
        if (OpenLibrary(Library, BindNow | ExportSymbols) == 0)
            throw new DllNotFoundException($"LuaJIT ({Library}) is missing; install the package libluajit-5.1-2.");
        if (!NativeLibrary.TryLoad(JsonLibrary, out nint json))
            throw new DllNotFoundException($"cjson ({JsonLibrary}) is missing; install the package lua-cjson.");
        return NativeLibrary.GetExport(json, "luaopen_cjson");
    }

    [LibraryImport("libc.so.6", EntryPoint = "dlopen", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint OpenLibrary(string name, int flags);

    [LibraryImport(Library, EntryPoint = "luaL_newstate")]
    public static partial nint NewState();

    [LibraryImport(Library, EntryPoint = "luaL_openlibs")]
    public static partial void OpenLibraries(nint lua);

    [LibraryImport(Library, EntryPoint = "lua_close")]
    public static partial void Close(nint lua);

    /// <summary>
    /// Compiles without running. Zero means that the chunk is on the stack as a function; otherwise
    /// an error message is there instead, which the caller must pop.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "luaL_loadbuffer", StringMarshalling = StringMarshalling.Utf8)]
    public static partial int LoadBuffer(nint lua, byte* source, nuint length, string name);

    /// <summary>
    /// Takes the function and its arguments off the stack and leaves the results, or a single error
    /// value when it returns nonzero. A handler index of 0 means no handler.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "lua_pcall")]
    public static partial int ProtectedCall(nint lua, int arguments, int results, int handlerIndex);

    [LibraryImport(Library, EntryPoint = "lua_gettop"), SuppressGCTransition]
    public static partial int GetTop(nint lua);

    /// <summary>
    /// A negative index drops values from the top: -2 removes one, -3 two.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "lua_settop"), SuppressGCTransition]
    public static partial void SetTop(nint lua, int index);

    [LibraryImport(Library, EntryPoint = "lua_checkstack"), SuppressGCTransition]
    public static partial int CheckStack(nint lua, int extra);

    /// <summary>
    /// Moves the top value down to the index and shifts the others up. With two results below a
    /// pushed true, index -3 puts the true in front of them.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "lua_insert"), SuppressGCTransition]
    public static partial void Insert(nint lua, int index);

    [LibraryImport(Library, EntryPoint = "lua_replace"), SuppressGCTransition]
    public static partial void Replace(nint lua, int index);

    [LibraryImport(Library, EntryPoint = "lua_type"), SuppressGCTransition]
    public static partial LuaType TypeOf(nint lua, int index);

    [LibraryImport(Library, EntryPoint = "lua_toboolean"), SuppressGCTransition]
    public static partial int ToBoolean(nint lua, int index);

    [LibraryImport(Library, EntryPoint = "lua_tonumber"), SuppressGCTransition]
    public static partial double ToNumber(nint lua, int index);

    /// <summary>
    /// Turns a number on the stack into a string in place, so using it on a key during Next would
    /// confuse the walk. Values of other types give null and length 0.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "lua_tolstring")]
    public static partial byte* ToBytes(nint lua, int index, nuint* length);

    [LibraryImport(Library, EntryPoint = "lua_touserdata"), SuppressGCTransition]
    public static partial void* ToUserData(nint lua, int index);

    [LibraryImport(Library, EntryPoint = "lua_topointer"), SuppressGCTransition]
    public static partial nint ToPointer(nint lua, int index);

    [LibraryImport(Library, EntryPoint = "lua_objlen"), SuppressGCTransition]
    public static partial nuint Length(nint lua, int index);

    [LibraryImport(Library, EntryPoint = "lua_pushnil"), SuppressGCTransition]
    public static partial void PushNil(nint lua);

    [LibraryImport(Library, EntryPoint = "lua_pushboolean"), SuppressGCTransition]
    public static partial void PushBoolean(nint lua, int value);

    [LibraryImport(Library, EntryPoint = "lua_pushnumber"), SuppressGCTransition]
    public static partial void PushNumber(nint lua, double value);

    [LibraryImport(Library, EntryPoint = "lua_pushvalue"), SuppressGCTransition]
    public static partial void PushCopy(nint lua, int index);

    [LibraryImport(Library, EntryPoint = "lua_pushlstring")]
    public static partial void PushBytes(nint lua, byte* bytes, nuint length);

    /// <summary>
    /// Pops the upvalues, the first pushed becoming number 1.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "lua_pushcclosure")]
    public static partial void PushClosure(nint lua, nint function, int upvalues);

    [LibraryImport(Library, EntryPoint = "lua_createtable")]
    public static partial void PushTable(nint lua, int items, int fields);

    [LibraryImport(Library, EntryPoint = "lua_newuserdata")]
    public static partial void* PushUserData(nint lua, nuint size);

    [LibraryImport(Library, EntryPoint = "lua_rawget"), SuppressGCTransition]
    public static partial void RawGet(nint lua, int table);

    [LibraryImport(Library, EntryPoint = "lua_rawgeti"), SuppressGCTransition]
    public static partial void RawGetAt(nint lua, int table, int key);

    [LibraryImport(Library, EntryPoint = "lua_rawset")]
    public static partial void RawSet(nint lua, int table);

    [LibraryImport(Library, EntryPoint = "lua_rawseti")]
    public static partial void RawSetAt(nint lua, int table, int key);

    /// <summary>
    /// Pops a key and pushes the following key with its value, or returns 0 and pushes nothing at
    /// the end. A walk starts from nil.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "lua_next"), SuppressGCTransition]
    public static partial int Next(nint lua, int table);

    [LibraryImport(Library, EntryPoint = "lua_setmetatable"), SuppressGCTransition]
    public static partial int SetMetatable(nint lua, int index);

    /// <summary>
    /// Pops the value, so Hold pushes a copy first. The number returned is never 0, which lets
    /// LuaReference use 0 for released.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "luaL_ref")]
    public static partial int Reference(nint lua, int table);

    [LibraryImport(Library, EntryPoint = "luaL_unref")]
    public static partial void Unreference(nint lua, int table, int reference);
}
