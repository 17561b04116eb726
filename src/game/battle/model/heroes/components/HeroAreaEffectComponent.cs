using System.Collections;
using System.Numerics;
using Engine;
using Platform.Scene;

namespace Varn;

/// <summary>
/// The lasting effect under a hero whose kind has an area level. It waits for a falling hero to land.
/// </summary>
public class HeroAreaEffectComponent : EntityComponent<Hero>
{
    /// <summary>How long a falling hero's effect waits, in seconds of game time.</summary>
    private readonly float _seconds = 1f;

    private BattleEffect _fxEffect;
    private Routine? _pendingShow;

    public override void Start() => BattleRoutines.Start(StartAreaLoop(Owner.Summoner?.GetAreaLv(Owner.Id) ?? 0));

    public void UpdateFxPosition(Vector3 position) => _fxEffect.SetPosition(position);

    /// <summary>Shows the area's loop; one that is already shown is left as it is.</summary>
    public void EffectShow(int areaLv)
    {
        if (SkillHelper.GetAreaUnit(Owner.Id, areaLv) is not { AreaLoop.Length: > 0 } area)
            return;

        if (!_fxEffect.Exists)
            _fxEffect = BattleEffect.Loop(area.AreaLoop, Owner.CellPos);
        else if (!_fxEffect.IsShown)
            _fxEffect.SetEnable(true);
        else
            return;

        // A sprite keeps the scale of its pool.
        _fxEffect.Particles?.SetScale(Owner.Scale);
    }

    public override void Dispose()
    {
        _fxEffect.Dispose();
        _fxEffect = default;
        StopPendingShow();
    }

    protected override void OnEnable() => _fxEffect.SetEnable(true);

    protected override void OnDisable()
    {
        _fxEffect.SetEnable(false);
        StopPendingShow();
    }

    private void StopPendingShow()
    {
        _pendingShow?.Stop();
        _pendingShow = null;
    }

    private IEnumerator StartAreaLoop(int areaLv)
    {
        // Whoever has started the hero decides afterwards whether it falls in.
        yield return Wait.NextFrame;
        if (areaLv <= 0 || !Owner.Enable)
            _fxEffect.SetEnable(false);
        else if (Owner.IsDropFromClouds)
            _pendingShow = BattleRoutines.Start(IEffectShow(areaLv));
        else
            EffectShow(areaLv);
    }

    private IEnumerator IEffectShow(int areaLv)
    {
        yield return Wait.Seconds(_seconds);
        EffectShow(areaLv);
    }
}
