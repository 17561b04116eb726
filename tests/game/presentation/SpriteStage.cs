using System.Text.Json;
using Engine;
using Platform;
using Platform.Bundles;
using Platform.Graphics;

namespace GameTests.Presentation;

/// <summary>The engine with an enabled sprite renderer that draws into a recording.</summary>
internal sealed class SpriteStage : IDisposable
{
    /// <summary>The texels of one rectangular frame: two triangles.</summary>
    public const int QuadTexels = 6;

    private readonly RecordingDevice _device = new();

    public SpriteStage()
    {
        Game.Devices = options => options with { Graphics = _device };
        Game.StartEngine().Step();
        Renderer = new ClusterRenderManager(Assert.IsType<Camera>(Camera.Main));
        Renderer.SetEnable(true);
    }

    public TestGame Game { get; } = new();

    public ClusterRenderManager Renderer { get; }

    public static Texture Sheet(string name = "sheet") => new(8, 8) { Name = name };

    public static AnimStruct Anim(
        Texture sheet, string name, int frames = 1, bool loop = false, float interval = 0.1f) =>
        new()
        {
            name = name,
            loop = loop,
            interval = interval,
            keyframes = [.. Enumerable.Repeat(new Sprite(sheet), frames)],
        };

    public static FrameAnimComponent Art(params AnimStruct[] anims) => new() { anims = anims };

    public FrameSeqRender Add(FrameAnimComponent? art, RenderLayer layer = RenderLayer.RL_Effect)
    {
        var sprite = new FrameSeqRender { Layer = layer };
        Renderer.AddRenderComp(sprite, art);
        return sprite;
    }

    /// <summary>Gives the game a bundle whose template has the one animation "play": two frames of 0.1 s.</summary>
    public void Install(string folder, string name)
    {
        var sheet = new { texture = "@" + name, sprites = new { frame = new { rect = new[] { 0, 0, 8, 8 } } } };
        var play = new { name = "play", interval = 0.1, keyframes = new[] { $"@{name}#frame", $"@{name}#frame" } };
        var template = new { behaviours = new[] { new { type = nameof(FrameAnimComponent), anims = new[] { play } } } };
        string bundle = $"{folder}/{name}.bin";
        File.WriteAllBytes(Game.UpdateFile("android/model/" + bundle), new BundleWriter(bundle)
            .Add(name, Template.Kind, JsonSerializer.Serialize(template))
            .Add(name, "sheet", JsonSerializer.Serialize(sheet))
            .Add(name, "texture", Texture.Solid(8, 8, Color32.White).EncodePng())
            .ToBytes());
    }

    /// <summary>Records and draws a frame. What it gives is valid until the next one.</summary>
    public RecordedDraw[] Draw()
    {
        Renderer.LateUpdate(0);
        Game.Step();
        Assert.Empty(Game.Log.Errors);
        return [.. _device.Draws.Where(draw => draw.Instances.Count > 0)];
    }

    /// <summary>The one sprite that is being drawn.</summary>
    public Instance Only() => Assert.Single(Assert.Single(Draw()).Instances);

    public void Dispose() => Game.Dispose();
}
