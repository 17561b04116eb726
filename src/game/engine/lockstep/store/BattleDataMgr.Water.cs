using System.Collections;
using Engine;
using Platform.Scene;
using Varn;

// The water with which one kind of hero floods the other camp.
public sealed partial class BattleDataMgr
{
    private const float WaterDelaySeconds = 0.5f;

    /// <summary>For each camp, whether it should be flooded.</summary>
    public readonly Dictionary<int, bool> campDict = [];

    /// <summary>The water of the camps whose water is a particle template.</summary>
    public readonly Dictionary<int, UIWrapEffect> _aoeFXDict = [];

    /// <summary>The water of the camps whose water is a sprite effect.</summary>
    public readonly Dictionary<int, FxEffect> _fxDict = [];
    private Routine? _waterRoutine;

    /// <summary>
    /// Soon brings the water in line with the heroes that a camp has. A newer call replaces a waiting one.
    /// </summary>
    public void GGZCallWaterState(int camp)
    {
        if (BattleType == BattleType.BOSS)
            return;

        _waterRoutine?.Stop();
        _waterRoutine = BattleRoutines.Start(RefreshWaterLater(camp));
    }

    /// <summary>The camps that show water although nothing is known about them.</summary>
    public List<int> getNotInCampKeyList() => [.. _fxDict.Keys.Concat(_aoeFXDict.Keys).Except(campDict.Keys)];

    private IEnumerator RefreshWaterLater(int camp)
    {
        yield return Wait.Seconds(WaterDelaySeconds);
        if (BattleEntity.Instance is not { } world)
            yield break;

        MarkFloodedCamps(world, camp);
        foreach ((int target, bool flooded) in campDict)
        {
            if (!flooded)
                Drain(target);
            else if (!_fxDict.ContainsKey(target) && !_aoeFXDict.ContainsKey(target))
                Flood(world, target, flip: camp == OwnCamp);
        }

        getNotInCampKeyList().ForEach(Drain);
    }

    private void MarkFloodedCamps(BattleEntity world, int camp)
    {
        if (!world.Heroes.FindActiveEntities(camp, HeroId.Water, out List<Hero>? heroes))
            return;

        foreach ((int target, CampState state) in campStateMap)
        {
            if (state == CampState.Normal && target != camp && (heroes.Count > 0 || campDict.ContainsKey(target)))
                campDict[target] = heroes.Count > 0;
        }
    }

    private void Flood(BattleEntity world, int camp, bool flip)
    {
        int key = BattleType.IsPve() ? GlobalKey.PveWaterEffect : GlobalKey.WaterEffect;
        BattleEffect water = BattleEffect.Loop(
            StaticConfigUtil.GetGlobal(key), world.GetCampMap(camp).CenterPoint.ToVector3(), withBackground: false);
        water.SetScaleY(flip ? -1f : 1f);
        if (water.Sprite != null)
            _fxDict[camp] = water.Sprite;
        else if (water.Particles != null)
            _aoeFXDict[camp] = water.Particles;
    }

    private void Drain(int camp)
    {
        if (_fxDict.Remove(camp, out FxEffect? sprite))
            FxManager.Instance.Recycle(sprite);
        if (_aoeFXDict.Remove(camp, out UIWrapEffect? particles))
            UIWrapEffectManager.Instance.Recycle(particles);
    }
}
