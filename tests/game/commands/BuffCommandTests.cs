/*
 * Tests what buff, cell aura and shield records do to an actor's state values and to what is
 * shown. Records are sent to a scripted battle and the result is read from the actor's states,
 * from the number of sprites with a given path, or from a private HUD field. The rows that aura
 * and shield tests need are added through the battle's setup callback.
 */
using System.Runtime.CompilerServices;
using Config;
using Engine;
using Varn;
using static GameTests.Commands.ScriptedBattle;

namespace GameTests.Commands;

public sealed class BuffCommandTests
{
    private const int Chilled = 1, Radiant = 5, Aura = 9001;

    [Fact]
    public void A_heros_buff_adds_up_and_a_monsters_is_replaced()
    {
        using var battle = new ScriptedBattle();
        Varn.Actor hero = battle.Place(2001, [0])[0], monster = battle.Spawn(9);
        // Returns the state's total right after its record, so a list of records gives a running
        // history.
        int After(string record, Varn.Actor actor, int state)
        {
            battle.Send(record);
            return actor.States.GetStateByStateId(state);
        }

        string[] onHero = ["7,1,0,1,5,5,1", "7,1,0,1,5,5,2", "206,1,0,1,5,5,1", "8,1,0,1,5,3"];
        // Select is lazy: each record is sent only as the assertion reads its element, so the list
        // order is the battle order. Two buffs of 5 make 10, 206 sets the total back to 5, and 8
        // ends at 0.
        Assert.Equal([5, 10, 5, 0], onHero.Select(record => After(record, hero, Radiant)));

        string[] onMonster = ["25,1,0,9,1,-140", "25,1,0,9,1,-280", "26,1,0,9,1,-140", "207,1,0,9,1,-420"];
        // Each value stands alone: after -140, the record with -280 gives -280 and not -420.
        Assert.Equal([-140, -280, -140, -420], onMonster.Select(record => After(record, monster, Chilled)));
    }

    [Fact]
    public void A_cell_buff_of_a_small_camp_shows_only_once_that_camp_is_the_last_opponent()
    {
        using var battle = new ScriptedBattle(
            game => game.AddRows(new ConfigSkillUnit
            {
                Id = Aura, SkillType = (int)SkillType.AddHeroAurasSpeed, CirculationEffect = "Common/radiant",
            }),
            BattleType.MELEE);

        // Only the own camp's aura on cell 3 shows; its cell 4 has no skill, and camps 7 and 8 are
        // still two of many opponents.
        battle.Send($"50,1,0,3,{Aura},4,1", "50,1,0,4,0,4,1", $"208,1,7,3,{Aura},4,1", $"50,1,8,3,{Aura},4,1");
        Assert.Equal(1, CountOf("Common/radiant"));

        // Knocks out camps 1 to 24 except 7. As the last opponent, camp 7 now shows the aura it
        // got earlier.
        battle.Send(Enumerable.Range(1, 24).Where(camp => camp != 7).Select(camp => $"67,1,{camp},{camp + 2},7,0,1"));
        Assert.Equal(2, CountOf("Common/radiant"));

        // Camp 7's new aura shows at once, while camp 8 is already out, so the count rises by one.
        battle.Send($"50,1,7,4,{Aura},4,1", $"50,1,8,5,{Aura},4,1");
        Assert.Equal(3, CountOf("Common/radiant"));
    }

    /// <summary>
    /// In the first case 600 of 1000 is used up and 400 is left. The others fail one condition
    /// each: nothing left, a target that is no monster, or an unlisted state.
    /// </summary>
    [Theory]
    [InlineData("78,1,0,2,1,9001,600,1000", true)]
    [InlineData("378,1,0,2,1,9001,1000,1000", false)]
    [InlineData("78,1,0,1,1,9001,600,1000", false)]
    [InlineData("78,1,0,2,1,9002,600,1000", false)]
    public void Only_a_monsters_listed_shield_with_something_left_has_a_bar(string record, bool shown)
    {
        // Both states share one type, so only the ShieldStates list can tell 9001 from 9002.
        using var battle = new ScriptedBattle(game => game
            .AddRows<ConfigStateUnit>(new() { Id = 9001, StateType = 3013 }, new() { Id = 9002, StateType = 3013 })
            .AddRows(new ConfigBaseUnit { Id = ClientKey.ShieldStates, Value = "7,9001" }));
        MonsterHUDComponent? hud = battle.Spawn(1).GetComponent<MonsterHUDComponent>();

        battle.Send(record);

        Assert.NotNull(hud);
        Assert.Equal(shown, ShieldBar(hud) != null);
    }

    /// <summary>
    /// Bound by the field's name at run time: renaming shieldBar still compiles but makes this call
    /// throw.
    /// </summary>
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "shieldBar")]
    private static extern ref HUDProgress? ShieldBar(MonsterHUDComponent hud);
}
