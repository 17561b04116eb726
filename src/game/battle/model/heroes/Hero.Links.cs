using Engine;

namespace Varn;

// The chains of wheel leaders: each hero that is not the attacker looks at a neighbour, and a line joins them.
public partial class Hero
{
    private FxEffect? linkEffect;
    private bool _bIsWheelLeaderAtk;
    private Hero? _lookAtHero;

    /// <summary>True for every hero that is not behind another in a chain.</summary>
    public bool IsWheelLeaderAtk
    {
        get => _bIsWheelLeaderAtk;
        set
        {
            _bIsWheelLeaderAtk = value;
            if (value)
                lookAtHero = null;
        }
    }

    public Hero? lookAtHero
    {
        get => _lookAtHero;
        set
        {
            Hero? next = value?.Id == HeroId.WheelLeader ? value : null;
            if (next == null || next != _lookAtHero)
                DeleteLinkLineEffect(isDeath: false);
            _lookAtHero = next;
        }
    }

    /// <summary>A looping line between two heroes, which plays even while rendering is off.</summary>
    public static FxEffect? PlayLinkLine(string? path, Hero from, Hero to) =>
        FxManager.Instance.PlayBetween(path, from.GetMiddleViewPos(), to.GetMiddleViewPos(), isLoop: true);

    public FxEffect? TryPlayLinkLineEffect(Hero from, Hero? to) =>
        to == null
            ? null
            : linkEffect = PlayLinkLine(StaticConfigUtil.GetGlobal(GlobalKey.AlternativeLinkLineEffect), from, to);

    /// <param name="isDeath">Also frees the heroes that look at its cell.</param>
    public void DeleteLinkLineEffect(bool isDeath)
    {
        if (linkEffect != null)
            FxManager.Instance.Recycle(linkEffect);
        linkEffect = null;
        if (!isDeath || !BattleEntity.Current.Heroes.FindById(CampType, Id, out List<Hero>? kin))
            return;

        foreach (Hero other in kin.Where(each => each.lookAtHero?.CellId == CellId))
            other.lookAtHero = null;
    }

    private void KeepLinkLine()
    {
        if (IsWheelLeaderAtk)
            HeroHudComponent?.SetContinueHit(layerNum);
        else if (layerNum != NoLayers)
            SetContinueHitTime(NoLayers);

        if (lookAtHero != null && linkEffect?.Enable != true)
        {
            DeleteLinkLineEffect(isDeath: false);
            TryPlayLinkLineEffect(this, lookAtHero);
        }
        else if (lookAtHero == null || IsWheelLeaderAtk)
        {
            DeleteLinkLineEffect(isDeath: false);
        }
    }
}
