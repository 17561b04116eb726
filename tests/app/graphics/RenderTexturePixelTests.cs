/*
 * Places two coloured squares in neighbouring holders through the shared UIRenderTexture and
 * checks where each one appears. The helpers build a holder under the current widget root and a
 * square scene object, so a GlScene must exist before they are called.
 */
using System.Numerics;
using Platform;
using Platform.Graphics;
using Platform.Scene;
using Platform.Widgets;
using UI;

namespace AppTests;

public sealed class RenderTexturePixelTests
{
    private static readonly Color32 Red = new(255, 0, 0, 255), Green = new(0, 255, 0, 255);

    [Fact]
    public void Each_holder_shows_only_its_own_object_with_models_standing_on_the_bottom_edge()
    {
        using var scene = new GlScene();
        WidgetRoot.Current.SetDesignSize(1080, 1920);
        // Taken before any model is added, as the reference for an empty spot.
        Color32 background = scene.Draw().GetPixel(0, 0);
        try
        {
            UIRenderTexture.Instance.AddModel(HolderAt(0), Square(Red), bModel: true);
            UIRenderTexture.Instance.AddModel(HolderAt(400), Square(Green), bModel: false);
            Texture picture = scene.Draw();

            // A design unit is half a pixel. The model's lower half is cut off by the edge that it stands on.
            Assert.InRange(picture.Count(Red), 48 * 23, 52 * 27);
            // A square of 100 units is 50 x 50 pixels; the range allows about two pixels either
            // way on each side.
            Assert.InRange(picture.Count(Green), 48 * 48, 52 * 52);
            picture.AssertPixel(100, 190, Red);
            picture.AssertPixel(300, 100, Green);
            picture.AssertPixel(100, 100, background);
        }
        finally
        {
            // The instance is shared, so it is cleared even after a failed assertion, and before
            // the scene goes.
            UIRenderTexture.Instance.Dispose();
        }
    }

    private static Holder HolderAt(float x)
    {
        var holder = new Holder { X = x, Size = new Vector2(400) };
        WidgetRoot.Current.Add(holder);
        return holder;
    }

    private static SceneObject Square(Color32 color) => new SceneObject().Add(
        new SpriteRenderer { Sprite = new Sprite(Texture.Solid(4, 4, color)), Size = new Vector2(100) }).SceneObject;
}
