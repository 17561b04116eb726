using App;
using Engine;
using Platform;
using Platform.Scene;
using TestSupport;

namespace GameTests;

/// <summary>
/// The real game, headless, on a clock that the test steps and in a data folder of its own. Give it files and rows,
/// then bring it up as far as the test needs: <see cref="StartEngine"/>, <see cref="Launch"/> or
/// <see cref="RunToLogin"/>. Disposing it quits the game and leaves no static state behind.
/// </summary>
internal sealed partial class TestGame : RuntimeDriver
{
    private GameHost? _host;

    public TestGame()
    {
        StaticState.Restore();
        Options = new AppOptions { DataFolder = Folder["persistent"], PackagedFolder = Repository.PackagedData };
    }

    /// <summary>As the command line would give them. Change them before the game is brought up.</summary>
    public AppOptions Options { get; set; }

    /// <summary>Swaps devices or the wall clock. Set it before the game is brought up.</summary>
    public Func<RuntimeOptions, RuntimeOptions> Devices { get; set; } = options => options;

    public GameHost Host => _host ??= new GameHost(Options, options => Devices(options with { RandomSeed = 1 }));

    public override Runtime Runtime => Host.Runtime;

    /// <summary>
    /// The light form: the start scene, the SDK facade, tables, assets, sound and the ticking game instance, but no
    /// start-up sequence, no Lua, no servers and no world.
    /// </summary>
    public TestGame StartEngine()
    {
        _ = Host;
        GameHost.LoadStartScene();
        new SDKManager().Init();
        GameInstance game = GameInstance.Instance;
        game.ResourceManager.InitManifest();
        game.SoundManager.InitManifest();
        game.UIGLoaderManager.InitManifest();
        new SceneObject(nameof(MainLoop)).Add<MainLoop>();
        return this;
    }

    /// <summary>Starts the game as the executable does. No frame has run yet.</summary>
    public TestGame Launch()
    {
        Host.Launch();
        WatchLua();
        return this;
    }

    /// <summary>Launches the game and steps it until the login world runs.</summary>
    public TestGame RunToLogin()
    {
        Launch();
        WaitUntil(() => Mode is LoginScene);
        return this;
    }

    /// <summary>The game mode of the current world.</summary>
    public GameModeBase? Mode => World.Instance?.CurrGame;

    /// <summary>Loads a world that has no connection of its own, and gives its game mode.</summary>
    public T LoadOffline<T>() where T : GameModeBase
    {
        WorldContext context = WorldContext.DefaultContext.Clone();
        context.netMode = NetMode.NM_REPLAY;
        context.fURL.gameType = typeof(T);
        GameInstance.Instance.LoadMap(context);
        return Assert.IsType<T>(Mode);
    }

    public override void Step(int frames = 1, float seconds = FrameSeconds)
    {
        for (int i = 0; i < frames; i++)
        {
            base.Step(1, seconds);
            WatchLua();
        }
    }

    public override void Dispose()
    {
        _host?.Dispose();
        StaticState.Restore();
        base.Dispose();
    }

    /// <summary>Stands in for the launcher.</summary>
    private sealed class MainLoop : Behaviour
    {
        protected override void OnUpdate() => GameInstance.Instance.Tick();

        protected override void OnQuit() => GameInstance.Instance.Dispose();
    }
}
