namespace Engine;

/// <summary>A HUD canvas as its graphics see it.</summary>
public interface IHUDCanvas
{
    /// <summary>The regular expression that splits a text into glyph keys; null on a canvas without texts.</summary>
    string? KeyPattern { get; }

    /// <summary>The info under a key; an empty info for a key that the canvas does not hold.</summary>
    IHUDInfo GetHUDInfo(ReadOnlySpan<char> key);

    /// <summary>Has the whole mesh rebuilt at the next update.</summary>
    void RefreshRender();

    void UpdateVertices(IHUDGraphic graphic);

    void UpdateColor(IHUDGraphic graphic);

    void UpdateUv(IHUDGraphic graphic);
}
