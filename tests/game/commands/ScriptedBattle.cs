using System.Runtime.CompilerServices;
using Config;
using Engine;
using Platform.Scene;
using Varn;
using WebGL.GameMsg;

namespace GameTests.Commands;

/// <summary>A <see cref="TestBattle"/> in which the test writes the battle core's command text.</summary>
internal sealed class ScriptedBattle : IDisposable
{
    public const int Gloomling = 100001, BrambleKing = 901001;

    /// <summary>The milliseconds that a projectile takes off its life time when it starts.</summary>
    public const int HalfFrame = 50;

    /// <summary>The login goes on underneath the battle, at the pace of its server.</summary>
    private static readonly string[] LoginCommands = ["CmdSDKInitSuccess", "CmdReconnect", "CmdLoginHandShakeComplete"];

    private readonly TestBattle _battle;

    public ScriptedBattle(
        Action<TestGame>? prepare = null, BattleType type = BattleType.PVP, Action<MsgHero.HEROINFO>? player = null)
    {
        _battle = new TestBattle(prepare, type, camps: type == BattleType.MELEE ? 25 : 2, player);
        Game.Log.Clear();
    }

    public static BattleDataMgr Data => BattleDataMgr.Instance;

    public LogicCmdHandler Handler { get; } = new();

    public TestGame Game => _battle.Game;

    public BattleEntity World => _battle.World;

    /// <summary>The path of each sprite effect that is showing, in alphabetical order.</summary>
    public static string[] Sprites => [.. SpriteEffects.Select(fx => $"{fx.Atlas}/{fx.AnimName}").Order()];

    public static FxEffect[] SpriteEffects => [.. Effects(FxManager.Instance).Where(fx => fx.Enable)];

    /// <summary>The particle effects that are showing, oldest first.</summary>
    public static UIWrapEffect[] Particles => [.. Effects(UIWrapEffectManager.Instance).Where(fx => fx.Enable)];

    public Trajectory[] Shots => [.. World.Trajectories.GetAllEntities().Where(shot => shot.Enable)];

    /// <summary>A hero row that is drawn as one of the sample's.</summary>
    public static ConfigHeroUnit HeroRow(int id, params string[] followEffects) => new()
    {
        Id = id, ActorSkin = "2001", Scale = 1, High = 1, StarLV = 1, TransformFollowEffert = { followEffects },
    };

    public static ConfigGlobalUnit Setting(int key, object value) => new() { Id = key, Value = $"{value}" };

    public static int CountOf(string sprite) => Sprites.Count(path => path == sprite);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "go")]
    public static extern ref SceneObject ObjectOf(UIWrapEffect effect);

    /// <summary>Applies one text, none of whose records may fail.</summary>
    /// <returns>The commands that it has sent to Lua.</returns>
    public string[] Send(params IEnumerable<string> records)
    {
        _battle.TakeCommands();
        Handler.ProcessCmd(string.Join('#', records));
        Assert.Empty(Game.Log.Errors);
        return _battle.TakeCommands();
    }

    /// <summary>Puts heroes on cells without any effect. The one on cell n gets the instance id n + 1.</summary>
    public Hero[] Place(int heroId, int[] cells, int star = 1, int camp = 0)
    {
        Send(cells.Select(cell => $"6,0,{camp},{heroId},{cell + 1},{star},{cell}"));
        return [.. cells.Select(cell => Assert.IsType<Hero>(World.Heroes.FindByCellId(camp, cell)))];
    }

    public Monster Spawn(int instanceId, int distance = 1000, int camp = 0, int monsterId = Gloomling)
    {
        Send($"204,0,{camp},{monsterId},{instanceId},100,{distance}");
        return Assert.IsType<Monster>(World.Monsters.Find(camp, instanceId));
    }

    public FVector2 CellPos(int cell, int camp = 0) => Assert.IsType<Cell>(World.GetCampMap(camp).GetCell(cell)).Pos;

    public Summoner Summoner(int camp) => Assert.IsType<Summoner>(World.Summoners.FindByCamp(camp));

    /// <inheritdoc cref="TestBattle.Tick"/>
    public void Tick(int frames = 1) => _battle.Tick(frames);

    /// <summary>Runs engine frames, by default enough for whatever waits for the next one.</summary>
    /// <returns>The commands sent to Lua meanwhile.</returns>
    public string[] Render(float seconds = 0.03f)
    {
        _battle.Render(seconds);
        Assert.Empty(Game.Log.Errors);
        Game.Commands.RemoveAll(command => LoginCommands.Contains(command.Name));
        return _battle.TakeCommands();
    }

    public void Dispose() => _battle.Dispose();

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "effects")]
    private static extern ref List<FxEffect> Effects(FxManager manager);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "effects")]
    private static extern ref List<UIWrapEffect> Effects(UIWrapEffectManager manager);
}
