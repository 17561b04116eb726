/*
 * Keeps the one shared canvas for bars; after disposal the next access to Instance makes a fresh,
 * uninitialised one.
 */
namespace Engine;

/// <summary>Draws the hit-point and shield bars.</summary>
public sealed class HUDProgressCanvas : BaseHUDCanvas<HUDProgress, HUDProgressInfo>
{
    private static HUDProgressCanvas? instance;

    public static HUDProgressCanvas Instance => instance ??= new HUDProgressCanvas();

    protected override void OnDispose() => instance = null;
}
