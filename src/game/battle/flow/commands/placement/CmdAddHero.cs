/*
 * Has the inherited Place create the hero and set appearPos, then chooses the effects by Command,
 * as one class serves three commands.
 */
using Engine;
using UI;
using static EN_BATTLE_DLL_TO_UI;

namespace Varn;

/// <summary>Places a hero that has come of a merge, a copy, or a star bought with energy.</summary>
[LogicCmd(ACT_TYPE_COMPOSE), LogicCmd(ACT_TYPE_COPY), LogicCmd(ACT_TYPE_UP_BY_ENERGY)]
public sealed class CmdAddHero : CreateHero
{
    private const int MergeSound = 6;

    protected override void OnProcess(List<int> args)
    {
        // Place comes first in the condition, so the hero is created outside the normal view too,
        // and just the steps below are left out.
        if (Place(args) == null || !IsNormalView)
            return;

        switch (Command)
        {
            case ACT_TYPE_COMPOSE:
                PlayGlobalEffect(GlobalKey.AddHeroVariant2Effect, appearPos);
                PlayGlobalEffect(GlobalKey.AddHeroVariant2Background, appearPos, RenderLayer.RL_BkgEffect);
                if (IsOwnCamp)
                    SoundManager.Instance.PlayEffectWithoutLoop(MergeSound);
                break;
            case ACT_TYPE_COPY:
                PlayGlobalEffect(GlobalKey.AddHeroVariant3Effect, appearPos);
                break;
            case ACT_TYPE_UP_BY_ENERGY:
                // The count is for the own camp, while the interface call is made for whichever
                // camp.
                if (IsOwnCamp)
                    Data.upStarByEnergy++;
                UIHelper.CallLuaFunc(UIHelper.CmdMeleeUpStarPlayEffect, appearPos);
                break;
        }
    }
}
