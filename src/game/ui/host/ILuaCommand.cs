using Platform.Lua;

namespace UI;

/// <summary>A game command that Lua calls by name through "UI.UIClient.LuaCommand".</summary>
public interface ILuaCommand
{
    string name { get; }

    int actorId { get; }

    /// <returns>The number of results that it pushed.</returns>
    int Action(LuaStack L);

    /// <summary>Readies the object for its next call.</summary>
    void PostProcess();
}
