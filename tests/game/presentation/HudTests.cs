/*
 * Tests the text, bar and image canvases of the HUD down to their vertices. The constructor swaps
 * in a recording device, starts the engine and registers a made-up package whose sprites are cut
 * from one atlas of 1000 x 100 pixels. With 100 pixels to a world unit, the expected positions and
 * texture coordinates follow from the pixel numbers given there. A canvas builds its mesh in
 * Update; later changes to a graphic are patched into that mesh, which is why several tests read
 * it without a second Update.
 */
using System.Numerics;
using Engine;
using Platform;
using Platform.Graphics;
using Platform.Scene;

namespace GameTests.Presentation;

public sealed class HudTests : IDisposable
{
    private readonly RecordingDevice _device = new();
    private readonly TestGame _game = new();
    private readonly Texture _atlas;

    public HudTests()
    {
        _game.Devices = options => options with { Graphics = _device };
        _game.StartEngine().Step();
        _atlas = new Texture(1000, 100);
        // The entry "12" stands after "1" and "2", so a search for the first match never reaches
        // it. Curves start at 0 and rise in a straight line.
        var package = new HUDPackageComponent
        {
            textInfos = [new("1", Cut(0, 20)), new("2", Cut(20, 30)), new("12", Cut(50, 90)), new("Hit", Cut(200, 40))],
            progressInfos = [new("normal", Cut(0, 220), Cut(500, 200))],
            imageInfos = [new("spin", [Cut(0, 10), Cut(100, 10), Cut(200, 10)]), new("still", [Cut(300, 10)])],
            keyframeInfos = [new("move", Ramp(0.75f, to: 3)), new("alpha", Ramp(1, to: 1))],
        };

        // Twice, as a local battle does.
        package.InitCanvases();
        package.InitCanvases();
    }

    private static HUDTextCanvas Texts => HUDTextCanvas.Instance;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Glyphs_stand_side_by_side_and_the_first_key_wins_over_the_longest()
    {
        // The question mark has no sprite and is skipped, which leaves two glyphs.
        HUDText text = Show("1?2");
        Assert.Equal(2, text.DrawCount);

        text.Text = "12";
        Texts.Update(0);

        Vertex[] quads = MeshOf<HUDText>();
        // The glyphs are 0.2 and 0.3 wide, together 0.5 and centred: from -0.25 to -0.05, and on
        // to 0.25. The 90 pixel sprite for "12" would have given a single quad.
        Assert.Equal(
            [-0.25f, -0.05f, -0.05f, 0.25f], new[] { 0, 1, 4, 5 }.Select(i => MathF.Round(quads[i].Position.X, 3)));
        // Vertex 2 is the top left corner: 40 pixels high is 0.4, and the sprite starts at the
        // atlas's left edge.
        Assert.Equal((0.4f, new Vector2(0, 0)), (quads[2].Position.Y, quads[2].Uv));
    }

    [Fact]
    public void An_ignored_key_fades_but_takes_no_tint()
    {
        HUDText text = Show("Hit1");
        Texts.Update(0);

        text.AddIgnoreColorKey("Hit");
        text.Color = Color.Red;
        text.Alpha = 0.2f;

        // An alpha of 0.2 is 51 of 255 for both glyphs, but the ignored one stays white.
        Assert.Equal([new(255, 255, 255, 51), new(255, 0, 0, 51)], MeshOf<HUDText>().Select(v => v.Color).Distinct());
    }

    [Fact]
    public void A_canvas_is_one_draw_and_one_upload_however_many_graphics_change()
    {
        HUDText[] texts = [Show("1"), Show("2"), Show("11")];
        Texts.Update(0);
        foreach (HUDText text in texts)
            text.Position = Vector3.One;

        _game.Step();

        RecordedDraw draw = Assert.Single(_device.Draws, draw => draw.Texture == _atlas);
        // Four glyphs in three texts make 16 vertices in one draw, and the three position changes
        // share one upload.
        Assert.Equal((16, 1), (draw.Vertices.Count, _device.UploadCount(draw.Mesh)));
    }

    [Fact]
    public void A_destroyed_graphic_collapses_in_place_and_is_handed_out_once()
    {
        HUDText first = Show("12");
        HUDText second = Show("1");
        Texts.Update(0);

        // The second call must be ignored, or the same text would be in the pool twice and be
        // given to two owners.
        Texts.DestroyHUD(first);
        Texts.DestroyHUD(first);

        // Two glyphs take the first 8 vertices. They lose their height but stay in the mesh, so
        // the second text keeps its offset of 8.
        Assert.Single(MeshOf<HUDText>()[..8].Select(vertex => vertex.Position.Y).Distinct());
        Assert.Equal(8, second.Offset);
        Assert.Same(first, Texts.CreateHUD());
        Assert.NotSame(first, Texts.CreateHUD());
    }

    [Fact]
    public void A_text_shows_after_a_moment_and_is_taken_back_when_its_longest_curve_ends()
    {
        BattleDataMgr.Instance.CurMonsterHudMaxCount = 1;
        HUDText text = Texts.CreateHUD();
        text.Position = Vector3.UnitY;
        int finished = 0;
        // The alpha curve lasts 1 s and the move curve 0.75 s; the unknown name is accepted and
        // adds nothing.
        text.PlayAlpha("alpha").PlayMove("move").PlayScale("unknown").OnFinishedEvent += () => finished++;

        // The time steps are sixteenths of a second, which floats add up exactly.
        Texts.Update(0.0625f);
        Assert.False(text.Enable);
        Texts.Update(0.4375f);
        // At 0.5 s alpha is halfway to 1, and the move has risen 0.5 / 0.75 * 3 = 2 above the
        // start at 1.
        Assert.Equal((true, 0.5f), (text.Enable, text.Alpha));
        Assert.Equal(3, text.Position.Y, 3);
        Texts.Update(0.4375f);
        // At 0.9375 s the move curve is over but the alpha curve is not, so the text must still
        // live.
        Assert.Equal(0, finished);
        Texts.Update(0.0625f);
        // At exactly 1 s the event fires once, the text is returned, and the count of shown
        // numbers drops from 1 to 0.
        Assert.Equal((1, true, 0), (finished, text.IsDestroy, BattleDataMgr.Instance.CurMonsterHudMaxCount));
    }

    [Fact]
    public void Scale_and_alpha_are_kept_in_range_and_a_patch_writes_only_what_the_mesh_holds()
    {
        HUDText text = Show("1");
        Texts.Update(0);
        text.Alpha = 1.5f;
        text.Scale = -1;

        Assert.Equal((1f, 0f), (text.Alpha, text.Scale));
        // A scale of -1 is held at 0, which puts the whole glyph on one point.
        Assert.Single(MeshOf<HUDText>().Select(vertex => vertex.Position).Distinct());

        text.Scale = 1;
        text.Text = "12";
        // The text now needs 8 vertices but the mesh still holds 4, so the patch must stay within
        // those until Update rebuilds it.
        text.Position = Vector3.UnitX;
        Assert.Equal(4, MeshOf<HUDText>().Length);
        Texts.Update(0);
        Assert.Equal(8, MeshOf<HUDText>().Length);
    }

    [Fact]
    public void A_pooled_bar_shows_again_and_its_fill_is_cut_not_squeezed()
    {
        HUDProgressCanvas bars = HUDProgressCanvas.Instance;
        HUDProgress bar = bars.CreateHUD();
        bar.Skin = "normal";
        bars.DestroyHUD(bar);

        // The pool returns the same bar, so the old variable goes on controlling it.
        bars.CreateHUD().Skin = "normal";
        bars.Update(0);
        bar.Progress = 150;
        Assert.Equal(100, bar.Progress);
        bar.Progress = 50;

        Vertex[] quads = MeshOf<HUDProgress>();
        // The background is 2.2 wide and starts at -1.1; half of the 2.0 wide fill ends 1.0
        // further on.
        Assert.Equal(-1.1f + 1, quads[7].Position.X, 3);
        // The texture is cut at the same place: (500 + 100) / 1000.
        Assert.Equal(0.6f, quads[7].Uv.X, 3);

        bar.Skin = "unknown";
        bars.Update(0);
        Assert.Single(MeshOf<HUDProgress>().Select(vertex => vertex.Position).Distinct());
    }

    [Fact]
    public void An_icon_skips_frames_to_keep_time_and_a_new_skin_starts_at_its_first()
    {
        HUDImage icon = HUDImageCanvas.Instance.CreateHUD();
        icon.Skin = "spin";
        HUDImageCanvas.Instance.Update(0.1f);
        // One update of 0.1 s reaches the third frame, at pixel 200, without stopping at the
        // second.
        Assert.Equal(0.2f, MeshOf<HUDImage>()[0].Uv.X, 3);

        // The new skin has a single frame, so keeping the old index of 2 would run past its end.
        icon.Skin = "still";
        HUDImageCanvas.Instance.Update(0.1f);
        Assert.Equal(0.3f, MeshOf<HUDImage>()[0].Uv.X, 3);
    }

    private static HUDText Show(string content)
    {
        HUDText text = Texts.CreateHUD();
        text.Text = content;
        text.Enable = true;
        return text;
    }

    private static Vertex[] MeshOf<T>() =>
        SceneObject.Find(typeof(T).Name)?.Get<MeshRenderer>()?.Mesh?.Vertices.ToArray() ?? [];

    private static Curve Ramp(float seconds, float to) => new(new(0, 0), new(seconds, to));

    private Sprite Cut(float x, float width) => new(_atlas, new Rect(x, 0, width, 40));
}
