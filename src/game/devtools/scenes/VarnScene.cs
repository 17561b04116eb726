/*
 * Hosts a playable battle on its own: OnCreate brings up the game's managers, OnUpdate ticks them
 * and OnQuit disposes them. The panel drawn in OnGui is a small state machine over playState,
 * whose buttons call Play, SetPause and Stop. Play leads to StartBattle, which loads a local
 * battle world and, unless it is a replay, hands both camps' line-ups to it. The line-up arrays
 * are also read by VarnFunction for its buttons. Stop cleans the game up but does not dispose it,
 * so another battle can be started afterwards.
 */
using Engine;
using NetDriver;
using Platform;
using Platform.Diagnostics;
using Platform.Graphics;
using Platform.Scene;
using UI;
using Varn;

/// <summary>
/// The root of the test battle scene: a local battle without the start-up sequence, the Lua scripts, a login or any
/// server, and a panel that starts, pauses and stops it.
/// </summary>
public sealed partial class VarnScene : DebugPanel
{
    private const string LocalUser = "local";
    private const string HudPackage = "Public";
    private const float PanelWidth = 350;
    private const float PanelHeight = 460;
    private const float ClockWidth = 430;
    private const float ClockHeight = 222;

    public enum PlayState
    {
        None,
        Play,
        Pause,
        LoadReplay,
    }

    public bool enableGui { get; set; } = true;

    public Camera? mainCamera
    {
        get => field ?? Camera.Main;
        set;
    }

    /// <summary>The buttons that are shown during a battle.</summary>
    public SceneObject? UIpanel { get; set; }

    /// <summary>The monster that <see cref="VarnFunction"/> spawns.</summary>
    public int monsterId { get; set; }

    /// <summary>The battle is a tutorial scene; a number without guide rows keeps it free of scripted events.</summary>
    public int sceneIndex { get; set; }

    public PlayState playState { get; set; }

    /// <summary>
    /// This and the other line-up arrays are read by StartBattle, so a change during a battle
    /// reaches the battle only at the next start.
    /// </summary>
    public int[] MyHeroList { get; set; } = new int[LocalBattleScene.HeroSlots];

    public int[] MySkillList { get; set; } = new int[LocalBattleScene.TalentSlots];

    public int[] MyTalentList { get; set; } = new int[LocalBattleScene.TalentSlots];

    public int[] EnemyHeroList { get; set; } = new int[LocalBattleScene.HeroSlots];

    public int[] EnemySkillList { get; set; } = new int[LocalBattleScene.TalentSlots];

    public int[] EnemyTalentList { get; set; } = new int[LocalBattleScene.TalentSlots];

    /// <summary>
    /// Null while there is no world or its scene is of another kind, so it can be used only after
    /// LoadMap.
    /// </summary>
    private static LocalBattleScene? Battle => World.Instance?.CurrGame as LocalBattleScene;

    /// <summary>Makes the Lua host. It runs no script: commands are dropped, questions get the default.</summary>
    public static void InitUI() => LaunchSequence.Instance.InitUI();

    /// <summary>
    /// Replaces the whole skin, so changes made to the previous one, such as a text colour, are
    /// gone.
    /// </summary>
    public static void SetGUISkin(DebugGui gui) =>
        gui.Skin = new DebugSkin { FontSize = 34, Bold = true, Centered = true, ButtonHeight = 80 };

    public void StartBattle(NetMode netMode)
    {
        // The default context is shared, so the changes below go into a copy.
        WorldContext context = WorldContext.DefaultContext.Clone();
        context.worldType = WorldType.Battle;
        context.netMode = netMode;
        context.fURL = new FURL { gameType = typeof(GuideBattleScene), battleType = (int)BattleType.LOCAL };
        context.conInfo = new ConnectionInfo { token = LocalUser, wicketId = LocalUser };
        // The same name as in the connection info above, and set before the map loads, so that the
        // battle data and the connection agree on who the local player is.
        BattleDataMgr.Instance.selfPsUser = LocalUser;
        GameInstance.Instance.LoadMap(context);
        // A replay stops here and gets no line-up from the arrays. For a client battle the scene
        // must exist by now, as the line-ups are set on it.
        if (netMode != NetMode.NM_CLIENT || Battle is not { } battle)
            return;

        (battle as GuideBattleScene)?.SetSceneId(sceneIndex);
        SetLineUp(battle, camp: 0, MyHeroList, MySkillList, MyTalentList);
        SetLineUp(battle, camp: 1, EnemyHeroList, EnemySkillList, EnemyTalentList);
    }

    protected override void OnCreate()
    {
        GameInstance.Instance.Start();
        // Comes before StandInForStartUp, which loads the common resources.
        GameInstance.Instance.ResourceManager.InitManifest();
        InitUI();
        ShaderMgr.Instance.Precache();
        StandInForStartUp();
    }

    protected override void OnStart()
    {
        // The panel starts hidden and the state at None, whatever the properties were set to
        // before.
        UIpanel?.SetActive(false);
        playState = PlayState.None;
    }

    protected override void OnUpdate() => GameInstance.Instance.Tick();

    protected override void OnQuit() => GameInstance.Instance.Dispose();

    protected override void OnGui(DebugGui gui)
    {
        if (!enableGui)
            return;

        // Both checks are needed: the state turns to Play before the battle is loaded, and the
        // clock reads its figures from the battle entity.
        if (playState != PlayState.None && BattleEntity.Instance is { } battle)
            ShowClock(gui, battle);

        // Set again even after ShowClock, which leaves red text behind that the buttons would take
        // over.
        SetGUISkin(gui);
        gui.BeginColumn(new Rect(DebugGui.Area.Width - PanelWidth, 0, PanelWidth, PanelHeight));
        ShowButtons(gui);
    }

    private static void SetLineUp(LocalBattleScene battle, int camp, int[] heroes, int[] skills, int[] talents)
    {
        battle.SetHeroInfos(camp, heroes);
        battle.SetSkillIds(camp, skills);
        battle.SetTalentIds(camp, talents);
    }

    private static void ShowClock(DebugGui gui, BattleEntity battle)
    {
        Rect screen = DebugGui.Area;
        SetGUISkin(gui);
        gui.Skin = gui.Skin with { TextColor = Color.Red };
        // Sits in the bottom right corner: an area of 1920 by 1080 puts it at 1490, 858. The
        // button panel is at the top right.
        gui.BeginColumn(new Rect(screen.Width - ClockWidth, screen.Height - ClockHeight, ClockWidth, ClockHeight));
        gui.Label("SaveReplay:true");
        gui.Label($"CurrFrameRate:{battle.FrameRate}");
        gui.Label($"ElapseTime:{battle.ElapseTime}");
        gui.Label($"ServerFrameRate:{battle.ServerFrameRate}");
    }

    /// <summary>What a battle otherwise gets from the launcher and from the scripts.</summary>
    private void StandInForStartUp()
    {
        new SDKManager().Init();
        BattleRoutines.Host = this;
        LaunchSequence.InitWidgets();
        GameInstance.Instance.SoundManager.InitManifest();
        GameInstance.Instance.UIGLoaderManager.InitManifest();
        GameInstance.Instance.ResourceManager.LoadCommonRes();
        UIGameClient.Instance.AddPackageIfNot(HudPackage);
    }

    private void ShowButtons(DebugGui gui)
    {
        switch (playState)
        {
            case PlayState.None:
                // Both buttons are asked in the same pass, so the second is still drawn in the
                // frame in which the first is pressed.
                if (gui.Button("Start"))
                    Play(NetMode.NM_CLIENT);
                // The caption comes from the enum, but the press goes through Play, so a replay
                // runs in the Play state with its Pause and Stop buttons.
                if (gui.Button(nameof(PlayState.LoadReplay)))
                    Play(NetMode.NM_REPLAY);
                break;
            case PlayState.Play:
                if (gui.Button(nameof(PlayState.Pause)))
                    SetPause(true);
                if (gui.Button("Stop"))
                    Stop();
                break;
            // The guard itself draws the button, and it is evaluated only in this state. While the
            // button is not pressed no case matches and the state stays.
            case PlayState.Pause when gui.Button(nameof(PlayState.Play)):
                SetPause(false);
                break;
            case PlayState.LoadReplay when gui.Button("Stop"):
                playState = PlayState.None;
                break;
        }
    }

    private void Play(NetMode netMode)
    {
        playState = PlayState.Play;
        // The spawn buttons act on a live battle, so they stay hidden during a replay.
        UIpanel?.SetActive(netMode == NetMode.NM_CLIENT);
        StartBattle(netMode);
    }

    private void SetPause(bool pause)
    {
        // A pause always ends in play, which would skip the rest of the loading or revive a battle that is over.
        if (pause && Battle is { state: not BaseBattleScene.BattleState.Play })
            return;

        // Resuming skips the check above, which applies only when a pause is asked for.
        playState = pause ? PlayState.Pause : PlayState.Play;
        // Without a local battle only the panel's state changes.
        Battle?.SetPause(pause);
    }

    private void Stop()
    {
        playState = PlayState.None;
        // Runs after the state is None, so the panel is back at its start buttons and the clock is
        // no longer drawn.
        GameInstance.Instance.Cleanup();
        UIpanel?.SetActive(false);
    }
}
