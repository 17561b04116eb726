using System.Numerics;
using Config;
using Engine;
using UI;

namespace Varn;

/// <summary>
/// The game mode of every battle. It builds the battle world when all players are in, reports the end of its loading,
/// and then in each engine frame steps the world, updates what is shown and applies the battle core's commands.
/// </summary>
public partial class BaseBattleScene : GameMode
{
    private const int NoFrame = -1;

    /// <summary>The logic frame at which the camera zooms in.</summary>
    protected int cameraAniFrame;

    public enum BattleState
    {
        Idle,
        WaitToken,
        Preload,
        WaitDone,
        Play,
        End,
        Suspend,
        Pause,
    }

    public BattleState state { get; protected set; }

    /// <summary>Null until the battle is decided.</summary>
    public int? WinCamp { get; private set; }

    public ClusterRenderManager? NBRenderer { get; private set; }

    protected static BattleDataMgr Data => BattleDataMgr.Instance;

    protected static Summoner? OwnSummoner => BattleEntity.Current.Summoners.FindByCamp(Data.OwnCamp);

    protected static Summoner? OtherSummoner => BattleEntity.Current.Summoners.FindByCamp(Data.OtherCamp);

    /// <summary>False once the battle is left, which Lua can do from inside any command.</summary>
    protected bool IsCurrent => GetWorld()?.CurrGame == this;

    public static int CompareEntity(BossCdData a, BossCdData b) => a.cd.CompareTo(b.cd);

    public override void InitGame(FURL url)
    {
        base.InitGame(url);
        state = BattleState.Idle;
        if (GetWorld()?.MainCamera is { } camera)
            NBRenderer = new ClusterRenderManager(camera);
        NBRenderer?.SetEnable(true);
        Data.SetBattleType((BattleType)url.battleType);
    }

    public override void StartPlay()
    {
        base.StartPlay();
        MainLogic.Init(Data.BattleType);
        AnnounceBattle();
        UIHelper.CallLuaFunc(UIHelper.CmdStartLoading);
        SceneLoadReport.Begin(nameof(BattleScene));
    }

    /// <summary>The server has said that play begins, or goes on after a reconnection.</summary>
    public virtual void StartBattle(bool isReconnect)
    {
        BattleEntity world = EnterPlay(isReconnect);
        UIHelper.CallLuaFunc(UIHelper.CmdShowBattleLoadingProgress, preloadPercent);
        UIHelper.CallLuaFunc(UIHelper.CmdEndLoading);
        UIHelper.CallLuaFunc(UIHelper.CmdBossSpriteText, world.Map.BossImg, world.Map.BossText);
        OwnSummoner?.ShowLineUps(OtherSummoner);
        if (Data.ModeUnit is { } mode)
            SoundManager.Instance.PlayMusic(mode.BackgroundMusic);

        if (!isReconnect)
        {
            world.SetCorrectFrameRate(0);
            world.Summoners.StartSummonersSkill();
        }

        MainLogic.BattleStart(isReconnect);
        if (isReconnect || Data.BattleType != BattleType.MELEE)
            return;

        UIHelper.CallLuaFunc(UIHelper.CmdMeleeBattleStar);
        UIHelper.CallLuaFunc(UIHelper.CmdPlayShildeCD);
    }

    public override void Tick(float deltaSeconds)
    {
        base.Tick(deltaSeconds);
        if (state == BattleState.Suspend)
            OnSuspend();
        else
            TickLoading();

        if (state == BattleState.Play)
        {
            BattleEntity.Instance?.TickFrameRate();
            UpdateRender(deltaSeconds);
        }

        if (state == BattleState.Pause)
            OnPause();
        if (state != BattleState.Pause)
            MainLogic.OnFrame();
    }

    public void UpdateRender(float delta)
    {
        BattleEntity.Instance?.UpdateRender(delta);

        // A tap can reach Lua, and Lua can leave the battle.
        if (NBRenderer != null)
            BattlePresentation.Update(NBRenderer, delta);
    }

    /// <summary>Plays the effects with which a camp's talents enter the battle.</summary>
    public void PlayRuneEffectByCamp(int camp)
    {
        if (Data.IsClientReconnect || BattleEntity.Instance?.Summoners.FindByCamp(camp) is not { } summoner)
            return;

        Vector3 centre = BattleEntity.Current.GetCampMap(camp).CenterPoint.ToVector3();
        foreach ((_, ConfigSkillEffectUnit effect) in summoner.TalentsWithEffect(SkillEffectType.InBattleEffect))
            BattleEffect.Play(effect.AppearEffect, centre, withBackground: false);
    }

    /// <summary>Zooms out; the interface hears of the end when that is over.</summary>
    public override void EndBattle(int winCamp)
    {
        WinCamp = winCamp;
        state = BattleState.End;
        Data.battleState = MsgBattleState.End;
        BattleType type = Data.BattleType;
        MapCameraScaler.Instance?.PlayOutAnimation(() => OnOutAnimationComplete(type));
        PostProcessChain.Instance.Clear();
        UIHelper.CallLuaFunc(UIHelper.CmdHideLoading);
    }

    public override void Dispose()
    {
        base.Dispose();
        BattleEntity.Instance?.Dispose();
        state = BattleState.End;
        DisposePresentation();
        BattlePerSecondDmgMgr.Instance.Dispose();
        MainLogic.Dispose();
        DisposeBattleHelpers();
    }

    /// <summary>The part of starting that all battles share.</summary>
    protected BattleEntity EnterPlay(bool isReconnect)
    {
        BattleEntity world = BattleEntity.Current;

        // A server may start a returning client before it has reported the end of its loading.
        if (state == BattleState.WaitToken)
            StartPreload();
        state = BattleState.Play;
        Data.battleState = MsgBattleState.Start;
        Data.reconnectDataOver = !isReconnect;
        return world;
    }

    /// <summary>Releases what shows the battle, and the battle's data.</summary>
    protected void DisposePresentation()
    {
        FxManager.Instance.Dispose();
        ParticleSystemManager.Instance.Dispose();
        NBRenderer?.Dispose();
        NBRenderer = null;
        monsterIcons.Clear();
        PostProcessChain.Instance.Dispose();
        HUDTextCanvas.Instance.Dispose();
        HUDProgressCanvas.Instance.Dispose();
        HUDImageCanvas.Instance.Dispose();
        ScreenFit.CoveredTop = 0;
        UIWrapEffectManager.Instance.Dispose();
        Data.Dispose();
        MonsterWaveMgr.Instance.Dispose();
        TrajectoryOffsetMgr.Instance.Dispose();
        HudFguiComCanvas.Instance.Dispose();
    }

    /// <summary>Releases the computer opponent and the cell labels.</summary>
    protected static void DisposeBattleHelpers()
    {
        AiSimulationPlayMgr.Instance.Dispose();
        CellPosTextCanvas.Instance.Dispose();
    }

    /// <summary>The game mode's own start, without a battle core or an interface.</summary>
    protected void StartMatchOnly() => base.StartPlay();

    protected virtual void OnTickFrameRate(int frameRate)
    {
        if (frameRate == cameraAniFrame)
        {
            cameraAniFrame = NoFrame;
            MapCameraScaler.Instance?.PlayInAnimation(OnInAnimationComplete);
        }

        if (frameRate == 1)
            UIHelper.CallLuaFunc(UIHelper.CmdUnionBossApear);
    }

    protected virtual void OnSuspend() { }

    protected virtual void OnPause() { }

    private static void AnnounceBattle()
    {
        if (Data.BattleType == BattleType.BOSS)
        {
            int introTime = StaticConfigUtil.GetGlobalNum(GlobalKey.BossCameraIntroTime);
            UIHelper.CallLuaFunc(UIHelper.CmdStartUnionBossBattle, BossCdData.Timeline(), introTime);
        }
        else if (Data.BattleType == BattleType.MELEE)
        {
            UIHelper.CallLuaFunc(UIHelper.CmdStartMeleeBattle);
        }
        else
        {
            UIHelper.CallLuaFunc(Data.BattleType.IsPve() ? UIHelper.CmdStartPveBattle : UIHelper.CmdStartPvpBattle);
        }
    }

    private void OnInAnimationComplete()
    {
        if (!IsCurrent)
            return;

        UIHelper.CallLuaFunc(UIHelper.CmdBattleInAnimationComplete);
        if (Data.BattleType != BattleType.MELEE)
            PlayRuneEffectByCamp(Data.OtherCamp);
        PlayRuneEffectByCamp(Data.OwnCamp);
    }

    private void OnOutAnimationComplete(BattleType type)
    {
        // The camera outlives the battle, and may finish its zoom in the next world.
        if (!IsCurrent)
            return;

        UIHelper.CallLuaFunc(UIHelper.CmdBattleEnd, (int)type);
        if (GetWorld()?.Context.worldType == WorldType.Battle_Direct)
            UIGameClient.Instance.StartUnloadBattle();
    }
}
