using System.Text;
using SkiaSharp;

namespace Platform.Graphics;

/// <summary>A typeface. Its measures scale linearly with the size, so a layout holds at every window size.</summary>
public sealed class Font
{
    private const string Folder = "/usr/share/fonts/opentype/noto";

    /// <summary>The simplified Chinese face within each font collection.</summary>
    private const int FaceIndex = 2;

    private const float MeasuringSize = 1000;

    // The file's own line metrics leave room for stacked accents, which sets interface text far too loosely.
    private const float AscentPerSize = 0.98f;
    private const float LineHeightPerSize = 1.25f;

    private readonly Dictionary<int, float> _advances = [];
    private readonly Lazy<SKTypeface> _typeface;

    private Font(string file)
    {
        FilePath = Path.Join(Folder, file);
        _typeface = new Lazy<SKTypeface>(() => SKTypeface.FromFile(FilePath, FaceIndex) ?? throw MissingFile());
    }

    public static Font Regular { get; } = new("NotoSansCJK-Regular.ttc");
    public static Font Bold { get; } = new("NotoSansCJK-Bold.ttc");

    public string FilePath { get; }

    /// <summary>The bold face for a name that says so, the regular face for any other.</summary>
    public static Font Find(string? name) =>
        name is not null && name.Contains("bold", StringComparison.OrdinalIgnoreCase) ? Bold : Regular;

    /// <summary>From the top of a line to its baseline.</summary>
    public float Ascent(float size) => size * AscentPerSize;

    public float LineHeight(float size) => size * LineHeightPerSize;

    /// <summary>How far a character moves the pen.</summary>
    public float Advance(int codePoint, float size)
    {
        if (!_advances.TryGetValue(codePoint, out float advance))
        {
            using SKFont font = AtSize(MeasuringSize);
            _advances[codePoint] = advance = font.GetGlyphWidths([font.GetGlyph(codePoint)])[0] / MeasuringSize;
        }
        return advance * size;
    }

    /// <summary>The width of one line.</summary>
    public float Measure(ReadOnlySpan<char> line, float size)
    {
        float width = 0;
        foreach (Rune character in line.EnumerateRunes())
            width += Advance(character.Value, size);
        return width;
    }

    internal SKFont AtSize(float pixels) =>
        new(_typeface.Value, pixels) { Hinting = SKFontHinting.None, LinearMetrics = true, Subpixel = true };

    private FileNotFoundException MissingFile() =>
        new($"The font {FilePath} is missing: install the package fonts-noto-cjk.", FilePath);
}
