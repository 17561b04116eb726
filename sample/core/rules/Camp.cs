using Sample.Core.Tables;
using Sample.Core.Wire;

namespace Sample.Core.Rules;

/// <summary>One player's side: its resources, its heroes, and the monsters on its path.</summary>
internal sealed class Camp
{
    private readonly GameTables _tables;

    public Camp(GameTables tables, LineUp lineUp)
    {
        _tables = tables;
        LineUp = lineUp;
        Kinds = KindsOf(lineUp);
        Life = lineUp.Life;
        Energy = lineUp.Energy;
        MaxStar = tables.Limits?.MaxStarLev ?? tables[Setting.MaxStar];
        MaxStrength = tables.Limits?.MaxIntensifyLev ?? tables.StrengthPrices.Length;
        Array.Fill(Strength, 1);
    }

    public int Index => LineUp.Camp;

    public LineUp LineUp { get; private set; }

    /// <summary>The line-up without its empty slots: what a purchase or a merge can give.</summary>
    public HeroKind[] Kinds { get; private set; }

    public int Life { get; set; }

    public int Energy { get; set; }

    public int Purchases { get; set; }

    public int MaxStar { get; }

    public int MaxStrength { get; }

    /// <summary>The strength level of each line-up slot.</summary>
    public int[] Strength { get; } = new int[LineUp.HeroSlots];

    public TalentBar Talents { get; } = new();

    /// <summary>All the damage that its heroes and talents have done to bosses.</summary>
    public long BossDamage { get; set; }

    public List<Hero> Heroes { get; } = [];

    public List<Monster> Monsters { get; } = [];

    public List<Trap> Traps { get; } = [];

    /// <summary>False while this client draws the camp as a miniature. No rule may depend on it.</summary>
    public bool IsShownInFull { get; set; } = true;

    public bool IsAlive => Life > 0;

    public bool IsFull => Heroes.Count >= _tables.Terrain.Cells.Length;

    public int Price => _tables.Prices.AtLevel(Purchases + 1);

    public Monster? FrontMonster
    {
        get
        {
            Monster? front = null;
            foreach (Monster monster in Monsters)
            {
                if (front is null || monster.Distance > front.Distance)
                    front = monster;
            }
            return front;
        }
    }

    public bool HasBoss => Monsters.Exists(static monster => monster.Row.IsBoss);

    public void Replace(LineUp lineUp)
    {
        LineUp = lineUp;
        Kinds = KindsOf(lineUp);
    }

    public Hero? HeroAt(int cell)
    {
        foreach (Hero hero in Heroes)
        {
            if (hero.Cell == cell)
                return hero;
        }
        return null;
    }

    public bool HasCell(int cell) => cell >= 0 && cell < _tables.Terrain.Cells.Length;

    public int[] FreeCells() => [.. Enumerable.Range(0, _tables.Terrain.Cells.Length).Where(c => HeroAt(c) is null)];

    public HeroKind? KindInSlot(int slot) => Array.Find(Kinds, kind => kind.Slot == slot);

    /// <summary>Any hero of the table, in the line-up or not.</summary>
    public HeroKind? KindOf(int heroId) =>
        Array.Find(Kinds, kind => kind.Id == heroId) ?? NewKind(new HeroSlot { HeroId = heroId, Level = 1 }, null);

    public int StrengthOf(HeroKind kind) => kind.Slot is { } slot ? Strength[slot] : 1;

    /// <summary>The price of the kind's next strength level; null at the highest.</summary>
    public int? StrengthPrice(HeroKind kind) =>
        StrengthOf(kind) < MaxStrength ? _tables.StrengthPrices.AtLevel(StrengthOf(kind) + 1) : null;

    /// <summary>A hero named twice counts as its first slot, which is where the client looks it up.</summary>
    private HeroKind[] KindsOf(LineUp lineUp) =>
        [.. lineUp.Heroes.Select((stats, slot) => NewKind(stats, slot)).OfType<HeroKind>().DistinctBy(kind => kind.Id)];

    private HeroKind? NewKind(HeroSlot stats, int? slot) => _tables.Heroes.TryGetValue(stats.HeroId, out HeroRow? row)
        ? new HeroKind(row, _tables.HeroSkills(row.Id), stats, slot)
        : null;
}
