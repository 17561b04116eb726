/*
 * Compares ClusterRenderManager and the runtime's step with BareSprites on the same field of
 * sprites, in one window. Measure opens the window and the host, and Compare sets up both sides
 * before Timing.Fastest runs them in turn, so no set-up is timed.
 */
using App;
using Desktop;
using Engine;
using Platform;
using Platform.Graphics;

namespace Benchmarks;

/// <summary>
/// A whole frame of 1,023 animated sprites at 540 x 960: through the battle's renderer, and in bare OpenGL.
/// </summary>
internal sealed class SpriteBenchmark : IBenchmark
{
    private const string Animation = "pulse";

    public string[] Names => ["sprites_vs_bare", "sprites_frame_ms"];

    public double[] Measure()
    {
        using var data = new TempFolder();
        using GameWindow window = GameWindow.Open("Varn", height: 960);
        using var host = new GameHost(
            new AppOptions { DataFolder = data.Path }, options => options with { Graphics = window.Graphics });
        double[] seconds = Compare(window, host.Runtime);
        // Best times of 0.004 and 0.002 seconds would give a ratio of 2 and a frame of 4 ms.
        return [seconds[0] / seconds[1], seconds[0] * 1000];
    }

    private static double[] Compare(GameWindow window, Runtime runtime)
    {
        GameHost.LoadStartScene();
        GameInstance game = GameInstance.Instance;
        game.ResourceManager.InitManifest();
        using var renderer = new ClusterRenderManager(Camera.Main ?? throw new InvalidOperationException("No camera."));
        renderer.SetEnable(true);
        FrameSeqRender[] sprites = AddSprites(renderer);

        int step = 0;
        return Timing.Fastest(DrawFrame, new BareSprites(window.Gl).DrawFrame);

        // Counts its steps from 1 as BareSprites does, so both go through the same positions. The
        // sprites are moved and animated first, then the renderer takes them up, and the runtime's
        // step follows; Finish makes the time include the drawing, as on the bare side.
        void DrawFrame()
        {
            step++;
            for (int i = 0; i < sprites.Length; i++)
            {
                sprites[i].Position = SpriteField.PositionOf(i, step).WithZ();
                sprites[i].Update(SpriteField.StepSeconds);
            }
            renderer.LateUpdate(SpriteField.StepSeconds);
            runtime.Step(SpriteField.StepSeconds);
            window.Gl.Finish();
        }
    }

    private static FrameSeqRender[] AddSprites(ClusterRenderManager renderer)
    {
        const int size = SpriteField.FramePixels;
        var animation = new AnimStruct { name = Animation, loop = true, interval = SpriteField.FrameSeconds };
        // The frames lie side by side in the sheet, so frame 2 starts at x = 2 * size.
        for (int frame = 0; frame < SpriteField.Frames; frame++)
            animation.keyframes.Add(new Sprite(SpriteField.Sheet, new Rect(frame * size, 0, size, size)));
        var template = new FrameAnimComponent { anims = [animation] };

        var sprites = new FrameSeqRender[SpriteField.Count];
        for (int i = 0; i < sprites.Length; i++)
        {
            sprites[i] = new FrameSeqRender { Layer = RenderLayer.RL_Effect };
            renderer.AddRenderComp(sprites[i], template);
            sprites[i].SetSequence(Animation);
        }
        return sprites;
    }
}
