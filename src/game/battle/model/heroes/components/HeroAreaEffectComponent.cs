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
    private const float LandingSeconds = 1f;

    private BattleEffect _fxEffect;
    private Routine? _pendingShow;

    public override void Start() => BattleRoutines.Start(StartAreaLoop(Owner.Summoner?.GetAreaLv(Owner.Id) ?? 0));

    public void UpdateFxPosition(Vector3 position) => _fxEffect.SetPosition(position);

    public void EffectShow(int areaLv)
    {
        if (SkillHelper.GetAreaUnit(Owner.Id, areaLv) is not { AreaLoop.Length: > 0 } area)
            return;

        if (!_fxEffect.Exists)
            _fxEffect = BattleEffect.Loop(area.AreaLoop, Owner.CellPos);
        else if (!_fxEffect.IsShown)
            _fxEffect.SetEnable(true);
        _fxEffect.Particles?.SetScale(Owner.Scale);
    }

    public override void Dispose()
    {
        BattleEffect.Stop(ref _fxEffect);
        _pendingShow?.Stop();
    }

    protected override void OnEnable() => _fxEffect.SetEnable(true);

    protected override void OnDisable()
    {
        _fxEffect.SetEnable(false);
        _pendingShow?.Stop();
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
        yield return Wait.Seconds(LandingSeconds);
        EffectShow(areaLv);
    }
}
