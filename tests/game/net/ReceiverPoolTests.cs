/*
 * Checks how the battle's receiver factory reuses receivers and which ids it counts as the
 * client's own. Used receivers are kept apart by id, up to two for each.
 */
using GameMsg;
using NetDriver;

namespace GameTests.Net;

public class ReceiverPoolTests
{
    [Fact]
    public void Two_spare_receivers_are_kept_for_each_id_and_a_third_is_dropped()
    {
        var factory = new GameBattleSocketReceiverFactory();
        IReceiver[] used = [.. Enumerable.Range(0, 3).Select(_ => factory.CreateReceiver(1020)!)];
        Array.ForEach(used, receiver => factory.RecycleReceiver(1020, receiver));

        IReceiver[] again = [.. Enumerable.Range(0, 3).Select(_ => factory.CreateReceiver(1020)!)];

        // The spares come back in the order in which they were handed in; the third request finds
        // none left and gets a new receiver.
        Assert.Equal(used[..2], again[..2]);
        Assert.DoesNotContain(again[2], used);
        Assert.NotSame(used[0], factory.CreateReceiver(1010));
    }

    /// <summary>
    /// Pairs such as 1010 and 1011 or 1019 and 1020 pin down the borders. An undecoded id is not
    /// lost: BattleReceiveTests shows 1011 still reaching the core.
    /// </summary>
    [Theory]
    [InlineData(1000, false)]
    [InlineData(1001, true)]
    [InlineData(1005, true)]
    [InlineData(1010, true)]
    [InlineData(1011, false)]
    [InlineData(1012, true)]
    [InlineData(1013, false)]
    [InlineData(1019, false)]
    [InlineData(1020, true)]
    [InlineData(1021, false)]
    public void Only_the_ids_that_the_client_reads_itself_are_decoded(int id, bool decoded) =>
        Assert.Equal(decoded, new GameBattleSocketReceiverFactory().IsClientMsg(id));
}
