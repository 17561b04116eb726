using System.Numerics;
using Util;
using Varn;

/// <summary>Keeps each hero skin's <see cref="TrajOffsetInfo"/> for the length of a battle.</summary>
public sealed class TrajectoryOffsetMgr : TSingleton<TrajectoryOffsetMgr>
{
    private readonly Dictionary<string, TrajOffsetInfo> offsetPosMap = [];

    /// <returns>False for a direction other than 1 to 8.</returns>
    public bool GetTrajInfo(string heroSkin, int lookAtDir, out Vector3 offset)
    {
        if (!offsetPosMap.TryGetValue(heroSkin, out TrajOffsetInfo? info))
            offsetPosMap[heroSkin] = info = new TrajOffsetInfo(BattleDataMgr.Instance.GetHeroAttackPos(heroSkin));

        bool known = lookAtDir >= 1 && lookAtDir <= info.offset.Length;
        offset = known ? info.offset[lookAtDir - 1] : Vector3.Zero;
        return known;
    }
}
