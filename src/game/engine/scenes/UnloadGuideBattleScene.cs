using Engine;
using UI;

/// <summary>Unloads a tutorial battle and then lets the Lua interface go on with the tutorial.</summary>
public sealed class UnloadGuideBattleScene() : UnloadScene(nameof(UnloadGuideBattleScene))
{
    protected override void AnnounceStart() =>
        UIHelper.CallLuaFunc(UIHelper.CmdStartUnloadBattle, BattleDataMgr.Instance.OwnCamp);

    protected override void AnnounceEnd() =>
        UIHelper.CallLuaFunc(UIHelper.CmdBattleGuideComplete, BattleDataMgr.Instance.OwnCamp);
}
