using System.Text;
using Platform.Lua;

namespace Benchmarks;

/// <summary>A call into Lua with a command name and two values: through the binding, and on the bare C API.</summary>
internal sealed unsafe class LuaCallBenchmark : IBenchmark
{
    private const int Calls = 20_000;
    private const string Command = "CmdShowBattleLife";
    private const string Handler =
        "total = 0 return function(name, life, own) if own then total = total + life end end";

    public int Order => 0;

    public string[] Names => ["lua_call_vs_bare", "lua_call_ns"];

    public double[] Measure()
    {
        using var state = new LuaState();
        using LuaFunction handler = state.Run<LuaFunction>(Handler)
            ?? throw new InvalidOperationException("No handler.");
        byte[] command = Encoding.UTF8.GetBytes(Command);

        double[] seconds =
            Timing.Fastest(() => CallBound(handler), () => CallBare(state.Stack.Handle, handler.Id, command));
        return [seconds[0] / seconds[1], seconds[0] / Calls * 1e9];
    }

    private static void CallBound(LuaFunction handler)
    {
        for (int i = 0; i < Calls; i++)
        {
            using LuaCall call = handler.Begin();
            call.Push(Command);
            call.Push(i);
            call.Push(true);
            call.Invoke();
        }
    }

    /// <summary>
    /// The least that the C API allows: the text is encoded beforehand, and there is no error handler.
    /// </summary>
    private static void CallBare(nint lua, int handler, byte[] command)
    {
        fixed (byte* name = command)
        {
            for (int i = 0; i < Calls; i++)
            {
                LuaApi.RawGetAt(lua, LuaApi.Registry, handler);
                LuaApi.PushBytes(lua, name, (nuint)command.Length);
                LuaApi.PushNumber(lua, i);
                LuaApi.PushBoolean(lua, 1);
                LuaApi.ProtectedCall(lua, 3, 0, 0);
            }
        }
    }
}
