/*
 * Checks how the PVE creator raises the strength of a wave's monsters. One battle gets its own
 * mode and wave rows, and monsters are then created one after another. The order of the calls
 * matters, since each creation adds to the running hit points of its camp.
 */
using Config;
using GameTests.Commands;
using Varn;
using static GameTests.Commands.ScriptedBattle;

namespace GameTests;

public sealed class MonsterStrengthTests
{
    /// <summary>
    /// Ratios are in thousandths: 1000 leaves a value as it is, 500 halves it.
    /// </summary>
    private const int Skitter = 100002, Wave = 5, Unchanged = 1000;

    [Fact]
    public void Each_camps_monsters_of_a_wave_grow_by_its_first_row_from_the_modes_default()
    {
        using var battle = new ScriptedBattle(
            game => game
                .AddRows(new ConfigModeBaseUnit
                {
                    Id = (int)BattleType.PVE, MasterHealth = 3, InitialEnergy = 100, InitialIntensify = 1,
                    MonsterHpDefault = 1000, MonsterGroupId = 2,
                })
                .SetRows<ConfigPveMonsterHpSpUnit>(
                    new() { Id = 2, Wave = Wave, Hp = 50, Sp = 7 }, new() { Id = 1, Wave = Wave, Hp = 900, Sp = 90 }),
            type: BattleType.PVE);
        var creator = Assert.IsType<PVEMonsterCreator>(battle.World.Monsters.MonsterCreator);
        creator.SetCurrWave(Wave);

        // Keeps the hit point ratio unchanged, so the cases differ in kind, camp, appended hit
        // points and energy ratio.
        Monster? Create(int kind, int camp, int appendHp = 0, int spRatio = Unchanged) =>
            creator.CreateMonster(kind, camp, appendHp, Unchanged, spRatio);

        // The row listed first counts: 1000 + 50 = 1050 with 7 energy, then 1100 for the next
        // monster. A null monster becomes (0, 0) and fails the comparison.
        Assert.Equal((1050, 7), Create(Gloomling, 0) is { } first ? (first.Hp, first.sp) : default);
        Assert.Equal(1100, Create(Gloomling, 0)?.Hp);

        // Half the hit points of the camp's own running 1050 on top of 3 appended; half of 7 energy, truncated.
        Assert.Equal((528, 3), Create(Skitter, 1, appendHp: 3, spRatio: 500) is { } half ? (half.Hp, half.sp) : default);
    }
}
