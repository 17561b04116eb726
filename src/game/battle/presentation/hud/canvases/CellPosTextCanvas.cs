/*
 * Keeps the one shared canvas for cell labels and rebuilds its glyph pattern from the infos at
 * each Initial.
 */
using Engine;

/// <summary>Draws the labels on map cells.</summary>
public sealed class CellPosTextCanvas : BaseHUDCanvas<CellPosText, HUDTextInfo>
{
    private static CellPosTextCanvas? instance;

    private string? keyPattern;

    public static CellPosTextCanvas Instance => instance ??= new CellPosTextCanvas();

    public override string? KeyPattern => keyPattern;

    protected override void OnInitial() => keyPattern = JoinKeys();

    /// <summary>
    /// The next access to Instance makes a new canvas, which needs Initial again.
    /// </summary>
    protected override void OnDispose() => instance = null;
}
