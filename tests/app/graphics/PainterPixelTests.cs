/*
 * Draws known shapes, text and a render texture through real OpenGL and compares single pixels and
 * colour counts with values worked out by hand. Each test hooks a painter callback to the overlay
 * of a GlScene; the callback runs only when Draw steps a frame, and the captured picture is then
 * examined. Picture coordinates start at the top left.
 */
using System.Numerics;
using Platform;
using Platform.Graphics;
using Platform.Scene;

namespace AppTests;

public sealed class PainterPixelTests
{
    /// <summary>
    /// Texture coordinates that take in the whole picture, whatever its size in pixels.
    /// </summary>
    private static readonly Rect Whole = new(0, 0, 1, 1);

    [Fact]
    public void Shapes_blend_by_their_mode_and_stay_inside_nested_clips()
    {
        using var scene = new GlScene();
        scene.Runtime.Rendering.Overlay += painter =>
        {
            painter.Quad(new Rect(0, 0, 540, 960), new Color32(100, 100, 100));
            // Half red over gray 100 gives 0.5 * 255 + 0.5 * 100 = 178 in red and 50 in the
            // others; added instead, as in the next quad, it gives 100 + 128 = 228 and leaves the
            // others at 100.
            painter.Quad(new Rect(0, 0, 10, 10), Color.Red with { A = 0.5f });
            painter.Blend = BlendMode.Additive;
            painter.Quad(new Rect(10, 0, 10, 10), Color.Red with { A = 0.5f });
            (painter.Blend, painter.Grayscale) = (BlendMode.Alpha, true);
            painter.Quad(Texture.Solid(1, 1, Color.Green), new Rect(20, 0, 10, 10), Whole, Color.White);

            (painter.Transform, painter.Grayscale) = (Matrix4x4.CreateScale(2), false);
            // The scale of 2 applies to clips too: this one spans 100 to 140 both ways, the next
            // 120 to 320 across and 0 to 110 down. They share 20 x 10 = 200 pixels.
            painter.PushClip(new Rect(50, 50, 20, 20));
            painter.PushClip(new Rect(60, 0, 100, 55));
            painter.Quad(new Rect(0, 0, 200, 200), Color.Blue);
        };

        Texture picture = scene.Draw();

        picture.AssertPixel(5, 5, new Color32(178, 50, 50));
        picture.AssertPixel(15, 5, new Color32(228, 100, 100));
        picture.AssertPixel(25, 5, new Color32(150, 150, 150));
        Assert.Equal(200, picture.Count(Color.Blue));
        // With the same count for the whole picture, this proves that no blue lies outside the
        // shared area.
        Assert.Equal(200, picture.Count(Color.Blue, new Rect(120, 100, 20, 10)));
    }

    [Fact]
    public void Text_has_its_fill_and_rim_also_for_glyphs_that_join_the_atlas_later()
    {
        using var scene = new GlScene();
        string text = "H";
        var style = new TextStyle(Font.Bold, 80, Color.Yellow) { Outline = 4, OutlineColor = Color.Blue };
        // The callback captures the variable, not its value, so each pass of the loop draws the
        // new text.
        scene.Runtime.Rendering.Overlay += painter => painter.Text(text, new Vector2(100, 200), style);
        // Starts 4 pixels left of the text, the width of its rim.
        var line = new Rect(96, 120, 90, 100);

        foreach (string next in new[] { "H", "国" })
        {
            text = next;
            Texture picture = scene.Draw();

            Assert.InRange(picture.Count(Color.Yellow, line), 1000, 80 * 80);
            Assert.InRange(picture.Count(Color.Blue, line), 500, 80 * 80);
            Assert.Equal(picture.Count(Color.Yellow), picture.Count(Color.Yellow, line));
        }
    }

    [Fact]
    public void A_render_texture_shows_its_camera_s_layer_upright_on_a_clear_ground()
    {
        using var scene = new GlScene();
        const int layer = 10;
        using var target = new RenderTexture(100, 100);
        // Being disabled, it draws only when Render is called, which must happen before the
        // overlay shows its target.
        Camera camera = new SceneObject().Add(new Camera
        {
            Enabled = false, OrthographicSize = 1, LayerMask = Layers.Mask(layer), ClearColor = Color.Clear,
            Target = target,
        });
        var topRight = new Sprite(Texture.Solid(100, 100, Color.Red), new Rect(0, 0, 100, 100), new Vector2(0, 100));
        new SceneObject { Layer = layer }.Add(new SpriteRenderer { Sprite = topRight });
        scene.Runtime.Rendering.Overlay += painter =>
        {
            painter.Quad(new Rect(0, 0, 100, 100), Color.Blue);
            painter.Quad(target, new Rect(0, 0, 100, 100), Whole, Color.White);
        };

        camera.Render();
        Texture picture = scene.Draw();

        // The sprite fills the quarter above and right of the centre, 50 x 50 pixels. Upside down,
        // it would be red at (75, 75), where the clear ground must let the blue through.
        Assert.Equal(2500, picture.Count(Color.Red));
        picture.AssertPixel(75, 25, Color.Red);
        picture.AssertPixel(75, 75, Color.Blue);
    }
}
