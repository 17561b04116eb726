using Platform.Lua;

namespace UI;

/// <summary>
/// Tells the Lua interface what happens in the game, as named commands to "UIManager.Command". Main thread only.
/// A command is dropped while no interface runs; an error in its Lua handler is thrown to the sender.
/// </summary>
public static partial class UIHelper
{
    /// <summary>
    /// Sends a command. Cast a lone null or text array to <c>object</c>, or it is taken for the list.
    /// </summary>
    public static void CallLuaFunc(string cmdFunc, params object?[]? args) => Send(cmdFunc, null, args);

    /// <summary>Sends a command and lets <paramref name="funcResult"/> read what its handler returned.</summary>
    public static void CallLuaFunc(string cmdFunc, Action<LuaCall> funcResult, params object?[]? args) =>
        Send(cmdFunc, funcResult, args);

    public static void DestroyUIByTag(string tag) => CallLuaFunc(CmdDestroyUI, tag);

    public static void DestroyUIAll() => CallLuaFunc(CmdDestroyAll);

    /// <param name="socketType">0 for the lobby connection, 1 for the battle connection.</param>
    /// <param name="callbackBtn">Lua calls it to try again.</param>
    public static void ReconnectFail(int socketType, Action? callbackBtn) =>
        CallLuaFunc(CmdReconnectFail, socketType, callbackBtn);

    private static void Send(string command, Action<LuaCall>? readResults, object?[]? args) =>
        UIGameClient.Instance.SendCommand(command, args, funcPush: null, readResults);
}
