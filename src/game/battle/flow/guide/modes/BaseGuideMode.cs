using System.Numerics;
using Engine;
using Varn;

/// <summary>
/// A tutorial written as code instead of rows: steps that follow guide flags and the progress of monsters.
/// </summary>
public class BaseGuideMode : IDisposable
{
    protected const int PercentOfWhole = 100;

    public Summoner? selfSum { get; private set; }

    public Summoner? otherSum { get; private set; }

    /// <summary>The own camp's monsters that have entered the battle.</summary>
    public int createMonsterCount { get; protected set; }

    public int createHeroCount { get; private set; }

    /// <summary>The step that the player has completed last.</summary>
    public int curId { get; private set; }

    /// <summary>The monsters to watch, in the order of their steps; a mode without watches has none.</summary>
    protected GuideMonster[] guideMonsters { get; init; } = [];

    /// <summary>The watch to check next.</summary>
    protected int currGuideMonsterIndex { get; set; }

    protected static int OwnCamp => BattleDataMgr.Instance.OwnCamp;

    protected static CampMap OwnMap => BattleEntity.Current.GetCampMap(OwnCamp);

    protected static Monster? FrontMonster => BattleEntity.Current.Monsters.FindByFront(OwnCamp);

    public virtual void Init()
    {
        selfSum = BattleEntity.Current.Summoners.FindByCamp(OwnCamp);
        otherSum = BattleEntity.Current.Summoners.FindByCamp(BattleDataMgr.Instance.OtherCamp);
    }

    public virtual void BeginBattle() { }

    public virtual void SetGuideStep(int step) => curId = step;

    public virtual void OnChangeMonsters(BaseEntity entity, bool added) =>
        createMonsterCount += added && entity.IsOwnCamp ? 1 : 0;

    public virtual void OnChangeHeroes(BaseEntity entity, bool added) =>
        createHeroCount += added && entity.IsOwnCamp ? 1 : 0;

    public virtual void OnGuideEventFlag(int flag) { }

    public virtual void GuideStep(GuideStepFlag flag, int id) { }

    public virtual void OnTickFrameRate(int frame) { }

    public virtual void EndBattle() { }

    public virtual void Dispose() =>
        EventDispatcher.Global.UnRegist<int>(EventDefine.STR_BATTLE_GUIDE_FLAG_ID, OnGuideEventFlag);

    /// <summary>The first of a guide row's "Event" values, or 0.</summary>
    protected static int EventValue(int guideId) =>
        StaticConfigUtil.GetGuideIntArray(guideId, GuideItem.Event).FirstOrDefault();

    /// <summary>The distance along the own path whose share, in percent, is a guide row's first "Event" value.</summary>
    protected static int PathDistOf(int guideId) => OwnMap.TotalDist * EventValue(guideId) / PercentOfWhole;

    protected static void ShowStep(int step, List<Vector2>? positions = null) =>
        (World.Instance?.CurrGame as GuideBattleScene)?.ShowStep(step, positions);

    protected static void LeaveTutorial()
    {
        SimulateServer.Instance?.SetSuspend(true);
        UI.UIGameClient.Instance.StartGuideUnloadBattle();
    }

    protected void Listen()
    {
        EventDispatcher.Global.Regist<int>(EventDefine.STR_BATTLE_GUIDE_FLAG_ID, OnGuideEventFlag);
        BattleEntity.Current.Monsters.OnChangeAction += OnChangeMonsters;
        BattleEntity.Current.Heroes.OnChangeAction += OnChangeHeroes;
    }

    /// <summary>Ends the present step when the player has bought or merged.</summary>
    protected void AnswerBuyOrCompose(int flag)
    {
        if (flag == GuideFlag.HeroBought)
            GuideStep(GuideStepFlag.BuySuccess, GuideBattleScene.StepDone);
        else if (flag == GuideFlag.Composed)
            GuideStep(GuideStepFlag.ComposeSuccess, GuideBattleScene.StepDone);
    }

    /// <summary>Shows the step after <paramref name="step"/>, once, when all own monsters are dead during it.</summary>
    /// <param name="isSend">Whether it has been shown; the mode clears it.</param>
    /// <returns>Whether it has done so now.</returns>
    protected bool AdvanceWhenAllKilled(int step, ref bool isSend)
    {
        if (curId != step || isSend || createMonsterCount == 0 ||
            BattleEntity.Current.Monsters.GetCampActiveCount(OwnCamp) > 0)
            return false;

        isSend = true;
        GuideStep(GuideStepFlag.KillAllMonster, step + 1);
        return true;
    }

    /// <summary>A monster whose arrival at a share of the path, or whose death, shows a step.</summary>
    protected sealed class GuideMonster(GuideStepFlag stepFlag, int guideId)
    {
        private readonly int triggerDist = PathDistOf(guideId);

        public GuideStepFlag stepFlag { get; } = stepFlag;

        public int guideId { get; } = guideId;

        public Monster? monster { get; set; }

        public bool IsArrive => monster?.offsetDist >= triggerDist;

        public bool IsDead => monster is { Enable: false };
    }
}
