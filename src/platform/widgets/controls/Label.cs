/*
 * Lays text out and paints it in the widget's rectangle. Painting and the measuring properties
 * both go through LayOut, which breaks the text into lines, tries smaller sizes while it
 * overflows, and keeps one result until its inputs change. The setters compute nothing, so
 * properties can be set in any order.
 */
using System.Numerics;
using Platform.Graphics;

namespace Platform.Widgets;

/// <summary>Text in a rectangle. What would not fit is set smaller, down to half of <see cref="FontSize"/>.</summary>
public class Label : Widget
{
    private const float ShrinkStep = 0.94f;
    private const float SmallestShare = 0.5f;

    private readonly TextLayout _layout = new();
    /// <summary>
    /// The inputs behind what _layout now holds. Whatever affects line breaks or size belongs in
    /// this tuple, or a change would leave a stale layout; colours and alignment only matter when
    /// painting.
    /// </summary>
    private (string Text, Font? Font, float FontSize, bool Wrap, Vector2 Size) _laidOutFor;
    private string _text = "";

    public virtual string Text
    {
        get => _text;
        set => _text = value ?? "";
    }

    /// <summary>The name of the font; empty for the root's default.</summary>
    public string FontName { get; set; } = "";

    public float FontSize { get; set; } = 40;

    public Color Color { get; set; } = Color.White;

    /// <summary>The width of a rim around the letters.</summary>
    public float Outline { get; set; }

    public Color OutlineColor { get; set; } = Color.Black;

    public Alignment AlignX { get; set; } = Alignment.Center;

    public Alignment AlignY { get; set; } = Alignment.Center;

    /// <summary>Whether long lines break. Line feeds always do.</summary>
    public bool Wrap { get; set; }

    public float TextWidth => LayOut(Text).Width;

    public float TextHeight => LayOut(Text).Height;

    public int LineCount => LayOut(Text).Lines.Count;

    private protected Font Font => Font.Find(FontName.Length > 0 ? FontName : WidgetRoot.Current.DefaultFont);

    /// <param name="color">In the notation of <see cref="Color.Parse"/>.</param>
    public void SetColor(string color) => Color = Color.Parse(color);

    private protected override void Paint(Painter painter, float alpha) => PaintText(painter, Text, alpha);

    private protected void PaintText(Painter painter, string text, float alpha)
    {
        if (text.Length == 0)
            return;

        TextLayout layout = LayOut(text);
        // The size comes from the layout, not from FontSize, so that shrunken text is drawn as it
        // was measured.
        var style = new TextStyle(Font, layout.FontSize, Faded(Color, alpha))
        {
            Outline = Outline,
            OutlineColor = OutlineColor,
        };
        float baseline = Top(layout) + style.Font.Ascent(style.Size);
        for (int i = 0; i < layout.Lines.Count; i++)
        {
            TextLayout.Line line = layout.Lines[i];
            painter.Text(text.AsSpan(line.Start, line.Length), new Vector2(Left(line), baseline), style);
            baseline += style.Font.LineHeight(style.Size);
        }
    }

    private protected TextLayout LayOut(string text)
    {
        Font font = Font;
        if (_laidOutFor == (text, font, FontSize, Wrap, Size))
            return _layout;

        _laidOutFor = (text, font, FontSize, Wrap, Size);
        float size = FontSize;
        // With FontSize 40 the sizes tried are 40, 37.6, 35.3 and so on to about 20.3; the next,
        // 19.0, is under half, so the last layout stands even if it overflows.
        do
        {
            _layout.Break(text, font, size, Wrap ? Width : float.PositiveInfinity);
            size *= ShrinkStep;
        }
        while (Overflows() && size > FontSize * SmallestShare);
        return _layout;
    }

    private protected float Left(TextLayout.Line line) => (Width - line.Width) * Share(AlignX);

    private protected float Top(TextLayout layout) => (Height - layout.Height) * Share(AlignY);

    /// <summary>
    /// Height counts only from two lines up: a single line is never shrunk for being too tall.
    /// </summary>
    private bool Overflows() => _layout.Width > Width || (_layout.Lines.Count > 1 && _layout.Height > Height);

    private static float Share(Alignment alignment) => (int)alignment / 2f;
}
