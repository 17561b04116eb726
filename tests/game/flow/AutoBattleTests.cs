/*
 * Checks the moves that AutoBattleUtils makes on the player's behalf: judging a merge, buying,
 * merging and launching talents. FlowRig sets up the field and feeds battle events in as text. The
 * moves are called through Lua, answer whether they acted, and leave their commands in the rig's
 * core, where the tests pick them up.
 */
using Varn;
using static GameTests.Flow.FlowRig;

namespace GameTests.Flow;

public sealed class AutoBattleTests : IDisposable
{
    private const int Plain = 2002, Universal = 3000, StarUp = 3001, Swapper = 3002, Copier = 3003;

    private readonly FlowRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Direction counts: a plain hero dragged onto a universal one gives 3, the reverse 0. Unequal
    /// stars give 0, and at seven stars the swapper still works as a target for a plain hero but
    /// not for its own kind.
    /// </summary>
    [Theory]
    [InlineData(Plain, Plain, 1, 1, 2)]
    [InlineData(Plain, Plain, 1, 2, 0)]
    [InlineData(Swapper, Swapper, 7, 7, 0)]
    [InlineData(Universal, Plain, 1, 1, 0)]
    [InlineData(Plain, Universal, 1, 1, 3)]
    [InlineData(Plain, Universal, 7, 7, 0)]
    [InlineData(Plain, StarUp, 2, 2, 4)]
    [InlineData(Plain, Swapper, 7, 7, 6)]
    [InlineData(Plain, Copier, 1, 1, 5)]
    public void A_merge_goes_by_the_stars_and_the_targets_ability(int a, int b, int starA, int starB, int action)
    {
        _rig.Play();
        _rig.Place(OwnCamp, a, [1], starA);
        _rig.Place(OwnCamp, b, [2], starB);

        List<Hero> heroes = World.Heroes.Active(OwnCamp);

        Assert.Equal(action, AutoBattleUtils.CheckDragResult(heroes[0], heroes[1]));
    }

    [Fact]
    public void It_buys_while_it_can_pay_and_merges_one_pair_once_the_camp_is_full()
    {
        _rig.Play();
        _rig.Place(OwnCamp, Plain, [0], star: 2);
        // Together with cell 0 this makes 14 heroes, one short of a full camp. The hero in cell 0
        // has two stars and so no partner.
        _rig.Place(OwnCamp, Plain, [.. Enumerable.Range(1, 13)]);

        _rig.Apply("61,0,1,9");
        Assert.Equal("false false", Try("BuyHero", "AutoMergeHero"));
        _rig.Apply("61,0,1,10");
        Assert.Equal("true false", Try("BuyHero", "AutoMergeHero"));
        _rig.Place(OwnCamp, Plain, [14]);
        Assert.Equal("false true", Try("BuyHero", "AutoMergeHero"));

        // Over all six calls just one purchase and one merge went out, the latter for cells 1 and
        // 2, the first equal pair.
        Assert.Equal(["1,1", "2,1,1,2"], _rig.Core.Take("SendCmd"));
    }

    [Fact]
    public void It_launches_the_first_talent_that_is_ready_and_affordable()
    {
        // They are ready after 20, 15 and 15 seconds.
        _rig.Player = player => player.InitiativeTalentId = [8106003, 8106001, 8106002];
        _rig.Play();
        Assert.Equal("false", Try("AutoSpellTalentSkill"));

        Array.Fill(World.Summoners.FindByCamp(OwnCamp)!.SkillComp!.TalentsCost, 50);
        _rig.Apply("183,170", "61,170,1,49");
        Assert.Equal("false", Try("AutoSpellTalentSkill"));
        _rig.Apply("61,170,1,50");
        Assert.Equal("true", Try("AutoSpellTalentSkill"));

        // The last number is the position in the talent list, counted from 0. Position 0 needs 20
        // seconds and is not ready, so position 1 is launched.
        Assert.Equal(["8,1,1"], _rig.Core.Take("SendCmd"));
    }

    /// <summary>
    /// Runs the moves in the order given and joins their answers, so an earlier move's command is
    /// sent before the next is asked.
    /// </summary>
    private string Try(params string[] moves) =>
        string.Join(' ', moves.Select(move => _rig.Game.Lua<string>($"tostring(Varn.AutoBattleUtils.{move}())")));
}
