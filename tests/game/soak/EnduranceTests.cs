using System.Runtime.InteropServices;
using GameTests.Playing;
using UI;
using Xunit.Abstractions;

namespace GameTests.Soak;

[Trait("Category", "Soak")]
public sealed class EnduranceTests(ITestOutputHelper output)
{
    private const double Megabyte = 1024 * 1024;

    private static readonly int[] Modes = [Player.Duel, Player.Coop, Player.BossHunt, Player.Melee];

    [Fact]
    public void A_hundred_battles_with_restarts_log_no_error_and_keep_memory_flat()
    {
        using var player = new Player(speed: 100);
        var leftovers = new Leftovers(player.Game);
        List<(double Managed, double Native, double Lua, int Resources)> readings = [];

        for (int battle = 1; battle <= 100; battle++)
        {
            Play(player, battle, leftovers);
            Assert.Empty(player.Game.Log.Errors);
            player.Game.Log.Clear();
            if (battle % 10 == 3)
                Restart(player);
            if (battle % 10 != 0)
                continue;

            int resources = leftovers.Count().Resources;
            player.Game.RunLua("collectgarbage() collectgarbage()");
            readings.Add((GC.GetTotalMemory(forceFullCollection: true) / Megabyte, NativeHeap.BytesInUse() / Megabyte,
                player.Game.Lua<double>("collectgarbage('count')") / 1024, resources));
            var now = readings[^1];
            output.WriteLine($"after {battle}: managed {now.Managed:0.0} MB, native {now.Native:0.0} MB, " +
                $"Lua {now.Lua:0.00} MB, {now.Resources} meshes and textures");
        }

        var (first, last) = (readings[0], readings[^1]);
        Assert.InRange(last.Managed, 0, first.Managed * 1.2);
        Assert.InRange(last.Native, 0, first.Native * 1.2);
        Assert.InRange(last.Lua, 0, first.Lua * 1.2);
        Assert.InRange(last.Resources, 0, first.Resources * 1.2);
    }

    [Fact]
    public void After_each_of_two_hundred_cuts_the_client_equals_the_one_that_stayed()
    {
        const int LastFrameOfACut = 700;
        var random = new Random(1);
        using var duel = new Duel();
        duel.Start();

        for (int cut = 1; cut <= 200;)
        {
            if (CoreTap.Frame > LastFrameOfACut || duel.Player.Winner != null)
                duel.Start();
            int frame = CoreTap.Frame + random.Next(1, 40);
            duel.PlayUntil(() => CoreTap.Frame >= frame);

            duel.Cut();

            if (duel.NextCommonPictures() is not var (first, second))
                continue;

            Assert.True(first == second, $"Cut {cut}, after frame {frame}:\n{first}\n---\n{second}");
            cut++;
        }

        Assert.Empty(duel.Errors);
    }

    private static void Play(Player player, int number, Leftovers leftovers)
    {
        if (number % 5 == 1)
            player.PlayTutorial(number % 3 + 1);
        else
            player.Enter(Modes[(number + 3) % 5]);
        player.Game.WaitUntil(() =>
        {
            leftovers.Watch();
            return player.ShowsResult;
        });
        player.ReturnToLobby();
    }

    private static void Restart(Player player)
    {
        UIGameClient.Instance.ReStartUp();
        player.LogIn();
    }

    private static class NativeHeap
    {
        private const int MappedBytes = 4, AllocatedBytes = 7;

        public static double BytesInUse()
        {
            Statistics statistics = mallinfo2();
            return statistics[MappedBytes] + statistics[AllocatedBytes];
        }

        [DllImport("libc")]
        private static extern Statistics mallinfo2();

        [System.Runtime.CompilerServices.InlineArray(10)]
        private struct Statistics
        {
            private nuint _field;
        }
    }
}
