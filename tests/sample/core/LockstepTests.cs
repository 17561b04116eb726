/*
 * Checks that the battle depends on nothing but the frames received. Clients are fed by one
 * FakeRoom, or by two rooms with equal seeds, and their texts or pictures are compared.
 * SensiblePlayer supplies the moves. Picture and Miniature reduce a client to a string, so a
 * mismatch shows up as readable text.
 */
using System.Diagnostics;
using Sample.Core;
using Xunit.Abstractions;

namespace SampleTests.Core;

public class LockstepTests(ITestOutputHelper output)
{
    /// <summary>
    /// At ten frames a second this is ten minutes.
    /// </summary>
    private const int WholeBattle = 6000;

    public static TheoryData<BattleType> Modes => [BattleType.Duel, BattleType.Coop, BattleType.Boss, BattleType.Melee];

    [Theory]
    [MemberData(nameof(Modes))]
    public void The_same_frames_give_the_same_text_and_another_seed_does_not(BattleType type)
    {
        List<string> Play(int seed)
        {
            FakeRoom room = FakeRoom.AgainstComputers(type, seed);
            FakeClient client = room.Join();
            room.Run(WholeBattle, () => SensiblePlayer.Move(client));
            return client.Texts;
        }

        List<string> texts = Play(seed: 0);

        Assert.Equal(texts, Play(seed: 0));
        // Seeds 0 and 3 pick the same rivals, since line-ups repeat after three, so the difference
        // comes from the random numbers.
        Assert.NotEqual(texts, Play(seed: 3));
        // The core gives exactly one text per frame, starting with its clock and leaving no number
        // out.
        Assert.Equal(texts.Select((_, i) => $"183,{i + 1}"), texts.Select(text => text.Split('#')[0]));
    }

    [Theory]
    [InlineData(BattleType.Duel, 0)]
    [InlineData(BattleType.Coop, 0)]
    [InlineData(BattleType.Melee, 23)]
    public void Two_people_see_the_same_battle(BattleType type, int computers)
    {
        Seat[] people = [new Seat(), new Seat { Heroes = Cast.Rivals[0] }];
        var room = new FakeRoom(type, 5, [.. people, .. Enumerable.Repeat(new Seat(AiLevel: 1), computers)]);
        FakeClient first = room.Join(0);
        FakeClient second = room.Join(1);

        // Ends at the first winner on either side, while Run would wait for both; the frame limit
        // stops a battle that never ends.
        while (first.Winner is null && second.Winner is null && room.Frame < WholeBattle)
            room.Run(1, () => Array.ForEach([first, second], SensiblePlayer.Move));

        // Too short a battle would prove little, and reaching the limit would mean that nobody
        // won.
        Assert.InRange(room.Frame, 1000, WholeBattle - 1);
        // The two people own different camps, and a melee client follows only its own camp in
        // full, so just the reduced form can match.
        if (type == BattleType.Melee)
            Assert.Equal(first.Camps.Select(Miniature), second.Camps.Select(Miniature));
        else
            Assert.Equal(Picture(first, type), Picture(second, type));
    }

    /// <summary>Two clients of one camp: one plays and stays, the other keeps losing its connection.</summary>
    [Theory]
    [MemberData(nameof(Modes))]
    public void Coming_back_equals_staying(BattleType type)
    {
        FakeRoom room = FakeRoom.AgainstComputers(type, seed: 2);
        FakeClient stayer = room.Join();
        // Both clients hold camp 0, which makes their full pictures comparable.
        FakeClient returner = room.Join();

        for (int round = 0; stayer.Winner is null; round++)
        {
            room.Cut(returner);
            stayer.Act(SensiblePlayer.Talent, 0);
            room.Run(170, () => SensiblePlayer.Move(stayer));
            // No clock follows this purchase before the return, so the history ends with an
            // operation from the current frame. Both clients must treat it alike.
            room.Relay(SensiblePlayer.Buy, camp: 0);
            // In odd rounds the first return breaks off within the history, and the second must
            // start cleanly after it.
            if (round % 2 == 1)
                room.Rejoin(returner, cutAgain: true);
            room.Rejoin(returner);

            Assert.Equal(Picture(stayer, type), Picture(returner, type));
            // The whole replay arrives as one text, opened by 184 with 1 and closed by 184 with 2
            // after the last clock.
            Assert.StartsWith($"184,{room.Frame},1#", returner.Texts[^1], StringComparison.Ordinal);
            Assert.Contains($"#183,{room.Frame}#184,{room.Frame},2", returner.Texts[^1], StringComparison.Ordinal);

            // Thirty live frames bring out differences in state that the picture does not show,
            // such as the random sequence.
            room.Run(30, () => SensiblePlayer.Move(stayer));
            Assert.Equal(Picture(stayer, type), Picture(returner, type));
        }

        // Without a launched talent the comparison would have skipped that part of the state.
        Assert.NotEmpty(stayer.Own.Launches);
    }

    [Fact]
    public void A_new_client_catches_up_with_ten_minutes_of_melee()
    {
        // The high life keeps the battle from ending before its 6000 frames are played.
        var room = new FakeRoom(BattleType.Melee, 1, [.. Enumerable.Repeat(new Seat(AiLevel: 3, Life: 100_000), 25)]);
        FakeClient stayer = room.Join();
        room.Run(WholeBattle);
        FakeClient newcomer = room.NewClient();

        var watch = Stopwatch.StartNew();
        room.Rejoin(newcomer);

        // The time is only printed; no limit is asserted.
        output.WriteLine($"{WholeBattle} frames replayed in {watch.ElapsedMilliseconds} ms");
        Assert.Equal(WholeBattle, newcomer.Frame);
        Assert.Equal(Picture(stayer, BattleType.Melee), Picture(newcomer, BattleType.Melee));
    }

    /// <summary>What the client keeps up to date of the other camps in a melee.</summary>
    private static string Miniature(CampPicture camp) => $"{camp.Life} {camp.Rank} {string.Join(' ', camp.Heroes)}";

    /// <summary>
    /// Shows the client's own camp in full, and the others too except in a melee, where they are
    /// reduced.
    /// </summary>
    private static string Picture(FakeClient client, BattleType type) => string.Join(
        '\n',
        [
            $"frame {client.Frame} wave {client.Wave} winner {client.Winner}",
            .. client.Camps.Select(camp => camp == client.Own || type != BattleType.Melee
                ? camp.ToString()
                : Miniature(camp)),
        ]);
}
