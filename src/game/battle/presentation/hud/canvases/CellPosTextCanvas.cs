using Engine;

/// <summary>Draws the labels on map cells.</summary>
public sealed class CellPosTextCanvas : BaseHUDCanvas<CellPosText, HUDTextInfo>
{
    private static CellPosTextCanvas? _instance;

    private string? _keyPattern;

    public static CellPosTextCanvas Instance => _instance ??= new CellPosTextCanvas();

    public override string? KeyPattern => _keyPattern;

    protected override void OnInitial() => _keyPattern = JoinKeys();

    protected override void OnDispose() => _instance = null;
}
