/*
 * Plays the configured effect without end at the centre of each camp's map, upright for the
 * player's own camp and mirrored vertically for the other.
 */
using Engine;
using Varn;

namespace UI;

public sealed partial class UIGameClient
{
    /// <summary>Covers both camps with the effect that marks the late waves.</summary>
    public void PlayBaozouShow()
    {
        string? path = StaticConfigUtil.GetGlobal(GlobalKey.RampageEffect);
        foreach (MapCamp camp in new[] { MapCamp.A, MapCamp.B })
        {
            FVector2 centre = BattleEntity.Current.Map.GetCampMap(camp).CenterPoint;
            BattleEffect.Play(path, centre.ToVector3(), withBackground: false, seconds: UIWrapEffect.Endless)
                .Particles?.SetScaleY((int)camp == BattleDataMgr.Instance.OwnCamp ? 1f : -1f);
        }
    }
}
