using System.Runtime.InteropServices;
using Desktop;
using GameTests.Playing;
using Platform;
using Platform.Graphics;
using SDL;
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
        // The battles are drawn by the desktop's OpenGL device, which counts the GL objects that it holds.
        SDL3.SDL_SetHintWithPriority(SDL3.SDL_HINT_VIDEO_DRIVER, "offscreen", SDL_HintPriority.SDL_HINT_OVERRIDE);
        using var window = GameWindow.Open("Varn", height: 960);
        using var player = new Player(speed: 100, devices: options => options with
        {
            Graphics = new FinishingEachFrame(window),
            ScreenWidth = window.ScreenWidth,
            ScreenHeight = window.ScreenHeight,
        });
        List<(double Managed, double Native, double Lua, int GlObjects)> readings = [];
        List<(int Battle, double Megabytes)> native = [], lua = [];

        for (int battle = 1; battle <= 100; battle++)
        {
            Play(player, battle);
            Assert.Empty(player.Game.Log.Errors);
            player.Game.Log.Clear();
            if (battle % 10 == 3)
                Restart(player);

            var now = Measure(player, window);
            if (battle > 10)
            {
                native.Add((battle, now.Native));
                lua.Add((battle, now.Lua));
            }
            if (battle % 10 != 0)
                continue;

            readings.Add(now);
            output.WriteLine($"after {battle}: managed {now.Managed:0.0} MB, native {now.Native:0.0} MB, " +
                $"Lua {now.Lua:0.00} MB, {now.GlObjects} GL objects");
        }

        var (first, last) = (readings[0], readings[^1]);
        Assert.InRange(last.Managed, 0, first.Managed * 1.2);
        // Native memory and Lua's come and go by a few megabytes, or a few hundred kilobytes, between readings; the
        // median of the slopes between every two readings ignores that, and a steady leak lifts it above the limit.
        double nativeGrowth = MedianSlope(native), luaGrowth = MedianSlope(lua);
        output.WriteLine($"a battle grows native memory by {nativeGrowth:0.000} MB and Lua's by {luaGrowth:0.0000} MB");
        Assert.InRange(nativeGrowth, double.NegativeInfinity, 0.25);
        Assert.InRange(luaGrowth, double.NegativeInfinity, 0.005);
        Assert.InRange(last.GlObjects, 0, first.GlObjects * 1.2);
        Assert.Equal(Silk.NET.OpenGL.GLEnum.NoError, window.Gl.GetError());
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

    private static void Play(Player player, int number)
    {
        if (number % 5 == 1)
            player.PlayTutorial(number % 3 + 1);
        else
            player.Enter(Modes[(number + 3) % 5]);
        player.Game.WaitUntil(() => player.ShowsResult);
        player.ReturnToLobby();
    }

    private static (double Managed, double Native, double Lua, int GlObjects) Measure(Player player, GameWindow window)
    {
        // Lets the destruction that waits for a later frame, or for a timer, take place.
        player.Game.Step(5, 1f);
        player.Game.RunLua("collectgarbage() collectgarbage()");
        double managed = GC.GetTotalMemory(forceFullCollection: true) / Megabyte;

        // A forgotten mesh or texture gives its GL objects back through its finaliser, and the device deletes them
        // when the next frame begins.
        GC.WaitForPendingFinalizers();
        player.Game.Step();
        return (managed, NativeHeap.BytesInUse() / Megabyte, player.Game.Lua<double>("collectgarbage('count')") / 1024,
            window.GlObjects);
    }

    private static double MedianSlope(List<(int Battle, double Megabytes)> readings)
    {
        List<double> slopes = [];
        for (int i = 0; i < readings.Count; i++)
        {
            for (int j = i + 1; j < readings.Count; j++)
                slopes.Add((readings[j].Megabytes - readings[i].Megabytes) / (readings[j].Battle - readings[i].Battle));
        }
        slopes.Sort();
        return slopes[slopes.Count / 2];
    }

    private static void Restart(Player player)
    {
        UIGameClient.Instance.ReStartUp();
        player.LogIn();
    }

    /// <summary>
    /// Waits for the driver to draw each frame before the next begins, as showing it on a screen would. Offscreen
    /// nothing holds the game back, the software rasteriser falls behind by more frames the busier the machine is, and
    /// what the driver keeps for those frames (140 to 540 MB over the same battles) would hide our own native memory
    /// (about 50 MB).
    /// </summary>
    private sealed class FinishingEachFrame(GameWindow window) : IGraphicsDevice
    {
        private readonly IGraphicsDevice _device = window.Graphics;

        public GraphicsAdapter Adapter => _device.Adapter;

        public void BeginFrame()
        {
            window.Gl.Finish();
            _device.BeginFrame();
        }

        public void SetTarget(RenderTexture? target) => _device.SetTarget(target);

        public void Clear(Color color) => _device.Clear(color);

        public void Draw(in DrawCall call) => _device.Draw(call);

        public void Prepare(ShaderProgram program) => _device.Prepare(program);

        public void ReadPixels(int width, int height, Span<byte> rgba) => _device.ReadPixels(width, height, rgba);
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
