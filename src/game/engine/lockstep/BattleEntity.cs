using Platform.Graphics;
using Platform.Scene;
using Varn;

namespace Engine;

/// <summary>
/// The battle world: everything of one running battle, stepped in logic frames that the battle core announces.
/// </summary>
public sealed partial class BattleEntity : IDisposable
{
    /// <summary>The camps of a duel, which every world has at least.</summary>
    public const int DuelCamps = 2;

    private readonly List<Routine> _routines = [];

    public BattleEntity(int campCount)
    {
        // The collections look for the world while they are being built.
        Instance = this;
        Summoners = new SummonerCollection(campCount, isSortInstanceId: true);
        Monsters = new MonsterCollection(campCount, isSortInstanceId: true);
        Heroes = new HeroCollection(campCount, isSortInstanceId: true);
        Pitfalls = new EntityCollection<Pitfall>(campCount, isSortInstanceId: true);
        MovePitfalls = new EntityCollection<MovePitfall>(campCount, isSortInstanceId: true);
        Trajectories = new EntityCollection<Trajectory>(campCount, isSortInstanceId: false);
    }

    /// <summary>Raised at the end of every logic frame with its number.</summary>
    public event Action<int>? OnTickFrameRate;

    /// <summary>Null while no battle runs.</summary>
    public static BattleEntity? Instance { get; set; }

    /// <summary><see cref="Instance"/>, for code that only runs during a battle.</summary>
    public static BattleEntity Current => Instance ?? throw new InvalidOperationException("No battle is running.");

    public SummonerCollection Summoners { get; set; }

    public MonsterCollection Monsters { get; set; }

    public HeroCollection Heroes { get; set; }

    public EntityCollection<Pitfall> Pitfalls { get; set; }

    public EntityCollection<MovePitfall> MovePitfalls { get; set; }

    public EntityCollection<Trajectory> Trajectories { get; set; }

    public FRandom Random { get; set; } = new();

    public CommandCollection Cmd { get; set; } = new();

    public GameMap? GameMap { get; set; }

    /// <summary>The opponents' board; only melee battles have one.</summary>
    public MeleeCells? MeleeCells { get; set; }

    public Camera? MainCamera { get; set; }

    /// <summary>True while the collections are being rolled back.</summary>
    public bool IsRollback { get; set; }

    /// <summary>While false, effects and floating texts are skipped.</summary>
    public bool IsPlayRender { get; private set; } = true;

    public void SetPlayRender(bool isPlayRender) => IsPlayRender = isPlayRender;

    /// <summary>Stops the routine when this battle is disposed.</summary>
    public void Adopt(Routine routine)
    {
        _routines.RemoveAll(static each => each.IsDone);
        _routines.Add(routine);
    }

    /// <summary>The body of the logic frame <see cref="FrameRate"/>.</summary>
    public void TickEntities()
    {
        Summoners.Tick();
        Monsters.Tick();
        Heroes.Tick();
        Pitfalls.Tick();
        MovePitfalls.Tick();
        Trajectories.Tick();
        MeleeCells?.Tick();
        Cmd.Execute(FrameRate);
        OnTickFrameRate?.Invoke(FrameRate);
    }

    /// <summary>Steps back one frame, undoes everything from that frame on, and runs it again.</summary>
    public void Rollback()
    {
        IsRollback = true;
        FrameRate--;
        Summoners.Rollback();
        Monsters.Rollback();
        Heroes.Rollback();
        Pitfalls.Rollback();
        MovePitfalls.Rollback();
        Trajectories.Rollback();
        Random.Rollback();
        IsRollback = false;
        TickEntities();
    }

    /// <summary>Once per engine frame while the battle is in play.</summary>
    public void UpdateRender(float delta)
    {
        Monsters.Update(delta);
        Heroes.Update(delta);
        Pitfalls.Update(delta);
        MovePitfalls.Update(delta);
        Trajectories.Update(delta);
        MeleeCells?.Update(delta);
        UpdateAddStarTap();
    }

    public void Dispose()
    {
        _routines.ForEach(routine => routine.Stop());
        Monsters.Dispose();
        Heroes.Dispose();
        Pitfalls.Dispose();
        MovePitfalls.Dispose();
        Trajectories.Dispose();
        Summoners.Dispose();
        Cmd.Dispose();
        Random.Dispose();
        MeleeCells?.Dispose();
        GameMap?.Dispose();
        Instance = null;
        OnTickFrameRate = null;
    }
}
