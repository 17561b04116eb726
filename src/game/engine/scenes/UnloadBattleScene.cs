using Engine;
using UI;

/// <summary>Unloads a battle and then lets the Lua interface return to the lobby.</summary>
public sealed class UnloadBattleScene() : UnloadScene(nameof(UnloadBattleScene))
{
    protected override void AnnounceStart() => UIHelper.CallLuaFunc(UIHelper.CmdStartUnloadBattle);

    protected override void AnnounceEnd() => UIHelper.CallLuaFunc(UIHelper.CmdRunLobby);
}
