using Engine;
using Platform;
using UI;
using static EN_BATTLE_UI_TO_DLL;

namespace Varn;

/// <summary>
/// A tutorial: a local battle in which numbered events run the rows of a script, and levels are capped.
/// </summary>
public partial class GuideBattleScene : LocalBattleScene
{
    // An event's id is the scene's index times the stride, plus the start of its kind, plus its own number.
    private const int SceneStride = 10000;
    private const int BuyEvents = 100;
    private const int ComposeEvents = 200;
    private const int DeathEvents = 300;
    private const int LifeEvents = 400;
    private const int AdvanceEvents = 500;
    private const int CampStride = 10;
    private const int FrameSceneStride = 1000000;
    private const int FrameEvents = 60000;
    private const int MostCountedDeaths = 99;
    private const int FullLife = 3;

    /// <summary>A monster's advance is counted in tenths of its path.</summary>
    private const float PathTenths = 10f;

    /// <summary>An advance is kept as ten times its tenth, a percentage rounded down to whole tenths.</summary>
    private const int AdvanceScale = 10;

    private const int GuideMusic = 2;
    private const int DefaultSeed = 1500;
    private const int SeedGuideRow = 1;

    /// <summary>A hero's line is the text with this id plus the hero's.</summary>
    private const int HeroLines = 5300000;

    private const float TalkSeconds = 2f;

    /// <summary>The hero kinds, with their stars, that have said their line.</summary>
    private readonly HashSet<(int Id, int Star)> _talkDict = [];

    /// <summary>For each camp, ten times the furthest tenth of the path that a monster has reached.</summary>
    private readonly int[] monsterAdvances = new int[BattleEntity.DuelCamps];

    /// <summary>For each camp, how many of its monsters have died.</summary>
    private readonly int[] monsterDeath = new int[BattleEntity.DuelCamps];

    private int maxStarLevel;
    private int maxStrengthLevel;
    private int buyIndex;
    private int composeIndex;

    public int sceneIndex { get; set; } = 1;

    public string? mapName { get; set; }

    public bool Pause
    {
        get => state == BattleState.Pause;
        set
        {
            if (value == Pause)
                return;

            SetPause(value);
            UIHelper.CallLuaFunc(UIHelper.CmdBattlePause, value);
        }
    }

    private static HeroCollection Heroes => BattleEntity.Current.Heroes;

    public void SetMapName(string? name) => mapName = name;

    public void SetSceneId(int step) => sceneIndex = step;

    public override string GetMapName() => string.IsNullOrEmpty(mapName) ? DefaultMapName : mapName;

    /// <summary>The seed that the first guide row names. The battle itself uses the local scene's.</summary>
    public new int GenRndSeed() =>
        StaticConfigUtil.GetGuideIntArray(SeedGuideRow, GuideItem.Event) is [_, var seed] ? seed : DefaultSeed;

    public override void StartBattle(bool isReconnect)
    {
        if (StaticConfigUtil.GetFitstGuideByStep(sceneIndex, GuideItem.Event) is [_, _, var star, var strength, ..])
        {
            (maxStarLevel, maxStrengthLevel) = (star, strength);
            Data.SetSummonerMaxStarLv(Data.OwnCamp, star);
            Data.SetSummonerMaxStrengthLv(Data.OwnCamp, strength);
        }

        base.StartBattle(isReconnect);
        UIHelper.CallLuaFunc(UIHelper.CmdShowBattleLoadingProgress, DonePercent);
        UIHelper.CallLuaFunc(UIHelper.CmdEndLoading);
        TrigerSceneEvent(0);
        HideRivalMask();
        SoundManager.Instance.PlayMusic(GuideMusic);
        if (OtherSummoner is { } rival)
            OwnSummoner?.ShowTutorialLineUps(rival);
    }

    /// <summary>A row for the player's n-th purchase or merge takes its place.</summary>
    public override void HandleMainLogicCmd(EN_BATTLE_UI_TO_DLL action, int[] arguments)
    {
        bool handled = action switch
        {
            ACT_TYPE_UI_STRENGTH => IsAtStrengthCap(slot: arguments[ActionArgument.First]),
            ACT_TYPE_UI_COMPOSE => HandleCompose(arguments),
            ACT_TYPE_UI_BUY => TrigerSceneEvent(BuyEvents + buyIndex++),
            _ => false,
        };
        if (!handled)
            base.HandleMainLogicCmd(action, arguments);
    }

    public void HandleTime(int frame) => TrigerEvent(sceneIndex * FrameSceneStride + FrameEvents + frame);

    /// <summary>A local battle has two camps; a camp beyond them has nothing to count.</summary>
    public void HandleMonsterDeath(int camp)
    {
        if ((uint)camp >= monsterDeath.Length)
            return;

        int count = ++monsterDeath[camp];
        if (camp == SimulateServer.PlayerCamp && count <= MostCountedDeaths)
            TrigerSceneEvent(DeathEvents + count);
    }

    public void HandleMonsterDist(int camp, int distance)
    {
        if ((uint)camp >= monsterAdvances.Length)
            return;

        int length = BattleEntity.Current.GetCampMap(camp).TotalDist;
        int tenth = length > 0 ? (int)MathF.Floor(distance * PathTenths / length) : 0;
        if (tenth * AdvanceScale <= monsterAdvances[camp])
            return;

        monsterAdvances[camp] = tenth * AdvanceScale;
        int eventId = sceneIndex * SceneStride + AdvanceEvents + camp * CampStride + tenth;
        Log.Info($"{eventId}");
        TrigerEvent(eventId);
    }

    public void HandleSetPlayerLife(int camp, int life)
    {
        if (life < FullLife)
            TrigerSceneEvent(LifeEvents + camp * CampStride + FullLife - life);
    }

    /// <summary>Each kind says its line once for each star.</summary>
    public void OnCreateHero(Hero hero)
    {
        if (_talkDict.Add((hero.Id, hero.StarLevel)))
            Talk(hero);
    }

    /// <summary>Ends the tutorial as won.</summary>
    public void Complete()
    {
        int ownCamp = Data.OwnCamp;
        EndBattle(ownCamp);
        UIHelper.CallLuaFunc(UIHelper.CmdBattleGuideComplete, ownCamp);
    }

    private static void Talk(Hero hero) =>
        hero.HeroHudComponent?.ShowTalkHudByDesc(StaticConfigUtil.GetString(HeroLines + hero.Id) ?? "", TalkSeconds);

    private static void HideRivalMask() =>
        BattleEntity.Instance?.Map.Map.Transform.Find("CampB/CampBMask")?.SceneObject.SetActive(false);

    private bool TrigerSceneEvent(int offset, int[]? args = null) =>
        TrigerEvent(sceneIndex * SceneStride + offset, false, args);

    private bool IsAtStrengthCap(int slot) =>
        maxStrengthLevel > 0 && Heroes.FindById(Data.OwnCamp, myHeroTypeIds[slot], out List<Hero>? heroes) &&
        heroes is [var first, ..] && first.StrengthLevel >= maxStrengthLevel;

    private bool HandleCompose(int[] arguments)
    {
        int number = composeIndex++;
        int[] cells = [arguments[ActionArgument.First], arguments[ActionArgument.Second]];
        List<Hero> pair = [.. cells.Select(cell => Heroes.FindByCellId(Data.OwnCamp, cell)).OfType<Hero>()];
        if (maxStarLevel <= 0 || pair.TrueForAll(hero => hero.StarLevel < maxStarLevel))
            return TrigerSceneEvent(ComposeEvents + number, arguments);

        pair.ForEach(hero => hero.DragComp?.OnDragError());
        return true;
    }
}
