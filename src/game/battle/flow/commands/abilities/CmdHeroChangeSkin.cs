using static EN_BATTLE_DLL_TO_UI;

namespace Varn;

/// <summary>Switches all heroes of a kind to their transformed skin, or back.</summary>
[LogicCmd(ACT_TYPE_HERO_CHANGE)]
public sealed class CmdHeroChangeSkin : BaseCmdProcesser
{
    protected override void OnProcess(List<int> args)
    {
        if (!IsNormalView)
            return;

        List<Hero> heroes = HeroesOfKind(Camp, args[Arg.Kind.HeroId]);
        for (int i = heroes.Count - 1; i >= 0; i--)
            ShowTransformed(heroes[i], args[Arg.Kind.Value] == On && heroes[i].Config is { TransformSkill: not 0 });
    }
}
