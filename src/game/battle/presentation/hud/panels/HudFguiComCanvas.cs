namespace Engine;

/// <summary>
/// Hands out HUD panels and takes them back; it outlives battles. A kind's queue also holds its newest panel while that
/// is in use, so that <see cref="Dispose"/> reaches it. Only panels marked as recycled are handed out again.
/// </summary>
public sealed class HudFguiComCanvas
{
    private static HudFguiComCanvas? instance;

    private readonly Queue<HudFguiCom> hjslmPool = new();
    private readonly Queue<HudFguiCom> swkPool = new();
    private readonly Queue<HudFguiCom> continueHitPool = new();
    private readonly Queue<HudFguiCom> talkHudPool = new();
    private readonly Queue<HudFguiCom> lbPool = new();

    /// <summary>The panel made last.</summary>
    private HudFguiCom? hudFguiCom;

    public static HudFguiComCanvas Instance => instance ??= new HudFguiComCanvas();

    public void Initial()
    {
        hjslmPool.Clear();
        talkHudPool.Clear();
    }

    /// <summary>The queue of a kind; null for a value that names none.</summary>
    public Queue<HudFguiCom>? GetPoolByType(HudType hudType) => hudType switch
    {
        HudType.Talk => talkHudPool,
        HudType.Hjslm => hjslmPool,
        HudType.Swk => swkPool,
        HudType.ContinueHit => continueHitPool,
        HudType.Lb => lbPool,
        _ => null,
    };

    /// <summary>A new panel starts shown; a reused one stays hidden, where it was, until the caller shows it.</summary>
    public HudFguiCom CreateHudFguiCom(float scaleX, float scaleY, HudType hudType)
    {
        Queue<HudFguiCom> pool = PoolOf(hudType);
        if (pool.TryDequeue(out HudFguiCom? panel) && panel is { isRecycle: true, IsDestroyed: false })
        {
            panel.isRecycle = false;
            panel.SetScale(scaleX, scaleY);
            panel.PlayShowTran();
            return panel;
        }

        hudFguiCom = new HudFguiCom { isRecycle = false };
        hudFguiCom.SetScale(scaleX, scaleY);
        hudFguiCom.HudType = hudType;
        hudFguiCom.PlayShowTran();
        pool.Enqueue(hudFguiCom);
        return hudFguiCom;
    }

    public void DestroyHUD(HudFguiCom? panel)
    {
        if (panel is null)
            return;

        panel.isRecycle = true;
        panel.IsActive = false;
        PoolOf(panel.HudType).Enqueue(panel);
    }

    /// <summary>Destroys every queued panel, in use or not.</summary>
    public void Dispose()
    {
        Queue<HudFguiCom>[] pools = [hjslmPool, talkHudPool, swkPool, continueHitPool, lbPool];
        foreach (Queue<HudFguiCom> pool in pools)
        {
            foreach (HudFguiCom panel in pool)
                panel.Destroy();
        }

        foreach (Queue<HudFguiCom> pool in pools)
            pool.Clear();
    }

    private Queue<HudFguiCom> PoolOf(HudType hudType) => GetPoolByType(hudType)
        ?? throw new ArgumentOutOfRangeException(nameof(hudType), hudType, "No such kind of panel.");
}
