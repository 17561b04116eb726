/*
 * Holds the texts by which C# addresses the handlers in Lua. A sender passes one of them to
 * CallLuaFunc, whose Send hands it with its arguments to UIGameClient.SendCommand. Lua gets the
 * value and not the C# name, so a constant can be renamed freely, but a changed value needs the
 * same change in the Lua handler, and the compiler can't see a mismatch. Nor does a constant fix
 * the number, types or order of the arguments: these go by position, so sender and handler have to
 * be changed together.
 */
namespace UI;

// The names of the commands that the game sends to Lua. docs/lua.md lists their arguments.
public static partial class UIHelper
{
    // Scenes, loading and start-up
    public const string CmdStartLogin = "CmdStartLogin";
    /// <summary>
    /// Constants are copied into the code that uses them when it is compiled, so an assembly built
    /// against an old value goes on sending it until it is rebuilt.
    /// </summary>
    public const string CmdStartLobby = "CmdStartLobby";
    public const string CmdHideLoading = "CmdHideLoading";
    /// <summary>
    /// Reaches Lua in two forms: DestroyUIByTag sends one argument, the tag, while
    /// StartDirectBattle sends an empty argument list just before it loads the map. A change to the
    /// handler has to keep both working.
    /// </summary>
    public const string CmdDestroyUI = "CmdDestroyUI";
    /// <summary>
    /// DestroyUIAll sends this without arguments, so there is no tag by which the handler could
    /// spare a part of the interface.
    /// </summary>
    public const string CmdDestroyAll = "CmdDestroyAll";
    public const string CmdStartUnloadBattle = "CmdStartUnloadBattle";
    public const string CmdRunLobby = "CmdRunLobby";
    public const string CmdPushBeKicked = "CmdPushBeKicked";
    public const string CmdLoginHandShakeComplete = "CmdLoginHandShakeComplete";
    public const string CmdStartPvpBattle = "CmdStartPvpBattle";
    public const string CmdStartMeleeBattle = "CmdStartMeleeBattle";
    public const string CmdStartPveBattle = "CmdStartPveBattle";
    public const string CmdStartUnionBossBattle = "CmdStartUnionBossBattle";
    public const string CmdStartLoading = "CmdStartLoading";
    public const string CmdShowBattleLoadingProgress = "CmdShowBattleLoadingProgress";
    public const string CmdEndLoading = "CmdEndLoading";
    public const string CmdBattleInAnimationComplete = "CmdBattleInAnimationComplete";
    public const string CmdBattleEnd = "CmdBattleEnd";
    /// <summary>
    /// A name doesn't show whether its handler answers. A sender that wants the returned values
    /// uses the CallLuaFunc overload that takes an Action&lt;LuaCall&gt;; the other overload passes
    /// null as the reader.
    /// </summary>
    public const string CmdGetUserMapName = "CmdGetUserMapName";

    // Battle line-ups and heroes
    public const string CmdBattleHeroShow = "CmdBattleHeroShow";
    public const string CmdBattleHeros = "CmdBattleHeros";
    public const string CmdNewBattleHeroAdd = "CmdNewBattleHeroAdd";
    public const string CmdMyBattleHeroTotalLv = "CmdMyBattleHeroTotalLv";
    public const string CmdRefreshHeroCount = "CmdRefreshHeroCount";
    public const string CmdBattleHeroStrength = "CmdBattleHeroStrength";
    public const string CmdBattleHeroTapDown = "CmdBattleHeroTapDown";
    /// <summary>
    /// GetBattleHeroList sends six lists by position: cells, ids and stars of the own heroes, then
    /// the same three for the other camp. Each list is one argument. Against a boss or in a melee
    /// the last three are empty but still sent, so the positions don't shift.
    /// </summary>
    public const string CmdHeroLayoutPM = "CmdHeroLayoutPM";
    public const string CmdGetSuperSkillEffect = "CmdGetSuperSkillEffect";
    public const string CmdTavrinTransformCount = "CmdTavrinTransformCount";
    public const string CmdBDZSCriticalCount = "CmdBDZSCriticalCount";
    public const string CmdDieInfo = "CmdDieInfo";

    // Energy, life, cooldowns and damage
    public const string CmdShowBattleLife = "CmdShowBattleLife";
    public const string CmdRefreshBuyHeroEnergy = "CmdRefreshBuyHeroEnergy";
    public const string CmdRefreshLaunchTalentEnergy = "CmdRefreshLaunchTalentEnergy";
    public const string CmdRefreshTalentCdTime = "CmdRefreshTalentCdTime";
    public const string CmdRefreshPublicCdTime = "CmdRefreshPublicCdTime";
    public const string CmdInPlayEnergy = "CmdInPlayEnergy";
    public const string CmdAddSpEffect = "CmdAddSpEffect";
    public const string CmdBattlePerSecondDmg = "CmdBattlePerSecondDmg";
    public const string CmdBattleBossTotalDmg = "CmdBattleBossTotalDmg";
    public const string CmdPveSpeedNum = "CmdPveSpeedNum";
    public const string CmdPursueFrame = "CmdPursueFrame";

    // Bosses and waves
    public const string CmdUnionBossApear = "CmdUnionBossApear";
    public const string CmdBossSpriteText = "CmdBossSpriteText";
    public const string CmdSetBossInfo = "CmdSetBossInfo";
    public const string CmdShowBossGenerateTime = "CmdShowBossGenerateTime";
    public const string CmdDisplayBossCd = "CmdDisplayBossCd";
    public const string CmdShowRandomBoss = "CmdShowRandomBoss";
    public const string CmdPveWave = "CmdPveWave";

    // Melee battles
    public const string CmdMeleeBattleStar = "CmdMeleeBattleStart";
    public const string CmdPlayShildeCD = "CmdPlayShildeCD";
    public const string CmdPlayShildeDisable = "CmdPlayShildeDisable";
    public const string CmdMeleeMonsterEnergy = "CmdMeleeMonsterEnergy";
    public const string CmdMeleeBossEnergy = "CmdMeleeBossEnergy";
    public const string CmdMeleeSwitchStyle = "CmdMeleeSwitchStyle";
    public const string CmdMeleeAliveTwoSummoners = "CmdMeleeAliveTwoSummoners";
    public const string CmdMeleeKill = "CmdMeleeKill";
    public const string CmdMeleeUpStarPlayEffect = "CmdMeleeUpStarPlayEffect";
    /// <summary>
    /// SelectAttackPattern sends the pattern as the only argument, after its message to the battle
    /// server. The camp that goes with AttackPattern.ChosenCamp is in that message but not in this
    /// command.
    /// </summary>
    public const string CmdTargetTypeChange = "CmdTargetTypeChange";

    // Tutorial battles
    public const string CmdBattleGuideStep = "CmdBattleGuideStep";
    public const string CmdSecondBattleGuide = "CmdSecondBattleGuide";
    public const string CmdBattlePause = "CmdBattlePause";
    public const string CmdBattleGuideComplete = "CmdBattleGuideComplete";
    public const string CmdGuideBattleShowRivalHp = "CmdGuideBattleShowRivalHp";
    public const string CmdBattleTipsBuy = "CmdBattleTipsBuy";
    public const string CmdInSecondBattle = "CmdInSecondBattle";

    // Connections
    public const string CmdReconnect = "CmdReconnect";
    /// <summary>
    /// ReconnectFail sends two arguments, the socket type and the retry callback. The callback may
    /// be null, and its place is still taken: ReconnectFail(1, null) sends 1 and null.
    /// </summary>
    public const string CmdReconnectFail = "CmdReconnectFail";
    public const string CmdConnectBattleUnstableTip = "CmdConnectBattleUnstableTip";
    public const string CmdReceiveExpression = "CmdReceiveExpression";
    public const string CmdActionMD5Check = "CmdActionMD5Check";

    // Platform SDK results
    public const string CmdSDKInitSuccess = "CmdSDKInitSuccess";
    public const string CmdSDKLoginSuccess = "CmdSDKLoginSuccess";
    public const string CmdSDKLoginFail = "CmdSDKLoginFail";
    public const string CmdSDKLogoutSuccess = "CmdSDKLogoutSuccess";
    public const string CmdSwitchAccount = "CmdSwitchAccount";
    public const string CmdLoginBind = "CmdLoginBind";
    public const string CmdSDKGetCountryInfo = "CmdSDKGetCountryInfo";
    public const string CmdSDKRealNameResult = "CmdSDKRealNameResult";
    public const string CmdSDKRealNameResultInfo = "CmdSDKRealNameResultInfo";
    public const string CmdSDKRealNameInfo = "CmdSDKRealNameInfo";
    public const string CmdRewardVideoCallback = "CmdRewardVideoCallback";
    public const string CmdRewardVideoLoadCallback = "CmdRewardVideoLoadCallback";
    public const string CmdVideoShow = "CmdVideoShow";
    public const string CmdECPMCallback = "CmdECPMCallback";
    public const string CmdPresetPropertiesData = "CmdPresetPropertiesData";
    public const string CmdExtensionInfoCallback = "CmdExtensionInfoCallback";
    public const string CmdIdCallBack = "CmdIdCallBack";
    public const string CmdRequestPermissionResult = "CmdRequestPermissionResult";
    public const string CmdJoinQQGroupFail = "CmdJoinQQGroupFail";
    public const string CmdRiskControlInfo = "CmdRiskControlInfo";

    // Web requests, media and developer tools
    public const string CmdNoticeList = "CmdNoticeList";
    public const string CmdReqHttpCallback = "CmdReqHttpCallback";
    public const string CmdSpineAnimationComplete = "CmdSpineAnimationComplete";
    public const string CmdPMCommand = "CmdPMCommand";
    /// <summary>
    /// StartDirectBattle doesn't send this itself; the command that it sends is CmdDestroyUI.
    /// </summary>
    public const string CmdDirectBattle = "CmdDirectBattle";
    public const string CmdContinueNextPMBattle = "CmdContinueNextPMBattle";

    // Known to the interface, but sent by nothing
    public const string CmdBattleStareGuide = "CmdBattleStareGuide";
    /// <summary>
    /// UIGameClient.PlaySuperSkillEffect doesn't go through this command: it starts the effect
    /// directly and reports by its return value whether there was a hero to play it for.
    /// </summary>
    public const string CmdPlaySuperSkillEffect = "CmdPlaySuperSkillEffect";
    public const string CmdRefreshHeroCdTime = "CmdRefreshHeroCdTime";
    public const string CmdSetChannelCode = "CmdSetChannelCode";
    public const string CmdU8CustomLog = "CmdU8CustomLog";
}
