/*
 * Copies the settings of a direct battle into the request that BattleSocketEventHandler.LogIn
 * sends when the socket is up. From calls Heroes once for each side and joins the results into one
 * list, s.heroes before s.otherheroes. Heroes walks the hero ids and looks up the parallel lists
 * by slot through At, which fills gaps with 0. No state is kept between calls.
 */
using WebGL.GameMsg;

namespace NetDriver;

/// <summary>Turns the settings of a direct battle into the message that asks for it.</summary>
internal static class DirectBattleRequest
{
    public static MsgSimClientApplyIns From(DirectBattleSettings s, bool batch) => new()
    {
        InsType = (uint)s.insType,
        ApplyType = batch ? MsgSimClientApplyIns.BatchSimulation : MsgSimClientApplyIns.SingleBattle,
        HeroType =
        [
            .. Heroes(s.heroes, s.heroLvs, s.weaponLvs, s.areaLvs, s.soulLvs, s.hero_attack_ids, s.hero_crit_ids),
            .. Heroes(
                s.otherheroes,
                s.otherheroLvs,
                s.otherweaponLvs,
                s.otherareaLvs,
                s.othersoulLvs,
                s.other_hero_attack_ids,
                s.other_hero_crit_ids),
        ],
        DiffFactor = (uint)s.nandu,
        uWavePass = (uint)s.wavePass,
        CritBase1 = (uint)s.cirt,
        DamageFactor1 = (uint)s.jiacheng,
        AiLev1 = (uint)s.aiLv,
        LineupAiLev1 = (uint)s.zhenrong_aiLv,
        InitiativeTalentId1 = s.init_talent_id,
        PassiveTalentId1 = s.passive_talent_id,
        CritBase2 = (uint)s.other_cirt,
        DamageFactor2 = (uint)s.other_jiacheng,
        AiLev2 = (uint)s.other_ailv,
        LineupAiLev2 = (uint)s.other_zhenrong_aiLv,
        InitiativeTalentId2 = s.otherinit_talent_id,
        PassiveTalentId2 = s.otherpassive_talent_id,
    };

    /// <summary>
    /// The ids alone decide how many heroes come out: a null list gives none, and an id of 0 still
    /// gives an entry, so the heroes after it keep their slots. The HEROTYPE fields that are not
    /// set here stay 0. The query is lazy, but the spread in From runs it at once.
    /// </summary>
    private static IEnumerable<HEROTYPE> Heroes(
        List<int>? ids,
        List<int>? levels,
        List<int>? weaponLevels,
        List<int>? areaLevels,
        List<int>? soulLevels,
        List<int>? attackSpeeds,
        List<int>? critRates) =>
        (ids ?? []).Select((id, slot) => new HEROTYPE
        {
            HeroTypeId = (uint)id,
            HeroLev = (uint)At(levels, slot),
            HeroWeaponLev = (uint)At(weaponLevels, slot),
            AreaLev = (uint)At(areaLevels, slot),
            SoulLev = (uint)At(soulLevels, slot),
            AttackSpeedAdd = At(attackSpeeds, slot),
            CritRateAdd = (uint)At(critRates, slot),
        });

    /// <summary>
    /// With ids [7, 8] and levels [30], slot 1 lies past the end of the levels and yields 0; a null
    /// list yields 0 for every slot.
    /// </summary>
    private static int At(List<int>? values, int slot) => values?.ElementAtOrDefault(slot) ?? 0;
}
