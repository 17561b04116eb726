/*
 * Sends records about players to a scripted battle and checks two results: the state kept on each
 * `Summoner` or in the shared `Data`, and the interface commands that `Send` returns as text. Many
 * cases pair a record for camp 0, the own camp, with one for another camp to show which of the two
 * is ignored. Tests of the melee board ask for `BattleType.MELEE`, since the gauges, shields and
 * target marks are checked there.
 */
using System.Runtime.CompilerServices;
using Config;
using Varn;
using static GameTests.Commands.ScriptedBattle;

namespace GameTests.Commands;

public sealed class SummonerCommandTests
{
    private const int Recurring = 9001, StartingGift = 9002, Starfall = 8106001;

    /// <summary>
    /// The fourth field is the new total, the sixth the gain and the eighth the skill behind it.
    /// `StartingGift` has only effect 202, so its gain is held back for the own camp: 50 - 20
    /// leaves 30 shown and 20 in `RunesInitMoney`. `Recurring` has effect 201 as well and is shown
    /// at once. Skill 404 has no effects, and a fifth field other than -1 also shows nothing.
    /// </summary>
    [Theory]
    [InlineData("61,1,0,50", 50, 0, false)]
    [InlineData("61,1,0,50,3,20", 50, 0, false)]
    [InlineData("61,1,0,50,-1,20,2", 50, 0, true)]
    [InlineData("61,1,0,50,-1,20,1,404", 50, 0, false)]
    [InlineData("61,1,0,50,-1,20,1,9001", 50, 0, true)]
    [InlineData("61,1,0,50,-1,20,2,9002", 30, 20, false)]
    [InlineData("61,1,1,50,-1,20,2,9002", 50, 0, false)]
    public void An_energy_gain_is_shown_by_its_kind_and_a_starting_gift_is_held_back(
        string record, int energy, int heldBack, bool shown)
    {
        using var battle = new ScriptedBattle(game => game.AddRows<ConfigSkillEffectUnit>(
            new() { Id = 1, SkillId = Recurring, EffectType = 201 },
            new() { Id = 2, SkillId = Recurring, EffectType = 202 },
            new() { Id = 3, SkillId = StartingGift, EffectType = 202 }));

        string[] sent = battle.Send(record);

        // The camp is the character at index 5, which holds only for a two-digit command and
        // one-digit fields after it.
        Summoner summoner = battle.Summoner(record[5] - '0');
        Assert.Equal((energy, heldBack), (summoner.Energy, summoner.RunesInitMoney));
        Assert.Equal(shown, sent.Contains("CmdAddSpEffect(20, 2)"));
    }

    [Fact]
    public void A_boss_battle_ignores_the_other_camps_energy()
    {
        using var battle = new ScriptedBattle(type: BattleType.BOSS);

        battle.Send("61,1,0,7", "61,1,1,7");

        Assert.Equal((7, 100), (battle.Summoner(0).Energy, battle.Summoner(1).Energy));
    }

    [Fact]
    public void A_reconnection_restores_a_player_by_user_id()
    {
        using var battle = new ScriptedBattle();

        // User 101 is the player of camp 1 even though the record says camp 0, so the id decides.
        // User 404 matches nobody and changes nothing.
        battle.Send("201,1,0,101,40,2,6,9", "201,1,0,404,1,1,1,1");

        Summoner other = battle.Summoner(1);
        Assert.Equal((40, 2, 6, 9), (other.Energy, other.Life, other.BuyHeroCount, other.playEnergy));
        Assert.Equal(100, battle.Summoner(0).Energy);
    }

    [Fact]
    public void A_launch_raises_its_talents_price_and_an_unknown_talent_still_starts_the_public_cooldown()
    {
        using var battle = new ScriptedBattle(player: each => each.InitiativeTalentId = [8106002, Starfall]);

        Assert.Equal(["CmdRefreshPublicCdTime(0, 1000)"], battle.Send("45,1,0,404"));
        battle.Send($"45,1,0,{Starfall}", $"45,1,0,{Starfall}");

        // Costs line up with `InitiativeTalentId`: `Starfall` is second there, so only the second
        // cost has risen after its two launches.
        Assert.Equal([0, 100], battle.Summoner(0).SkillComp.TalentsCost);
    }

    [Fact]
    public void The_melee_gauges_are_the_own_camps_and_measured_against_the_phase()
    {
        using var battle = new ScriptedBattle(type: BattleType.MELEE);
        // Before a phase is set by the 186 record there is no limit to measure against, so nothing
        // is sent.
        Assert.Empty(battle.Send("71,1,0,5"));

        // Five commands answer eight records. The repeated 28 record and the two for camp 3 send
        // nothing, and 369 sends the monster gauge again with its unchanged value.
        Assert.Equal(
            [
                "CmdMeleeMonsterEnergy(0, 9)", "CmdMeleeMonsterEnergy(4, 9)", "CmdMeleeBossEnergy(5, 60)",
                "CmdInPlayEnergy(3)", "CmdMeleeMonsterEnergy(4, 9)",
            ],
            battle.Send("186,1,2", "28,1,0,4", "28,1,0,4", "28,1,3,8", "371,1,0,5", "71,1,3,8", "60,1,0,3", "369,1,2"));
    }

    [Theory]
    [InlineData(0, "+1500")]
    [InlineData(150, "+150")]
    public void A_knock_out_pays_its_reward_and_empties_the_camp(int reward, string paid)
    {
        using var battle = new ScriptedBattle(type: BattleType.MELEE);
        Hero[] heroes = [.. battle.Place(2001, [0], camp: 5), .. battle.Place(2001, [0, 1])];

        // A reward of 0 in the record is paid as 1500; any other value here is paid as given.
        Assert.Contains($"CmdMeleeKill(5, {paid}, 2)", battle.Send($"67,1,5,25,0,{reward},2"));
        battle.Send("367,1,0,24,3,0,1");

        Assert.DoesNotContain(heroes, hero => hero.Enable);
        Assert.Equal((24, 3), (battle.Summoner(0).Ranking, battle.Summoner(0).KillerCamp));
    }

    [Fact]
    public void Only_the_own_shields_are_counted_and_all_end_together()
    {
        using var battle = new ScriptedBattle(type: BattleType.MELEE);

        battle.Send("10,1,0,50", "10,1,0,90", "10,1,4,90");
        // This counts shields, not their strength: the two own records make 2, and camp 4's adds
        // nothing.
        Assert.Equal(2, Data.shield);
        Assert.Contains(Particles, effect => effect.Path == "Fx_UI_dunpai_Friend_loop");

        battle.Send("181,2");
        Assert.DoesNotContain(Particles, effect => effect.Path == "Fx_UI_dunpai_Friend_loop");
    }

    [Theory]
    [InlineData(68)]
    [InlineData(368)]
    public void The_board_marks_only_the_own_camps_target(int command)
    {
        using var battle = new ScriptedBattle(type: BattleType.MELEE);

        battle.Send($"{command},1,0,7", $"{command},1,4,9");

        Assert.Equal(7, SelectedCamp(Assert.IsType<MeleeCells>(battle.World.MeleeCells)));
    }

    /// <summary>
    /// Reads a private field without reflection calls. The name is matched at run time, so renaming
    /// the field in `MeleeCells` still compiles and fails only when this runs.
    /// </summary>
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "currSelectedCamp")]
    private static extern ref int SelectedCamp(MeleeCells board);
}
