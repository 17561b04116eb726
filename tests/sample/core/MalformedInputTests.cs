/*
 * Feeds the core bad frames, bad action texts and random operations. A refusal must appear as one
 * 190 record and leave the battle running. Bad texts enter through the client's Act, while the
 * random operations are relayed by the room and so skip its checks.
 */
using CsCheck;
using Sample.Core;

namespace SampleTests.Core;

public class MalformedInputTests
{
    /// <summary>
    /// The cuts fall inside fields: six bytes of a clock hold two of the four of its number, and
    /// twelve of an operation end within the user. Camp 9 is well formed but has no seat in a duel.
    /// </summary>
    public static TheoryData<byte[]> BadFrames =>
    [
        [],
        Frames.Clock(5)[..6],
        Frames.Clock(-1),
        Frames.Clock(int.MaxValue),
        Frames.LineUps(0, []),
        Frames.LineUps(0, [new Seat()])[..100],
        Frames.Operation(1, 0, 0)[..12],
        Frames.Operation(200, 0, 0),
        Frames.Operation(1, 0, camp: 9),
    ];

    [Theory]
    [MemberData(nameof(BadFrames))]
    public void A_bad_frame_is_reported_and_the_battle_goes_on(byte[] frame)
    {
        FakeRoom room = FakeRoom.AgainstComputers(BattleType.Duel, 0);
        FakeClient client = room.Join();

        client.Core.Receive(frame);
        room.Run(3);

        // Exactly one report, and none from the three frames that follow.
        Assert.Single(client.RecordsOf(190));
        Assert.Equal(3, client.Frame);
    }

    [Theory]
    [InlineData("")]
    [InlineData("1")]
    [InlineData("1,zero")]
    [InlineData("2,0,5")]
    [InlineData("14,0,2")]
    [InlineData("20,0,1000")]
    [InlineData("16,0,1,2,3,4")]
    public void A_bad_action_is_reported_and_not_sent(string text)
    {
        FakeClient client = FakeRoom.AgainstComputers(BattleType.Duel, 0).Join();

        client.Core.Act(text);

        Assert.Single(client.RecordsOf(190));
        // The refusal comes at once, before any clock, and nothing is left for the server.
        Assert.Empty(client.Outbox);
    }

    /// <summary>The picture's own checks fail when a command names something that does not exist.</summary>
    [Fact]
    public void No_operation_whatever_breaks_a_battle()
    {
        Gen<int> oddity = Gen.OneOfConst(Cast.Echo, Cast.Prism, 99, int.MaxValue, int.MinValue);
        Gen<int> value = Gen.OneOf(Gen.Int[-1, 15], oddity);
        // Kinds stop at 21, so 22, which retires a camp, is left out and cannot cut the battle
        // short.
        var operations = Gen.Select(Gen.Int[0, 21], Gen.Int[0, 1], value, value, value).Array[150];
        Gen<BattleType> types = Gen.OneOfConst(Enum.GetValues<BattleType>());

        Gen.Select(types, operations).Sample(iter: 200, assert: (type, list) =>
        {
            // CsCheck may run samples on several threads, so each one has its own room.
            var room = new FakeRoom(type, 0, new Seat(), new Seat(AiLevel: 87), new Seat(AiLevel: 1));
            FakeClient client = room.Join();
            // The relay runs once per frame, so each operation arrives three times in a row, the
            // later ones on a board the first may have changed.
            foreach ((int kind, int camp, int a, int b, int c) in list)
                room.Run(3, () => room.Relay(kind, camp, a, b, c));

            Assert.All(client.Camps, camp => Assert.True(camp.Energy >= 0 && camp.Life >= 0));
        });
    }
}
