using System.Diagnostics;
using Config;
using Engine;
using Platform;
using Platform.Diagnostics;
using Platform.Input;
using Platform.Scene;
using UI;
using Varn;

/// <summary>
/// A test bench for a melee world that has no battle core (see <see cref="VarnScene.InitBattleWorld"/>): it spawns
/// random entities and walks the monsters itself. The battle world must exist when it starts.
/// </summary>
public sealed class VarnTest : Behaviour
{
    private const int FirstCampWithTwoLives = 25;
    private const int MonsterHp = 2000;
    private const int StepPerFrame = 50;
    private const int KillReward = 1500;
    private const int TrajectoryMilliseconds = 1000;
    private const string TrajectorySkin = "Common2/30004dd";

    private static readonly (bool IsHero, int Id)[] Choices =
        [(false, 100001), (true, 3001), (true, 3000), (true, 2004), (false, 901001)];

    private readonly HashSet<int> aliveCamp = [0, 1];

    public DebugButton? button { get; set; }

    /// <summary>The instance id of the next monster.</summary>
    public int mInstanceId { get; set; }

    /// <summary>The instance id of the next hero.</summary>
    public int hInstanceId { get; set; }

    private static BattleEntity Battle => BattleEntity.Current;

    private IEnumerable<Summoner> Bystanders => BattleDataMgr.Instance.HeroesInfo
        .Select(player => Battle.Summoners.FindByCamp((int)player.Camp))
        .OfType<Summoner>()
        .Where(summoner => !aliveCamp.Contains(summoner.CampType));

    /// <summary>Fires a test projectile and stops in the debugger, if there is one.</summary>
    public static void CreateTrajectory()
    {
        int skillId = StaticConfigUtil.GetGlobalNum(GlobalKey.MeleeSpecialSkill);
        if (ConfigDataGroup<ConfigSkillUnit>.Instance.Get(skillId) is not { } skill)
            return;

        skill.Skin = TrajectorySkin;
        Trajectory? trajectory = Trajectory.Create(skillId, camp: 0);
        trajectory?.InitInfo(TrajectoryMilliseconds, caster: null, new FVector2(900, 500), skill.DelayTime);
        trajectory?.StartAt(new FVector2(1000, -500));
        if (Debugger.IsAttached)
            Debugger.Break();
    }

    public void CreateEntity()
    {
        (bool isHero, int id) = Choices[Chance.Range(0, Choices.Length)];
        if (isHero)
            CreateHero(camp: 0, id);
        else
            CreateMonster(camp: 0, id);
    }

    public void CreateMonster(int camp, int id)
    {
        if (Monster.Create(id, camp) is not { } monster)
            return;

        monster.SetInstanceId(mInstanceId++);
        monster.InitInfo(sp: 0, MonsterHp, dist: 0);
        monster.Start();
    }

    public void CreateHero(int camp, int id)
    {
        int cell = Battle.Heroes.RandomCellId(camp);
        if (cell < 0)
            return;

        Hero hero = Battle.Heroes.Create(id, camp, immediatelyAdd: true);
        hero.SetInstanceId(hInstanceId++);
        hero.InitInfo(cell, starLevel: 1, strengthLevel: 0);
        hero.Start();
    }

    public void TickFrameRate(int frame)
    {
        foreach (int camp in aliveCamp)
        {
            foreach (Monster monster in Battle.Monsters.GetEntities(camp) ?? [])
                monster.SetMoveDist(monster.MoveDist + StepPerFrame);
        }
    }

    /// <summary>Knocks out the next camp that is only there to fill the board.</summary>
    public void KillSummoner()
    {
        if (Bystanders.FirstOrDefault(summoner => summoner.Ranking == 0) is not { } victim)
            return;

        victim.SetRanking(36, killerCamp: 0, num: 10, killNum: 0);
        Battle.MeleeCells?.SetSelectedFlag(victim.CampType);
    }

    protected override void OnStart()
    {
        foreach (Summoner summoner in Bystanders)
            summoner.SetLife(summoner.CampType < FirstCampWithTwoLives ? 1 : 2);
        button?.Clicked += CreateEntity;
        Battle.OnTickFrameRate += TickFrameRate;
    }

    protected override void OnUpdate()
    {
        if (Keyboard.WasPressed(Key.M))
            UIHelper.CallLuaFunc(UIHelper.CmdMeleeKill, 0, KillReward);
    }

    protected override void OnDestroy() => BattleEntity.Instance?.OnTickFrameRate -= TickFrameRate;
}
