/*
 * Takes a battle from an idle scene to the point where it waits for the server to begin play.
 * InitBattleWorld reads the terrain and builds the world; after that TickLoading moves the shared
 * state on by at most one step per engine frame, from WaitToken through Preload to WaitDone.
 * preloadPercent runs beside the state: it is the progress shown by Lua, and it also marks which
 * steps are already done. A world that cannot be built leaves the state at Idle, or at End when
 * only the melee board fails.
 */
using System.Text.Json;
using Config;
using Engine;
using Platform;
using Platform.Bundles;
using Platform.Graphics;
using UI;
using WebGL.GameMsg;

namespace Varn;

public partial class BaseBattleScene
{
    protected const string DefaultMapName = "Map1001";

    private const float PreloadedPercent = 85f;
    protected const float DonePercent = 100f;

    /// <summary>Short enough for the camera to zoom in at the very first frame.</summary>
    private const int PveCameraIntroTime = 2;

    /// <summary>
    /// Keyed by sprite name, which a monster row's HeadIcon has to match. LoadBossIcons refills it,
    /// and DisposePresentation empties it.
    /// </summary>
    private readonly Dictionary<string, Sprite> monsterIcons = [];
    private float preloadPercent;

    /// <summary>All players are in. A client that has loaded before only says so again.</summary>
    public virtual void InitBattleWorld()
    {
        if (state is BattleState.WaitDone or BattleState.Suspend)
            SendRateDone();
        else if (state == BattleState.Idle && ReadTerrain() is { } terrain)
            BuildWorld(terrain);
    }

    public virtual string GetMapName()
    {
        string? name = null;
        // The name is read straight after this call, so the callback has to run before CallLuaFunc
        // returns; otherwise the default map is used.
        UIHelper.CallLuaFunc(UIHelper.CmdGetUserMapName, call => name = call.Result<string>(), (int)Data.BattleType);
        return string.IsNullOrEmpty(name) ? DefaultMapName : name;
    }

    public virtual bool GetReady() => Data is { isCheckToken: true, isAllUser: true };

    /// <summary>
    /// EnterPlay also calls this when play begins early, and then replaces Preload with Play.
    /// EndPreload does not run on that path, so whatever play itself needs must be loaded here.
    /// </summary>
    public void StartPreload()
    {
        (preloadPercent, state) = (0f, BattleState.Preload);
        InitHUD();
        LoadBossIcons();
    }

    public void EndPreload()
    {
        MapCameraScaler.Instance?.CorrectInSize();
        SendRateDone();
    }

    public void SendRateDone()
    {
        // Set even without a connection, in which case the message is skipped. Coming from
        // Suspend, preloadPercent keeps its value, so a client that had reached 100 does not
        // report progress to Lua again.
        state = BattleState.WaitDone;
        GetWorld()?.NetSystem?.BattleConnection?.SendMessage(
            BattleMsg._MSG_LOGINBS_RATE, new MsgLoginBSRate { Action = MsgLoginBSRate.ACTIONTYPE.ACTION_RATE_DONE });
    }

    public void InitHUD() => HUDPackageComponent.Load()?.InitCanvases();

    public void LoadBossIcons()
    {
        monsterIcons.Clear();
        var heroBed = ResourceManager.Instance.GetModelSync(typeof(Hero), "HeroBed") as Template;
        // A missing template or animation gives an empty list, and GetMonsterIcon then returns
        // null. If two keyframes share a name, the later one wins.
        AnimStruct[] lists = heroBed?.Prototype.Get<FrameAnimComponent>()?.anims ?? [];
        foreach (Sprite icon in lists.Where(list => list.name == "b").SelectMany(list => list.keyframes))
            monsterIcons[icon.Name] = icon;
    }

    public Sprite? GetMonsterIcon(int monsterId) =>
        ConfigDataGroup<ConfigMonsterUnit>.Instance.Get(monsterId) is { HeadIcon.Length: > 0 } monster
            ? monsterIcons.GetValueOrDefault(monster.HeadIcon)
            : null;

    private static MapData? ReadTerrain()
    {
        string name = Data.BattleType == BattleType.BOSS ? "BossMap" : Data.BattleType.IsPve() ? "PVEMap" : "PVPMap";
        string path = $"Configs/Terrain/{name}.json";
        try
        {
            // A missing file and a grid without rows or columns are thrown on purpose, as types
            // that the filter below accepts, so they are logged and returned as null just like
            // damaged JSON.
            byte[]? json = VersionManager.Instance.ReadFileAllBytes(path);
            MapData terrain = MapData.Parse(json ?? throw new FileNotFoundException("It is missing."));
            return terrain is { row: > 0, column: > 0 } ? terrain : throw new JsonException("It has no cells.");
        }
        catch (Exception exception) when (exception is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"The terrain {path} cannot be read: {exception.Message}");
            return null;
        }
    }

    private static int CameraIntroTime() => Data.BattleType switch
    {
        BattleType.MELEE => StaticConfigUtil.GetGlobalNum(GlobalKey.MeleeCameraIntroTime),
        BattleType.PVE or BattleType.PVE_Invite => PveCameraIntroTime,
        BattleType.BOSS => StaticConfigUtil.GetGlobalNum(GlobalKey.BossCameraIntroTime),
        _ => StaticConfigUtil.GetGlobalNum(GlobalKey.CameraIntroTime),
    };

    private void BuildWorld(MapData terrain)
    {
        var world = new BattleEntity(Math.Max(Data.HeroesInfo.Count, BattleEntity.DuelCamps));
        try
        {
            world.CreateMap(terrain, GetMapName(), GetWorld()?.MainCamera);
        }
        catch (InvalidDataException exception)
        {
            Log.Error(exception.Message);
            world.Dispose();
            return;
        }

        state = BattleState.WaitToken;
        world.OnTickFrameRate += OnTickFrameRate;
        world.Summoners.InitSummoners();
        // Whole-number division gives the logic frame that OnTickFrameRate waits for. The PVE time
        // of 2 becomes frame 0 with any interval above 2.
        cameraAniFrame = CameraIntroTime() / world.TickIntervalTime;
        // The summoners must exist by now, because the melee cells are styled by how many of them
        // are alive.
        if (Data.BattleType == BattleType.MELEE && !TryCreateMeleeCells(world))
            return;

        AiSimulationPlayMgr.Instance.StartAi();
    }

    /// <summary>A melee cannot be played without its board: a damaged one ends this battle, not the game.</summary>
    private bool TryCreateMeleeCells(BattleEntity world)
    {
        try
        {
            world.CreateMeleeCells();
        }
        catch (InvalidDataException exception)
        {
            Log.Error($"The melee board cannot be built: {exception.Message}");
            world.OnTickFrameRate -= OnTickFrameRate;
            world.Dispose();
            // End matches no branch of TickLoading, so loading goes no further while the battle is
            // unloaded.
            state = BattleState.End;
            UIGameClient.Instance.StartUnloadBattle();
            return false;
        }

        world.MeleeCells?.SetCellsStyle(world.Summoners.AliveCount, MeleeCells.NoCamp);
        return true;
    }

    /// <summary>
    /// The else-if chain spreads the work over frames: the one that finds the client ready leaves
    /// Preload at 0, the next sets 85 and WaitDone, and the third sets 100. The percentage test in
    /// the last branch keeps Lua from being called in every frame spent waiting for the server.
    /// </summary>
    private void TickLoading()
    {
        if (state == BattleState.WaitToken && GetReady())
        {
            StartPreload();
        }
        else if (state == BattleState.Preload && preloadPercent < PreloadedPercent)
        {
            preloadPercent = PreloadedPercent;
            EndPreload();
            SceneLoadReport.End(nameof(BattleScene));
            UIHelper.CallLuaFunc(UIHelper.CmdShowBattleLoadingProgress, preloadPercent);
        }
        else if (state == BattleState.WaitDone && preloadPercent < DonePercent)
        {
            preloadPercent = DonePercent;
            UIHelper.CallLuaFunc(UIHelper.CmdShowBattleLoadingProgress, preloadPercent);
        }
    }
}
