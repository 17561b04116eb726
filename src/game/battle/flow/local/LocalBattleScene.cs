using Engine;
using Platform;
using WebGL.GameMsg;

namespace Varn;

/// <summary>
/// A battle without a server. It holds both line-ups, and passes the player's actions to the
/// <see cref="SimulateServer"/>, which feeds the battle core as a real server would. A replay world has neither, only a
/// frame clock.
/// </summary>
public class LocalBattleScene : BaseBattleScene, ILocalFillHero, ILocalGenRndSeed
{
    public const int HeroSlots = 5;
    public const int TalentSlots = 3;

    /// <summary>Logic frames per second of the replay clock.</summary>
    public const int TickFPS = BattleEntity.TickFPS;

    private float tickElapseTime;
    private float tickIntervalTime;
    private int frameNum;

    /// <summary>A replay's own; nothing feeds it yet.</summary>
    private LogicCmdHandler? _cmdhandler;

    // "My" is the player's camp 0, "enemy" the other one. A 0 is an empty slot.
    protected readonly int[] myHeroTypeIds = new int[HeroSlots];
    protected readonly int[] myHeroLvs = new int[HeroSlots];
    protected readonly int[] enemyHeroTypeIds = new int[HeroSlots];
    protected readonly int[] enemyHeroLvs = new int[HeroSlots];

    /// <summary>The talents that are launched.</summary>
    protected readonly int[] mySkillIds = new int[TalentSlots];

    protected readonly int[] enemySkillIds = new int[TalentSlots];

    /// <summary>The passive talents.</summary>
    protected readonly int[] myTalentIds = new int[TalentSlots];

    protected readonly int[] enemyTalentIds = new int[TalentSlots];

    private int energy = 100;
    private int hp = 3;

    /// <summary>The energy with which both camps start.</summary>
    public int Money
    {
        get => energy;
        set => energy = value;
    }

    /// <summary>The life with which both camps start.</summary>
    public int Life
    {
        get => hp;
        set => hp = value;
    }

    private bool IsReplay => GetWorld()?.Context.netMode == NetMode.NM_REPLAY;

    /// <summary>Like the other setters, it fills the slots from the first and leaves the rest as they are.</summary>
    public void SetHeroInfos(int camp, int[] heroTypeIds, int[]? heroLvs = null)
    {
        bool mine = IsMine(camp);
        Fill(mine ? myHeroTypeIds : enemyHeroTypeIds, heroTypeIds);
        Fill(mine ? myHeroLvs : enemyHeroLvs, heroLvs);
    }

    public void SetSkillIds(int camp, int[] ids) => Fill(IsMine(camp) ? mySkillIds : enemySkillIds, ids);

    public void SetTalentIds(int camp, int[] ids) => Fill(IsMine(camp) ? myTalentIds : enemyTalentIds, ids);

    public virtual void ParseHeroInfo(MsgHero.HEROINFO info)
    {
        bool mine = IsMine((int)info.Camp);
        (int[] heroTypeIds, int[] heroLvs) = mine ? (myHeroTypeIds, myHeroLvs) : (enemyHeroTypeIds, enemyHeroLvs);
        (int[] skillIds, int[] talentIds) = mine ? (mySkillIds, myTalentIds) : (enemySkillIds, enemyTalentIds);
        info.heroInfos.AddRange(heroTypeIds.Zip(
            heroLvs,
            (id, level) => new HEROTYPE { HeroTypeId = (uint)id, HeroLev = (uint)(level == 0 ? 1 : level) }));
        info.InitiativeTalentId.AddRange(skillIds.Where(id => id != 0).Select(id => (uint)id));
        info.PassiveTalentId.AddRange(talentIds.Where(id => id != 0).Select(id => (uint)id));
        (info.Life, info.Money) = ((uint)hp, (uint)energy);
    }

    public virtual uint GenRndSeed() => 0;

    public virtual void HandleMainLogicCmd(EN_BATTLE_UI_TO_DLL action, int[] arguments) =>
        SimulateServer.Instance?.OnRecvDllMsg(action, arguments);

    /// <summary>Stops the frame clock; sprites and effects go on moving.</summary>
    public void SetPause(bool pause)
    {
        if (!pause && state != BattleState.Pause)
            return;

        state = pause ? BattleState.Pause : BattleState.Play;
        SimulateServer.Instance?.SetSuspend(pause);
    }

    public override void InitGame(FURL url)
    {
        base.InitGame(url);
        if (!IsReplay)
            return;

        (tickIntervalTime, frameNum) = (LogicFrameTimer.IntervalMilliseconds, 0);
        _cmdhandler = new LogicCmdHandler();
        InitBattleWorld();
    }

    public override void StartPlay()
    {
        if (IsReplay)
            StartMatchOnly();
        else
            base.StartPlay();
    }

    public override void InitBattleWorld()
    {
        if (!IsReplay)
        {
            InitHUD();
            base.InitBattleWorld();
        }

        int introTime = StaticConfigUtil.GetGlobalNum(GlobalKey.LocalCameraIntroTime);
        cameraAniFrame = introTime / LogicFrameTimer.IntervalMilliseconds;
    }

    public override void StartBattle(bool isReconnect)
    {
        BattleEntity world = EnterPlay(isReconnect);
        if (!isReconnect)
            world.SetCorrectFrameRate(0);
        MainLogic.BattleStart(isReconnect);
    }

    public override void Tick(float deltaSeconds)
    {
        if (IsReplay)
            TickReplay(deltaSeconds);
        else
            base.Tick(deltaSeconds);
    }

    public override void EndBattle(int winCamp)
    {
        base.EndBattle(winCamp);
        SimulateServer.Instance?.SetSuspend(true);
    }

    /// <summary>A replay started no battle core, so there is none to release. The state stays as it was.</summary>
    public override void Dispose()
    {
        BattleEntity.Instance?.Dispose();
        if (!IsReplay)
            MainLogic.Dispose();
        DisposePresentation();
        _cmdhandler = null;

        // They would outlive the battle: statistics that go on reporting, a personality that goes on gesturing and
        // labels that the next battle would draw.
        BattlePerSecondDmgMgr.Instance.Dispose();
        DisposeBattleHelpers();
    }

    /// <summary>Once per logic frame, with the number of frames since the last call.</summary>
    protected virtual void TickDeltaFrame(int frames) { }

    protected override void OnTickFrameRate(int frameRate)
    {
        base.OnTickFrameRate(frameRate);
        TickDeltaFrame(frameRate - frameNum);
        frameNum = frameRate;
    }

    protected override void OnSuspend() => UpdateRender(Time.Delta);

    protected override void OnPause() => UpdateRender(Time.Delta);

    private static bool IsMine(int camp) => camp == SimulateServer.PlayerCamp;

    private static void Fill(int[] slots, ReadOnlySpan<int> values) =>
        values[..Math.Min(values.Length, slots.Length)].CopyTo(slots);

    private void TickReplay(float delta)
    {
        switch (state)
        {
            case BattleState.Idle:
                StartPreload();
                break;
            case BattleState.Preload:
                MapCameraScaler.Instance?.CorrectInSize();
                state = BattleState.Play;
                BattleEntity.Instance?.SetCorrectFrameRate(0);
                break;
            case BattleState.Play:
                for (int due = LogicFrameTimer.Advance(ref tickElapseTime, tickIntervalTime, delta); due > 0; due--)
                {
                    frameNum++;
                    BattleEntity.Instance?.SetCorrectFrameRate(frameNum);
                }

                UpdateRender(delta);
                break;
            case BattleState.Suspend:
                OnSuspend();
                break;
        }

        if (state == BattleState.Pause)
            OnPause();
    }
}
