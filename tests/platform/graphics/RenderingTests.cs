/*
 * Builds small scenes, steps the runtime and checks the draws that a recording device received for
 * the latest frame. Show gives each sprite a texture of its own named by a letter, and Drawn steps
 * once and joins the letters of the draws, so a string such as "abc" states the drawing order. The
 * constructor's camera sees the default layer alone, and a test adds another when it needs one.
 */
using System.Numerics;
using Platform;
using Platform.Graphics;
using Platform.Scene;
using TestSupport;

namespace PlatformTests;

public sealed class RenderingTests : IDisposable
{
    private readonly RecordingDevice _device = new();
    private readonly TestRuntime _test;
    private readonly Camera _camera;

    public RenderingTests()
    {
        _test = new TestRuntime(options => options with { Graphics = _device });
        _camera = new SceneObject().Add(new Camera { LayerMask = Layers.Mask(Layers.Default) });
    }

    public void Dispose() => _test.Dispose();

    [Fact]
    public void Renderers_draw_by_camera_then_sorting_order_then_from_far_to_near_then_by_age()
    {
        // This camera comes first and sees only the UI layer, so "a" leads although it is created
        // after the others. "b" is farther away than "c" and "d", which tie and fall back to age.
        new SceneObject().Add(new Camera { Order = -1, LayerMask = Layers.Mask(Layers.UI) });
        Show("e").SortingOrder = 1;
        Show("c");
        Show("d");
        Show("b").Transform.Position = Vector3.UnitZ;
        Show("a").SceneObject.Layer = Layers.UI;
        SpriteRenderer blinking = Show("f");
        blinking.SortingOrder = 2;
        Assert.Equal("abcdef", Drawn());

        blinking.Enabled = false;
        Assert.Equal("abcde", Drawn());
        // Repeated switching within one frame must leave the renderer listed once, or "f" would be
        // drawn twice.
        blinking.Enabled = true;
        blinking.Enabled = false;
        blinking.Enabled = true;
        Assert.Equal("abcdef", Drawn());
    }

    [Fact]
    public void A_hosted_object_is_drawn_by_its_host_alone_even_after_another_painter_has_failed()
    {
        SceneObject host = new SceneObject().Add<DrawnByHost>().SceneObject;
        Show("a").Transform.SetParent(host.Transform);
        Show("b");
        // Fails with its clip still pushed. The error must be logged, and the clip must not reach
        // the painter that follows.
        Rendering.Current.Overlay += painter =>
        {
            painter.PushClip(new Rect(0, 0, 1, 1));
            throw new InvalidOperationException("Broken.");
        };
        Rendering.Current.Overlay += painter => painter.DrawObject(host, Matrix4x4.CreateTranslation(100, 0, 0));

        // "b" comes from the camera and "a" from the second overlay. The camera must skip "a",
        // because its parent is drawn by a host.
        Assert.Equal("ba", Drawn());
        Assert.Null(_device.Draws[1].Clip);
        Assert.Equal(100, _device.Draws[1].Vertices.Average(vertex => vertex.Position.X), 0.001f);
        Assert.Single(_test.Log.Errors);
    }

    [Fact]
    public void Neighbours_on_one_texture_share_a_draw_and_a_disposed_texture_is_not_drawn()
    {
        Sprite? shared = Show("a").Sprite;
        Show("b").Sprite = shared;
        Show("c").Sprite?.Texture.Dispose();
        Show("d").Sprite = shared;

        Assert.Equal("a", Drawn());
        // Three quads of four vertices share one draw. The disposed sprite between them neither
        // appears nor splits the batch.
        Assert.Equal(12, _device.Draws[0].Vertices.Count);
    }

    [Fact]
    public void A_command_buffer_replays_what_was_recorded_until_it_is_cleared()
    {
        var mesh = new Mesh();
        mesh.Set(new Vertex[4], Painter.QuadIndices);
        Matrix4x4[] matrices = [Matrix4x4.Identity];
        var buffer = new CommandBuffer();
        buffer.DrawInstanced(mesh, new Material(Shader.Find("varn/BlobShadow")), matrices, null);
        _camera.AddCommandBuffer(buffer);
        // Changes the caller's array after recording. The identity seen below shows that the
        // buffer kept its own copy.
        matrices[0] = default;

        _test.Step(3);
        Assert.True(Assert.Single(_device.Draws).Instances[0].Matrix.IsIdentity);
        // The mesh did not change over the three frames, so one upload has to serve them all.
        Assert.Equal(1, _device.UploadCount(mesh));

        // The buffer stays attached to the camera, so emptying it must be enough to stop the draw.
        buffer.Clear();
        _test.Step();
        Assert.Empty(_device.Draws);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Projection_agrees_with_what_is_drawn_and_with_its_inverse(bool orthographic)
    {
        // Both views are 10 high at a distance of 5.
        (_camera.Orthographic, _camera.OrthographicSize, _camera.FieldOfView) = (orthographic, 5, 90);
        _camera.Transform.Position = new Vector3(1, 1, -5);
        var point = new Vector3(2, 3.5f, 0);
        // The screen is 540 by 960 and 10 units high, so a unit is 96 pixels. The point lies 1
        // right of and 2.5 above the camera: 270 + 96 and 480 + 240. The last number is the
        // distance from the camera.
        var expected = new Vector3(270 + 96, 720, 5);
        Show("a");
        _test.Step();
        Vector4 clip = Vector4.Transform(point, _device.Draws[0].Transform);

        Assert.Equal(0, Vector3.Distance(expected, _camera.WorldToScreen(point)), 0.01f);
        Assert.Equal(0, Vector3.Distance(point, _camera.ScreenToWorld(expected)), 0.01f);
        // The same point from the middle in halves of the screen: 96 of 270 across and 240 of 480
        // up. Dividing by W matters for the perspective view.
        Assert.Equal(0, Vector2.Distance(new(96f / 270, 0.5f), clip.AsVector2() / clip.W), 0.001f);
    }

    [Fact]
    public void A_stretched_sprite_keeps_its_border()
    {
        SpriteRenderer panel = Show("a");
        // The border's first number is the left side and its third the right, in pixels of the
        // texture.
        panel.Sprite = new Sprite(new Texture(100, 100)) { Border = new Vector4(10, 0, 20, 0) };
        panel.Size = new Vector2(4, 1);

        _test.Step();

        // At 100 pixels per unit the borders stay 0.1 and 0.2 wide, so the inner edges are -1.9
        // and 1.8. Only the middle stretches, as the unchanged texture coordinates 0.1 and 0.8
        // show.
        Assert.Equal(
            [(-2, 0), (-1.9, 0.1), (1.8, 0.8), (2, 1)],
            _device.Draws[0].Vertices
                .Select(each => (Math.Round(each.Position.X, 3), Math.Round(each.Uv.X, 3))).Distinct());
    }

    [Fact]
    public void Text_of_ever_new_sizes_does_not_fill_the_memory()
    {
        string ideographs = string.Concat(Enumerable.Range(0x4E00, 20).Select(code => (char)code));
        var label = new SceneObject().Add(new TextRenderer { Text = ideographs });
        HashSet<Texture?> pages = [];

        // Each new size needs its characters drawn afresh. The pages in use are collected on the
        // way, since a later frame no longer refers to the older ones.
        for (label.Size = 1; label.Size < 2.6f; label.Size += 0.1f)
        {
            _test.Step();
            pages.UnionWith(_device.Draws.Select(draw => draw.Texture));
            // All 20 characters must be present in each frame, also in one where old pages are
            // given up.
            Assert.Equal(20 * 4, _device.Draws.Sum(draw => draw.Vertices.Count));
        }

        Assert.Contains(pages, page => page is { IsDisposed: true });
    }

    private static SpriteRenderer Show(string name) =>
        new SceneObject().Add(new SpriteRenderer { Sprite = new Sprite(new Texture(2, 2) { Name = name }) });

    /// <summary>
    /// Sprites that share a texture merge into one draw and so give a single letter.
    /// </summary>
    private string Drawn()
    {
        _test.Step();
        return string.Concat(_device.Draws.Select(draw => draw.Texture?.Name));
    }
}
