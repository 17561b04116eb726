/*
 * Plays whole simulated battles with fixed seeds and checks that their outcomes and lengths stay
 * within bounds. Play sets one scripted client against computers, and HoldsOut pits two computers
 * against each other to measure a single hero. Both stop after ten minutes of game time at the
 * latest, so a battle without an end shows up as a failed bound and not as a hang.
 */
using Sample.Core;
using Xunit.Abstractions;

namespace SampleTests.Core;

public class BalanceTests(ITestOutputHelper output)
{
    /// <summary>
    /// Counted in frames, at ten a second.
    /// </summary>
    private const int Minute = 600;
    private const int Battles = 20;

    [Theory]
    [InlineData(BattleType.Duel, 12)]
    [InlineData(BattleType.Coop, 12)]
    [InlineData(BattleType.Boss, 12)]
    [InlineData(BattleType.Melee, 2)]
    public void A_sensible_player_often_wins_and_it_takes_two_to_four_minutes(BattleType type, int leastWins)
    {
        FakeClient[] battles = [.. Enumerable.Range(0, Battles).Select(seed => Play(type, seed, SensiblePlayer.Move))];

        output.WriteLine(string.Join(' ', battles.Select(client => $"{client.Frame / 10}s:{client.Own.Life}")));
        int[] lengths = [.. battles.Select(client => client.Frame).Order()];
        Assert.InRange(battles.Count(client => client.Winner == 0), leastWins, Battles);
        // Compares battle by battle: the client, as camp 0, must have life left exactly when it
        // wins.
        Assert.Equal(battles.Select(client => client.Winner == 0), battles.Select(client => client.Own.Life > 0));
        // With 20 battles this is index 2 of the sorted lengths, so the two shortest may fall
        // below two minutes. None may exceed four.
        Assert.InRange(lengths[Battles / 10], 2 * Minute, 4 * Minute);
        Assert.InRange(lengths[^1], 2 * Minute, 4 * Minute);
        Assert.Empty(battles.SelectMany(client => client.RecordsOf(190)));
    }

    [Theory]
    [InlineData(BattleType.Duel)]
    [InlineData(BattleType.Coop)]
    [InlineData(BattleType.Boss)]
    [InlineData(BattleType.Melee)]
    public void A_player_who_does_nothing_loses(BattleType type)
    {
        for (int seed = 0; seed < Battles / 2; seed++)
        {
            FakeClient client = Play(type, seed, _ => { });

            // A battle without a winner becomes -1 and fails the range, and so does a win for camp
            // 0.
            Assert.InRange(client.Winner ?? -1, 1, 24);
            Assert.Equal(0, client.Own.Life);
        }
    }

    [Fact]
    public void No_hero_is_useless_or_wins_alone()
    {
        int[] heroes = [.. Enumerable.Range(Cast.Ember, 5), .. Enumerable.Range(Cast.Motley, 5)];

        int[] frames = [.. heroes.Select(hero => (int)Enumerable.Range(0, 4).Average(seed => HoldsOut(hero, seed)))];

        output.WriteLine(string.Join(' ', heroes.Zip(frames)));
        // The longest average may be at most half as long again as the shortest: with a minimum of
        // 1000 frames, up to 1500 pass.
        Assert.InRange(frames.Max(), frames.Min(), frames.Min() * 3 / 2);
    }

    /// <summary>How long a computer with one kind of hero lasts against a rival that cannot fall.</summary>
    private static int HoldsOut(int hero, int seed)
    {
        // Only the first slot holds the hero under test, and the other four are 0, so differences
        // between runs come from that hero and the seed.
        var seat = new Seat(AiLevel: 3) { Heroes = [hero, 0, 0, 0, 0] };
        var room = new FakeRoom(BattleType.Duel, seed, seat, new Seat(AiLevel: 3, Life: 1000));
        FakeClient client = room.Join();
        room.Run(10 * Minute);
        return client.Frame;
    }

    private static FakeClient Play(BattleType type, int seed, Action<FakeClient> player)
    {
        FakeRoom room = FakeRoom.AgainstComputers(type, seed);
        FakeClient client = room.Join();
        room.Run(10 * Minute, () => player(client));
        return client;
    }
}
