using System.Numerics;
using Engine;

namespace Varn;

/// <summary>
/// A blob shadow where an actor started, for devices that cannot afford the sprites' own shadow pass.
/// </summary>
public class SimpleShadowForWebGl<T> : EntityComponent<T> where T : Actor
{
    private BattleEffect shadowEff;

    public override void Start()
    {
        Vector3 feet = Owner.Pos.ToVector3();
        if (!shadowEff.Exists)
            shadowEff = BattleEffect.Loop("shadow/shadow", feet, RenderLayer.RL_BkgEffect, withBackground: false);
    }

    public void UpdateFxPosition(Vector3 position) { }

    public override void Dispose() => BattleEffect.Stop(ref shadowEff);

    protected override void OnEnable() => shadowEff.SetEnable(true);

    protected override void OnDisable() => shadowEff.SetEnable(false);
}
