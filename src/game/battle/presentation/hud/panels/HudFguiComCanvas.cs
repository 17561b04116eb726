namespace Engine;

/// <summary>
/// Hands out HUD panels and takes them back; it outlives battles. A kind's queue also holds its newest panel while that
/// is in use, so that <see cref="Dispose"/> reaches it. Only panels marked as recycled are handed out again.
/// </summary>
public sealed class HudFguiComCanvas
{
    private static readonly HudType[] DisposalOrder =
        [HudType.Hjslm, HudType.Talk, HudType.Swk, HudType.ContinueHit, HudType.Lb];

    private readonly Dictionary<HudType, Queue<HudFguiCom>> _pools =
        DisposalOrder.ToDictionary(type => type, _ => new Queue<HudFguiCom>());

    public static HudFguiComCanvas Instance { get; } = new();

    public void Initial()
    {
        _pools[HudType.Hjslm].Clear();
        _pools[HudType.Talk].Clear();
    }

    public Queue<HudFguiCom>? GetPoolByType(HudType hudType) => _pools.GetValueOrDefault(hudType);

    /// <summary>A new panel starts shown; a reused one stays hidden, where it was, until the caller shows it.</summary>
    public HudFguiCom CreateHudFguiCom(float scaleX, float scaleY, HudType hudType)
    {
        Queue<HudFguiCom> pool = _pools[hudType];
        if (!pool.TryDequeue(out HudFguiCom? panel) || panel is not { isRecycle: true, IsDestroyed: false })
        {
            panel = new HudFguiCom { HudType = hudType };
            pool.Enqueue(panel);
        }

        panel.isRecycle = false;
        panel.SetScale(scaleX, scaleY);
        panel.PlayShowTran();
        return panel;
    }

    public void DestroyHUD(HudFguiCom? panel)
    {
        if (panel is null)
            return;

        panel.isRecycle = true;
        panel.IsActive = false;
        _pools[panel.HudType].Enqueue(panel);
    }

    /// <summary>Destroys every queued panel, in use or not.</summary>
    public void Dispose()
    {
        foreach (HudType type in DisposalOrder)
        {
            while (_pools[type].TryDequeue(out HudFguiCom? panel))
                panel.Destroy();
        }
    }
}
