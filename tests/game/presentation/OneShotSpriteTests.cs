/*
 * Plays a looping frame animation through ParticleSystemManager and counts the sprite instances
 * that reach a recording device. The bundle with the animation and its texture is written before
 * the engine starts, and ClusterRenderManager is driven by hand after the particle update.
 */
using System.Numerics;
using Engine;
using Platform.Bundles;
using Platform.Graphics;
using Platform.Scene;
using Varn;

namespace GameTests.Presentation;

public class OneShotSpriteTests
{
    private const string WhitePixel =
        "iVBORw0KGgoAAAANSUhEUgAAAAEAAAABAQAAAAA3bvkkAAAACklEQVQI12NoAAAAggCB3UNq9AAAAABJRU5ErkJggg==";

    private const string Puffs = """
        { "behaviours": [{
            "type": "FrameAnimComponent",
            "anims": [{ "name": "puff", "loop": true, "interval": 0.1, "keyframes": [["@dot"], ["@dot"]] }]
        }] }
        """;

    [Fact]
    public void Sprites_play_a_looping_animation_once_and_come_back_from_the_pool()
    {
        var device = new RecordingDevice();
        using var game = new TestGame { Devices = options => options with { Graphics = device } };
        File.WriteAllBytes(
            game.UpdateFile("android/model/effect/puffs.bin"),
            new BundleWriter("effect/puffs.bin")
                .Add("puffs", Template.Kind, Puffs)
                .Add("dot", "texture", Convert.FromBase64String(WhitePixel))
                .ToBytes());
        game.StartEngine();
        Camera camera = Assert.IsType<Camera>(SceneObject.Find("Main Camera")?.Get<Camera>());
        using var renderer = new ClusterRenderManager(camera);
        renderer.SetEnable(true);

        // The second round must look the same with sprites that were used before.
        for (int round = 0; round < 2; round++)
        {
            // The missing atlas in the middle must add no sprite and not stop the one after it.
            foreach (string atlas in new[] { "puffs", "missing", "puffs" })
                ParticleSystemManager.Instance.Create(atlas, "puff", Vector3.Zero, Quaternion.Identity);

            int[] shown = [.. Enumerable.Range(0, 6).Select(_ => StepAndCount())];
            // Six steps of 0.06 s cover 0.36 s, longer than one pass, so two sprites show first
            // and none later.
            Assert.Equal([2, 0], shown.Distinct());
        }

        int StepAndCount()
        {
            ParticleSystemManager.Instance.Update(0.06f);
            renderer.LateUpdate(0.06f);
            game.Step();
            return device.Draws.Sum(draw => draw.Instances.Count);
        }
    }
}
