using System.Globalization;
using Config;
using Engine;
using static EN_BATTLE_DLL_TO_UI;

namespace Varn;

/// <summary>Applies a hit or a heal to a monster, and shows it.</summary>
[LogicCmd(ACT_TYPE_RED_MONSTER_HP)]
public sealed class CmdModMonsterHp : BaseCmdProcesser
{
    /// <summary>The damage total does not fit one value, so it comes as two digits of this base.</summary>
    private const long DATA_SPAN_PLACE = 1000000000;

    /// <summary>The damage with which a boss battle removes a copy of its boss. Nobody has dealt it.</summary>
    private const int CopyRemovalDamage = 2100000000;

    protected override void OnProcess(List<int> args)
    {
        if (!IsNormalView || FindMonster(args[Arg.InstanceId]) is not { } monster)
            return;

        ApplyDamage(monster, args);
        if (args[Arg.Hit.IsInstantDeath] == On)
            monster.PlayImmediatelyDeathFX();
        if (!Battle.IsPlayRender)
            return;

        if (args[Arg.Hit.SkillId] == PitfallRenderComponent.TeslaSkillId)
            PlayLightning(monster, args[Arg.Hit.AttackerCamp]);
        else if (FindSkill(args[Arg.Hit.SkillId]) is { } skill)
            PlayCeilingHit(monster, skill, args[Arg.Hit.BloodType]);
    }

    /// <summary>The bolt is mirrored so that it comes from the attacker's side of the map.</summary>
    private static void PlayLightning(Monster monster, int attackerCamp)
    {
        float side = attackerCamp == Data.OwnCamp ? 1f : -1f;
        (string? path, float scaleY) = Data.BattleType switch
        {
            BattleType.BOSS => (StaticConfigUtil.GetClientConfig(ClientKey.TeslaHitEffectBoss), 1f),
            var type when type.IsPve() => (StaticConfigUtil.GetClientConfig(ClientKey.TeslaHitEffectPve), -side),
            var type when type.IsVersus() => (StaticConfigUtil.GetClientConfig(ClientKey.TeslaHitEffectPvp), side),
            _ => (null, 1f),
        };
        BattleEffect.Play(path, monster.GetMiddleViewPos(), withBackground: false).SetScaleY(scaleY);
    }

    private static void PlayCeilingHit(Monster monster, ConfigSkillUnit skill, int bloodType)
    {
        if (skill.DamageHpCeilingEffect is [var shownFor, var path] &&
            int.TryParse(shownFor, CultureInfo.InvariantCulture, out int type) && type == bloodType)
        {
            BattleEffect.Play(path, monster.GetMiddleViewPos(), withBackground: false);
        }

        SoundManager.Instance.PlayEffectWithoutLoop(skill.DamageHpCeilingSound);
    }

    private void ApplyDamage(Monster monster, List<int> args)
    {
        int damage = args[Arg.Hit.Damage];
        if (Data.BattleType == BattleType.BOSS && damage == CopyRemovalDamage && monster.Type == MonsterType.Boss_Copy)
        {
            monster.SetHp(args[Arg.Hit.Hp]);
            return;
        }

        // The interface hears of the damage while the monster still shows its hit points from before.
        long total = args[Arg.Hit.TotalHigh] * DATA_SPAN_PLACE + args[Arg.Hit.TotalLow];
        BattlePerSecondDmgMgr.Instance.PushDamage(Camp, damage, total);
        monster.SetHp(args[Arg.Hit.Hp]);
        monster.DamageHp(damage, args[Arg.Hit.BloodType]);
    }
}
