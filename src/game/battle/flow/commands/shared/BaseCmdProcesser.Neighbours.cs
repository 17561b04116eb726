using Config;
using Engine;

namespace Varn;

// What spreads from a hero to those of its kind on the cells around it.
public abstract partial class BaseCmdProcesser
{
    private const int NoRow = -999;
    private const int LastCellWithRow = 15;

    private readonly Queue<Hero> openList = [];
    private readonly HashSet<Hero> closeList = [];
    private readonly List<Hero> wheelHeroes = [];

    public static int GetCellIdRow(int cellId) =>
        cellId is < 0 or > LastCellWithRow ? NoRow : MathEX.DivideOrZero(cellId, Battle.Map.Column);

    /// <summary>Shows the layers of a kind's wheel leaders, and turns their followers to them.</summary>
    public void LookAtWheelLeader(int camp, int heroId)
    {
        wheelHeroes.Clear();
        wheelHeroes.AddRange(HeroesOfKind(camp, heroId).Where(hero => hero.IsWheelLeaderAtk));
        wheelHeroes.ForEach(leader => leader.SetContinueHitTime(leader.layerNum));
        wheelHeroes.ForEach(leader => ZSLookAtWheelLeader(leader, camp));
    }

    /// <summary>Spreads from the leader: each hero of its kind turns to the neighbour that reached it.</summary>
    public void ZSLookAtWheelLeader(Hero leader, int camp)
    {
        openList.Clear();
        closeList.Clear();
        if (leader.HasOperation(HeroOperationType.ZS_LINK))
            openList.Enqueue(leader);

        while (openList.TryDequeue(out Hero? reached))
        {
            closeList.Add(reached);
            foreach (int cellId in CellNeighbours.Of(reached.CellId).Existing)
            {
                Hero? next = Battle.Heroes.FindByCellId(camp, cellId);
                if (next == null || next.Id != leader.Id || !closeList.Add(next))
                    continue;

                openList.Enqueue(next);
                TurnTo(next, reached);
            }
        }
    }

    /// <summary>Has every hero of the kind on the eight cells around a hero send it a projectile.</summary>
    public void CheckWYTGSkillCross(Hero hero, int camp, int heroId)
    {
        if (FindSkill(StaticConfigUtil.GetGlobalNum(GlobalKey.CrossLinkSkill)) is not { } skill)
            return;

        List<Hero> heroes = HeroesOfKind(camp, heroId);
        var around = CellNeighbours.Of(hero.CellId);
        int[] cells = [.. WithSides(around.Up), .. WithSides(around.Down), around.Left, around.Right];
        foreach (int cellId in cells)
            TryPlayLinkLineEffect(hero, cellId, heroes, skill);
    }

    public void TryPlayLinkLineEffect(Hero hero, int cellId, List<Hero> heroes, ConfigSkillUnit skill)
    {
        if (heroes.Find(each => each.Enable && each.Id == hero.Id && each.CellId == cellId) is not { } source)
            return;

        int lifeTime = MathEX.DivideOrZero(FVector2.Distance(source.Pos, hero.Pos), skill.BallisticSpeed);
        CreateTrajectory(
            skill, null, new FVector2(hero.GetMiddleViewPos()), lifeTime, new FVector2(source.GetMiddleViewPos()));
    }

    private static int[] WithSides(int cellId) => cellId == Hero.NoCell
        ? []
        : [cellId, CellNeighbours.Of(cellId).Left, CellNeighbours.Of(cellId).Right];

    private static void TurnTo(Hero follower, Hero ahead)
    {
        follower.SetLookAtPos(ahead.ViewPos);
        follower.AnimComp?.PlayAnimation(AnimType.Idle, true);

        // Clearing it first has the link line drawn anew.
        follower.lookAtHero = null;
        follower.lookAtHero = ahead;
    }
}
