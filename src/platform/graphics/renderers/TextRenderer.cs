using System.Numerics;

namespace Platform.Graphics;

/// <summary>Shows lines of text in the world, centred on the object's origin.</summary>
public sealed class TextRenderer : Renderer
{
    public string Text { get; set; } = "";

    /// <summary>The font size in world units.</summary>
    public float Size { get; set; } = 0.4f;

    public bool Bold { get; set; } = true;

    public Color Color { get; set; } = Color.White;

    /// <summary>The width of the rim in world units.</summary>
    public float Outline { get; set; }

    public Color OutlineColor { get; set; } = Color.Black;

    protected override void Draw(Painter painter)
    {
        Font font = Bold ? Font.Bold : Font.Regular;
        var style = new TextStyle(font, Size, Color) { Outline = Outline, OutlineColor = OutlineColor };
        ReadOnlySpan<char> text = Text;
        float baseline = font.Ascent(Size) - (text.Count('\n') + 1) * font.LineHeight(Size) / 2;

        painter.Transform = Matrix4x4.CreateScale(1, -1, 1) * painter.Transform;
        foreach (ReadOnlySpan<char> line in text.EnumerateLines())
        {
            painter.Text(line, new Vector2(-font.Measure(line, Size) / 2, baseline), style);
            baseline += font.LineHeight(Size);
        }
    }
}
