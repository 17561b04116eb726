using System.Text.RegularExpressions;
using Platform.Graphics;

namespace Engine;

/// <summary>A text drawn as glyph sprites side by side, centred on its position.</summary>
public abstract class HUDGlyphLine : BaseHUDGraphic
{
    private readonly List<HUDTextInfo> _infos = [];
    private string? _text;

    /// <summary>Characters that belong to no glyph key are skipped.</summary>
    public string? Text
    {
        get => _text;
        set
        {
            if (Change(ref _text, value))
                UpdateMeshInfo();
        }
    }

    public override void Start()
    {
        base.Start();
        _text = null;
        _infos.Clear();
    }

    protected string? GetGlyphKey(int index) => _infos[index].key;

    protected override Sprite? GetSprite(int index) => _infos[index].sprite;

    protected override int SetDrawCount()
    {
        _infos.Clear();
        if (Context.KeyPattern is not { Length: > 0 } pattern)
            return 0;

        foreach (ValueMatch match in Regex.EnumerateMatches(_text, pattern))
            _infos.Add((HUDTextInfo)Context.GetHUDInfo(_text.AsSpan(match.Index, match.Length)));

        return _infos.Count;
    }

    protected override float CalcCenterPosX(int index) => base.CalcCenterPosX(index) + WidthOfFirst(index);

    protected override float CalcGraphicWidth() => WidthOfFirst(_infos.Count);

    /// <summary>The tallest glyph's height in world units, scale included.</summary>
    protected float CalcGraphicHeight()
    {
        float height = 0;
        foreach (HUDTextInfo info in _infos)
            height = Math.Max(height, (info.sprite?.Rect.Height ?? 0) / PixelsUnit * Scale);

        return height;
    }

    private float WidthOfFirst(int glyphs)
    {
        float width = 0;
        for (int i = 0; i < glyphs; i++)
            width += GetDrawWidth(_infos[i].sprite);

        return width;
    }
}
