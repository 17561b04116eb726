namespace Platform.Graphics;

/// <summary>One character's picture in the glyph atlas; a blank has no texture.</summary>
/// <param name="Texture">The atlas page, white on transparent.</param>
/// <param name="Bounds">Where to draw it, in pixels from the pen on the baseline, y down.</param>
/// <param name="Uv">Its part of the page.</param>
public readonly record struct Glyph(Texture? Texture, Rect Bounds, Rect Uv);
