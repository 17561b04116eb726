using Sample.Core.Rules;

namespace Sample.Core.Session;

/// <summary>
/// Changes that a local battle's script makes. They wait for the next frame, because the script may call before the
/// battle exists or while the client is applying the previous frame. Unknown camps, cells and ids do nothing.
/// </summary>
public sealed class LocalScript
{
    private readonly Queue<Action<Battle>> _changes = new();

    public void AddMonster(int camp, int monsterId, int life, int distance) => InCamp(camp, (battle, target) =>
    {
        if (battle.Tables.Monsters.TryGetValue(monsterId, out var row))
            battle.Horde.Spawn(target, row, life, row.Energy, distance);
    });

    public void AddBoss(int camp, int monsterId) => InCamp(camp, (battle, target) =>
    {
        if (!battle.Tables.Monsters.TryGetValue(monsterId, out var row))
            return;
        // Scripts count deaths, and the client would not count the monsters that a boss swallows.
        battle.Horde.Clear(target);
        battle.Horde.SummonBoss(target, row, row.HpBase, row.Energy, keptShare: 0);
    });

    public void ClearMonsters(int camp) => InCamp(camp, (battle, target) => battle.Horde.Clear(target));

    public void SetEnergy(int camp, int energy) =>
        InCamp(camp, (battle, target) => battle.AddEnergy(target, Math.Max(energy, 0) - target.Energy));

    public void AddHero(int userId, int heroId, int cell, int star) => _changes.Enqueue(battle =>
    {
        if (battle.CampOfUser(userId) is { } camp)
            battle.Orders.Put(camp, heroId, star, cell);
    });

    internal void RunOn(Battle battle)
    {
        while (_changes.TryDequeue(out Action<Battle>? change))
        {
            if (battle.Tables.BattleType == BattleType.Local)
                change(battle);
        }
    }

    private void InCamp(int camp, Action<Battle, Camp> change) => _changes.Enqueue(battle =>
    {
        if (battle.CampAt(camp) is { } target)
            change(battle, target);
    });
}
