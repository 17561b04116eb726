/*
 * Draws battle sprites over a plain grey map and checks single pixels of the picture by their
 * world position. A test makes a Stage, adds sprites built from the Block helpers, calls Draw for
 * one frame and then Expect, which looks at the last picture drawn. A block has its pivot at the
 * bottom left, so one placed at x covers x to x + 1 across and 0 to 2 upwards; the probe points
 * follow from that.
 */
using System.Numerics;
using Engine;
using Platform;
using Platform.Graphics;
using Platform.Scene;

namespace AppTests;

public sealed class BattleSpritePixelTests
{
    private static readonly Color32 Ground = new(200, 200, 200);
    private static readonly Color32 Clay = new(200, 100, 40);
    private static readonly Color32 Moss = new(40, 160, 80);

    [Fact]
    public void A_tint_adds_or_multiplies_and_never_makes_a_sprite_transparent()
    {
        using var stage = new Stage();
        FrameAnimComponent block = Block(Clay);
        stage.Add(RenderLayer.RL_Effect, block, x: -3);
        stage.Add(RenderLayer.RL_Effect, block, x: 0).SetAddColor(new Color32(100, 50, 0));
        stage.Add(RenderLayer.RL_Effect, block, x: 3).SetMulColor(new Color32(128, 255, 0, 0));

        stage.Draw();

        stage.Expect(-2.5f, 1, Clay);
        // 200 + 100 stops at 255, 100 + 50 gives 150, and blue stays at 40.
        stage.Expect(0.5f, 1, new Color32(255, 150, 40));
        // 200 × 128 / 255 is about 100, green is kept and blue falls to 0. The multiplier's alpha
        // of 0 must not hide the block.
        stage.Expect(3.5f, 1, new Color32(100, 100, 0));
    }

    /// <summary>
    /// The ground is 200, and 200 × 0.7 = 140; under an effect it stays 200.
    /// </summary>
    [Theory]
    [InlineData(RenderLayer.RL_Hero, 140)]
    [InlineData(RenderLayer.RL_Monster, 140)]
    [InlineData(RenderLayer.RL_Effect, 200)]
    public void Only_characters_cast_a_shadow_which_darkens_the_ground_by_three_tenths(RenderLayer layer, byte below)
    {
        using var stage = new Stage();
        // The body turns white, yet its shadow must still come out dark.
        stage.Add(layer, Block(Clay)).SetAddColor(Color32.White);

        stage.Draw();

        stage.Expect(0.2f, -0.2f, new Color32(below, below, below));
        stage.Expect(0.2f, -0.7f, Ground);
    }

    [Fact]
    public void A_character_whose_pivot_is_in_its_middle_casts_its_shadow_from_its_feet()
    {
        using var stage = new Stage();
        FrameAnimComponent centred = Block(Clay);
        // With the pivot in the middle the body reaches from -1 to 1 in height, so the first
        // probe, at -1.2, lies just below its feet.
        centred.anims[0].keyframes[0] = new Sprite(centred.Sheet!);
        stage.Add(RenderLayer.RL_Hero, centred);

        stage.Draw();

        stage.Expect(-0.3f, -1.2f, new Color32(140, 140, 140));
        stage.Expect(-0.6f, -0.15f, Ground);
    }

    [Fact]
    public void Layers_stack_in_their_order_over_the_map_and_under_ordinary_renderers()
    {
        using var stage = new Stage();
        static Color32 ColorOf(int layer) => new((byte)(40 * layer), 0, 0);
        // Added from the highest layer down, so that the order of adding cannot produce the
        // expected stack by itself.
        for (int layer = (int)RenderLayer.RL_Common; layer >= (int)RenderLayer.RL_BkgEffect; layer--)
            stage.Add((RenderLayer)layer, Block(ColorOf(layer)), x: 0.15f * layer);
        new SceneObject().Add(new SpriteRenderer { Sprite = new Sprite(Texture.Solid(20, 20, Moss)) })
            .Transform.Position = new Vector3(1.5f, 1, 0);

        stage.Draw();

        // Each block starts 0.15 further right than the one below it. Layer 3 starts at 0.45 and
        // layer 4 at 0.6, so the probe at 0.52 sees layer 3 on top of 1 and 2.
        for (int layer = 1; layer <= 5; layer++)
            stage.Expect(0.15f * layer + 0.07f, 1, ColorOf(layer));
        stage.Expect(1.5f, 1, Moss);
    }

    [Fact]
    public void Each_sprite_shows_its_own_frame_upright_and_a_negative_scale_mirrors_it()
    {
        using var stage = new Stage();
        Texture sheet = Texture.Solid(100, 200, Clay);
        // Fills the first 50 of the sheet's 200 rows, which is the top quarter: 1.5 to 2 in height
        // when the block is upright.
        Texture.Solid(100, 50, Moss).Pixels.CopyTo(sheet.EditPixels());
        FrameAnimComponent template = Block(sheet);
        // The outline cuts off the upper right half. At x = 2 the probe (2.2, 0.5) is pixel (20,
        // 150), inside; (2.9, 1.2) is pixel (90, 80), where the slope has already passed at 40.
        var wedge = new Sprite(
            sheet, new Rect(0, 0, 100, 200), new Vector2(0, 200), outline: [new(0, 0), new(100, 200), new(0, 200)]);
        template.anims = [.. template.anims, new AnimStruct { name = "wedge", keyframes = [wedge] }];
        // Mirroring turns the block about its pivot, so it covers -4 to -3 and leaves -2.5 bare.
        stage.Add(RenderLayer.RL_Effect, template, x: -3).Scale = new Vector3(-1, 1, 1);
        stage.Add(RenderLayer.RL_Effect, template, x: 2).SetSequence("wedge");

        stage.Draw();

        stage.Expect(-3.5f, 1.8f, Moss);
        stage.Expect(-3.5f, 0.5f, Clay);
        stage.Expect(-2.5f, 0.5f, Ground);
        stage.Expect(2.2f, 0.5f, Clay);
        stage.Expect(2.9f, 1.2f, Ground);
    }

    [Fact]
    public void A_reloaded_sheet_that_joins_a_drawn_unit_shows_its_own_picture()
    {
        using var stage = new Stage();
        stage.Add(RenderLayer.RL_Effect, Block(Texture.Solid(100, 200, Clay)), x: -2);
        // The first sheet has to be drawn before the second arrives; otherwise both would be new
        // to the renderer at once.
        stage.Draw();
        stage.Add(RenderLayer.RL_Effect, Block(Texture.Solid(100, 200, Moss)), x: 2);

        stage.Draw();

        stage.Expect(-1.5f, 1, Clay);
        stage.Expect(2.5f, 1, Moss);
    }

    [Fact]
    public void A_blob_shadow_darkens_the_ground_under_it()
    {
        using var stage = new Stage();
        stage.Add(RenderLayer.RL_EffectShadow, null).Scale = new Vector3(10, 10, 1);

        stage.Draw();

        stage.Expect(0, 0, new Color32(130, 130, 130));
        stage.Expect(1.4f, 1.4f, Ground);
    }

    [Fact]
    public void The_alert_reddens_the_rim_of_the_screen_and_leaves_the_middle_clear()
    {
        using var stage = new Stage();
        PostProcessChain chain = PostProcessChain.Instance;
        chain.AddPostProcess(PostProcess.BloodAlert, 1);
        // Assets load a little at each tick, and a child under the camera shows that the effect
        // has arrived.
        stage.Scene.StepUntil(() =>
        {
            GameInstance.Instance.ResourceManager.LoadAssetBundleByTick();
            return stage.Scene.Camera.Transform.Children.Count > 0;
        });
        chain.Update(0.8f / 1.5f);

        Texture picture = stage.Draw();
        // The chain is shared by the process, so it is disposed before the checks; a failed one
        // then cannot leave the alert on.
        chain.Dispose();

        // The middles of the four edges of a picture 540 wide and 960 high.
        Assert.All(
            [picture.GetPixel(0, 480), picture.GetPixel(539, 480),
                picture.GetPixel(270, 0), picture.GetPixel(270, 959)],
            rim => Assert.True(rim is { R: > 220, G: < 100 }, $"{rim}"));
        stage.Expect(0, 0, Ground);
    }

    private static FrameAnimComponent Block(Color32 color)
    {
        Texture sheet = Texture.Solid(100, 200, color);
        // Gives sheets of different colours different names; the overload below leaves the name as
        // it is.
        sheet.Name = color.ToString();
        return Block(sheet);
    }

    /// <summary>One unit wide and two high, with the pivot at its bottom left.</summary>
    private static FrameAnimComponent Block(Texture sheet) => new()
    {
        anims = [new() { name = "still", keyframes = [new Sprite(sheet, new(0, 0, 100, 200), new(0, 200))] }],
    };

    /// <summary>The battle's renderer over a plain map.</summary>
    private sealed class Stage : IDisposable
    {
        private readonly ClusterRenderManager _renderer;
        private readonly List<FrameSeqRender> _sprites = [];
        private Texture _picture = new(1, 1);

        public Stage()
        {
            var ground =
                new SpriteRenderer { Sprite = new Sprite(Texture.Solid(1, 1, Ground)), Size = new Vector2(30) };
            new SceneObject { Layer = Layers.Of("Map") }.Add(ground);
            _renderer = new ClusterRenderManager(Scene.Camera);
            _renderer.SetEnable(true);
        }

        public GlScene Scene { get; } = new();

        /// <summary>
        /// Every sprite stands at height 0 and starts on "still"; a test that wants another
        /// sequence sets it afterwards.
        /// </summary>
        public FrameSeqRender Add(RenderLayer layer, FrameAnimComponent? template, float x = 0)
        {
            var sprite = new FrameSeqRender { Layer = layer, Position = new Vector3(x, 0, 0) };
            _renderer.AddRenderComp(sprite, template);
            sprite.SetSequence("still");
            _sprites.Add(sprite);
            return sprite;
        }

        /// <summary>
        /// Runs one frame in which no time passes. The sprites update before the renderer does, and
        /// the scene is drawn last. Expect needs the picture kept here, so this comes first.
        /// </summary>
        public Texture Draw()
        {
            _sprites.ForEach(sprite => sprite.Update(0));
            _renderer.LateUpdate(0);
            return _picture = Scene.Draw();
        }

        public void Expect(float x, float y, Color32 color) => Scene.AssertWorldPixel(_picture, x, y, color);

        /// <summary>
        /// The renderer goes first, because it was built on the scene's camera.
        /// </summary>
        public void Dispose()
        {
            _renderer.Dispose();
            Scene.Dispose();
        }
    }
}
