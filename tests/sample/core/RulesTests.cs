/*
 * Pins down the rules of play by comparing exact boards, prices and frame numbers. A test seats
 * players in a FakeRoom, acts through the client or relays operations directly, runs some frames
 * and then reads the client's picture or its raw records. In a record, index 0 is the command, 1
 * the frame and, in most of those read here, 2 the camp. Ten frames make a second.
 */
using Sample.Core;
using static SampleTests.Core.Cast;

namespace SampleTests.Core;

public class RulesTests
{
    /// <summary>
    /// The same numbers serve as actions in a client's text and as kinds in a relayed operation.
    /// </summary>
    private const int Buy = 1, Merge = 2, MergeAny = 3, RaiseStar = 4, Copy = 5, Swap = 6, Talent = 8;
    private const int ChooseTarget = 9, BuyStar = 10, Shield = 11, Strengthen = 12, Sacrifice = 15, Put = 16;
    /// <summary>
    /// The tests relay these from the room; as a client's action, 20 is refused.
    /// </summary>
    private const int AddEnergy = 20, AddLife = 21, Retire = 22;

    /// <summary>With one kind in the line-up, a random result is always a Burr.</summary>
    private static readonly Seat OnlyBurr = new() { Heroes = [0, 0, Burr, 0, 0] };

    /// <summary>The hero on cell 0 is dropped on the one on cell 1. A board lists "kind*star@cell".</summary>
    [Theory]
    [InlineData(Merge, Rime, 1, Rime, 1, "2004*2@1")]
    [InlineData(Merge, Rime, 1, Rime, 2, null)]
    [InlineData(Merge, Rime, 1, Zap, 1, null)]
    [InlineData(Merge, Rime, 7, Rime, 7, null)]
    [InlineData(Merge, Ember, 7, Ember, 7, "2004*7@1")]
    [InlineData(MergeAny, Motley, 2, Zap, 2, "2004*3@1")]
    [InlineData(MergeAny, Zap, 2, Motley, 2, "2004*3@1")]
    [InlineData(MergeAny, Zap, 2, Rime, 2, null)]
    [InlineData(RaiseStar, Bloom, 1, Zap, 1, "2003*2@1")]
    [InlineData(RaiseStar, Zap, 1, Bloom, 1, "2003*2@0")]
    [InlineData(RaiseStar, Bloom, 7, Zap, 7, null)]
    [InlineData(Copy, Echo, 3, Zap, 3, "2003*3@0 2003*3@1")]
    [InlineData(Swap, Blink, 7, Zap, 7, "2003*7@0 3002*7@1")]
    [InlineData(Sacrifice, Prism, 1, Prism, 3, "3004*3@1")]
    [InlineData(Sacrifice, Prism, 3, Prism, 1, null)]
    public void Dropping_a_hero_on_another(int action, int kindA, int starA, int kindB, int starB, string? board)
    {
        // A merge draws its result from the line-up, so two heroes of 2002 become a 2004 here.
        // Without a single kind the expected boards would depend on the seed.
        var room = new FakeRoom(BattleType.Duel, 0, OnlyBurr, new Seat());
        FakeClient client = room.Join();
        // The values are kind, star and cell.
        client.Act(Put, kindA, starA, 0);
        client.Act(Put, kindB, starB, 1);
        room.Run();
        // Rows with a null board expect the refused action to leave exactly this.
        string before = Board(client.Own);

        client.Act(action, 0, 1);
        room.Run();

        Assert.Equal(board ?? before, Board(client.Own));
        // Nothing else happens in frame 2, so a refused action leaves a text with the clock alone.
        Assert.Equal(board is null, client.Texts[^1] == "183,2");
    }

    [Fact]
    public void Purchases_and_strength_cost_what_the_tables_say_and_wait_for_the_server()
    {
        var room = new FakeRoom(BattleType.Duel, 0, new Seat(), new Seat());
        FakeClient client = room.Join();

        // The price starts at 10 and grows by 5. Five purchases use up the 100 energy, and the
        // sixth is refused.
        for (int i = 0; i < 6; i++)
            client.Act(Buy);
        // This clock goes round the room, which has not collected the purchases yet, so the client
        // must not have applied them by itself.
        client.Core.Receive(Frames.Clock(1));
        Assert.Empty(client.Own.Heroes);
        // The first of these clocks repeats frame 1, which the client has already played; the
        // purchases take effect with the second.
        room.Run(2);
        Assert.Equal((5, 100 - 10 - 15 - 20 - 25 - 30), (client.Own.Heroes.Count, client.Own.Energy));

        room.Relay(AddEnergy, 0, 5000);
        // The 1 is a place in the line-up, counted from 0, and so means Rime. Only four of the six
        // requests are charged, 1400 in all, and they end at strength 5.
        for (int i = 0; i < 6; i++)
            client.Act(Strengthen, 1);
        room.Run();
        Assert.Equal((5, 5000 - 100 - 200 - 400 - 700), (client.Own.Strength[Rime], client.Own.Energy));
    }

    [Theory]
    [InlineData(BattleType.Local, "2001*1@7")]
    [InlineData(BattleType.Duel, "2004*1@")]
    public void Only_a_local_battle_lets_a_purchase_name_its_hero(BattleType type, string board)
    {
        var room = new FakeRoom(type, 0, OnlyBurr, new Seat());
        FakeClient client = room.Join();

        // The data asks for Ember on cell 7 with one star. A duel ignores this and draws a Burr;
        // its cell is random, so the expected text stops before it.
        room.Relay(Buy, 0, Ember, 7, 1);
        room.Run();

        Assert.StartsWith(board, Board(client.Own), StringComparison.Ordinal);
    }

    [Fact]
    public void Talents_are_ready_and_priced_as_the_client_shows_them()
    {
        var room = new FakeRoom(BattleType.Duel, 0, new Seat(Life: 1000, Energy: 10_000), new Seat(Life: 1000));
        FakeClient client = room.Join();

        // Asks in each frame, so a launch falls on the first frame that allows it: 150 + 10 = 160,
        // then 160 + 200 + 10 = 370, then 370 + 250 + 10 = 630.
        room.Run(700, () => client.Act(Talent, 1));

        // Deep Freeze waits 15, 20 and 25 s, each after a second's grace, and costs 0, 50 and 100.
        Assert.Equal([160, 370, 630], client.Own.Launches.Select(launch => launch.Frame));
        Assert.Equal(10_000 - 150, client.Own.Energy);
    }

    [Fact]
    public void A_boss_comes_when_its_countdown_ends_and_never_on_top_of_another()
    {
        var room = new FakeRoom(BattleType.Duel, 0, new Seat(Life: 1000), new Seat(AiLevel: 3, Life: 1000));
        FakeClient client = room.Join();

        // Kinds above 900,000 are the bosses. The check runs before each frame and not just at the
        // end.
        room.Run(1500, () => Assert.InRange(client.Own.Monsters.Values.Count(monster => monster.Kind > 900_000), 0, 1));

        int[][] waves = [.. client.RecordsOf(182).Take(2)];
        int[][] shows = [.. client.RecordsOf(30).Where(record => record[2] == 0).Take(2)];
        int[][] bosses = [.. client.RecordsOf(21).Where(record => record[2] == 0 && record[3] > 900_000).Take(2)];
        Assert.Equal([1, 2], waves.Select(wave => wave[2]));
        // The boss is announced 320 frames, or 32 seconds, after its wave begins.
        Assert.Equal(waves.Select(wave => wave[1] + 320), shows.Select(show => show[1]));
        // A 182 record already names the coming boss at index 4, and a 21 record has the monster's
        // kind at index 3.
        Assert.Equal(waves.Select(wave => wave[4]), bosses.Select(boss => boss[3]));
        // The monster itself follows its announcement by 7 to 20 frames.
        Assert.All(shows.Zip(bosses), pair => Assert.InRange(pair.Second[1] - pair.First[1], 7, 20));
    }

    [Fact]
    public void Coop_heroes_reach_their_partners_monsters_only_on_the_shared_lane()
    {
        // Distance along the path beyond which a partner's monsters count as being on the shared
        // lane.
        const int FirstCorner = 6600;
        var room = new FakeRoom(BattleType.Coop, 0, new Seat(), new Seat());
        FakeClient client = room.Join();
        client.Act(Put, Ember, 5, 7);
        room.Run(300);

        // Index 7 is the camp that is shot at and index 9 the monster's number. The client is camp
        // 0, so 1 means its partner.
        int[][] shots = [.. client.RecordsOf(41).Where(shot => shot[7] == 1)];

        // Assert.All passes on an empty list, so there has to be a shot.
        Assert.NotEmpty(shots);
        // Looks for the target's move record of the same frame, whose index 4 is the distance
        // walked.
        Assert.All(shots, shot => Assert.Contains(
            client.RecordsOf(24), move => move[3] == shot[9] && move[1] == shot[1] && move[4] > FirstCorner));
    }

    [Fact]
    public void A_boss_battle_counts_the_damage_and_is_lost_when_time_is_up()
    {
        var room = new FakeRoom(BattleType.Boss, 0, new Seat(Life: 1000));
        FakeClient client = room.Join();
        client.Act(Put, Blink, 2, 7);

        // The limit is generous: Run stops at the result, which comes at frame 1800, after three
        // minutes.
        room.Run(5000);

        MonsterPicture boss = client.Own.Monsters.Values.First();
        // Winner 2 is no camp's number, so nobody has won, and the remaining life is taken away.
        Assert.Equal((1800, 2, 0), (client.Frame, client.Winner, client.Own.Life));
        // The boss must be hurt but alive; otherwise the damage count below would be trivial or
        // the battle would have ended for another reason.
        Assert.InRange(boss.Hp, 1, boss.FullHp - 1);
        Assert.Equal(boss.FullHp - boss.Hp, client.RecordsOf(23).Last()[11]);
    }

    [Fact]
    public void Melee_attacks_go_to_the_chosen_camp_until_it_raises_its_shield()
    {
        var room = new FakeRoom(BattleType.Melee, 0, [.. Enumerable.Repeat(new Seat(Life: 1000), 25)]);
        FakeClient client = room.Join();
        client.Act(Put, Ember, 6, 7);
        room.Relay(ChooseTarget, 0, 2, 17);
        // This early shield leaves no record, as the single 10 record below shows.
        room.Relay(Shield, 17);
        room.Run(300);
        // Stamped 300 and applied in 301, this shield is shown as lasting until 401.
        room.Relay(Shield, 17);
        room.Run(100);

        // Index 7 is the camp attacked; 0 would be the client's own field.
        int[][] attacks = [.. client.RecordsOf(41).Where(cast => cast[7] != 0)];
        Assert.Equal(186, client.Records[1][0]);
        Assert.Equal([10, 301, 17, 401], Assert.Single(client.RecordsOf(10)));
        Assert.Equal([17], attacks.Where(cast => cast[1] <= 300).Select(cast => cast[7]).Distinct());
        Assert.NotEqual(17, attacks.First(cast => cast[1] > 300)[7]);
    }

    [Fact]
    public void Melee_stars_double_in_price_and_the_last_camp_standing_wins()
    {
        var room = new FakeRoom(BattleType.Melee, 0, [.. Enumerable.Repeat(new Seat(Energy: 700), 25)]);
        FakeClient client = room.Join();
        FakeClient quitter = room.Join(24);
        client.Act(Put, Ember, 1, 7);
        // A star costs 200 and then 400, which takes 1 to 3 and leaves 100 of the 700. The third
        // request would cost 800 and is refused.
        for (int i = 0; i < 3; i++)
            client.Act(BuyStar);

        // One camp leaves per frame, from the highest number down, so camp 24 ranks 25th and camp
        // 1 second.
        for (int camp = 24; camp > 0; camp--)
            room.Run(1, () => room.Relay(Retire, camp));

        Assert.Equal(("2001*3@7", 100), (Board(client.Own), client.Own.Energy));
        Assert.Equal(Enumerable.Range(2, 24), client.Camps[1..].Select(camp => camp.Rank));
        Assert.Equal([1, 2, 3, 4], client.RecordsOf(186).Select(record => record[2]));
        Assert.Single(client.RecordsOf(181));
        // The quitter's battle ends in frame 1, when its own camp retires, although later clocks
        // still reach it.
        Assert.Equal((0, 24, 1), (client.Winner, client.Frame, quitter.Frame));
    }

    [Theory]
    [InlineData(BattleType.Duel, 1, 0, 3)]
    [InlineData(BattleType.Coop, 0, 1003, 1003)]
    [InlineData(BattleType.Coop, 2, 0, 0)]
    public void The_servers_verdict_ends_the_battle_once_and_leaves_the_losers_no_life(
        BattleType type, int winner, int firstLife, int secondLife)
    {
        var room = new FakeRoom(type, 0, new Seat(), new Seat());
        FakeClient client = room.Join();
        // In a coop battle the life is shared, so both camps rise from 3 to 1003; in a duel only
        // camp 0 gains.
        room.Relay(AddLife, 0, 1000);
        room.Run(5);

        room.Broadcast(Frames.Verdict(winner));
        // The repeated verdict must not produce a second result, which FakeClient would reject,
        // and the clock after it must not move the frame from 5.
        room.Broadcast(Frames.Verdict(winner));
        room.Broadcast(Frames.Clock(6));

        Assert.Equal((winner, 5), (client.Winner, client.Frame));
        Assert.Equal([firstLife, secondLife], client.Camps.Select(camp => camp.Life));
    }

    [Fact]
    public void A_local_battle_keeps_early_script_calls_and_takes_new_line_ups()
    {
        FakeClient client = new FakeRoom(BattleType.Local, 0, new Seat(), new Seat()).NewClient();
        // Comes before the line-ups and is addressed by user number; the hero must still appear on
        // camp 1 after the start.
        client.Core.Script.AddHero(Frames.FirstUser + 1, Zap, cell: 3, star: 2);
        client.Core.Receive(Frames.Clock(1));
        client.Core.Receive(Frames.LineUps(0, [new Seat(), new Seat()]));
        client.Core.Script.AddMonster(0, Gloomling, life: 500, distance: 1000);
        client.Core.Script.SetEnergy(0, 77);
        client.Core.Start(reconnecting: false);
        // One clock can cover many frames. The monster walks 100 times 130 from 1000, so the clock
        // sent before the start has not counted.
        client.Core.Receive(Frames.Clock(100));

        Assert.Equal("2003*2@3", Board(client.Camps[1]));
        Assert.Equal([new MonsterPicture(Gloomling, 500, 500, 1000 + 100 * 130)], client.Own.Monsters.Values);

        // New line-ups during the battle change what a purchase draws but keep the energy: 77 less
        // the first price of 10 is 67.
        client.Core.Receive(Frames.LineUps(0, [OnlyBurr, new Seat()]));
        client.Core.Script.ClearMonsters(0);
        client.Core.Receive(Frames.Operation(Buy, 100, 0));
        client.Core.Receive(Frames.Clock(101));

        Assert.Equal((Burr, 67), (Assert.Single(client.Own.Heroes).Value.Kind, client.Own.Energy));
        Assert.Empty(client.Own.Monsters);
        Assert.Empty(client.RecordsOf(79));
    }

    /// <summary>
    /// Orders by cell so that the text does not depend on when heroes arrived; an empty board gives
    /// an empty string.
    /// </summary>
    private static string Board(CampPicture camp) => string.Join(
        ' ', camp.Heroes.Values.OrderBy(hero => hero.Cell).Select(hero => $"{hero.Kind}*{hero.Star}@{hero.Cell}"));
}
