namespace Engine;

/// <summary>Draws the hit-point and shield bars.</summary>
public sealed class HUDProgressCanvas : BaseHUDCanvas<HUDProgress, HUDProgressInfo>
{
    private static HUDProgressCanvas? _instance;

    public static HUDProgressCanvas Instance => _instance ??= new HUDProgressCanvas();

    protected override void OnDispose() => _instance = null;
}
