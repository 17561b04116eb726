/*
 * Passes the boss's id and then its times to Lua before asking it to display the countdown.
 */
using UI;
using static EN_BATTLE_DLL_TO_UI;

namespace Varn;

/// <summary>Announces the own camp's boss and starts its countdown.</summary>
[LogicCmd(ACT_TYPE_APPEAR_BOSS), LogicCmd(ACT_TYPE_RESET_APPEAR_BOSS)]
public sealed class CmdAppearBoss : BaseCmdProcesser
{
    protected override void OnProcess(List<int> args)
    {
        // Checked before the camp, so a short record throws for either camp and nothing is half
        // shown.
        Require(args, length: 6);
        if (!IsOwnCamp)
            return;

        UIHelper.CallLuaFunc(UIHelper.CmdSetBossInfo, args[Arg.Boss.MonsterId]);
        UIHelper.CallLuaFunc(UIHelper.CmdShowBossGenerateTime, args[Arg.Boss.TimeLeft], args[Arg.Boss.TotalTime]);
        UIHelper.CallLuaFunc(UIHelper.CmdDisplayBossCd);
    }
}
