/*
 * Breaks a text into lines for a given width and records the range and measured width of each,
 * with the size of the whole. Break splits at newlines, then keeps asking LengthThatFits how much
 * of the rest goes on the next line. FontSize has to be set before that, as the advances are taken
 * at that size. Each Break discards the previous result.
 */
using System.Text;
using Platform.Graphics;

namespace Platform.Widgets;

/// <summary>A text broken into lines.</summary>
internal sealed class TextLayout
{
    /// <summary>From here on come the scripts that are written without spaces and may break anywhere.</summary>
    private const int FirstIdeograph = 0x2E80;

    private const string NeverStartsALine = "，。、！？：；）」』》】…";

    private readonly List<Line> _lines = [];

    public readonly record struct Line(int Start, int Length, float Width);

    public IReadOnlyList<Line> Lines => _lines;

    public float FontSize { get; private set; }

    public float Width { get; private set; }

    public float Height { get; private set; }

    public void Break(string text, Font font, float fontSize, float maxWidth)
    {
        _lines.Clear();
        (FontSize, Width) = (fontSize, 0);
        foreach (Range paragraph in text.AsSpan().Split('\n'))
        {
            (int start, int end) = (paragraph.Start.Value, paragraph.End.Value);
            // The body runs at least once, so an empty paragraph still takes up a line.
            do
            {
                ReadOnlySpan<char> rest = text.AsSpan(start..end);
                int length = LengthThatFits(rest, font, maxWidth);
                // Spaces are trimmed only where a line wraps; the start still moves by the
                // untrimmed length, so they do not open the next line.
                ReadOnlySpan<char> shown = length < rest.Length ? rest[..length].TrimEnd(' ') : rest;
                _lines.Add(new Line(start, shown.Length, font.Measure(shown, fontSize)));
                Width = Math.Max(Width, _lines[^1].Width);
                start += length;
            }
            while (start < end);
        }
        Height = _lines.Count * font.LineHeight(fontSize);
    }

    /// <summary>At least one character; a word is cut only when it fills a line by itself.</summary>
    private int LengthThatFits(ReadOnlySpan<char> text, Font font, float maxWidth)
    {
        (int length, int lastBreak, int previous, float width) = (0, 0, 0, 0f);
        foreach (Rune character in text.EnumerateRunes())
        {
            if (MayBreakBetween(previous, character.Value))
                lastBreak = length;
            width += font.Advance(character.Value, FontSize);
            // With advances of 10 and a limit of 50, "abc defg" overflows at "e" and returns 4,
            // the break before "d". Spaces may hang over the edge.
            if (width > maxWidth && character.Value != ' ' && length > 0)
                return lastBreak > 0 ? lastBreak : length;

            length += character.Utf16SequenceLength;
            previous = character.Value;
        }
        return length;
    }

    private static bool MayBreakBetween(int before, int after) =>
        after != ' ' && !(after <= char.MaxValue && NeverStartsALine.Contains((char)after)) &&
        (before == ' ' || before >= FirstIdeograph || after >= FirstIdeograph);
}
