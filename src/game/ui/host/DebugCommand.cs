using System.Diagnostics;
using Platform.Lua;

namespace UI;

/// <summary>Breaks into the debugger, if one is attached.</summary>
public sealed class DebugCommand : LuaCommand
{
    public override int Action(LuaStack L)
    {
        if (Debugger.IsAttached)
            Debugger.Break();
        return 0;
    }
}
