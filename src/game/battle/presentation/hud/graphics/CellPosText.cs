namespace Engine;

/// <summary>A static label on a map cell. It shows as soon as its text is set.</summary>
public sealed class CellPosText : HUDGlyphLine;
