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

    private readonly Side _enemy = new();
    private LogicFrameTimer _replayTimer;
    private int _replayFrame;
    private int frameNum;

    /// <summary>The energy with which both camps start.</summary>
    public int Money { get; set; } = 100;

    public int Life { get; set; } = 3;

    protected Side Mine { get; } = new();

    private bool IsReplay => GetWorld()?.Context.netMode == NetMode.NM_REPLAY;

    /// <summary>Like the other setters, it fills the slots from the first and leaves the rest as they are.</summary>
    public void SetHeroInfos(int camp, int[] heroTypeIds, int[]? heroLvs = null)
    {
        Fill(SideOf(camp).HeroTypeIds, heroTypeIds);
        Fill(SideOf(camp).HeroLvs, heroLvs);
    }

    public void SetSkillIds(int camp, int[] ids) => Fill(SideOf(camp).SkillIds, ids);

    public void SetTalentIds(int camp, int[] ids) => Fill(SideOf(camp).TalentIds, ids);

    public virtual void ParseHeroInfo(MsgHero.HEROINFO info)
    {
        Side side = SideOf((int)info.Camp);
        info.heroInfos.AddRange(side.HeroTypeIds.Zip(
            side.HeroLvs,
            (id, level) => new HEROTYPE { HeroTypeId = (uint)id, HeroLev = (uint)(level == 0 ? 1 : level) }));
        info.InitiativeTalentId.AddRange(side.SkillIds.Where(id => id != 0).Select(id => (uint)id));
        info.PassiveTalentId.AddRange(side.TalentIds.Where(id => id != 0).Select(id => (uint)id));
        (info.Life, info.Money) = ((uint)Life, (uint)Money);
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
        if (IsReplay)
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

    private static void Fill(int[] slots, ReadOnlySpan<int> values) =>
        values[..Math.Min(values.Length, slots.Length)].CopyTo(slots);

    private Side SideOf(int camp) => camp == SimulateServer.PlayerCamp ? Mine : _enemy;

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
                for (int due = _replayTimer.Advance(delta); due > 0; due--)
                {
                    _replayFrame++;
                    BattleEntity.Instance?.SetCorrectFrameRate(_replayFrame);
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

    /// <summary>One camp's line-up; 0 is an empty slot.</summary>
    protected sealed class Side
    {
        public int[] HeroTypeIds { get; } = new int[HeroSlots];

        public int[] HeroLvs { get; } = new int[HeroSlots];

        /// <summary>The talents that are launched.</summary>
        public int[] SkillIds { get; } = new int[TalentSlots];

        /// <summary>The passive talents.</summary>
        public int[] TalentIds { get; } = new int[TalentSlots];
    }
}
