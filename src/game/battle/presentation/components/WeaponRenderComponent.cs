/*
 * Picks a hero's weapon sprite from configuration: the render path is a weapon number as text, the
 * exclusive weapon's appearance when the camp's summoner has a level above zero for it, otherwise
 * the hero's default.
 */
using System.Globalization;
using Config;
using Engine;

namespace Varn;

/// <summary>The sprite of a hero's weapon, drawn over all heroes.</summary>
public class WeaponRenderComponent : BaseRenderComponent<Hero>
{
    public override Type GetRenderType() => typeof(Hero);

    public override RenderLayer GetRenderLayer() => RenderLayer.RL_Effect;

    /// <summary>Also tells the hero which weapon it shows.</summary>
    public override string? GetRenderPath()
    {
        if (Owner is not { Config: { } config } hero)
            return null;

        hero.weaponId = ExclusiveWeaponOf(config, hero.CampType)?.Appearance ?? config.DefaultWeapon;
        return hero.weaponId.ToString(CultureInfo.InvariantCulture);
    }

    public override void Start()
    {
        base.Start();
        MatchActor(Owner);
    }

    public override void SetGray(bool isGray)
    {
        base.SetGray(isGray);
        mainRenderer?.SetMulColor(isGray ? ConstDefine.gray : ConstDefine.white);
    }

    public override void BringToTop()
    {
        if (mainRenderer != null)
            ClusterRenderManager.Instance?.BringToLayerTop(mainRenderer);
    }

    /// <summary>
    /// With no battle or no summoner for the camp, the level is null and the comparison false, so
    /// the caller falls back to the default weapon. WeaponID only gates the lookup; the row is
    /// keyed by the hero's Id.
    /// </summary>
    private static ConfigExclusiveWeaponUnit? ExclusiveWeaponOf(ConfigHeroUnit config, int camp) =>
        BattleEntity.Instance?.Summoners.FindByCamp(camp)?.GetWeaponLv(config.Id) > 0 && config.WeaponID > 0
            ? ConfigDataGroup<ConfigExclusiveWeaponUnit>.Instance.Get(config.Id)
            : null;
}
