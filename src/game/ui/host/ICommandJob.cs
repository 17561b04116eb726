using Platform.Lua;

namespace UI;

/// <summary>A command to Lua that writes its own arguments and reads its own results.</summary>
public interface ICommandJob
{
    string CmdId { get; }

    void Write(LuaCall call);

    void Read(LuaCall call);
}
