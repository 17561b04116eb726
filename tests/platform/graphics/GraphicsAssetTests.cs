/*
 * Checks how curves, pictures and sprite sheets are read from their stored forms. The curve and
 * picture tests work in memory, while the sheet goes through a bundle on disk because it refers to
 * its texture by name.
 */
using System.Numerics;
using System.Text.Json;
using Platform;
using Platform.Bundles;
using Platform.Graphics;
using TestSupport;

namespace PlatformTests;

public sealed class GraphicsAssetTests
{
    /// <summary>
    /// A key is time and value, optionally followed by two slopes. On the straight curve, time 1.5
    /// is a quarter of the way, so 10 + 2.5. With level slopes a quarter of the way gives 3/16 -
    /// 2/64 = 0.15625. Slopes count per unit of time, so the last row follows the square of the
    /// time. No keys give 0.
    /// </summary>
    [Theory]
    [InlineData("[]", 1, 0)]
    [InlineData("[[1, 10], [3, 20]]", 0, 10)]
    [InlineData("[[1, 10], [3, 20]]", 1.5, 12.5)]
    [InlineData("[[1, 10], [3, 20]]", 9, 20)]
    [InlineData("[[0, 0, 0, 0], [2, 1, 0, 0]]", 0.5, 0.15625)]
    [InlineData("[[0, 0, 0, 0], [2, 4, 4, 4]]", 1.5, 2.25)]
    public void A_curve_is_straight_without_slopes_cubic_with_them_and_level_outside(
        string keys, float time, float value)
    {
        using var json = JsonDocument.Parse(keys);

        Assert.Equal(value, Curve.FromJson(json.RootElement).Evaluate(time), 0.0001f);
    }

    [Fact]
    public void A_picture_survives_encoding_and_a_broken_file_is_no_picture()
    {
        byte[] png = Texture.Solid(3, 2, new Color32(128, 0, 0, 128)).EncodePng();

        // The red stays 128 next to an alpha of 128, so colour is not multiplied by alpha on the
        // way.
        Assert.Equal(new Color32(128, 0, 0, 128), Texture.Decode(png)?.GetPixel(2, 1));
        Assert.Null(Texture.Decode(png.AsSpan(0, png.Length / 2)));
        Assert.Null(Texture.Decode([]));
    }

    [Fact]
    public void A_sheet_s_pixels_become_world_units_about_the_pivot()
    {
        using var test = new TestRuntime();
        const string sheet = """
            { "texture": "@art", "pixelsPerUnit": 10,
              "sprites": { "foot": { "rect": [10, 0, 20, 40], "pivot": [5, 40] } } }
            """;
        Bundle? bundle = Bundle.Open(new BundleWriter("art.bin")
            .Add("art", "texture", new Texture(40, 80).EncodePng())
            .Add("art", "sheet", sheet)
            .Save(test.Folder.Path));

        var sprite = Assert.IsType<Sprite>(bundle?.Load<SpriteSheet>("art")?["foot"]);

        // The pivot lies 5 pixels from the left and 40 from the top of a 20 by 40 rectangle. At 10
        // pixels per unit, X runs from -0.5 to 1.5 and Y from 4 down to 0.
        Assert.Equal([new(-0.5f, 4), new(1.5f, 4), new(-0.5f, 0), new Vector2(1.5f, 0)], sprite.Vertices);
        // The texture is 40 by 80, so the rectangle spans 10/40 to 30/40 across and 0 to 40/80
        // down.
        Assert.Equal([new(0.25f, 0), new(0.75f, 0), new(0.25f, 0.5f), new Vector2(0.75f, 0.5f)], sprite.Uvs);
    }
}
