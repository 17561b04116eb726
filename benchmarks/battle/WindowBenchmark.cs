using Desktop;

namespace Benchmarks;

/// <summary>How many frames of the heavy battle a window of 540 x 960 presents in a second, with no cap.</summary>
internal sealed class WindowBenchmark : IBenchmark
{
    private const int WarmUpSeconds = 8;
    private const int Seconds = 10;

    public int Order => 2;

    public string[] Names => ["window_fps"];

    public double[] Measure()
    {
        using GameWindow window = GameWindow.Open("Varn", height: 960);
        SDL.SDL3.SDL_GL_SetSwapInterval(0);
        using var battle = new HeavyBattle(window);
        return [1000 / battle.Play(HeavyBattle.UsualMonsters, WarmUpSeconds, Seconds).FrameMilliseconds.Average()];
    }
}
