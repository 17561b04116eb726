using Platform;
using Util;

namespace Engine;

/// <summary>
/// The root of the running game: it owns the current world and the long-lived managers and ticks them.
/// </summary>
public sealed class GameInstance : TSingleton<GameInstance>
{
    public const int FPS_REQUIRED_FRAMES = 10;

    /// <summary>In seconds of real time.</summary>
    public const float FPS_UPDATE_INTERVAL = 0.25f;

    private const int MaxFps = 60;

    private World? world;
    private SDKManager? sdkManager;
    private TimerManager? timerManager;
    private ResourceManager? resourceManager;
    private LocalDataManager? localDataManager;
    private UIGLoaderManager? uiGLoaderManager;
    private SoundManager? soundManager;
    private MainThreadCaller? mainCaller;
    private Action? OnPostFrame;

    private bool firstTime = true;
    private int frames;
    private float lastUpdate;

    /// <summary>The round trip of the latest heartbeat, in milliseconds.</summary>
    public int Ping { get; set; }

    /// <summary>The measured frame rate; 0 until the first measurement.</summary>
    public int FPS { get; private set; }

    /// <summary>Null before the first <see cref="LoadMap"/> and during a restart.</summary>
    public World? World => world;

    public TimerManager TimerManager =>
        timerManager ?? throw new InvalidOperationException("The game instance has not been initialised.");

    public ResourceManager ResourceManager => resourceManager ??= new ResourceManager();

    public UIGLoaderManager UIGLoaderManager => uiGLoaderManager ??= new UIGLoaderManager();

    public SoundManager SoundManager => soundManager ??= new SoundManager();

    public LocalDataManager LocalDataManager => localDataManager ??= new LocalDataManager();

    /// <summary>
    /// A slot of its own; the facade that the launcher initialises is <see cref="SDKManager.Instance"/>.
    /// </summary>
    public SDKManager SDKManager => sdkManager ??= new SDKManager();

    /// <summary>May be read on any thread.</summary>
    public MainThreadCaller MainCaller => LazyInitializer.EnsureInitialized(ref mainCaller);

    public override void Init()
    {
        FName.Init();
        timerManager = new TimerManager();
        ResourceManager.Init();
        LocalDataManager.Init();
        UIGLoaderManager.Init();
        SoundManager.Init();
    }

    /// <summary>Does nothing more than reaching the instance has already done.</summary>
    public void Start()
    {
    }

    /// <summary>One frame of the main loop.</summary>
    public void Tick()
    {
        CalcFPS();
        float deltaSeconds = Time.Delta;
        timerManager?.Tick(deltaSeconds);
        world?.Tick(deltaSeconds);
        ResourceManager.LoadAssetBundleByTick();
        ResourceManager.UnLoadAssetBundleByTick();
        UIGLoaderManager.Tick(deltaSeconds);
        SoundManager.Tick(deltaSeconds);
        mainCaller?.Tick();
    }

    public void CalcFPS()
    {
        float now = RealTime.time;
        if (firstTime)
        {
            firstTime = false;
            (lastUpdate, frames) = (now, 0);
            return;
        }

        frames++;
        float elapsed = now - lastUpdate;
        if (elapsed <= FPS_UPDATE_INTERVAL || frames <= FPS_REQUIRED_FRAMES)
            return;

        FPS = Math.Min(MaxFps, (int)MathF.Round(frames / elapsed));
        (lastUpdate, frames) = (now, 0);
    }

    /// <summary>Replaces the current world. Every change of scene goes through here.</summary>
    public void LoadMap(WorldContext context)
    {
        ResourceManager.Cleanup(false);
        SoundManager.Clear();

        var next = new World(context);
        world?.CopyWorldData(next);
        world?.Cleanup();
        world = next;
        next.InitWorld();
        next.BeginPlay();
    }

    public void AddPostFrameCallBack(Action? callback) => OnPostFrame += callback;

    public void RemovePostFrameCallBack(Action? callback) => OnPostFrame -= callback;

    public void PostFrameTick() => OnPostFrame?.Invoke();

    /// <summary>The tear-down for a restart, which timers, local settings and posted tasks survive.</summary>
    public void Cleanup()
    {
        DropWorld();
        ResourceManager.Cleanup(false);
        UIGLoaderManager.ClearUIResLoad();
        SoundManager.Clear();
    }

    /// <summary>The tear-down for quitting.</summary>
    public override void Dispose()
    {
        DropWorld();

        // The pool threads that write the logs do not keep the process alive.
        CmdSimulationPMLogger.EndSimulationBattle();
        BattleLogFile.Written.Wait();

        ResourceManager.Dispose();
        LocalDataManager.SaveSetting();
        UIGLoaderManager.Dispose();
        SoundManager.Dispose();
        base.Dispose();
    }

    private void DropWorld()
    {
        world?.Cleanup();
        world = null;
    }
}
