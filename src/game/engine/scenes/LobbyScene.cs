/*
 * Reports the scene's load as begun and ended in one go, then sends Lua the hide-loading and
 * start-lobby commands.
 */
using Engine;
using UI;

/// <summary>The game mode behind the lobby's screens.</summary>
public sealed class LobbyScene : GameMode
{
    public override void StartPlay()
    {
        base.StartPlay();
        SceneLoadReport.Begin(nameof(LobbyScene));
        SceneLoadReport.End(nameof(LobbyScene));
        UIHelper.CallLuaFunc(UIHelper.CmdHideLoading);
        UIHelper.CallLuaFunc(UIHelper.CmdStartLobby);
    }
}
