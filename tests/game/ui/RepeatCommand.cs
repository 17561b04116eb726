using Platform.Lua;
using UI;

namespace Skarn.UI;

/// <summary>A command in the namespace where the game looks for them.</summary>
public sealed class RepeatCommand : LuaCommand
{
    public override int Action(LuaStack L)
    {
        L.Push(string.Concat(Enumerable.Repeat(GetString(L), GetInt(L))));
        return 1;
    }
}
