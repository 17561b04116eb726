using System.Numerics;
using Config;
using Engine;
using Platform;
using UI;
using WebGL.GameMsg;

namespace Varn;

// What each kind of row does.
public partial class GuideBattleScene
{
    /// <summary>As a guide step: the present one is over.</summary>
    public const int StepDone = -1;

    private const string PathEffect = "Fx_UI_lujin";

    /// <summary>A merge row acts on an action that has at least this many arguments.</summary>
    private const int LeastMergeArguments = 2;

    /// <summary>Where the own one-star heroes on two cells are in the interface, the first cell's first.</summary>
    public static List<Vector2> OneStarHeroesOn(int firstCell, int secondCell) => Heroes.Active(Data.OwnCamp)
        .Where(hero => hero.StarLevel == 1 && (hero.CellId == firstCell || hero.CellId == secondCell))
        .OrderBy(hero => hero.CellId != firstCell)
        .Select(hero => hero.GetLocalPos())
        .ToList();

    /// <summary>Pauses the battle and has the interface show a step, which it ends by resuming.</summary>
    public void ShowStep(int step, List<Vector2>? positions = null)
    {
        Pause = true;
        UIHelper.CallLuaFunc(UIHelper.CmdBattleGuideStep, positions == null ? [step] : [step, positions]);
    }

    private static void AddFakeHero(int camp, int heroId, int distance)
    {
        if (Hero.Create(heroId, camp) is not { } hero)
            return;

        CampMap map = BattleEntity.Current.GetCampMap(camp);
        if (map.GetOffsetPoint(distance, out FVector2 place) < 0)
            map.GetOffsetPoint(map.TotalDist, out place);
        hero.InitInfo(Hero.NoCell, starLevel: 1, strengthLevel: 1);
        hero.SetInstanceId(0);
        hero.Pos = place;
        hero.Start();
        hero.SetRenderLevelCompVisible(false);
        Talk(hero);
    }

    private static void AddBoss(int camp, int bossId)
    {
        (BattleEntity.Current.Monsters.MonsterCreator as BOSSCreator)?.SetBossId(bossId);
        Harnel.MainLogic_Local_GenBoss((ushort)camp, bossId);
    }

    private static void AnnounceBoss(int bossId, int group)
    {
        const int FirstWave = 1;
        ConfigPvpBossUnit? wave = ConfigDataGroup<ConfigPvpBossUnit>.Instance.Rows
            .FirstOrDefault(row => row.BossGroupId == group && row.Id == FirstWave);
        if (wave != null)
            UIHelper.CallLuaFunc(UIHelper.CmdShowBossGenerateTime, wave.Interval);

        GameMap map = BattleEntity.Current.Map;
        UIHelper.CallLuaFunc(UIHelper.CmdBossSpriteText, map.BossImg, map.BossText);
        map.ShowBossInfo(true);
        UIHelper.CallLuaFunc(UIHelper.CmdSetBossInfo, bossId);
        UIHelper.CallLuaFunc(UIHelper.CmdShowRandomBoss, FirstWave, bossId, group);
    }

    /// <summary>None when the camp has as many heroes as cells, those that stand on none among them.</summary>
    private static int? RandomFreeCell()
    {
        List<int> taken = [.. Heroes.Active(Data.OwnCamp).Select(hero => hero.CellId)];
        int cells = BattleEntity.Current.Map.TotalCellCount;
        if (taken.Count >= cells)
            return null;

        // Fewer heroes than cells leave one free.
        int cell;
        do
            cell = Chance.Range(0, cells);
        while (taken.Contains(cell));
        return cell;
    }

    /// <summary>
    /// A row that names cell 0 buys nothing; one that names no cell buys on any free one, 0 among them.
    /// </summary>
    private static int? CellToBuy(ConfigGuideEventsUnit row) => row.Param2 switch
    {
        [] => RandomFreeCell(),
        [>= 1 and var cell, ..] => cell,
        _ => null,
    };

    /// <summary>A row that lacks the values of its action does nothing.</summary>
    private void Perform(ConfigGuideEventsUnit row, int[] args)
    {
        switch ((GuideEvent)row.Action, row.Param1)
        {
            case (GuideEvent.BuyHero, [var heroId, ..]):
                BuyHero(heroId, CellToBuy(row));
                break;
            case (GuideEvent.ComposeHero, _):
                ComposeHero(row, args);
                break;
            case (GuideEvent.AddMonster, _):
                AddMonsterWave(row);
                break;
            case (GuideEvent.AddHero, [var camp, var heroId, var level, var weaponLv, var cell, var star, ..]):
                uint user = camp == SimulateServer.PlayerCamp ? SimulateServer.PLAYER_ID : SimulateServer.AI_ID;
                Harnel.MainLogic_Local_AddHero((int)user, heroId, level, weaponLv, cell, star);
                break;
            case (GuideEvent.GuideTips, [var step, ..]):
                List<Vector2> positions =
                    (row.Param2, row.Param3) is ([var first], [var second]) ? OneStarHeroesOn(first, second) : [];
                Log.Info($"{row.Id}");
                ShowStep(step, positions.Count > 0 ? positions : null);
                break;
            case (GuideEvent.AddFakeHero, [var camp, var heroId, var distance, ..]):
                AddFakeHero(camp, heroId, distance);
                break;
            case (GuideEvent.AddBoss, [var camp, var bossId, ..]):
                AddBoss(camp, bossId);
                break;
            case (GuideEvent.BattleEnd, _):
                (World.Instance?.CurrGame as GuideBattleScene)?.Complete();
                break;
            case (GuideEvent.MonsterLine, _):
                BattleEffect.Loop(PathEffect, BattleEntity.Current.GetCampMap(Data.OwnCamp).CenterPoint.ToVector3());
                break;
            case (GuideEvent.AddEngine, [var energy, ..]):
                Harnel.MainLogic_Local_AddEmoney((ushort)Data.OwnCamp, (OwnSummoner?.Energy ?? 0) + energy);
                break;
            case (GuideEvent.RandomBoss, [var bossId, ..]):
                AnnounceBoss(bossId, row.Param2.FirstOrDefault());
                break;
            case (GuideEvent.TipsBuy, _):
                UIHelper.CallLuaFunc(UIHelper.CmdBattleTipsBuy);
                break;
        }
    }

    private void BuyHero(int heroId, int? cell)
    {
        if (SimulateServer.Instance is not { } server)
            return;

        int level = Array.IndexOf(myHeroTypeIds, heroId) is var slot and >= 0 ? myHeroLvs[slot] : 1;
        if (cell != null)
        {
            server.SendBattleOptMsg(
                SimulateServer.PLAYER_ID, MsgBattleOpt.ActionType.actionBuyCard, (uint)heroId, (uint)cell, (uint)level);
        }

        Pause = false;
    }

    /// <summary>Performs the player's merge, with the hero that the row names as its result.</summary>
    private void ComposeHero(ConfigGuideEventsUnit row, int[] args)
    {
        if (SimulateServer.Instance is not { } server)
            return;

        if (row.Param1 is [var result, ..] && args.Length >= LeastMergeArguments)
        {
            // Without the second cell there is nothing to merge, but the step is still over.
            if (Array.IndexOf(myHeroTypeIds, result) is var slot and >= 0 && args is [var camp, var cellA, var cellB, ..])
                server.OnRecvDllMsg(EN_BATTLE_UI_TO_DLL.ACT_TYPE_UI_COMPOSE, [camp, cellA, cellB, slot]);
            Pause = false;
            UIHelper.CallLuaFunc(UIHelper.CmdBattleGuideStep, StepDone);
        }

        HideRivalMask();
        UIHelper.CallLuaFunc(UIHelper.CmdGuideBattleShowRivalHp);
    }
}
