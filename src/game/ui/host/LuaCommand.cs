using Platform.Lua;

namespace UI;

/// <summary>A command that reads its arguments one after the other.</summary>
public abstract class LuaCommand : ILuaCommand
{
    /// <summary>The first argument comes after the command's name.</summary>
    public const int PointerIndex = 2;

    private int m_Pointer = PointerIndex;
    private string? m_Name;

    public virtual int actorId => GetType().GetHashCode();

    public virtual string name => m_Name ??= GetType().Name;

    /// <summary>The position of the next argument; reading it moves on.</summary>
    public int Pointer => m_Pointer++;

    public abstract int Action(LuaStack L);

    public void PostProcess() => m_Pointer = PointerIndex;

    public int GetInt(LuaStack L) => L.Argument<int>(Pointer);

    public string GetString(LuaStack L) => L.Argument<string>(Pointer);
}
