/*
 * Tests the clustered sprite renderer by adding sprites to a stage and reading the draws,
 * instances and packed frame data that the recording device receives. Sprites whose art uses the
 * same sheet share one unit, drawn as one instanced call, and an instance's Offset holds the first
 * texel of its frame and the frame's texel count. Tests change a sprite, usually call its Update,
 * then let the stage run the renderer and step the game. The cases cover draw order, capacity
 * limits, frame packing, animation timing and disposal.
 */
using System.Numerics;
using Engine;
using Platform;
using Platform.Graphics;
using static GameTests.Presentation.SpriteStage;

namespace GameTests.Presentation;

public sealed class SpriteRendererTests : IDisposable
{
    private readonly SpriteStage _stage = new();
    private readonly Texture _sheet = Sheet();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void A_unit_is_one_draw_and_its_shadow_another_and_the_highest_order_is_left_out_beyond_the_cap()
    {
        // 1024 sprites are one more than a draw can hold. The first gets the highest order and a
        // position of its own, so its matrix is the one that is not the identity.
        FrameAnimComponent art = Art(Anim(_sheet, "walk"));
        FrameSeqRender[] monsters = [.. Enumerable.Range(0, 1024).Select(_ => _stage.Add(art, RenderLayer.RL_Monster))];
        (monsters[0].SortingOrder, monsters[0].Position) = (1, Vector3.UnitX);
        monsters[0].Update(0);

        RecordedDraw[] draws = _stage.Draw();

        Assert.Equal([new Color(0, 0, 0, 0.3f), Color.White], draws.Select(draw => draw.Tint));
        Assert.Equal([new(-0.3f, 0.1f, -0.3f, 0), new Vector4(0, 0, 1, 0)], draws.Select(draw => draw.Parameters));
        // 1023 identity matrices in each draw show that the moved sprite is the one dropped, from
        // the shadow as well.
        Assert.All(draws, draw => Assert.Equal(1023, draw.Instances.Count(each => each.Matrix.IsIdentity)));

        // Removing another sprite leaves 1023, which fit. The moved one returns and, having the
        // highest order, takes the last place, index 1022.
        monsters[5].Remove();
        Assert.Equal(Vector3.UnitX, _stage.Draw()[1].Instances[1022].Matrix.Translation);
    }

    [Fact]
    public void Sprites_of_equal_order_keep_their_places()
    {
        // Odd sprites get order -1 and even ones 0, so 1, 3, ... 59 come before 0, 2, ... 58.
        // LINQ's OrderBy is stable and therefore gives the expected order; with only a few sprites
        // an unstable sort could pass by luck.
        FrameAnimComponent art = Art(Anim(_sheet, "walk"));
        for (int i = 0; i < 60; i++)
        {
            FrameSeqRender sprite = _stage.Add(art);
            (sprite.SortingOrder, sprite.Position) = (-(i % 2), new Vector3(i, 0, 0));
            sprite.Update(0);
        }

        Assert.Equal(
            Enumerable.Range(0, 60).OrderBy(i => -(i % 2)),
            _stage.Draw()[0].Instances.Select(each => (int)each.Matrix.M41));
    }

    [Fact]
    public void The_first_sheet_of_a_layer_is_on_top_until_another_is_brought_there()
    {
        // Each letter has its own sheet and so its own draw. What is drawn last lies on top, which
        // is why "cba" means that the first sheet, "a", is uppermost.
        FrameSeqRender[] sprites = [.. "abc".Select(name => _stage.Add(Art(Anim(Sheet($"{name}"), "walk"))))];
        string Order() => string.Concat(_stage.Draw().Select(draw => draw.Sheets?.Slices[0].Name));

        Assert.Equal("cba", Order());
        _stage.Renderer.BringToLayerTop(sprites[2]);
        Assert.Equal("bac", Order());
        // The unit of "a" stays registered with no entities and keeps index 0, as the info text
        // shows. Its empty draw is filtered out by the stage.
        sprites[0].Remove();
        Assert.Equal("bc", Order());
        Assert.Equal(
            "Total 3 unit, vertex:18#0 entity:0 meshV:6#1 entity:1 meshV:6#2 entity:1 meshV:6",
            _stage.Renderer.GetRenderUnitInfo(RenderLayer.RL_Effect));
        Assert.Equal("Layer Empty!", _stage.Renderer.GetRenderUnitInfo(RenderLayer.RL_Hero));
    }

    [Fact]
    public void A_full_layer_refuses_another_sheet_and_a_template_without_frames_registers_nothing()
    {
        // A layer takes 254 sheets, at indices 0 to 253. The null, empty and frameless templates
        // listed first must use up no index, or arts[253] would not get 253.
        FrameAnimComponent[] arts = [.. Enumerable.Range(0, 255).Select(i => Art(Anim(Sheet($"{i}"), "walk")))];
        _stage.Renderer.AddFrameAnimComponents(
            RenderLayer.RL_Effect, [null, Art(), Art(Anim(_sheet, "none", 0)), .. arts]);

        Assert.Equal(253, _stage.Add(arts[253]).UnitIndex);
        Assert.Equal(BaseRender.NoIndex, _stage.Add(arts[254]).UnitIndex);
        Assert.Equal(ushort.MaxValue, _stage.Add(null).EntityIndex);
        Assert.Single(_stage.Draw());
    }

    [Fact]
    public void Only_the_first_template_of_a_sheet_is_packed_and_packing_stops_when_the_data_are_full()
    {
        // 64 frames of 1024 indices make 65536 texels, which fill the data completely.
        var large = new Sprite(_sheet) { Triangles = new ushort[1024] };
        var filler = new AnimStruct { name = "filler", keyframes = [.. Enumerable.Repeat(large, 64)] };

        // "overflow" no longer fits, and "later" is dropped too although it has no frames, because
        // packing ends at the first animation without room. The second template shares the sheet,
        // so it finds "filler" and its "own" is not packed.
        FrameSeqRender first = _stage.Add(Art(filler, Anim(_sheet, "overflow"), Anim(_sheet, "later", 0)));
        FrameSeqRender second = _stage.Add(Art(Anim(_sheet, "own")));

        Assert.True(second.HasAnimation("filler"));
        Assert.DoesNotContain(["overflow", "later", "own"], first.HasAnimation);
    }

    [Fact]
    public void A_frame_of_more_than_255_indices_is_packed_whole()
    {
        // The points stay within one turn (101 / 17 is about 5.94 radians), so the outline is a
        // simple polygon. Its 102 corners make 100 triangles, hence 300 indices, more than a byte
        // can count.
        Vector2[] circle =
            [.. Enumerable.Range(0, 102).Select(i => new Vector2(MathF.Cos(i / 17f), MathF.Sin(i / 17f)))];
        var round = new Sprite(_sheet, new Rect(0, 0, 8, 8), outline: circle);
        FrameSeqRender sprite =
            _stage.Add(Art(new AnimStruct { name = "round", keyframes = [round] }, Anim(_sheet, "next")));

        sprite.SetSequence("round");
        Assert.Equal(new Vector2(0, 300), _stage.Only().Offset);
        sprite.SetSequence("next");
        // The next frame must start at 300, directly after the round one. A length cut to a byte
        // would be 44 and the two would overlap.
        Assert.Equal(new Vector2(300, QuadTexels), _stage.Only().Offset);
        Assert.Equal(round.Vertices[^1], _stage.Draw()[0].Data?.Texels[299].AsVector2());
    }

    /// <summary>
    /// The interval is 0.1 s, and a frame changes only when the accumulated time exceeds it: 0.1
    /// stays on frame 0, a further 0.01 moves to 1. Surplus time is carried over, so 0.25 gives
    /// frame 1 and the following update of 0 gives frame 2. Speed multiplies the step: 0.06 at
    /// speed 2 counts as 0.12. A one-shot holds its last frame and reports its end, while a loop
    /// wraps to 0.
    /// </summary>
    [Theory]
    [InlineData(false, 1f, new[] { 0.1f, 0.01f, 0.1f, 0.1f }, new[] { 0, 1, 2, 2 }, true)]
    [InlineData(true, 1f, new[] { 0.11f, 0.1f, 0.1f }, new[] { 1, 2, 0 }, false)]
    [InlineData(true, 1f, new[] { 0.25f, 0, 0 }, new[] { 1, 2, 2 }, false)]
    [InlineData(false, 2f, new[] { 0.06f, 0.05f }, new[] { 1, 2 }, false)]
    [InlineData(false, 0f, new[] { 100f }, new[] { 0 }, false)]
    public void An_animation_advances_at_most_one_frame_an_update(
        bool loop, float speed, float[] steps, int[] frames, bool ends)
    {
        FrameSeqRender sprite = _stage.Add(Art(Anim(_sheet, "walk", 3, loop)));
        sprite.SetSpeed(speed);
        sprite.SetSequence("walk");

        Assert.Equal(frames, steps.Select(seconds => FrameAfter(sprite, seconds)).ToArray());
        Assert.Equal(ends, sprite.HasReachEnd());
    }

    [Fact]
    public void A_one_shot_restarts_only_from_its_fourth_frame_and_a_loop_never()
    {
        FrameSeqRender sprite = _stage.Add(Art(Anim(_sheet, "attack", 9)));
        // Requests the running animation again before every update, then an unknown one, which
        // must change nothing. The step is slightly over the interval so that each update advances
        // a frame.
        int[] Play(int updates) => [.. Enumerable.Range(0, updates).Select(_ =>
        {
            sprite.SetSequence("attack");
            sprite.SetSequence("unknown");
            return FrameAfter(sprite, 0.101f);
        })];

        // At frames 0 to 2 the request is ignored. At frame 3, the fourth, it restarts the
        // one-shot, and the update then shows frame 1.
        Assert.Equal([1, 2, 3, 1], Play(4));
        sprite.SetLoop(true);
        Assert.Equal([2, 3, 4, 5], Play(4));
        sprite.SetPause(true);
        Assert.Equal([5, 5], Play(2));
    }

    [Fact]
    public void A_sprite_that_is_enabled_again_starts_over_untinted_where_it_now_is()
    {
        FrameSeqRender sprite = _stage.Add(Art(Anim(_sheet, "walk", 3, loop: true)));
        sprite.SetSequence("walk");
        sprite.SetAddColor(new Color32(255, 0, 0));
        Assert.Equal(1, FrameAfter(sprite, 0.11f));
        Assert.Equal(new Vector4(1, 0, 0, 0), _stage.Only().Color);

        sprite.SetEnable(false);
        Assert.Empty(_stage.Draw());
        // The position changes while the sprite is off. It has to show after enabling without a
        // call to the sprite's Update.
        sprite.Position = Vector3.UnitY;
        sprite.SetEnable(true);

        Assert.Equal((Vector4.One, Vector3.UnitY), (_stage.Only().Color, _stage.Only().Matrix.Translation));
        Assert.Equal(0, FrameAfter(sprite, 0));
    }

    [Fact]
    public void Disposal_leaves_nothing_on_the_camera_that_outlives_the_battle()
    {
        _stage.Add(Art(Anim(_sheet, "walk")));
        // The draw is taken before disposal because it holds the references to the mesh, data and
        // sheets that are checked afterwards.
        RecordedDraw draw = Assert.Single(_stage.Draw());

        _stage.Renderer.Dispose();

        Assert.Empty(Assert.IsType<Camera>(Camera.Main).CommandBuffers);
        Assert.Null(ClusterRenderManager.Instance);
        Assert.True(draw is { Mesh.IsDisposed: true, Data.IsDisposed: true, Sheets.IsDisposed: true });
    }

    /// <summary>
    /// Turns the texel offset back into a frame number: X = 12 is frame 2. This holds only for
    /// rectangular frames in the first packed animation, with a single sprite on the stage.
    /// </summary>
    private int FrameAfter(FrameSeqRender sprite, float seconds)
    {
        sprite.Update(seconds);
        return (int)_stage.Only().Offset.X / QuadTexels;
    }
}
