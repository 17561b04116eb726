/*
 * Turns a string into a row of glyph quads. Setting a different Text makes the base call
 * SetDrawCount, which splits the string by the canvas's pattern and stores one info per quad.
 * Widths, positions and sprites are then all read from that list, so it must be filled before any
 * of them.
 */
using System.Text.RegularExpressions;
using Platform.Graphics;

namespace Engine;

/// <summary>A text drawn as glyph sprites side by side, centred on its position.</summary>
public abstract class HUDGlyphLine : BaseHUDGraphic
{
    private readonly List<HUDTextInfo> infos = [];
    private string? text;

    /// <summary>Characters that belong to no glyph key are skipped.</summary>
    public string? Text
    {
        get => text;
        set
        {
            if (Change(ref text, value))
                UpdateMeshInfo();
        }
    }

    public override void Start()
    {
        base.Start();
        // Without this reset, a reused graphic given its previous text would see no change and
        // draw nothing.
        text = null;
        infos.Clear();
    }

    protected string? GetGlyphKey(int index) => infos[index].key;

    protected override Sprite? GetSprite(int index) => infos[index].sprite;

    protected override int SetDrawCount()
    {
        infos.Clear();
        // An empty pattern would match at every position and yield quads without a glyph.
        if (Context.KeyPattern is not { Length: > 0 } pattern)
            return 0;

        // A null text is searched as an empty span and gives no quads.
        foreach (ValueMatch match in Regex.EnumerateMatches(text, pattern))
            infos.Add((HUDTextInfo)Context.GetHUDInfo(text.AsSpan(match.Index, match.Length)));

        return infos.Count;
    }

    /// <summary>
    /// Glyphs 20 and 30 pixels wide at scale 1 make a width of 0.5; centred on x = 2, they start at
    /// 1.75 and 1.95.
    /// </summary>
    protected override float CalcCenterPosX(int index) => base.CalcCenterPosX(index) + WidthOfFirst(index);

    protected override float CalcGraphicWidth() => WidthOfFirst(infos.Count);

    /// <summary>The tallest glyph's height in world units, scale included.</summary>
    protected float CalcGraphicHeight()
    {
        float height = 0;
        foreach (HUDTextInfo info in infos)
            height = Math.Max(height, (info.sprite?.Rect.Height ?? 0) / PixelsUnit * Scale);

        return height;
    }

    private float WidthOfFirst(int glyphs)
    {
        float width = 0;
        for (int i = 0; i < glyphs; i++)
            width += GetDrawWidth(infos[i].sprite);

        return width;
    }
}
