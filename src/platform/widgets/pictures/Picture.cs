using Platform.Graphics;

namespace Platform.Widgets;

/// <summary>Shows an image of a package, or a whole texture.</summary>
public class Picture : Widget
{
    public Sprite? Image { get; set; }

    /// <summary>
    /// The texture behind <see cref="Image"/>; setting it shows all of it. The picture never owns it.
    /// </summary>
    public Texture? Texture
    {
        get => Image?.Texture;
        set => Image = value == null ? null : new Sprite(value);
    }

    /// <summary>Multiplies the image's colours.</summary>
    public Color Color { get; set; } = Color.White;

    public BlendMode Blend { get; set; } = BlendMode.Alpha;

    /// <summary>Whether the image keeps its proportions rather than being stretched over the widget.</summary>
    public bool KeepShape { get; set; }

    /// <summary>How much of the image shows, from 0 to 1.</summary>
    public float Fill
    {
        get;
        set => field = Maths.Clamp01(value);
    } = 1;

    public FillShape FillShape { get; set; }

    /// <param name="color">In the notation of <see cref="Color.Parse"/>.</param>
    public void SetColor(string color) => Color = Color.Parse(color);

    private protected override void Paint(Painter painter, float alpha)
    {
        if (Image is not { Texture.IsDisposed: false } image || !(Fill > 0) || Width <= 0 || Height <= 0)
            return;

        Rect area = KeepShape ? SpritePainting.FitInside(image.Rect.Size, Area) : Area;
        BlendMode before = painter.Blend;
        painter.Blend = Blend;
        if (Fill < 1)
            painter.Fill(image, area, Faded(Color, alpha), FillShape, Fill);
        else
            painter.Sliced(image, area, Faded(Color, alpha));
        painter.Blend = before;
    }
}
