/*
 * Builds a battle from a developer's texts and loads it. StartDirectBattle first records the
 * battle count and the log lines, then turns the texts into numbers through DirectBattleTexts,
 * puts them into the WorldContext, and only at the end clears the interface and loads the map. A
 * malformed text therefore throws while the interface still stands, though the count and log lines
 * recorded by then remain. DirectBattleType picks the kind of battle, and a boss battle replaces
 * several of the caller's values with fixed ones.
 */
using Engine;
using Varn;
using static UI.DirectBattleTexts;

namespace UI;

// Direct battles, which a developer starts on a battle server without the lobby.
public sealed partial class UIGameClient
{
    // The AI levels with which the own side plays against a boss.
    private const int BossAiLevel = 87;
    private const int BossLineUpAiLevel = 3;

    /// <param name="heroPattern">
    /// Hero ids, levels, weapon levels, area levels and soul levels: five lists joined by '|'.
    /// </param>
    /// <param name="ipStr">The server; without it, the one in the settings.</param>
    /// <param name="battleType">0 a duel, 2 a boss, 3 a melee, anything else a co-operative battle.</param>
    /// <param name="count">How many battles a batch simulation runs.</param>
    /// <param name="bStart">Whether the set-up goes into the simulation's log.</param>
    public void StartDirectBattle(
        string heroPattern, string otherheroPattern, string? ipStr = null, string portStr = "15106",
        string cirt_Ipt = "0", string init_talent_id = "0", string passive_talent_id = "0",
        string other_cirt_Ipt = "0", string otherinit_talent_id = "0", string otherpassive_talent_id = "0",
        int battleType = 0, string jiachen = "0", string ailv = "0", string other_jiachen = "0",
        string other_ailv = "1", string count = "1", bool bStart = false, string zhenrong_ai_level = "1",
        string other_zhenrong_ai_level = "1", string nandu = "1", string hero_crit_id = "0",
        string hero_attack_id = "0", string other_hero_crit_id = "0", string other_hero_attack_id = "0",
        string wavePass = "0")
    {
        // During a direct battle a further call does nothing, not even logging. Without a world
        // the comparison is false and the start goes ahead.
        if (World.Instance?.Context.worldType == WorldType.Battle_Direct)
            return;

        // Parsed before the first log line, so a malformed count throws with nothing logged.
        CmdSimulationPMLogger.pmBattleCount = Number(count);
        if (bStart)
        {
            // A comma separates the code from the value in a log line, so commas inside lists
            // become dashes while '|' stays: "1,2|3,4" is logged as "100001,hero:1-2|3-4".
            CmdSimulationPMLogger.Push($"100001,hero:{Dashed(heroPattern)}");
            CmdSimulationPMLogger.Push($"100002,cirt:{cirt_Ipt}");
            CmdSimulationPMLogger.Push($"100003,init_talent_id:{Dashed(init_talent_id)}");
            CmdSimulationPMLogger.Push($"100004,passive_talent_id:{Dashed(passive_talent_id)}");
            CmdSimulationPMLogger.Push($"100005,jiachen:{jiachen}");
            CmdSimulationPMLogger.Push($"100006,ailv:{ailv}");
            CmdSimulationPMLogger.Push($"100007,zhenrong_ai_level:{zhenrong_ai_level}");
            CmdSimulationPMLogger.Push("------------------------");
            CmdSimulationPMLogger.Push($"100008,hero:{Dashed(otherheroPattern)}");
            CmdSimulationPMLogger.Push($"100009,cirt:{other_cirt_Ipt}");
            CmdSimulationPMLogger.Push($"100010,otherinit_talent_id:{Dashed(otherinit_talent_id)}");
            CmdSimulationPMLogger.Push($"100010,otherpassive_talent_id:{Dashed(otherpassive_talent_id)}");
            CmdSimulationPMLogger.Push($"100011,jiachen:{other_jiachen}");
            CmdSimulationPMLogger.Push($"100012,ailv:{other_ailv}");
            CmdSimulationPMLogger.Push($"100013,other_zhenrong_ai_level:{other_zhenrong_ai_level}");
            CmdSimulationPMLogger.Push($"100013,nandu:{nandu}");
            CmdSimulationPMLogger.Push($"100014,battleType:{battleType}");
        }

        // Pushed whether or not bStart is set, and before the line-ups are parsed, so it is in the
        // log even if they turn out malformed.
        CmdSimulationPMLogger.Push("9999,本场开始");

        BattleType type = DirectBattleType(battleType);
        bool boss = type == BattleType.BOSS;
        // "11,12|3|1|1|1" gives the ids 11, 12, 11, 11, 11 and level 3 for all five heroes. Values
        // after the fifth in a list and parts after the fifth are dropped; fewer than five parts,
        // or an empty part, throws.
        LineUpLists own = LineUp(heroPattern);
        LineUpLists other = LineUp(otherheroPattern);
        // Only null falls back to the settings; any other text is used as the host.
        string host = ipStr ?? GameSettings.Current.DirectBattleHost;
        WorldContext context =
            NewContext(WorldType.Battle_Direct, typeof(BattleScene), host, Number(portStr), (int)type);
        context.netMode = NetMode.NM_SERVER;
        // In a boss battle the difficulty and the other side's two AI values are 0, and the own AI
        // levels come from the constants. The texts they replace aren't parsed then, so a mistake
        // in them goes unnoticed. The other side's line-up and talents are still parsed and must
        // be well formed. Short lists are filled with zeros: "0" becomes five zeros for a
        // hero_crit_id and ten for talents. Talents and cirt accept an empty text, while the lists
        // per hero throw on one.
        context.directBattleSettings = new DirectBattleSettings
        {
            insType = (int)type,
            nandu = boss ? 0 : Number(nandu),
            wavePass = Number(wavePass),

            heroes = own.Ids,
            heroLvs = own.Levels,
            weaponLvs = own.Weapons,
            areaLvs = own.Areas,
            soulLvs = own.Souls,
            hero_crit_ids = PerHero(hero_crit_id),
            hero_attack_ids = PerHero(hero_attack_id),
            cirt = NumberOrZero(cirt_Ipt),
            init_talent_id = Talents(init_talent_id),
            passive_talent_id = Talents(passive_talent_id),
            jiacheng = Number(jiachen),
            aiLv = boss ? BossAiLevel : Number(ailv),
            zhenrong_aiLv = boss ? BossLineUpAiLevel : Number(zhenrong_ai_level),

            otherheroes = other.Ids,
            otherheroLvs = other.Levels,
            otherweaponLvs = other.Weapons,
            otherareaLvs = other.Areas,
            othersoulLvs = other.Souls,
            other_hero_crit_ids = PerHero(other_hero_crit_id),
            other_hero_attack_ids = PerHero(other_hero_attack_id),
            other_cirt = NumberOrZero(other_cirt_Ipt),
            otherinit_talent_id = Talents(otherinit_talent_id),
            otherpassive_talent_id = Talents(otherpassive_talent_id),
            other_jiacheng = Number(other_jiachen),
            other_ailv = boss ? 0 : Number(other_ailv),
            other_zhenrong_aiLv = boss ? 0 : Number(other_zhenrong_ai_level),
        };

        // Only now, so that a mistake in the texts leaves the interface standing.
        UIHelper.CallLuaFunc(UIHelper.CmdDestroyUI);
        // Comes last because the context, with all its settings, has to be complete when it is
        // handed over.
        GameInstance.Instance.LoadMap(context);
    }

    /// <summary>
    /// An unknown number isn't an error: 1, 4 or -1 all give PVE. The result, not the caller's
    /// number, goes into the context and into insType.
    /// </summary>
    private static BattleType DirectBattleType(int choice) => choice switch
    {
        0 => BattleType.PVP,
        2 => BattleType.BOSS,
        3 => BattleType.MELEE,
        _ => BattleType.PVE,
    };
}
